using Arrowfall.Desktop.Reporting;
using Arrowfall.Engine.Core;

namespace Arrowfall.Desktop.Hosting;

/// <summary>One way of running the game (headless or in a window) until it ends.</summary>
internal interface IGameRun : IDisposable
{
    /// <summary>The running world; null until it was created.</summary>
    World? World { get; }

    IRunProgressSource Progress { get; }

    /// <summary>Why the screenshot asked for could not be saved; null when it was, or none was asked for.</summary>
    string? ScreenshotProblem { get; }

    /// <summary>Wall-clock seconds spent running frames, after the scene was built.</summary>
    double PlayingSeconds { get; }

    /// <summary>
    /// Runs frames until the game quits, a limit is reached, the window closes or a signal arrives; then sends the quit
    /// notification. A signal that arrives while the run starts up ends it before its first frame.
    /// </summary>
    void Run();
}
