/*
 * Checks how tweens end early: by a direct kill, by a kill of all tweens on a target, by the
 * destruction of their object, or by an exception in their setter. Each test starts tweens on a
 * fresh headless host, runs some frames, ends them, then runs more frames to show that nothing
 * moves or fires afterwards. Several tests also read the count of the TweenRunner system, which
 * must fall to zero once no tween is left.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Tweening;

namespace Arrowfall.Engine.Tests.Tweening;

public class TweenKillTests
{
    private sealed class Pulser : Component
    {
        public Tween? Pulse;
    }

    /// <summary>
    /// The value runs from 3 to 10 in 1 s. A plain kill freezes it: 6.5 after half a second, or 10
    /// - 0.25 * 7 = 8.25 a quarter into the way back. With complete, a finite tween jumps to the
    /// end of its last loop, so two Yoyo loops end at 3. An endless one takes the end of its
    /// current loop: 10 on the way out, 3 on the way back. A kill at 0.0 comes before the first
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Restart, 0.5, false, 6.5f, 0)]
    [InlineData(1, LoopType.Restart, 0.5, true, 10f, 1)]
    [InlineData(3, LoopType.Restart, 0.5, true, 10f, 1)]
    [InlineData(2, LoopType.Yoyo, 0.5, true, 3f, 1)]
    [InlineData(-1, LoopType.Yoyo, 0.5, true, 10f, 1)]
    [InlineData(-1, LoopType.Yoyo, 1.5, true, 3f, 1)]
    [InlineData(-1, LoopType.Yoyo, 1.25, false, 8.25f, 0)]
    [InlineData(1, LoopType.Restart, 0.0, true, 10f, 1)]
    [InlineData(1, LoopType.Restart, 0.0, false, 3f, 0)]
    public void Kill_StopsTheTween_OrWithCompleteJumpsToItsEndAndFiresOnComplete(
        int loops, LoopType loopType, double killAt, bool complete, float expected, int expectedCompletions)
    {
        using var host = TweenHost.Create();
        float value = 3f;
        int completions = 0;
        Tween tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType)
            .OnComplete(() => completions++);
        host.RunTo(killAt);
        tween.Kill(complete);
        // The second kill must do nothing, or the completion count would reach 2.
        tween.Kill(complete);
        host.RunFrames(8);
        Assert.Equal(expected, value, 1e-4f);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, host.World.GetSystem<TweenRunner>().Count);
    }

    /// <summary>
    /// At 0.375 s the mover's height is 0.375 * 2 = 0.75, which a plain kill keeps and a completing
    /// kill turns into 2.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f, 0)]
    [InlineData(true, 2f, 2)]
    public void KillTweensOf_EndsOnlyTheTweensOfThatTarget(bool complete, float expectedHeight, int expectedCompletions)
    {
        using var host = TweenHost.Create();
        var mover = new GameObject("mover").transform;
        var other = new GameObject("other").transform;
        int completions = 0;
        mover.MoveYTo(2f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        mover.ScaleTo(2f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        other.MoveYTo(2f, 1f).SetEase(Ease.Linear);
        host.RunTo(0.375);

        Assert.Equal(2, Tweens.KillTweensOf(mover, complete));
        // The return value counts the tweens ended by this call, so a repeated call and a null
        // target both give 0.
        Assert.Equal(0, Tweens.KillTweensOf(mover, complete));
        Assert.Equal(0, Tweens.KillTweensOf(null));
        host.RunTo(0.5);

        Assert.Equal(expectedHeight, mover.position.Y, 1e-4f);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(1f, other.position.Y, 1e-4f);
    }

    [Fact]
    public void TweenStartedByAKilledTweensCompletion_LivesOn()
    {
        using var host = TweenHost.Create();
        var mover = new GameObject("mover").transform;
        Tween? follower = null;
        // The follower is made while the kill is still going through the target's tweens, and it
        // has the same target. The kill must leave it alone: the height ends at 0 only if the
        // follower runs from 1 back down.
        mover.MoveYTo(1f, 1f).OnComplete(() => follower = mover.MoveYTo(0f, 1f));
        host.RunFrames(2);
        Tweens.KillTweensOf(mover, complete: true);
        host.RunTo(3.0);
        Assert.NotNull(follower);
        Assert.Equal(0f, mover.position.Y, 1e-5f);
    }

    [Fact]
    public void TweenOfADestroyedObject_EndsSilently_WithoutItsCompletion()
    {
        using var host = TweenHost.Create();
        var go = new GameObject("label");
        bool completed = false;
        Tween tween = go.transform.ScaleTo(0f, 1f).OnComplete(() => completed = true);
        Tween killedLater = go.transform.LocalMoveYTo(1f, 1f);
        host.RunTo(0.25);
        EngineObject.Destroy(go);
        host.RunTo(2.0);
        // Completing a tween whose object is gone must neither throw nor log, as the exception
        // count below shows.
        killedLater.Kill(complete: true);
        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(0, host.World.GetSystem<TweenRunner>().Count);
        Assert.Equal(0, host.World.Log.ExceptionCount);
    }

    [Fact]
    public void ThrowingSetter_IsLogged_AndEndsOnlyItsOwnTween()
    {
        // The exception is expected here, so the host is told not to fail on it.
        using var host = TweenHost.Create(failOnException: false);
        float value = 0f;
        Tween broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 1f);
        Tweens.To(() => value, v => value = v, 1f, 1f);
        host.RunTo(1.0);
        Assert.False(broken.IsActive);
        Assert.Equal(1f, value);
        // One logged exception over eight frames shows that the setter is not called again after
        // it throws.
        Assert.Equal(1, host.World.Log.ExceptionCount);
        Assert.True(host.World.Log.Contains("setter broke"));
    }

    [Fact]
    public void Instantiate_CopiesNeitherTheTweenHandleNorTheTweens()
    {
        using var host = TweenHost.Create();
        var original = new GameObject("pulse").AddComponent<Pulser>();
        original.Pulse = original.transform.ScaleTo(2f, 0.4f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);
        host.RunTo(0.25);

        Pulser copy = EngineObject.Instantiate(original);
        var scaleAtCopy = copy.transform.localScale;
        // This is 0.1 s into the original's way back, at progress 0.75 against 0.625 when it was
        // copied, so the original's scale has changed while the copy's has not.
        host.RunTo(0.5);

        Assert.Null(copy.Pulse);
        Assert.Equal(scaleAtCopy, copy.transform.localScale);
        Assert.NotEqual(scaleAtCopy, original.transform.localScale);
        Assert.Equal(0, Tweens.KillTweensOf(copy.transform));
        Assert.Equal(1, Tweens.KillTweensOf(original.transform));
    }
}
