/*
 * Checks the value, loop count and completion of looping tweens for the Restart, Yoyo and
 * Incremental loop types. Each test runs one tween on a headless host up to a chosen time and
 * compares the value its setter wrote. Loop counts of zero and -1 are covered, and so is an
 * endless loop of zero length.
 */
using Arrowfall.Engine.Tweening;

namespace Arrowfall.Engine.Tests.Tweening;

public class TweenLoopTests
{
    /// <summary>
    /// On a loop boundary, Restart already shows the start of the next loop (0 at 1.0 s), while
    /// Yoyo shows the turning point (10). When the last loop ends, Restart keeps its end value.
    /// Incremental starts each loop where the previous one ended, so 1.5 loops give 10 + 5 = 15. A
    /// loop count of 0 plays once.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 0.5, 5f, false)]
    [InlineData(LoopType.Restart, 2, 1.0, 0f, false)]
    [InlineData(LoopType.Restart, 2, 1.5, 5f, false)]
    [InlineData(LoopType.Restart, 2, 2.0, 10f, true)]
    [InlineData(LoopType.Yoyo, 2, 0.5, 5f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.0, 10f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.25, 7.5f, false)]
    [InlineData(LoopType.Yoyo, 2, 2.0, 0f, true)]
    [InlineData(LoopType.Yoyo, 3, 3.0, 10f, true)]
    [InlineData(LoopType.Incremental, 3, 0.5, 5f, false)]
    [InlineData(LoopType.Incremental, 3, 1.5, 15f, false)]
    [InlineData(LoopType.Incremental, 3, 3.0, 30f, true)]
    [InlineData(LoopType.Restart, 0, 1.0, 10f, true)]
    public void LoopingTween_HasItsValueAtChosenTimes(LoopType loopType, int loops, double seconds, float expected, bool completed)
    {
        using var host = TweenHost.Create();
        float value = 0f;
        int completions = 0;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType)
            .OnComplete(() => completions++);
        host.RunTo(seconds);
        Assert.Equal(expected, value, 1e-4f);
        // One more frame shows that a finished tween does not complete a second time.
        host.RunTo(seconds + 0.125);
        Assert.Equal(completed ? 1 : 0, completions);
    }

    [Fact]
    public void YoyoLoop_PlaysTheEasedCurveBackwards()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        host.RunTo(0.75);
        float forwardAtThreeQuarters = value;
        host.RunTo(1.25);
        Assert.Equal(forwardAtThreeQuarters, value, 1e-5f);
        // OutQuad at 0.75 is 1 - 0.25 * 0.25 = 0.9375. The way back mirrors the curve, so 1.25 s
        // matches 0.75 s; easing the way back afresh would give 0.5625.
        Assert.Equal(0.9375f, value, 1e-5f);
    }

    /// <summary>
    /// After ten full loops the eleventh is half done. For Yoyo that is an outward loop, so it
    /// gives 5; Incremental has gained 10 per loop, so 10 * 10 + 5 = 105.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 5f)]
    [InlineData(LoopType.Restart, 5f)]
    [InlineData(LoopType.Incremental, 105f)]
    public void EndlessLoop_KeepsGoing_AndNeverCompletes(LoopType loopType, float expectedAfterTenAndAHalfLoops)
    {
        using var host = TweenHost.Create();
        float value = 0f;
        bool completed = false;
        Tween tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, loopType)
            .OnComplete(() => completed = true);
        host.RunTo(10.5);
        Assert.Equal(expectedAfterTenAndAHalfLoops, value, 1e-3f);
        Assert.Equal(10, tween.CompletedLoops);
        Assert.True(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void EndlessLoopWithoutLength_ShowsOneLoopPerFrame()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        // A loop of zero length uses up no time, so the number of loops in a frame needs a limit.
        // It is one per frame, each adding 1 to the value.
        Tween tween = Tweens.To(() => value, v => value = v, 1f, 0f).SetLoops(-1, LoopType.Incremental);
        host.RunFrames(5);
        Assert.Equal(5, tween.CompletedLoops);
        Assert.Equal(5f, value);
    }
}
