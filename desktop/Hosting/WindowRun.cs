using System.Diagnostics;
using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Desktop.Windowing;
using Arrowfall.Engine.Core;

namespace Arrowfall.Desktop.Hosting;

/// <summary>The game in a window on real time, until the window closes, a signal arrives, the game quits or a limit is reached.</summary>
internal sealed class WindowRun : IGameRun
{
    private readonly DesktopOptions _options;
    private readonly ISceneBuilder _scene;
    private readonly ShutdownSignals _signals;
    private World? _world;
    private WindowHost? _host;

    public WindowRun(DesktopOptions options, ISceneBuilder scene, ShutdownSignals signals)
    {
        _options = options;
        _scene = scene;
        _signals = signals;
    }

    public World? World => _world;

    public IRunProgressSource Progress { get; private set; } = NoRunProgress.Instance;

    public string? ScreenshotProblem => _host?.ScreenshotProblem;

    public double PlayingSeconds { get; private set; }

    public void Run()
    {
        if (_signals.QuitRequested)
            return;
        var world = _world = new World(new WorldOptions
        {
            DataDirectory = _options.DataDirectory,
            Seed = _options.Seed ?? System.Random.Shared.Next(),
            ScreenWidth = _options.Width,
            ScreenHeight = _options.Height,
        });
        DesktopServices.Connect(world);
        var host = _host = new WindowHost(world, _options.Width, _options.Height, _options.PauseWhenInactive, _options.MaxFps, pointerIsPlayed: _options.Autoplay, smoothEdges: _options.SmoothEdges);
        if (_signals.QuitRequested)
            return;
        host.ShowTitleCard();
        double cardShown = StartUpSeconds();
        var building = Stopwatch.StartNew();
        Progress = _scene.Build(world, _options);
        world.Log.Info(FormattableString.Invariant(
            $"Start-up: the title card was up {cardShown:0.00} s after launch; the scene took {building.Elapsed.TotalSeconds:0.00} s to build behind it."));

        var limits = new RunLimits(_options);
        bool Last() => host.CloseRequested || _signals.QuitRequested || limits.Reached(world, Progress);
        var frameClock = Stopwatch.StartNew();
        var playing = Stopwatch.StartNew();
        // A signal that came while the scene was built ends the run before its first frame (the quit still saves).
        var ended = _signals.QuitRequested;
        while (!ended)
        {
            // The frame's real length reaches the game only while it runs (see WindowHost.Frame),
            // so time spent in the background never arrives as one long frame.
            var realDelta = frameClock.Elapsed.TotalSeconds;
            frameClock.Restart();
            ended = host.Frame(realDelta, Last, _options.ScreenshotPath);
        }
        PlayingSeconds = playing.Elapsed.TotalSeconds;
        world.NotifyQuit();
    }

    // Seconds since this process started.
    private static double StartUpSeconds() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    public void Dispose()
    {
        _host?.Dispose();
        _world?.Dispose();
    }
}
