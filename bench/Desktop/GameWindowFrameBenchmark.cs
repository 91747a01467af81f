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
    [Params("540x960", "1080x1920")]
    public string Size { get; set; } = "540x960";

    /// <summary>"auto": the window's own choice; "on": 4× multisampling whatever the renderer.</summary>
    [Params("auto", "on")]
    public string Smoothing { get; set; } = "auto";

    private StartScreenWindow _window = null!;

    [GlobalSetup]
    public void Setup()
    {
        var sides = Size.Split('x');
        _window = new StartScreenWindow(int.Parse(sides[0]), int.Parse(sides[1]), Smoothing == "on" ? true : null);
        // Uploads, font atlases, merged scenery and list growth happen in the first frames.
        for (var i = 0; i < 240; i++)
            Frame();
    }

    [Benchmark]
    public bool Frame() => _window.Frame();

    [GlobalCleanup]
    public void Cleanup() => _window.Dispose();
}
