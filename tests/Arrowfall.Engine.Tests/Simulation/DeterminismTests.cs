/*
 * Checks that the simulation repeats bit for bit: the same seed and blast must give the same hash
 * twice and match a stored value, while a small change to either must give another. RunScene
 * builds the scene, drives it through a push and an explosion, and hashes where each listed body
 * ends up. The result depends on the order of the random draws and of the bodies list, so
 * reordering either changes the hash.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using static Arrowfall.Engine.Tests.Simulation.Scene;

namespace Arrowfall.Engine.Tests.Simulation;

public class DeterminismTests
{
    // The hash of the scripted scene below with seed 7 and a blast of 10. A change to the physics that moves
    // anything by a single bit changes it: check the new behaviour, then write the new value here.
    private const ulong KnownHash = 16443746281777669872UL;

    [Fact]
    public void Replay_EndsInTheKnownWorldState_AndAChangedInputChangesIt()
    {
        ulong first = RunScene(seed: 7, blast: 10f);
        Assert.Equal(first, RunScene(seed: 7, blast: 10f));
        Assert.Equal(KnownHash, first);
        Assert.NotEqual(first, RunScene(seed: 8, blast: 10f));
        Assert.NotEqual(first, RunScene(seed: 7, blast: 10.01f));
    }

    private static ulong RunScene(int seed, float blast)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = seed });
        var random = host.World.Random;
        Floor();
        Box("wall", new Vector3(0, 1, -8), new Vector3(6, 3, 0.1f));
        var crowd = Box("crowd", new Vector3(3, 1, -4), new Vector3(1, 2, 1));
        crowd.isTrigger = true;
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
        {
            // Arguments are evaluated left to right, so each crate takes x, y, z and then its size
            // from the random stream.
            var position = new Vector3(random.Range(-2f, 2f), random.Range(0.5f, 4f), random.Range(-3f, 0f));
            bodies.Add(Body(Box($"crate {i}", position, Vector3.One * random.Range(0.2f, 0.5f))));
        }
        var pusher = Body(Box("pusher", new Vector3(-4, 0.5f, -2), Vector3.One));
        pusher.isKinematic = true;
        bodies.Add(pusher);
        bodies.Add(Arrows.Launch(new Vector3(0, 1.5f, 4), new Vector3(0.1f, 0, -1), mass: 0.2f).attachedRigidbody!);

        for (int frame = 0; frame < 60; frame++)
        {
            // 60 frames of 0.04 carry the pusher from x = -4 to -1.6, into the range where crates
            // are dropped.
            pusher.transform.position += new Vector3(0.04f, 0, 0);
            host.Frame();
        }
        foreach (Rigidbody body in bodies) body.AddExplosionForce(blast, new Vector3(0, 0, -1.5f), 6f, 0.5f, ForceMode.Impulse);
        host.RunFor(2);

        ulong hash = 14695981039346656037UL;
        foreach (Rigidbody body in bodies)
        {
            Transform t = body.transform;
            foreach (float f in new[] { t.position.X, t.position.Y, t.position.Z, t.rotation.X, t.rotation.Y, t.rotation.Z, t.rotation.W, body.velocity.X, body.velocity.Y, body.velocity.Z })
            {
                // Hashes the raw bits, so no rounding hides a difference; the uint cast keeps a
                // negative number's sign bit from spreading into the upper half.
                hash ^= (uint)BitConverter.SingleToInt32Bits(f);
                hash *= 1099511628211UL;
            }
        }
        return hash;
    }
}
