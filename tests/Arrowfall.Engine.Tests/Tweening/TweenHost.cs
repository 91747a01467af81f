using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Tweening;

/// <summary>A headless host whose frames last 1/8 s, so tween times add up without rounding.</summary>
internal static class TweenHost
{
    public const double FrameTime = 0.125;

    public static HeadlessHost Create(bool failOnException = true) =>
        new(new HostOptions { FrameTime = FrameTime, FailOnException = failOnException });

    /// <summary>Runs frames up to <paramref name="seconds"/> of real time since the host started.</summary>
    public static void RunTo(this HeadlessHost host, double seconds) =>
        host.RunFrames((int)(Math.Round(seconds / FrameTime) - host.Frames));
}
