using Arrowfall.Desktop.Hosting;
using Arrowfall.Engine.Core;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Desktop;

/// <summary>
/// One steady frame of the desktop host in a 540 × 960 window, uncapped: input, world step, drawing and presenting the
/// benchmark scene. Needs an X display (run the benchmark under xvfb-run). The frames per second are one over the mean;
/// the frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmark
{
    private static readonly Func<bool> NotLast = () => false;

    private string _dataDirectory = null!;
    private World _world = null!;
    private WindowHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDirectory = Path.Combine(Path.GetTempPath(), "arrowfall-bench-" + Guid.NewGuid().ToString("N"));
        _world = new World(new WorldOptions { DataDirectory = _dataDirectory, LogToFile = false, ScreenWidth = 540, ScreenHeight = 960 });
        _host = new WindowHost(_world, 540, 960, pauseWhenInactive: false, maxFps: 0);
        RenderBenchScene.Build();
        // Uploads, font atlases and list growth happen in the first frames.
        for (var i = 0; i < 120; i++)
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
