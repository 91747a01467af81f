using Arrowfall.Engine.Hosting;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Scene;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Game;

/// <summary>
/// The whole game, headless, played by the built-in player with a fixed seed: the main scene over the game's own
/// content, built afresh for each iteration (not measured), then its first minute of play (measured). The game's
/// speed is 60 s divided by the mean: at 200 ms it runs 300 simulated seconds per wall second.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBenchmark
{
    private const double PlaySeconds = 60;

    private readonly SoundLibrary _sounds = new();
    private HeadlessHost? _host;

    [IterationSetup]
    public void BuildScene()
    {
        _host?.Dispose();
        _host = new HeadlessHost(new HostOptions { Seed = 1, FailOnException = false });
        GameScene.Boot(_host.World, _sounds, autoplay: true);
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void PlayTheFirstMinute() => _host!.RunFor(PlaySeconds);
}
