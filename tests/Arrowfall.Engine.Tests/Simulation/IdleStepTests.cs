using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using static Arrowfall.Engine.Tests.Simulation.Scene;

namespace Arrowfall.Engine.Tests.Simulation;

/// <summary>A physics world in which every dynamic body sleeps leaves its steps out, and nothing it reports goes stale.</summary>
public class IdleStepTests
{
    /// <summary>A crate dropped on the floor, run until it sleeps, with a kinematic door 6 m away that follows its transform.</summary>
    private sealed class RestingScene : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly Rigidbody Crate;
        public readonly ContactLog CrateLog;
        public readonly Rigidbody Door;
        public readonly PhysicsWorld Physics;

        public RestingScene()
        {
            Floor();
            var crate = Box("crate", new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.5f, 0.5f));
            Crate = Body(crate);
            CrateLog = crate.gameObject.AddComponent<ContactLog>();
            Door = Body(Box("door", new Vector3(6, 1, 0), new Vector3(0.2f, 2, 2)));
            Door.isKinematic = true;
            Physics = Host.World.GetSystem<PhysicsWorld>();
            Host.RunFor(4);
            Assert.False(Crate.Proxy!.Body.IsActive, "the crate should have fallen asleep by now");
        }

        /// <summary>Runs the clock and says how many of the fixed steps in that time were left out.</summary>
        public long SkippedWhile(double seconds)
        {
            long before = Physics.SkippedSteps;
            Host.RunFor(seconds);
            return Physics.SkippedSteps - before;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void WhileEveryBodySleeps_StepsAreLeftOut_AndRaycastsFindAKinematicBodyWhereItsTransformNowIs()
    {
        using var scene = new RestingScene();
        Vector3 crateAt = scene.Crate.transform.position;

        // 50 steps a second; while a body sleeps, every sixth is stepped.
        Assert.InRange(scene.SkippedWhile(1), 40, 42);

        for (int frame = 0; frame < 30; frame++)
        {
            scene.Door.transform.position += new Vector3(0, 0, 0.1f);
            scene.Host.Frame();
        }
        Assert.True(Physics.Raycast(new Vector3(0, 1, 3), Vector3.UnitX, out RaycastHit hit, 20f));
        Assert.Same(scene.Door.gameObject, hit.collider.gameObject);
        Assert.Equal(5.9f, hit.distance, 3);
        Assert.False(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, 20f), "the door is no longer where it was");
        Assert.Equal(crateAt, scene.Crate.transform.position);
    }

    [Fact]
    public void ASleepingBodyWokenByAForce_StepsAgainAtOnce()
    {
        using var scene = new RestingScene();
        scene.SkippedWhile(1);

        scene.Crate.AddForce(new Vector3(0, 3, 0), ForceMode.VelocityChange);
        scene.Host.RunFor(0.1);

        // Resting at y = 0.24, it rises at 3 m/s from the first step on: 5 steps take it about 0.27 up.
        Assert.True(scene.Crate.transform.position.Y > 0.45f, $"the crate is still at {scene.Crate.transform.position}");
        Assert.Equal(0, scene.SkippedWhile(0.3));
    }

    [Fact]
    public void AKinematicBodyMovedOntoASleepingOne_PushesItAndTellsItsTrigger()
    {
        using var scene = new RestingScene();
        var sensor = Box("sensor", new Vector3(3, 0.5f, 0), new Vector3(0.2f, 0.2f, 0.2f), scene.Door.transform);
        sensor.isTrigger = true;
        var sensorLog = sensor.gameObject.AddComponent<ContactLog>();
        scene.SkippedWhile(1);

        // The door slides at 3 m/s towards the crate, its sensor ahead of it.
        for (int frame = 0; frame < 120; frame++)
        {
            scene.Door.transform.position -= new Vector3(0.05f, 0, 0);
            scene.Host.Frame();
        }

        Assert.Contains(sensorLog.Triggers, c => c.gameObject == scene.Crate.gameObject);
        Assert.Contains(scene.CrateLog.Triggers, c => c == sensor);
        Assert.Contains(scene.CrateLog.Collisions, c => c.gameObject == scene.Door.gameObject);
        Assert.True(scene.Crate.transform.position.X < -0.2f, $"the door should have pushed the crate along, it is at {scene.Crate.transform.position}");
    }

    [Fact]
    public void ABodyDroppedAfterAnIdleStretch_HitsTheSleepingOne_AndBothAreTold()
    {
        using var scene = new RestingScene();
        Assert.InRange(scene.SkippedWhile(2), 80, 85);

        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(0, 2, 0);
        ball.AddComponent<SphereCollider>().radius = 0.2f;
        ball.AddComponent<Rigidbody>();
        var ballLog = ball.AddComponent<ContactLog>();
        scene.Host.RunFor(1.5);

        Assert.Contains(ballLog.Collisions, c => c.gameObject == scene.Crate.gameObject);
        Assert.Contains(scene.CrateLog.Collisions, c => c.gameObject == ball);
    }
}
