using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Timing;

namespace Arrowfall.Game.Scenery;

/// <summary>Spins its object about the world's vertical axis at 100 degrees per second of scaled time.</summary>
public class Rotate : Component
{
    /// <summary>Degrees turned per second.</summary>
    private const float Speed = 100f;

    /// <summary>The object's Euler angles, degrees; taken from the object on its first frame.</summary>
    public Vector3 angle;

    protected override void Start() => angle = transform.eulerAngles;

    protected override void Update()
    {
        // Kept within one turn, so a long run never loses precision in the angle.
        angle.Y = (angle.Y + Speed * Time.deltaTime) % 360f;
        transform.eulerAngles = angle;
    }
}
