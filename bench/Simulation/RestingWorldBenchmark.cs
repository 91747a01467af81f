using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Simulation;

/// <summary>
/// One physics step of a duel's quiet moment: twenty crates asleep on the floor and a crowd of 40 kinematic
/// spectators swaying on their transforms, away from them. Each invocation sways the crowd and runs one second of
/// steps (50); nothing dynamic is awake, so the step should cost little.
/// </summary>
[MemoryDiagnoser]
public class RestingWorldBenchmark
{
    private const int Steps = 50;

    private readonly List<Transform> _crowd = new();
    private HeadlessHost _host = null!;
    private PhysicsWorld _physics = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(60, 1, 200);
        for (int i = 0; i < 40; i++)
        {
            var fan = new GameObject($"fan {i}");
            fan.transform.position = new Vector3(i % 2 == 0 ? -8 : 8, 1, -4f * (i / 2));
            fan.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1.8f, 0.8f);
            fan.AddComponent<Rigidbody>().isKinematic = true;
            _crowd.Add(fan.transform);
        }
        for (int i = 0; i < 20; i++)
        {
            var crate = new GameObject($"crate {i}");
            crate.transform.position = new Vector3(-2.5f + 1.2f * (i % 5), 0.26f, -1.2f * (i / 5));
            crate.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
            crate.AddComponent<Rigidbody>();
        }
        _host.RunFor(5);
        _physics = _host.World.GetSystem<PhysicsWorld>();
        foreach (Rigidbody body in EngineObject.FindObjectsOfType<Rigidbody>())
            if (!body.isKinematic && body.Proxy!.Body.IsActive) throw new InvalidOperationException($"'{body.name}' is still awake: the crates did not come to rest.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = Steps)]
    public void Sway()
    {
        for (int i = 0; i < Steps; i++)
        {
            float lean = 0.1f * MathF.Sin(++_step * 0.2f);
            for (int k = 0; k < _crowd.Count; k++) _crowd[k].rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k % 2 == 0 ? lean : -lean);
            _physics.Run();
        }
    }
}
