using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Desktop;

/// <summary>
/// One frame of the game's start screen in a 540 × 960 window, uncapped, with none or 500 arrow shells
/// stuck in a swaying target in front of the camera, as in an archer after a long fight: the target moves every frame,
/// so its arrows cannot be merged into still scenery. What the window pays for every arrow that stays.
/// Needs an X display (run under xvfb-run). The frames per second are one over the mean.
/// </summary>
[MemoryDiagnoser]
public class StuckArrowsWindowBenchmark
{
    private const int ManyArrows = 500;

    [Params(0, ManyArrows)]
    public int StuckArrows { get; set; }

    private StartScreenWindow _window = null!;

    [GlobalSetup]
    public void Setup()
    {
        _window = new StartScreenWindow(540, 960);
        for (var i = 0; i < 180; i++)
            Frame();
        StickArrows();
        // Uploads and list growth happen in the first frames.
        for (var i = 0; i < 120; i++)
            Frame();
    }

    // A field of shells 6 to 14 m in front of the start screen's camera, each leaning its own way, in a swaying target.
    private void StickArrows()
    {
        var shell = Resources.Load("Prefabs/ArrowShell") ?? throw new InvalidOperationException("the game has no arrow shell template");
        var camera = (Camera.main ?? throw new InvalidOperationException("the start screen has no camera")).transform;
        var target = new GameObject("Target");
        target.transform.position = camera.position + camera.forward * 10f;
        target.AddComponent<Sway>();
        for (var i = 0; i < StuckArrows; i++)
        {
            var column = i % 25;
            var row = i / 25;
            var position = camera.position + camera.forward * (6f + row * 0.4f) + camera.right * ((column - 12) * 0.35f) - camera.up * 1.5f;
            var lean = Quaternion.CreateFromYawPitchRoll(column * 0.7f, 2.6f + row % 5 * 0.1f, row * 0.3f);
            EngineObject.Instantiate(shell, position, lean, target.transform);
        }
    }

    private sealed class Sway : Component
    {
        protected override void Update() =>
            transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f * MathF.Sin(Arrowfall.Engine.Timing.Time.time));
    }

    [Benchmark]
    public bool Frame() => _window.Frame();

    [GlobalCleanup]
    public void Cleanup() => _window.Dispose();
}
