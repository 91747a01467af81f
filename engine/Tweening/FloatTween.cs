/*
 * Blends floats linearly without clamping and extends a change by its own size, so 2 to 5
 * continues to 8.
 */
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

internal sealed class FloatTween(World world, Func<float> get, Action<float> set, float end, float seconds)
    : ValueTween<float>(world, get, set, end, seconds)
{
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;
    protected override float Continue(float from, float to) => to + (to - from);
}
