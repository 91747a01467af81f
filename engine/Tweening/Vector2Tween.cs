/*
 * Blends Vector2 values linearly, component by component, for the ValueTween base.
 */
using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

internal sealed class Vector2Tween(World world, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds)
    : ValueTween<Vector2>(world, get, set, end, seconds)
{
    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    /// <summary>
    /// Steps past the end by the same change: 2 to 5 gives 8.
    /// </summary>
    protected override Vector2 Continue(Vector2 from, Vector2 to) => to + (to - from);
}
