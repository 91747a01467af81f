using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Timing;

namespace Arrowfall.Game.Progression;

/// <summary>
/// The bonus level's roulette wheel: it spins its object about its own z Euler axis at <see cref="RotationSpeed"/>
/// degrees per second of scaled time, keeping the x and y angles it had on its first frame, and its sectors
/// (<see cref="RouletteSector"/>) turn with it; an arrow pays out a sector only of the wheel it was aimed at.
/// </summary>
public class RouletteRotation : Component
{
    /// <summary>Spin speed, degrees per second; set in the scenery.</summary>
    public float RotationSpeed;

    /// <summary>The object's Euler angles on its first frame, degrees.</summary>
    public Vector3 startAngle;

    // The spin is counted here rather than read back from the rotation, whose Euler angles are not unique; it stays within one turn.
    private float _spin;

    protected override void Start()
    {
        startAngle = transform.eulerAngles;
        _spin = startAngle.Z;
    }

    protected override void Update()
    {
        _spin = (_spin + RotationSpeed * Time.deltaTime) % 360f;
        transform.eulerAngles = new Vector3(startAngle.X, startAngle.Y, _spin);
    }
}
