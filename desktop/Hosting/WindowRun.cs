using System.Diagnostics;
using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Desktop.Text;
using Arrowfall.Desktop.Windowing;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Desktop.Hosting;

/// <summary>The game in a window on real time, until the window closes or its display goes, a signal arrives, the game quits or a limit is reached.</summary>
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
        // The scene is built on another thread while this one opens the window; until the build is done, only that
        // thread touches the world.
        var building = Task.Factory.StartNew(() => Build(world), TaskCreationOptions.LongRunning);
        WindowHost host;
        double cardShown;
        var places = new WindowPlaceMemory(_options.DataDirectory);
        try
        {
            host = _host = new WindowHost(_options.Width, _options.Height, _options.PauseWhenInactive, _options.MaxFps, pointerIsPlayed: _options.Autoplay, smoothEdges: _options.SmoothEdges);
            // A size asked for on the command line wins over the place the window was left at.
            if (!_options.SizeChosen)
                host.ReturnToPlace(places);
            host.ShowTitleCard(TitleCardLanguage.LoadingLine(_options.Language, Environment.GetEnvironmentVariable));
            cardShown = StartUpSeconds();
        }
        finally
        {
            // Whatever happened here, the world is left to nobody else while the build still runs.
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
        }
        double buildSeconds = building.GetAwaiter().GetResult();
        host.Attach(world);
        _scene.PrepareForWindow(world);
        world.Log.Info(FormattableString.Invariant(
            $"Start-up: the title card was up {cardShown:0.00} s after launch; the scene took {buildSeconds:0.00} s to build, on its own thread beside the window."));

        var limits = new RunLimits(_options);
        bool Last() => host.CloseRequested || _signals.QuitRequested || DisplayLoss.Problem is not null || limits.Reached(world, Progress);
        var frameClock = Stopwatch.StartNew();
        var playing = Stopwatch.StartNew();
        // A signal that came while the scene was built ends the run before its first frame (the quit still saves).
        var ended = _signals.QuitRequested;
        var firstFrameLogged = false;
        while (!ended)
        {
            // The frame's real length reaches the game only while it runs (see WindowHost.Frame),
            // so time spent in the background never arrives as one long frame.
            var realDelta = frameClock.Elapsed.TotalSeconds;
            frameClock.Restart();
            ended = host.Frame(realDelta, Last, _options.ScreenshotPath);
            if (!firstFrameLogged && host.FramesDrawn > 0)
            {
                world.Log.Info(FormattableString.Invariant($"Start-up: the game's first frame was drawn {StartUpSeconds():0.00} s after launch."));
                // Whoever watches the log learns at once that the game is up.
                world.Log.Flush();
                firstFrameLogged = true;
            }
        }
        PlayingSeconds = playing.Elapsed.TotalSeconds;
        host.RememberPlace(places);
        world.NotifyQuit();
    }

    // On the building thread: the desktop's services, labels measured with the window's font, then the scene.
    private double Build(World world)
    {
        using CurrentWorldScope current = world.Enter();
        var building = Stopwatch.StartNew();
        DesktopServices.Connect(world);
        if (FontLibrary.BundledAdvances() is { } advances)
            world.GetSystem<UISystem>().TextMeasurer = new FontTextMeasurer(advances);
        Progress = _scene.Build(world, _options);
        return building.Elapsed.TotalSeconds;
    }

    // Seconds since this process started.
    private static double StartUpSeconds() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    public void Dispose()
    {
        _host?.Dispose();
        _world?.Dispose();
    }
}
