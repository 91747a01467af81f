/*
 * Times PhysicsWorld.Run on one fixed scene that is rewound before every measurement. Setup builds
 * the scene, runs two host frames, then records in _start where each rigidbody stands and how fast
 * it should set off. Fall writes that record back and runs the steps, so it depends on Setup
 * having filled both _start and _physics.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Simulation;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Simulation;

/// <summary>
/// One physics step of a duel's busiest moment: two 15-limb ragdolls falling, 40 spectator trigger volumes and three
/// arrows in flight. Each invocation puts the scene back and runs the first second of the fall (50 steps).
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    /// <summary>
    /// Also given as OperationsPerInvoke, so the reported time is per step and the cost of the
    /// rewind is spread over all 50.
    /// </summary>
    private const int Steps = 50;

    private readonly List<(Transform transform, Vector3 position, Quaternion rotation, Rigidbody body, Vector3 velocity)> _start = new();
    private HeadlessHost _host = null!;
    private PhysicsWorld _physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(60, 1, 200);
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(0, 2, -90);
        wall.AddComponent<BoxCollider>().size = new Vector3(20, 6, 0.1f);
        for (int i = 0; i < 40; i++)
        {
            var fan = new GameObject($"fan {i}");
            // Integer division pairs the volumes across the lane: 0 and 1 share z = 0, 38 and 39
            // share z = -76.
            fan.transform.position = new Vector3(i % 2 == 0 ? -8 : 8, 1, -4f * (i / 2));
            var volume = fan.AddComponent<BoxCollider>();
            volume.size = new Vector3(0.8f, 1.8f, 0.8f);
            volume.isTrigger = true;
        }
        Ragdoll.Build(new Vector3(-1.5f, 2.5f, 0));
        Ragdoll.Build(new Vector3(1.5f, 3f, -1));
        var arrows = new List<Rigidbody>();
        for (int i = 0; i < 3; i++) arrows.Add(Arrow(new Vector3(-1 + i, 1.5f, 10), new Vector3(0.02f * i, 0, -1)));
        _host.Frame();
        _host.Frame();
        _physics = _host.World.GetSystem<PhysicsWorld>();
        // Poses are read after the two frames, so a rewind returns to that moment and not to the
        // positions given above. Arrows leave at 150 along their own forward axis; ragdoll limbs
        // start from rest.
        foreach (Rigidbody body in EngineObject.FindObjectsOfType<Rigidbody>())
            _start.Add((body.transform, body.transform.position, body.transform.rotation, body, arrows.Contains(body) ? body.transform.forward * 150f : Vector3.Zero));
        Fall();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = Steps)]
    public void Fall()
    {
        // Velocities are reset along with poses; otherwise speed gained in one invocation would
        // carry into the next.
        foreach (var (transform, position, rotation, body, velocity) in _start)
        {
            transform.SetPositionAndRotation(position, rotation);
            body.velocity = velocity;
            body.angularVelocity = Vector3.Zero;
        }
        for (int i = 0; i < Steps; i++) _physics.Run();
    }

    private static Rigidbody Arrow(Vector3 position, Vector3 direction)
    {
        var go = new GameObject("arrow");
        go.transform.SetPositionAndRotation(position, QuaternionMath.LookRotation(direction, Vector3.UnitY));
        go.AddComponent<BoxCollider>().size = new Vector3(0.05f, 0.05f, 0.8f);
        return go.AddComponent<Rigidbody>();
    }
}
