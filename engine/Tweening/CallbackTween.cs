using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

/// <summary>A tween of no length that changes nothing: its OnComplete is the call a sequence makes at its place.</summary>
internal sealed class CallbackTween(World world, Action callback) : Tween(world, 0f)
{
    private readonly Action _callback = callback;

    private protected override void Begin() { }
    private protected override void Render(float loopTime) { }
    private protected override void EndLoop() => _callback();
}
