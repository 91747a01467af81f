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
        host.World.Time.fixedDeltaTime = 0.02f * timeScale;
        host.Frame();
        int before = counter.Steps;
        host.RunFor(2);
        Assert.InRange(counter.Steps - before, 99, 101);
    }

    [Fact]
    public void Clocks_CapALongFrame_AndKeepRealTimeApartFromScaledTime()
    {
        using var host = new HeadlessHost(new HostOptions { FrameTime = 1.0 });
        host.World.Time.timeScale = 0.5f;
        host.Frame();
        Assert.Equal(1f / 3f, host.World.Time.unscaledDeltaTime, 5);
        Assert.Equal(1f / 6f, host.World.Time.deltaTime, 5);
        Assert.Equal(1f / 6f, host.World.Time.time, 5);
        Assert.Equal(1f / 3f, host.World.Time.unscaledTime, 5);
    }
}
