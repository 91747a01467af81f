using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Game;

/// <summary>
/// One frame of the game loop at a steady moment of play: the main scene over the game's own content, run (not
/// measured) to the idle start screen waiting for the first tap, or to a duel with the player's marker sweeping and
/// the camera zoomed in; then each operation is one frame. Time and bytes are per frame; a steady frame should
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DuelFrameBenchmark
{
    private readonly SoundLibrary _sounds = new();
    private HeadlessHost? _host;

    [GlobalSetup(Target = nameof(StartScreenFrame))]
    public void WaitOnTheStartScreen()
    {
        _host = BuildScene();
        _host.RunFor(3);
    }

    [GlobalSetup(Target = nameof(MarkerSweepFrame))]
    public void SweepTheMarker()
    {
        _host = BuildScene();
        _host.RunFor(1);
        _host.Tap();
        _host.RunUntil(() => Aim.Instance is { CameraIsReady: true } && GameController.Instance!.CurGameStatus == GameController.GameStatus.PlayerShoot,
            timeoutSeconds: 30, "the player's marker sweeping with the camera zoomed in");
        _host.RunFor(1);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void StartScreenFrame() => _host!.Frame();

    [Benchmark]
    public void MarkerSweepFrame() => _host!.Frame();

    // The tutorial is taken as done, so the player's aim is the free sweep rather than the guided one.
    private HeadlessHost BuildScene()
    {
        var host = new HeadlessHost(new HostOptions { Seed = 1, FailOnException = false });
        GameScene.Boot(host.World, _sounds);
        host.Frame();
        Tutor.Instance!.isFirst = 1;
        return host;
    }
}
