using Arrowfall.Desktop.Hosting;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Scene;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Desktop;

/// <summary>
/// One steady frame of the game's start screen in a window, uncapped, at the default portrait size and at full HD:
/// edges smoothed as the window chooses by itself (plain under a software rasteriser) and, for comparison, always
/// multisampled. Needs an X display (run under xvfb-run). The frames per second are one over the mean.
/// </summary>
[MemoryDiagnoser]
public class GameWindowFrameBenchmark
{
    private static readonly Func<bool> NotLast = () => false;

    [Params("540x960", "1080x1920")]
    public string Size { get; set; } = "540x960";

    /// <summary>"auto": the window's own choice; "on": 4× multisampling whatever the renderer.</summary>
    [Params("auto", "on")]
    public string Smoothing { get; set; } = "auto";

    private readonly SoundLibrary _sounds = new();
    private string _dataDirectory = null!;
    private World _world = null!;
    private WindowHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var sides = Size.Split('x');
        int width = int.Parse(sides[0]), height = int.Parse(sides[1]);
        _dataDirectory = Path.Combine(Path.GetTempPath(), "arrowfall-bench-" + Guid.NewGuid().ToString("N"));
        _world = new World(new WorldOptions { DataDirectory = _dataDirectory, LogToFile = false, Seed = 1, ScreenWidth = width, ScreenHeight = height });
        DesktopServices.Connect(_world);
        _host = new WindowHost(_world, width, height, pauseWhenInactive: false, maxFps: 0, smoothEdges: Smoothing == "on" ? true : null);
        GameScene.Boot(_world, _sounds);
        // Uploads, font atlases, merged scenery and list growth happen in the first frames.
        for (var i = 0; i < 240; i++)
            Frame();
    }

    [Benchmark]
    public bool Frame() => _host.Frame(1.0 / 60.0, NotLast);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _world.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }
}
