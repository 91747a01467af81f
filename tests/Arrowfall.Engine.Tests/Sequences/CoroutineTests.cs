/*
 * Checks when coroutines start, resume and end under a HeadlessHost. A sequence is started on a
 * Probe component, the host runs frames or seconds, and the sequence leaves a trace in captured
 * locals such as a time, a counter or a list. Assertions on resume times allow one frame of 1/60
 * s, since a wait can end only when the host next runs the sequence. Probe also supplies the
 * delayed Ping that one of the waits depends on.
 */
using System.Collections;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Sequences;

namespace Arrowfall.Engine.Tests.Sequences;

public class CoroutineTests
{
    /// <summary>
    /// Takes the wait as a plain object so that scaled and real-time waits share one helper; done
    /// runs when the sequence resumes, so a time read inside it is the resume time.
    /// </summary>
    private static IEnumerator WaitThen(object wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// Time is measured on the unscaled clock. A scaled wait of 1 s at half speed takes 1 / 0.5 = 2
    /// real seconds, while a real-time wait takes 1 s at any scale.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false, 1.0)]
    [InlineData(0.5f, false, 2.0)]
    [InlineData(0.5f, true, 1.0)]
    [InlineData(0.2f, true, 1.0)]
    public void WaitOfOneSecond_TakesScaledOrRealTime(float timeScale, bool realtime, double expectedSeconds)
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        host.World.Time.timeScale = timeScale;
        double? doneAt = null;
        object wait = realtime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f);
        probe.StartCoroutine(WaitThen(wait, () => doneAt = host.World.Time.unscaledTimeAsDouble));
        host.RunFor(expectedSeconds + 0.5);
        Assert.NotNull(doneAt);
        Assert.InRange(doneAt!.Value, expectedSeconds - 1e-6, expectedSeconds + 1.0 / 60 + 1e-6);
    }

    /// <summary>
    /// The first second at quarter speed leaves the scaled clock at 0.25 and the real one at 1, so
    /// mixing them shows. The scaled wait should take 0.5 / 0.25 = 2 real seconds; with a deadline
    /// of 1.5 taken from the real clock it would need 5 and miss the 4 s run. A real-time deadline
    /// of 0.75 taken from the scaled clock would already have passed.
    /// </summary>
    [Theory]
    [InlineData(false, 2.0)]
    [InlineData(true, 0.5)]
    public void WaitStartedInSlowMotion_WhenTheClocksNoLongerAgree_TakesItsOwnClocksTime(bool realtime, double expectedRealSeconds)
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        host.World.Time.timeScale = 0.25f;
        host.RunFor(1);
        double startedAt = host.World.Time.unscaledTimeAsDouble;
        double? doneAt = null;
        object wait = realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
        probe.StartCoroutine(WaitThen(wait, () => doneAt = host.World.Time.unscaledTimeAsDouble));
        host.RunFor(4);
        Assert.NotNull(doneAt);
        Assert.InRange(doneAt!.Value - startedAt, expectedRealSeconds - 1e-6, expectedRealSeconds + 1.0 / 60 + 1e-6);
    }

    [Fact]
    public void Sequence_RunsAtOnceToItsFirstYield_AndYieldNullWaitsOneFrame()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var steps = new List<long>();
        IEnumerator Run()
        {
            steps.Add(Engine.Timing.Time.frameCount);
            yield return null;
            steps.Add(Engine.Timing.Time.frameCount);
            yield return null;
            steps.Add(Engine.Timing.Time.frameCount);
        }
        // This frame brings the count to 1, and the first entry is added inside StartCoroutine,
        // before another frame runs. The next two entries come from frames 2 and 3; by the third
        // frame the sequence is over.
        host.Frame();
        probe.StartCoroutine(Run());
        host.RunFrames(3);
        Assert.Equal(new long[] { 1, 2, 3 }, steps);
    }

    [Fact]
    public void NestedWaits_RunInOrder_AndWaitingOnAnotherSequenceResumesWhenItEnds()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return new WaitForSeconds(0.5f);
            log.Add("inner end");
        }
        IEnumerator Outer()
        {
            // A bare enumerator is run as a nested sequence, whereas the later yield waits on a
            // Coroutine that was started separately. Both must hold Outer back for the full 0.5 s.
            yield return Inner();
            log.Add($"after nested at {Engine.Timing.Time.time:0.00}");
            yield return probe.StartCoroutine(Inner());
            log.Add($"after awaited at {Engine.Timing.Time.time:0.00}");
            bool flag = false;
            // Ping is due at 1.00 + 0.25 = 1.25, and the condition is seen to hold one frame later
            // at 76/60 = 1.267, logged as 1.27.
            probe.Invoke(nameof(Probe.Ping), 0.25f);
            yield return new WaitUntil(() => probe.Calls > 0);
            flag = true;
            log.Add($"until {flag} at {Engine.Timing.Time.time:0.00}");
        }
        probe.StartCoroutine(Outer());
        host.RunFor(2);
        Assert.Equal(new[] { "inner start", "inner end", "after nested at 0.50", "inner start", "inner end", "after awaited at 1.00", "until True at 1.27" }, log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sequence_Ends_WhenItsHostIsDestroyedOrDeactivated(bool destroy)
    {
        using var host = new HeadlessHost();
        var hostObject = new GameObject("host");
        var probe = hostObject.AddComponent<Probe>();
        int ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        probe.StartCoroutine(Tick());
        host.RunFrames(3);
        if (destroy) EngineObject.Destroy(hostObject);
        else hostObject.SetActive(false);
        // The count is read after one more frame, so a tick that still runs in the frame of the
        // change does not fail the test.
        host.Frame();
        int stoppedAt = ticks;
        // Reactivating the object must not revive the sequence: deactivation ends it for good and
        // does not pause it.
        if (!destroy) hostObject.SetActive(true);
        host.RunFrames(5);
        Assert.Equal(stoppedAt, ticks);
    }

    [Fact]
    public void Sequence_StartedOnAnotherObject_OutlivesTheComponentThatStartedIt()
    {
        using var host = new HeadlessHost();
        var starter = new GameObject("starter").AddComponent<Probe>();
        var runner = new GameObject("runner").AddComponent<Probe>();
        bool finished = false;
        // A sequence belongs to the component whose StartCoroutine was called, here runner, so
        // destroying starter leaves it running.
        runner.StartCoroutine(WaitThen(new WaitForSeconds(0.5f), () => finished = true));
        EngineObject.Destroy(starter.gameObject);
        host.RunFor(1);
        Assert.True(finished);
    }

    [Fact]
    public void StopCoroutine_AndStopAll_EndSequences()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        int a = 0, b = 0;
        Coroutine first = probe.StartCoroutine(WaitThen(new WaitForSeconds(0.5f), () => a++));
        probe.StartCoroutine(WaitThen(new WaitForSeconds(0.5f), () => b++));
        probe.StopCoroutine(first);
        // The handle reports done at once, without waiting for a frame.
        Assert.True(first.IsDone);
        host.RunFor(1);
        // Only the second sequence finishes, which shows that stopping one leaves others on the
        // same component alone.
        Assert.Equal((0, 1), (a, b));

        probe.StartCoroutine(WaitThen(new WaitForSeconds(0.5f), () => b++));
        probe.StopAllCoroutines();
        host.RunFor(1);
        // The count stays at 1 because the third sequence was stopped before its half second was
        // over.
        Assert.Equal(1, b);
    }

    [Fact]
    public void WaitForFixedUpdate_ResumesRightAfterAPhysicsStep()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var resumedInStep = new List<bool>();
        IEnumerator Run()
        {
            for (int i = 0; i < 3; i++)
            {
                yield return WaitForFixedUpdate.Instance;
                // The flag is true only while a fixed step is being run, so it tells a resume
                // inside the step from one in the ordinary frame update. The 0.2 s run has to
                // contain at least three steps.
                resumedInStep.Add(host.World.Time.inFixedTimeStep);
            }
        }
        probe.StartCoroutine(Run());
        host.RunFor(0.2);
        Assert.Equal(new[] { true, true, true }, resumedInStep);
    }

    [Fact]
    public void ThrowingSequence_IsLoggedAndEnds()
    {
        // The exception is expected, so the host is told not to fail on it and the test can
        // inspect the log instead.
        using var host = new HeadlessHost(new HostOptions { FailOnException = false });
        var probe = new GameObject("p").AddComponent<Probe>();
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("broken sequence");
        }
        Coroutine c = probe.StartCoroutine(Bad());
        host.RunFrames(3);
        Assert.True(c.IsDone);
        // Frames go on after the throw, so a count of one also shows that the broken sequence is
        // not resumed.
        Assert.Equal(1, host.World.Log.ExceptionCount);
    }
}
