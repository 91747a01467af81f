namespace Arrowfall.Engine.Hosting;

/// <summary>How a headless host runs its world.</summary>
public sealed record HostOptions
{
    /// <summary>Simulated seconds per frame.</summary>
    public double FrameTime { get; init; } = 1.0 / 60.0;

    public int Seed { get; init; }

    /// <summary>Saves and logs; null makes a fresh temporary folder that is deleted when the host is disposed.</summary>
    public string? DataDirectory { get; init; }

    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;

    /// <summary>Throw from the run methods as soon as a frame logged an exception (what tests want).</summary>
    public bool FailOnException { get; init; } = true;

    /// <summary>What the device clock reads when the host starts; null takes the real time then.</summary>
    public DateTimeOffset? DeviceClockStart { get; init; }

    /// <summary>Echo the log to the console.</summary>
    public bool Verbose { get; init; }
}
