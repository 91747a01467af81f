/*
 * Checks how a TweenSequence places its parts in time, loops, completes, is killed, and refuses
 * wrong use. Most tests build a sequence before the first frame, because a sequence that has
 * started takes no more parts, then run the host to chosen times and read the values the parts
 * wrote. Build supplies a shared four-part timeline whose state is kept in a Parts object. Frames
 * last 1/8 s, so expected frame numbers are seconds times eight.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Tweening;

namespace Arrowfall.Engine.Tests.Tweening;

public class TweenSequenceTests
{
    private sealed class Parts
    {
        public float A, B, C, D;
        public int Completions;
        public long? CompletedFrame;

        /// <summary>
        /// The value runs linearly from 0 to 1, so it reads directly as the fraction of the part
        /// that has been played.
        /// </summary>
        public Tween Linear(Func<float> get, Action<float> set, float seconds) =>
            Tweens.To(get, set, 1f, seconds).SetEase(Ease.Linear);
    }

    /// <summary>a (1 s) with b (0.5 s) joined, a 0.5 s pause, then c (0.5 s); d (0.5 s) inserted at 0.25 s. Two seconds in all.</summary>
    private static (TweenSequence sequence, Parts parts) Build(HeadlessHost host)
    {
        // The parts run at these times: a 0 to 1 s, b 0 to 0.5 s, d 0.25 to 0.75 s, c 1.5 to 2 s.
        // Join starts b together with the part appended before it, and the inserted d does not
        // move the end at which later parts are appended.
        var p = new Parts();
        TweenSequence sequence = Tweens.Sequence()
            .Append(p.Linear(() => p.A, v => p.A = v, 1f))
            .Join(p.Linear(() => p.B, v => p.B = v, 0.5f))
            .AppendInterval(0.5f)
            .Append(p.Linear(() => p.C, v => p.C = v, 0.5f))
            .Insert(0.25f, p.Linear(() => p.D, v => p.D = v, 0.5f));
        sequence.OnComplete(() =>
        {
            p.Completions++;
            p.CompletedFrame = host.Frames;
        });
        return (sequence, p);
    }

    /// <summary>
    /// At 0.5 s, d has played for 0.25 s of its 0.5 s and stands at 0.5, while b has just ended. At
    /// 1.25 s the pause holds everything still.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0.25f, 0.5f, 0f, 0f)]
    [InlineData(0.5, 0.5f, 1f, 0f, 0.5f)]
    [InlineData(1.25, 1f, 1f, 0f, 1f)]
    [InlineData(1.75, 1f, 1f, 0.5f, 1f)]
    [InlineData(2.0, 1f, 1f, 1f, 1f)]
    public void Sequence_PlaysItsParts_WhereAppendJoinInsertAndIntervalPutThem(double seconds, float a, float b, float c, float d)
    {
        using var host = TweenHost.Create();
        (TweenSequence sequence, Parts p) = Build(host);
        Assert.Equal(2f, sequence.Duration);
        host.RunTo(seconds);
        Assert.Equal(new[] { a, b, c, d }, new[] { p.A, p.B, p.C, p.D });
    }

    [Fact]
    public void Sequence_CompletesOnce_OnTheFrameItsLastPartEnds()
    {
        using var host = TweenHost.Create();
        (TweenSequence sequence, Parts p) = Build(host);
        // Running to twice the duration would reveal a second completion.
        host.RunTo(4.0);
        Assert.Equal(1, p.Completions);
        Assert.Equal(16, p.CompletedFrame);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, host.World.GetSystem<TweenRunner>().Count);
    }

    [Fact]
    public void AppendCallback_FiresOnce_WhenTheSequenceReachesIt()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        var calls = new List<(long frame, float value)>();
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 1f))
            .AppendCallback(() => calls.Add((host.Frames, value)))
            .AppendInterval(0.5f)
            .OnComplete(() => calls.Add((host.Frames, value)));
        host.RunTo(3.0);
        // The callback fires on frame 8 with the value already at its end, and the interval after
        // it holds the completion back to 1.5 s, which is frame 12.
        Assert.Equal(new (long, float)[] { (8, 1f), (12, 1f) }, calls);
    }

    [Fact]
    public void SequenceInsideASequence_PlaysInItsPlace_AndItsCallbacksFireEveryLoop()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        var calls = new List<long>();
        TweenSequence inner = Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add(host.Frames));
        // One outer loop is a 0.5 s pause and the 0.5 s inner sequence. The inner callback
        // therefore falls at 1 s and 2 s, on frames 8 and 16.
        Tweens.Sequence().AppendInterval(0.5f).Append(inner).SetLoops(2);
        host.RunTo(0.75);
        Assert.Equal(0.5f, value, 1e-5f);
        host.RunTo(3.0);
        Assert.Equal(new long[] { 8, 16 }, calls);
        Assert.Equal(0, host.World.GetSystem<TweenRunner>().Count);
    }

    [Fact]
    public void LoopingSequence_PutsItsPartsBackToTheirStartEveryLoop()
    {
        using var host = TweenHost.Create();
        float value = 2f;
        int completions = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear))
            .AppendInterval(1f)
            .SetLoops(3)
            .OnComplete(() => completions++);
        host.RunTo(2.5);
        // This is 0.5 s into the second loop. The part has gone back to its first start value of
        // 2, so it gives 2 + 0.5 * 8 = 6; starting from where it ended would leave it at 10.
        Assert.Equal(6f, value, 1e-4f);
        host.RunTo(5.5);
        Assert.Equal(10f, value, 1e-4f);
        // At 5.5 s the third loop is in its closing interval, so the value has arrived but the
        // sequence has not completed.
        Assert.Equal(0, completions);
        host.RunTo(6.0);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void KilledSequence_WithComplete_JumpsEveryPartToItsEnd_AndFiresTheCallbacks()
    {
        using var host = TweenHost.Create();
        (TweenSequence sequence, Parts p) = Build(host);
        bool called = false;
        // The callback sits at the 2 s mark and c starts at 1.5 s, so at the kill neither has been
        // reached. Completing must still play both.
        sequence.AppendCallback(() => called = true);
        host.RunTo(0.25);
        sequence.Kill(complete: true);
        Assert.Equal(new[] { 1f, 1f, 1f, 1f }, new[] { p.A, p.B, p.C, p.D });
        Assert.True(called);
        Assert.Equal(1, p.Completions);
    }

    [Fact]
    public void UnscaledSequence_DrivesItsPartsInRealTime()
    {
        using var host = TweenHost.Create();
        host.World.Time.timeScale = 0.25f;
        float value = 0f;
        // The part itself keeps the default update mode and takes its time from the sequence. At a
        // time scale of 0.25, scaled time would give 0.125 here instead of 0.5.
        Tweens.Sequence().Append(Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear)).SetUpdate(true);
        host.RunTo(0.5);
        Assert.Equal(0.5f, value, 1e-5f);
    }

    [Fact]
    public void PartWhoseObjectIsDestroyed_StopsSilently_AndTheSequenceGoesOn()
    {
        using var host = TweenHost.Create();
        var label = new GameObject("label");
        bool ended = false;
        Tweens.Sequence()
            .Append(label.transform.ScaleTo(0f, 1f))
            .AppendCallback(() => ended = true);
        host.RunTo(0.25);
        EngineObject.Destroy(label);
        // The callback comes after the 1 s part, so it fires only if the sequence plays on past
        // the place of the ended part.
        host.RunTo(1.5);
        Assert.True(ended);
    }

    /// <summary>
    /// Each refused call logs its message and leaves the state as it was: the loop type stays
    /// Restart, the delay stays 0 and the duration stays 1. No exception is raised.
    /// </summary>
    [Fact]
    public void Misuse_IsLoggedAndIgnored()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        Tween running = Tweens.To(() => value, v => value = v, 1f, 1f);
        Tween part = Tweens.To(() => value, v => value = v, 1f, 1f);
        TweenSequence sequence = Tweens.Sequence().Append(part);
        sequence.SetLoops(2, LoopType.Yoyo);
        Assert.Equal(LoopType.Restart, sequence.LoopType);
        part.SetDelay(5f);
        Assert.Equal(0f, part.Delay);

        host.Frame();
        sequence.Append(Tweens.To(() => value, v => value = v, 1f, 1f));
        // Both are refused: one tween has already run a frame by itself, the other already belongs
        // to a sequence.
        Tweens.Sequence().Append(running).Append(part);

        Assert.Equal(1f, sequence.Duration);
        Assert.True(host.World.Log.Contains("cannot loop as Yoyo"));
        Assert.True(host.World.Log.Contains("The delay of a tween that is in a sequence"));
        Assert.True(host.World.Log.Contains("A sequence cannot change once it has started"));
        Assert.True(host.World.Log.Contains("Only a new tween can be added"));
        Assert.Equal(0, host.World.Log.ExceptionCount);
    }

    [Fact]
    public void EndlessPart_PlaysOnceInsideASequence()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        TweenSequence sequence = Tweens.Sequence().Append(Tweens.To(() => value, v => value = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo));
        // An endless part would give the sequence no end, so a single loop of 1 s is counted, and
        // a message is logged.
        Assert.Equal(1f, sequence.Duration);
        host.RunTo(1.5);
        Assert.False(sequence.IsActive);
        Assert.True(host.World.Log.Contains("plays once"));
    }
}
