/*
 * Gives the ValueTween base straight-line blending of Vector3 values.
 */
using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

internal sealed class Vector3Tween(World world, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds)
    : ValueTween<Vector3>(world, get, set, end, seconds)
{
    /// <summary>
    /// The factor is not clamped: from 2 to 6, t = 1.5 gives 8.
    /// </summary>
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    protected override Vector3 Continue(Vector3 from, Vector3 to) => to + (to - from);
}
