using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content;
using BenchmarkDotNet.Attributes;
using Tervalis.Pool;

namespace Arrowfall.Bench.Game;

/// <summary>
/// The flash of one arrow contact, shown and cleared away, the way the game did it (a copy of the template made and
/// destroyed a second later) and the way it does now (a pooled copy switched on, and off again by its pool). Each
/// operation is one flash and the frames that carry it out; bytes are per flash.
/// </summary>
[MemoryDiagnoser]
public class HitFlashBenchmark
{
    private HeadlessHost? _host;
    private GameObject? _template;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Seed = 1, FailOnException = false });
        GameContent.Register(_host.World);
        _template = Resources.Load("Prefabs/HitEffect");
        PoolManager.Initialize([new PoolManager.PoolPart { name = Arrow.HitEffectPool, template = _template!.GetComponent<PoolObject>(), count = 4 }]);
        _host.RunFor(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public void MadeAndDestroyed()
    {
        EngineObject.Destroy(EngineObject.Instantiate(_template!, Vector3.Zero, Quaternion.Identity), 1f);
        _host!.RunFrames(2);
    }

    [Benchmark]
    public void Pooled()
    {
        GameObject? flash = PoolManager.GetObject(Arrow.HitEffectPool, Vector3.Zero, Quaternion.Identity);
        _host!.RunFrames(2);
        flash?.GetComponent<PoolObject>()!.ReturnToPool();
    }
}
