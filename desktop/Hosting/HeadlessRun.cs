using System.Diagnostics;
using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Desktop.Windowing;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Desktop.Hosting;

/// <summary>The game on the engine's simulated clock, as fast as the CPU allows; never touches Raylib.</summary>
internal sealed class HeadlessRun : IGameRun
{
    private readonly DesktopOptions _options;
    private readonly ISceneBuilder _scene;
    private readonly ShutdownSignals _signals;
    private HeadlessHost? _host;

    public HeadlessRun(DesktopOptions options, ISceneBuilder scene, ShutdownSignals signals)
    {
        _options = options;
        _scene = scene;
        _signals = signals;
    }

    public World? World => _host?.World;

    public IRunProgressSource Progress { get; private set; } = NoRunProgress.Instance;

    public string? ScreenshotProblem => null;

    public double PlayingSeconds { get; private set; }

    public void Run()
    {
        if (_signals.QuitRequested)
            return;
        _host = new HeadlessHost(new HostOptions
        {
            Seed = _options.Seed ?? System.Random.Shared.Next(),
            DataDirectory = _options.DataDirectory,
            ScreenWidth = _options.Width,
            ScreenHeight = _options.Height,
            FailOnException = false,
        });
        Progress = _scene.Build(_host.World, _options);
        // A signal that came while the scene was built ends the run here, before its first frame (the quit still saves).
        var limits = new RunLimits(_options);
        var playing = Stopwatch.StartNew();
        while (!_signals.QuitRequested && !limits.Reached(_host.World, Progress))
            _host.Frame();
        PlayingSeconds = playing.Elapsed.TotalSeconds;
        _host.Quit();
    }

    public void Dispose() => _host?.Dispose();
}
