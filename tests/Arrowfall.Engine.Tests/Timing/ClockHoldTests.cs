/*
 * Holds the world's clock for two seconds and checks that scaled time, fixed steps, coroutine
 * waits and tweens stand still while unscaled time runs on, then that they all continue after the
 * release. Probe gathers the evidence in its fields.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Tweening;

namespace Arrowfall.Engine.Tests.Timing;

public class ClockHoldTests
{
    private sealed class Probe : Component
    {
        public int Steps;
        public bool Waited;
        public float Moved;
        protected override void FixedUpdate() => Steps++;

        protected override void Start()
        {
            StartCoroutine(Wait());
            Tweens.To(() => Moved, v => Moved = v, 1f, 1f);
        }

        private System.Collections.IEnumerator Wait()
        {
            yield return new WaitForSeconds(0.5f);
            Waited = true;
        }
    }

    [Fact]
    public void AHeldClock_StopsScaledTime_Steps_Waits_AndTweens_WhileRealTimeRunsOn_ThenEverythingResumes()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        // One frame lets Start launch the wait and the tween before the hold, so both are caught
        // already running.
        host.Frame();
        host.World.Time.clockHeld = true;
        int steps = probe.Steps;
        float time = host.World.Time.time;

        host.RunFor(2);

        Assert.Equal((steps, time, false, 0f), (probe.Steps, host.World.Time.time, probe.Waited, host.World.Time.deltaTime));
        // The tween may have advanced in the one frame before the hold, hence a small range and
        // not exactly 0.
        Assert.InRange(probe.Moved, 0f, 0.05f);
        Assert.InRange(host.World.Time.unscaledTime, 2f, 2.1f);

        host.World.Time.clockHeld = false;
        host.RunFor(1);
        Assert.True(probe.Waited);
        Assert.Equal(1f, probe.Moved, 3);
        // One second at 0.02 s per step is 50 steps. Steps missed during the hold must not be made
        // up, or there would be about 100 more.
        Assert.InRange(probe.Steps - steps, 49, 51);
    }
}
