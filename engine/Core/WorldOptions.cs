namespace Arrowfall.Engine.Core;

/// <summary>How a world is set up by its host.</summary>
public sealed record WorldOptions
{
    /// <summary>Where saves and logs live.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Seed of the engine random; the same seed and input replay the same game.</summary>
    public int Seed { get; init; }

    /// <summary>Log lines also go to the console.</summary>
    public bool Verbose { get; init; }

    /// <summary>Write the log to a file in the data directory.</summary>
    public bool LogToFile { get; init; } = true;

    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
}
