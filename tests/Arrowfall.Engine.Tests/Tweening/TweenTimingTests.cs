/*
 * Checks when a tween reads its start value, which value it has at a given time, and on which
 * frame it completes. Tests make a tween on a headless host, run frames, and compare the value
 * written by the setter or the frame noted by the completion callback. A tween made between frames
 * or during one first acts on the following frame, and many expected numbers rest on that. Delay,
 * time scale, easing and lengths that are zero or invalid are covered too.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Tweening;

namespace Arrowfall.Engine.Tests.Tweening;

public class TweenTimingTests
{
    private sealed class StartsATweenOnItsFirstUpdate : Component
    {
        public float Value;
        public long? StartedFrame;

        protected override void Update()
        {
            // The stored frame number also serves as the guard that keeps later updates from
            // starting another tween.
            if (StartedFrame is not null) return;
            StartedFrame = Engine.Timing.Time.frameCount;
            Tweens.To(() => Value, v => Value = v, 1f, 1f).SetEase(Ease.Linear);
        }
    }

    /// <summary>
    /// The value runs from 10 to 20. OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375, giving 14.375;
    /// the null rows set no ease and expect the same number, so OutQuad fits the default. OutBack
    /// and OutElastic pass 20 before they settle. At 3 s, long after the end, the value still
    /// stands at 20.
    /// </summary>
    [Theory]
    [InlineData(null, 0.25, 14.375f)]
    [InlineData(Ease.Linear, 0.25, 12.5f)]
    [InlineData(Ease.InQuad, 0.25, 10.625f)]
    [InlineData(Ease.OutQuad, 0.25, 14.375f)]
    [InlineData(Ease.InOutCubic, 0.25, 10.625f)]
    [InlineData(Ease.InOutCubic, 0.75, 19.375f)]
    [InlineData(Ease.InSine, 0.5, 12.928932f)]
    [InlineData(Ease.OutBack, 0.5, 20.876975f)]
    [InlineData(Ease.OutElastic, 0.5, 20.15625f)]
    [InlineData(Ease.OutBounce, 0.5, 17.65625f)]
    [InlineData(Ease.InBack, 1.0, 20f)]
    [InlineData(null, 3.0, 20f)]
    public void FloatTween_HasItsEasedValue_AtChosenTimes(Ease? ease, double seconds, float expected)
    {
        using var host = TweenHost.Create();
        float value = 10f;
        Tween tween = Tweens.To(() => value, v => value = v, 20f, 1f);
        if (ease is not null) tween.SetEase(ease.Value);
        host.RunTo(seconds);
        Assert.Equal(expected, value, 1e-4f);
    }

    [Fact]
    public void Tween_ReadsItsStartValueOnTheNextFrame_AndMovesFromThere()
    {
        using var host = TweenHost.Create();
        host.RunFrames(3);
        float value = 5f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);
        // This change comes after the tween is made but before its first frame, so it counts as
        // the start: half of 0 to 10 is 5. Reading the start at creation would give 7.5.
        value = 0f;
        host.RunFrames(4);
        Assert.Equal(5f, value, 1e-5f);
    }

    [Fact]
    public void TweenMadeDuringAFrame_FirstMovesOnTheNextFrame()
    {
        using var host = TweenHost.Create();
        var maker = new GameObject("maker").AddComponent<StartsATweenOnItsFirstUpdate>();
        host.RunFrames(1);
        Assert.Equal(1, maker.StartedFrame);
        Assert.Equal(0f, maker.Value);
        host.RunFrames(4);
        // Four frames after the one that made it, the tween is at 4 * 0.125 = 0.5. Had the first
        // frame counted, it would be at 0.625.
        Assert.Equal(0.5f, maker.Value, 1e-5f);
    }

    /// <summary>
    /// Ten additions of 0.1 come to just under 1 in binary floating point, yet the tween must end
    /// on frame 10 and not on frame 11.
    /// </summary>
    [Theory]
    [InlineData(0.125, 8)]
    [InlineData(0.1, 10)]
    [InlineData(1.0 / 60, 60)]
    public void OnComplete_FiresOnce_OnTheFrameTheTweenEnds_WithTheEndValueApplied(double frameTime, int expectedFrame)
    {
        using var host = new HeadlessHost(new HostOptions { FrameTime = frameTime });
        float value = 0f;
        var completions = new List<(long frame, float value)>();
        Tween tween = Tweens.To(() => value, v => value = v, 3f, 1f)
            .OnComplete(() => completions.Add((host.World.Time.frameCount, value)));
        host.RunFor(2.0);
        Assert.Equal(new (long, float)[] { (expectedFrame, 3f) }, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Delay_HoldsTheTweenBack_AndItStartsFromTheValueAtTheEndOfTheDelay()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        long? completedFrame = null;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnComplete(() => completedFrame = host.Frames);
        host.RunTo(0.25);
        // Set during the delay, so the tween must start from 2: halfway it stands at 2 + 0.5 * 8 =
        // 6. With the delay it ends at 1.5 s, on frame 12.
        value = 2f;
        host.RunTo(0.5);
        Assert.Equal(2f, value);
        host.RunTo(1.0);
        Assert.Equal(6f, value, 1e-5f);
        host.RunTo(2.0);
        Assert.Equal(12, completedFrame);
    }

    /// <summary>
    /// A scale of 0.5 doubles the real time to 2 s, or 16 frames, and a scale of 2 halves it to 4
    /// frames. At scale 0 a scaled tween never completes, hence the null.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.25f, 16)]
    [InlineData(0.5f, true, 0.5f, 8)]
    [InlineData(0f, false, 0f, null)]
    [InlineData(0f, true, 0.5f, 8)]
    [InlineData(2f, false, 1f, 4)]
    public void ScaledTweens_FollowTheTimeScale_AndUnscaledOnesRealTime(float timeScale, bool unscaled, float valueAfterHalfASecond, int? completedFrame)
    {
        using var host = TweenHost.Create();
        host.World.Time.timeScale = timeScale;
        float value = 0f;
        long? doneAt = null;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled)
            .OnComplete(() => doneAt = host.Frames);
        host.RunTo(0.5);
        Assert.Equal(valueAfterHalfASecond, value, 1e-5f);
        host.RunTo(4.0);
        Assert.Equal(completedFrame, doneAt);
    }

    /// <summary>
    /// Zero is a valid length and logs nothing, while a negative length or NaN is logged and then
    /// treated like zero.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, true)]
    [InlineData(float.NaN, true)]
    public void TweenWithoutLength_JumpsToItsEndOnItsFirstFrame_AndBadLengthsAreLogged(float seconds, bool warned)
    {
        using var host = TweenHost.Create();
        float value = 0f;
        int completions = 0;
        Tweens.To(() => value, v => value = v, 4f, seconds).OnComplete(() => completions++);
        // Making the tween does not write the value, even when it has no length.
        Assert.Equal(0f, value);
        host.RunFrames(3);
        Assert.Equal(4f, value);
        Assert.Equal(1, completions);
        Assert.Equal(warned, host.World.Log.Contains("is not a length of time"));
    }

    [Fact]
    public void VectorAndColourTweens_BlendEveryComponent()
    {
        using var host = TweenHost.Create();
        var v2 = new Vector2(0, 10);
        var v3 = new Vector3(1, 2, 3);
        Color colour = Color.white;
        Tweens.To(() => v2, v => v2 = v, new Vector2(4, 0), 1f).SetEase(Ease.Linear);
        Tweens.To(() => v3, v => v3 = v, new Vector3(3, 2, 1), 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, c => colour = c, new Color(1, 1, 1, 0), 1f).SetEase(Ease.Linear);
        host.RunTo(0.5);
        // Exact comparison works because the halfway values are exact in binary.
        Assert.Equal(new Vector2(2, 5), v2);
        Assert.Equal(new Vector3(2, 2, 2), v3);
        Assert.Equal(new Color(1, 1, 1, 0.5f), colour);
    }
}
