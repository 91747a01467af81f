using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

/// <summary>A tween that changes nothing: a timed wait whose OnComplete is the delayed call.</summary>
internal sealed class IntervalTween(World world, float seconds) : Tween(world, seconds)
{
    private protected override void Begin() { }
    private protected override void Render(float loopTime) { }
}
