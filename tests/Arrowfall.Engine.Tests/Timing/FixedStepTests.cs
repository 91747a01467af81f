/*
 * Checks how many fixed steps run when the step length follows the time scale, and how the clocks
 * treat an overlong frame. StepCounter counts the steps and sets the step length again in each
 * Update, as a game with slow motion would.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Timing;

public class FixedStepTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
        protected override void Update() => Engine.Timing.Time.fixedDeltaTime = 0.02f * Engine.Timing.Time.timeScale;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    [InlineData(0.04f)]
    public void FixedStepFollowingTheTimeScale_Runs50TimesPerRealSecond(float timeScale)
    {
        using var host = new HeadlessHost();
        var counter = new GameObject("c").AddComponent<StepCounter>();
        host.World.Time.timeScale = timeScale;
        // Set before the first frame too, because StepCounter's Update only takes over once frames
        // run. At scale 0.2 a step is 0.004 s of game time, and a real second holds 0.2 s of it:
        // again 50 steps.
        host.World.Time.fixedDeltaTime = 0.02f * timeScale;
        host.Frame();
        int before = counter.Steps;
        host.RunFor(2);
        Assert.InRange(counter.Steps - before, 99, 101);
    }

    /// <summary>
    /// The counts are exact: 60 frames are one second and give 50 steps, 6 frames give 5 and 180
    /// give 150. Here a step falls due right at the last frame, so a small rounding error in the
    /// summed time would lose or add one.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(0.5f, 60, 50)]
    [InlineData(0.2f, 6, 5)]
    [InlineData(0.2f, 60, 50)]
    [InlineData(0.1f, 180, 150)]
    [InlineData(0.04f, 60, 50)]
    [InlineData(0.04f, 180, 150)]
    public void FixedStepFollowingTheTimeScale_RunsExactlyOnceEvery50thOfARealSecond(float timeScale, int frames, int steps)
    {
        using var host = new HeadlessHost();
        var counter = new GameObject("c").AddComponent<StepCounter>();
        host.World.Time.timeScale = timeScale;
        host.World.Time.fixedDeltaTime = 0.02f * timeScale;
        host.RunFrames(frames);
        Assert.Equal(steps, counter.Steps);
    }

    [Fact]
    public void Clocks_CapALongFrame_AndKeepRealTimeApartFromScaledTime()
    {
        using var host = new HeadlessHost(new HostOptions { FrameTime = 1.0 });
        host.World.Time.timeScale = 0.5f;
        host.Frame();
        // The frame asks for 1 s but is cut to 1/3 s, and the cap applies to real time as well.
        // The time scale of 0.5 then halves it to 1/6 s for the scaled clock.
        Assert.Equal(1f / 3f, host.World.Time.unscaledDeltaTime, 5);
        Assert.Equal(1f / 6f, host.World.Time.deltaTime, 5);
        Assert.Equal(1f / 6f, host.World.Time.time, 5);
        Assert.Equal(1f / 3f, host.World.Time.unscaledTime, 5);
    }
}
