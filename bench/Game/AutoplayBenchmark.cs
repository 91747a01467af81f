using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Content;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Scene;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Game;

/// <summary>
/// The whole game, headless, played by the built-in player with a fixed seed: the main scene over the game's own
/// content. Each operation is one simulated second (60 frames) of an ongoing run, so the game's speed is one second
/// divided by the mean: at 3.3 ms the game runs 300 simulated seconds per wall second.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBenchmark
{
    private const int FramesPerSecond = 60;
    private const int Seconds = 10;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Seed = 1, FailOnException = false });
        GameContent.Register(_host.World);
        MainScene.Build(_host.World, new SoundLibrary());
        _host.World.MakeCurrent();
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        _host.RunFor(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = Seconds)]
    public void PlayTenSeconds() => _host.RunFrames(Seconds * FramesPerSecond);
}
