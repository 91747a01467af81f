using Arrowfall.Game.Texts;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Desktop.CommandLine;

/// <summary>How one run of the game was asked to behave, as read from the command line.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Where saves and logs go.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>No window and no audio device: the simulated clock runs as fast as the CPU allows.</summary>
    public bool Headless { get; init; }

    /// <summary>A built-in player taps for you.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The game's debug keys answer and its per-frame trace lines are written to the log.</summary>
    public bool Debug { get; init; }

    /// <summary>Seed for all randomness; null lets the engine pick one.</summary>
    public int? Seed { get; init; }

    /// <summary>Quit after this many completed stages; null runs on.</summary>
    public int? Stages { get; init; }

    /// <summary>Quit after this many seconds of game time; null runs on.</summary>
    public double? Seconds { get; init; }

    /// <summary>PNG file that receives the last frame on exit; null takes no screenshot.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The most frames the window draws per second, over the game's own target: 0 for as many as it can, null for the game's.</summary>
    public int? MaxFps { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = DefaultHeight;

    /// <summary>True when --size chose the window's size: the window then opens at it, not where it was left last time.</summary>
    public bool SizeChosen { get; init; }

    /// <summary>JSON summary file written on exit; null writes none (headless runs still print it).</summary>
    public string? ReportPath { get; init; }

    /// <summary>How the local reward-break stand-in behaves; null takes the default for the run (see <see cref="AdModeOption.For"/>).</summary>
    public AdMode? AdMode { get; init; }

    /// <summary>Whether the game clock stands still while the window is minimised or unfocused.</summary>
    public bool PauseWhenInactive { get; init; } = true;

    /// <summary>
    /// Whether the window asks the GPU for 4× multisampling, which smooths the edges of the low-poly world; null
    /// (the default) asks for it unless the renderer is a software one.
    /// </summary>
    public bool? SmoothEdges { get; init; }

    /// <summary>The language of every text for this run, over the stored choice and the system's locale; null leaves it to them.</summary>
    public Language? Language { get; init; }

    /// <summary>What the command line asked for that the run does otherwise, each said on one line before it starts.</summary>
    public IReadOnlyList<string> Warnings { get; init; } = [];

    /// <summary>Whether the analytics stand-ins keep their local event file (they always write to the log).</summary>
    public bool Analytics { get; init; } = true;
}
