using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Timing;

namespace Arrowfall.Game.Scenery;

/// <summary>
/// Turns its object to and fro about the world's vertical axis on scaled time, <see cref="Amplitude"/> degrees either
/// side of the turn it had on its first frame, so a flat prize shows its face from both sides and is never seen edge-on.
/// </summary>
public class Sway : Component
{
    /// <summary>Degrees either side of the middle.</summary>
    public float Amplitude = 45f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float Period = 4f;

    private Quaternion _middle;
    private float _time;

    protected override void Start() => _middle = transform.localRotation;

    protected override void Update()
    {
        // Kept within one swing, so a long run never loses precision.
        _time = (_time + Time.deltaTime) % Period;
        float degrees = Amplitude * MathF.Sin(_time / Period * MathF.Tau);
        transform.localRotation = QuaternionMath.Euler(0f, degrees, 0f) * _middle;
    }
}
