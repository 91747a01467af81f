using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Timing;

namespace Arrowfall.Desktop.Demo;

/// <summary>Turns its object about the vertical axis, a quarter turn a second.</summary>
internal sealed class Spin : Component
{
    protected override void Update() =>
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.time * MathF.PI / 2f);
}
