using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Hosting;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Engine.Hosting;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Arrowfall.Bench.Process;

/// <summary>
/// The frames of the seeded three-stage headless autoplay run (<c>--headless --autoplay --seed 1 --stages 3</c>)
/// inside this process, once warm: the scene is built afresh for each iteration (not measured), then played until
/// the third stage is completed (measured). The game's warm speed is the run's game seconds divided by the mean,
/// shown as "Sim s / wall s": at 162 ms its 162.23 s run 1000 simulated seconds per wall second.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SpeedConfig))]
public class InProcessRunBenchmark
{
    /// <summary>Game seconds the seeded three-stage run plays (9,734 frames at 60 a second).</summary>
    public const double RunGameSeconds = 162.2333;

    private sealed class SpeedConfig : ManualConfig
    {
        public SpeedConfig() => AddColumn(new SimulatedSpeedColumn(RunGameSeconds));
    }

    private readonly GameSceneBuilder _scene = new();
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), $"arrowfall-inprocess-{Environment.ProcessId}");
    private DesktopOptions _options = null!;
    private HeadlessHost? _host;
    private IRunProgressSource _progress = null!;
    private RunLimits _limits = null!;

    [GlobalSetup]
    public void Setup()
    {
        _options = new DesktopOptions { DataDirectory = _dataDirectory, Headless = true, Autoplay = true, Seed = 1, Stages = 3 };
        _limits = new RunLimits(_options);
    }

    [IterationSetup]
    public void BuildScene()
    {
        _host?.Dispose();
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
        Directory.CreateDirectory(_dataDirectory);
        _host = new HeadlessHost(new HostOptions
        {
            Seed = 1,
            DataDirectory = _dataDirectory,
            ScreenWidth = _options.Width,
            ScreenHeight = _options.Height,
            FailOnException = false,
        });
        _progress = _scene.Build(_host.World, _options);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    [Benchmark]
    public long PlayThreeStages()
    {
        HeadlessHost host = _host!;
        while (!_limits.Reached(host.World, _progress)) host.Frame();
        if (_progress.Read().StagesCompleted < 3) throw new InvalidOperationException("The run ended before its third stage.");
        return host.Frames;
    }
}
