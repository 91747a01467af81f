/*
 * Checks calls made by method name: delayed and repeating calls on a component, the handles they
 * return, and messages sent to a GameObject. Each test opens its own HeadlessHost before it makes
 * objects, and where time matters it schedules first and then moves the clock with RunFor. The
 * results are read back from Probe, whose Ping counts calls and records the engine time of each.
 * Due times are chosen to fall clear of the ends of the runs, so a count shows which calls fired.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Sequences;

namespace Arrowfall.Engine.Tests.Sequences;

public class InvokeAndMessageTests
{
    [Fact]
    public void Invoke_FiresOnceAtItsScaledTime()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        // At half speed a delay of 1 lasts two seconds of host time: RunFor(1.9) reaches only
        // 0.95, and the next run ends at 1.95.
        host.World.Time.timeScale = 0.5f;
        probe.Invoke(nameof(Probe.Ping), 1f);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        host.RunFor(1.9);
        Assert.Equal(0, probe.Calls);
        host.RunFor(2);
        Assert.Equal(1, probe.Calls);
        // A call fires on a frame at or after its due time, so one frame of lateness is allowed.
        Assert.InRange(probe.CallTimes[0], 1f, 1f + 1f / 60);
        Assert.False(probe.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void CancelInvoke_AndDestroyedTargets_NeverFire()
    {
        using var host = new HeadlessHost();
        var cancelled = new GameObject("a").AddComponent<Probe>();
        var destroyed = new GameObject("b").AddComponent<Probe>();
        cancelled.Invoke(nameof(Probe.Ping), 0.5f);
        cancelled.CancelInvoke(nameof(Probe.Ping));
        destroyed.Invoke(nameof(Probe.Ping), 0.5f);
        EngineObject.Destroy(destroyed.gameObject);
        host.RunFor(1);
        Assert.Equal((0, 0), (cancelled.Calls, destroyed.Calls));
    }

    [Fact]
    public void InvokeRepeating_FiresAtEachInterval()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.InvokeRepeating(nameof(Probe.Ping), 0.5f, 1f);
        host.RunFor(3.0);
        // Due at 0.5, 1.5 and 2.5; the fourth would come at 3.5, after the run.
        Assert.Equal(3, probe.Calls);
    }

    [Fact]
    public void CancellingOneHandle_LeavesTheOtherCallOfTheSameMethod()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        ScheduledCall early = probe.Invoke(nameof(Probe.Ping), 0.5f);
        ScheduledCall late = probe.Invoke(nameof(Probe.Ping), 1f);

        early.Cancel();

        Assert.Equal((false, true), (early.IsPending, late.IsPending));
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        host.RunFor(1.5);
        Assert.Equal(1, probe.Calls);
        // A time near 1 shows that the call that fired was the late one, since the early one would
        // have recorded about 0.5.
        Assert.InRange(probe.CallTimes[0], 1f, 1f + 1f / 60);
        Assert.False(late.IsPending);
    }

    [Fact]
    public void ARepeatingHandle_StaysPendingBetweenCalls_UntilItIsCancelled()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        ScheduledCall beat = probe.InvokeRepeating(nameof(Probe.Ping), 0.5f, 1f);
        // 2.2 lies between the beats at 1.5 and 2.5, so once the beat is cancelled at 2 only this
        // call can be the third.
        ScheduledCall single = probe.Invoke(nameof(Probe.Ping), 2.2f);

        host.RunFor(2);
        Assert.Equal(2, probe.Calls);
        Assert.True(beat.IsPending);
        beat.Cancel();
        host.RunFor(3);

        Assert.Equal(3, probe.Calls);
        Assert.InRange(probe.CallTimes[2], 2.2f, 2.2f + 1f / 60);
        Assert.Equal((false, false), (beat.IsPending, single.IsPending));
    }

    [Fact]
    public void CancellingAHandleThatHasFired_IsHarmless_AndSparesLaterCallsOfTheMethod()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        ScheduledCall first = probe.Invoke(nameof(Probe.Ping), 0.2f);
        host.RunFor(0.5);
        Assert.False(first.IsPending);
        ScheduledCall second = probe.Invoke(nameof(Probe.Ping), 0.2f);

        // The spent handle shares its method name with the pending second call. If cancelling went
        // by name, the second call would be lost and the count would stay at 1.
        first.Cancel();
        first.Cancel();
        host.RunFor(0.5);

        Assert.Equal(2, probe.Calls);
        Assert.False(second.IsPending);
        Assert.Equal(0, host.World.Log.ExceptionCount);
    }

    [Fact]
    public void AHandleOfADestroyedTarget_IsNotPending_AndCancelsWithoutTouchingOthers()
    {
        using var host = new HeadlessHost();
        var doomed = new GameObject("doomed").AddComponent<Probe>();
        var survivor = new GameObject("survivor").AddComponent<Probe>();
        ScheduledCall lost = doomed.Invoke(nameof(Probe.Ping), 1f);
        ScheduledCall kept = survivor.Invoke(nameof(Probe.Ping), 1f);

        EngineObject.Destroy(doomed.gameObject);
        // Far shorter than the delay of 1, so a handle that is no longer pending here lost its
        // call to the destruction, not by firing.
        host.RunFor(0.1);
        Assert.Equal((false, true), (lost.IsPending, kept.IsPending));
        lost.Cancel();
        host.RunFor(1.5);

        Assert.Equal((0, 1), (doomed.Calls, survivor.Calls));
        Assert.Equal(0, host.World.Log.ExceptionCount);
    }

    [Fact]
    public void TheHandleOfAnUnknownMethod_IsNeverPending()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();

        ScheduledCall call = probe.Invoke("NoSuchMethod", 0.1f);

        Assert.False(call.IsPending);
        call.Cancel();
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void Invoke_OfAnUnknownMethod_IsALogLineNotACrash()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.Invoke("NoSuchMethod", 0.1f);
        // Runs past the due time, so a crash at that moment would show up too.
        host.RunFor(0.5);
        Assert.True(host.World.Log.Contains("NoSuchMethod"));
    }

    [Fact]
    public void SendMessage_ReachesEveryReceiver_ConvertsNumbers_AndIgnoresMissingReceivers()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("target");
        var a = go.AddComponent<Probe>();
        var b = go.AddComponent<Probe>();
        go.SendMessage("Damage", 12.5f);
        // An int for a float parameter: Damage must still be found and receive 3f.
        go.SendMessage("Damage", 3);
        go.SendMessage("Ping");
        go.SendMessage("NobodyListens", 1);
        // Ping adds its time to the same list, as a third entry, so only the first two are
        // amounts.
        Assert.Equal(new[] { 12.5f, 3f }, a.CallTimes.Take(2));
        Assert.Equal(new[] { 12.5f, 3f }, b.CallTimes.Take(2));
        Assert.Equal((1, 1), (a.Calls, b.Calls));
        Assert.Equal(0, host.World.Log.ExceptionCount);
    }

    private sealed class Snapper : Component
    {
        public void Snap() => throw new InvalidOperationException("the bowstring snapped");
    }

    [Fact]
    public void AMethodCalledByNameThatThrows_IsLoggedWithItsOwnException()
    {
        // With FailOnException off, the run goes on after an exception and the log can be counted.
        using var host = new HeadlessHost(new HostOptions { FailOnException = false });
        var go = new GameObject("bow");
        var snapper = go.AddComponent<Snapper>();
        var probe = go.AddComponent<Probe>();

        snapper.Invoke(nameof(Snapper.Snap), 0.1f);
        host.RunFor(0.5);
        go.SendMessage(nameof(Snapper.Snap));
        go.SendMessage(nameof(Probe.Ping));

        Assert.Equal(2, host.World.Log.ExceptionCount);
        // IsType demands the exact type, so a TargetInvocationException wrapped around it by
        // reflection would fail. The first exception comes from the delayed call, the second from
        // SendMessage.
        Assert.Equal("the bowstring snapped", Assert.IsType<InvalidOperationException>(host.World.Log.FirstException).Message);
        Assert.Equal(1, probe.Calls);
    }
}
