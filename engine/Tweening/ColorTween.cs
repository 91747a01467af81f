/*
 * Supplies the per-channel arithmetic for tweening a Color, both the blend and the step onward by
 * the same change.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Tweening;

/// <summary>Blends every channel, alpha included; an overshooting ease may leave [0, 1] on the way.</summary>
internal sealed class ColorTween(World world, Func<Color> get, Action<Color> set, Color end, float seconds)
    : ValueTween<Color>(world, get, set, end, seconds)
{
    protected override Color Interpolate(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t,
        from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t,
        from.a + (to.a - from.a) * t);

    /// <summary>
    /// Nothing is clamped: a channel going from 0.2 to 0.5 continues to 0.8, and then beyond 1.
    /// </summary>
    protected override Color Continue(Color from, Color to) => new(
        to.r + (to.r - from.r),
        to.g + (to.g - from.g),
        to.b + (to.b - from.b),
        to.a + (to.a - from.a));
}
