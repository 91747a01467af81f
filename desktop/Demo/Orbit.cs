using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Timing;

namespace Arrowfall.Desktop.Demo;

/// <summary>Circles the point it started above, once every three seconds, bobbing a little.</summary>
internal sealed class Orbit : Component
{
    private const float Radius = 1.8f;
    private Vector3 _centre;

    protected override void Start() => _centre = transform.position;

    protected override void Update()
    {
        var angle = Time.time * MathF.Tau / 3f;
        transform.position = _centre + new Vector3(MathF.Cos(angle) * Radius, MathF.Sin(angle * 2f) * 0.3f, MathF.Sin(angle) * Radius);
    }
}
