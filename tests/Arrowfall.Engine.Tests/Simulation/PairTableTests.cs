using System.Numerics;
using System.Reflection;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using Jitter2.Collision;
using static Arrowfall.Engine.Tests.Simulation.Scene;

namespace Arrowfall.Engine.Tests.Simulation;

/// <summary>
/// The physics world starts Jitter2's pair table at 1,024 slots instead of its own 16,384 by swapping an internal
/// array. These tests hold what that relies on; when one fails after an upgrade of Jitter2, read how its new
/// pair table grows, shrinks and is walked before changing anything.
/// </summary>
public class PairTableTests
{
    [Fact]
    public void JitterStillStartsItsTablesAt16384Slots_WithNoSettingToChooseASmallerOne()
    {
        using var jitter = new Jitter2.World();
        Assert.Equal((16384, 0), jitter.DynamicTree.HashSetInfo);
        Type table = Type.GetType("Jitter2.Collision.PairHashSet, Jitter2", throwOnError: true)!;
        Assert.Equal(16384, table.GetField("MinimumSize")!.GetRawConstantValue());
        Assert.DoesNotContain(typeof(DynamicTree).GetProperties().Concat(typeof(Jitter2.World).GetProperties()),
            p => p.CanWrite && (p.Name.Contains("Pair", StringComparison.Ordinal) || p.Name.Contains("HashSet", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASceneStartsWithTheSmallTable_AndATableThatFillsGrowsToJittersOwnSize_TestingEveryPair()
    {
        using var host = new HeadlessHost();
        Floor();
        host.Frame();
        var physics = host.World.GetSystem<PhysicsWorld>();
        Assert.Equal(1024, physics.Tree.HashSetInfo.TotalSize);

        // 34 crates on one spot make 34 × 33 / 2 = 561 crate pairs and 34 crate-floor pairs: more than half of 1,024.
        var logs = new List<ContactLog>();
        for (int i = 0; i < 34; i++)
        {
            var crate = Box($"crate {i}", new Vector3(0.01f * i, 0.2f, 0), new Vector3(0.5f, 0.5f, 0.5f));
            Body(crate);
            logs.Add(crate.gameObject.AddComponent<ContactLog>());
        }
        host.Frame();
        host.Frame();

        Assert.Equal(16384, physics.Tree.HashSetInfo.TotalSize);
        // Every crate is told of the floor and of all 33 others: no pair was lost while the table grew.
        foreach (ContactLog log in logs)
        {
            Assert.Contains(log.Collisions, c => c.collider.name == "floor");
            Assert.Equal(33, log.Collisions.Select(c => c.collider.name).Where(n => n.StartsWith("crate", StringComparison.Ordinal)).Distinct().Count());
        }
    }

    [Fact]
    public void PairsArePrunedFromTheSmallTable_AndComeBackWhenBodiesMeetAgain()
    {
        using var host = new HeadlessHost();
        Floor();
        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(0, 3, 0);
        ball.AddComponent<SphereCollider>().radius = 0.25f;
        var body = ball.AddComponent<Rigidbody>();
        var log = ball.AddComponent<ContactLog>();
        var physics = host.World.GetSystem<PhysicsWorld>();

        host.RunFor(1.5);
        Assert.Single(log.Collisions);
        // Lifted well away from the floor: the ball-floor pair leaves the table within 128 steps of not overlapping.
        ball.transform.position = new Vector3(0, 12, 0);
        body.velocity = Vector3.Zero;
        body.useGravity = false;
        host.RunFor(3);
        Assert.Equal((1024, 0), physics.Tree.HashSetInfo);

        body.useGravity = true;
        body.velocity = new Vector3(0, -1, 0);
        host.RunFor(2.5);
        Assert.True(log.Collisions.Count > 1, "the ball that fell back on the floor was not told of it");
        Assert.Equal(1024, physics.Tree.HashSetInfo.TotalSize);
    }

    [Fact]
    public void AGrownTableGoesBackToTheSmallOneOnceItsPairsFitThere_AndPairsStillMeet()
    {
        using var host = new HeadlessHost();
        Floor();
        var physics = host.World.GetSystem<PhysicsWorld>();
        var crates = new List<GameObject>();
        for (int i = 0; i < 34; i++)
        {
            var crate = Box($"crate {i}", new Vector3(0.01f * i, 0.2f, 0), new Vector3(0.5f, 0.5f, 0.5f));
            Body(crate);
            crates.Add(crate.gameObject);
        }
        host.Frame();
        host.Frame();
        Assert.Equal(16384, physics.Tree.HashSetInfo.TotalSize);

        // 12 crates left make at most 12 × 11 / 2 + 12 = 78 pairs: the table is rehashed into 1,024 slots.
        foreach (GameObject crate in crates.Skip(12)) EngineObject.Destroy(crate);
        host.RunFor(0.5);
        Assert.Equal(1024, physics.Tree.HashSetInfo.TotalSize);

        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(6, 2, 0);
        ball.AddComponent<SphereCollider>().radius = 0.25f;
        ball.AddComponent<Rigidbody>();
        var log = ball.AddComponent<ContactLog>();
        host.RunFor(1.5);
        Assert.Contains(log.Collisions, c => c.collider.name == "floor");
    }

    [Fact]
    public void TheSwappedFieldsAreWhereTheBridgeLooksForThem()
    {
        FieldInfo? pairs = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);
        Assert.NotNull(pairs);
        Assert.Equal("Jitter2.Collision.PairHashSet", pairs.FieldType.FullName);
        FieldInfo? slots = pairs.FieldType.GetField("Slots");
        Assert.NotNull(slots);
        Assert.True(slots.FieldType.IsArray);
        Assert.NotNull(pairs.FieldType.GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]));
    }
}
