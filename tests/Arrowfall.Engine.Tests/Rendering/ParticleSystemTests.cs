/*
 * Runs particle systems in a headless host with a fixed frame time and seed, so counts, ages and
 * positions can be predicted. The usual path is Host, then Effect for a quiet system, then the
 * settings under test, then some frames, and finally a look at the live particles. Particles do
 * not age or move in the frame that emits them, so n frames give a particle born in the first one
 * n - 1 steps. Further tests cover play and stop, deactivation, instantiated copies and refused
 * settings.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    // A sixteenth of a second is exact in binary, so emission counts come out exact.
    private const double Frame = 1.0 / 16.0;

    /// <summary>
    /// Frames have a fixed length, so 16 of them make one second at normal time scale. The seed
    /// drives the random draws; tests that don't compare seeds use 1.
    /// </summary>
    private static HeadlessHost Host(int seed = 1) => new(new HostOptions { FrameTime = Frame, Seed = seed });

    /// <summary>
    /// A system that emits nothing by itself: the rate is zero, and particles stand still and live
    /// 10 seconds, longer than these tests run unless one shortens it. A burst at time 0 set after
    /// this call still fires, as nothing is emitted before the next frame.
    /// </summary>
    private static ParticleSystem Effect(string name = "effect", Transform? parent = null)
    {
        var ps = new GameObject(name, parent).AddComponent<ParticleSystem>();
        ps.main.startLifetime = 10f;
        ps.main.startSpeed = 0f;
        ps.emission.rateOverTime = 0f;
        return ps;
    }

    /// <summary>
    /// The cycle lasts one second. With rate 0 it emits 5 at the start and 3 halfway, so 2.25
    /// looping seconds give 8 + 8 + 5 = 21. With rate 8 it emits 8 spread out and 8 in one burst,
    /// 16 per cycle. Without looping the count stays at one cycle's total.
    /// </summary>
    [Theory]
    [InlineData(true, 8f, 1.0, 16)]
    [InlineData(true, 8f, 2.0, 32)]
    [InlineData(false, 0f, 0.25, 5)]
    [InlineData(false, 0f, 0.75, 8)]
    [InlineData(false, 0f, 3.0, 8)]
    [InlineData(true, 0f, 1.25, 13)]
    [InlineData(true, 0f, 2.75, 24)]
    [InlineData(true, 0f, 2.25, 21)]
    [InlineData(false, 8f, 3.0, 16)]
    public void Emission_CountsRateAndBurstsOverTheCycle(bool loop, float rate, double seconds, int expected)
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        ps.main.duration = 1f;
        ps.main.loop = loop;
        ps.emission.rateOverTime = rate;
        if (rate == 0f) ps.emission.SetBursts(new Burst(0f, 5), new Burst(0.5f, 3));
        else ps.emission.SetBursts(new Burst(0.5f, 8));

        host.RunFor(seconds);

        // Nothing has died after at most 3 seconds, so the live count equals the number emitted.
        Assert.Equal(expected, ps.particleCount);
        Assert.Equal(loop || seconds < 1.0, ps.isEmitting);
    }

    /// <summary>
    /// At half speed a frame advances 1/32 second, so a one second life takes 32 steps. The frame
    /// of birth adds no age, which leaves the particles alive after 32 frames and gone after the
    /// 33rd.
    /// </summary>
    [Theory]
    [InlineData(1f, 16)]
    [InlineData(0.5f, 32)]
    [InlineData(0.25f, 64)]
    public void Particles_LiveTheirLifetime_InScaledTime(float timeScale, int framesAlive)
    {
        using var host = Host();
        host.World.Time.timeScale = timeScale;
        ParticleSystem ps = Effect();
        ps.main.loop = false;
        ps.main.duration = 0.5f;
        ps.main.startLifetime = 1f;
        ps.emission.SetBursts(new Burst(0f, 10));

        host.RunFrames(framesAlive);
        Assert.Equal(10, ps.particleCount);
        Assert.True(ps.isPlaying);

        host.Frame();
        // With the cycle over and the last particle gone, the system also stops counting as
        // playing.
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void Stop_EndsEmission_LetsTheParticlesLiveOn_AndClearRemovesThem()
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        ps.emission.rateOverTime = 8f;
        host.RunFor(1.0);
        Assert.Equal(8, ps.particleCount);

        ps.Stop();
        host.RunFor(1.0);

        // Stop ends emission alone: isEmitting turns false at once, while isPlaying stays true as
        // long as particles remain.
        Assert.Equal(8, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);

        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);

        ps.Play();
        host.RunFor(0.5);
        // Half a second at 8 per second gives 4, with nothing left over from before Clear.
        Assert.Equal(4, ps.particleCount);
    }

    [Fact]
    public void Emission_StopsAtTheParticleLimit()
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        ps.main.maxParticles = 20;
        // A burst larger than the limit is cut short rather than refused: 20 of the 100 appear.
        ps.emission.SetBursts(new Burst(0f, 100));

        host.RunFor(0.5);

        Assert.Equal(20, ps.particleCount);
    }

    private static Vector3[] Run(int seed)
    {
        using var host = Host(seed);
        ParticleSystem ps = Effect();
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.main.startSpeed = new MinMax(1f, 3f);
        ps.main.startSize = new MinMax(0.1f, 0.5f);
        ps.emission.rateOverTime = 40f;
        host.RunFor(1.0);
        // Folds position, velocity and size into one vector, so a difference in the random draws
        // shows up in the comparison. The values are copied out before the host is disposed.
        return ps.particles.ToArray().Select(p => p.position + p.velocity * p.size).ToArray();
    }

    [Fact]
    public void Simulation_IsTheSameForTheSameSeed_AndDiffersForAnother()
    {
        Vector3[] first = Run(42);

        // The rate gives 2.5 particles per frame; the fraction carries over, so 16 frames make
        // exactly 40.
        Assert.Equal(40, first.Length);
        // Compared element by element with no tolerance, so order and exact values must both
        // repeat.
        Assert.Equal(first, Run(42));
        Assert.NotEqual(first, Run(43));
    }

    [Fact]
    public void ConeOfNoAngle_FiresEveryParticleAlongTheObjectsForward()
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        // Forward is +Z, and a yaw of 90 degrees turns it to +X. World space makes the stored
        // velocity include that turn; in local space it would stay on Z.
        ps.transform.eulerAngles = new Vector3(0, 90, 0);
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.startSpeed = 4f;
        ps.shape.angle = 0f;
        ps.shape.radius = 0f;
        ps.emission.SetBursts(new Burst(0f, 12));

        host.Frame();

        Assert.Equal(12, ps.particleCount);
        foreach (Particle p in ps.particles)
        {
            Assert.True(Vector3.Distance(new Vector3(4, 0, 0), p.velocity) < 1e-4f, $"velocity {p.velocity}");
            // At speed 4 one step would cover 0.25, so this also shows that new particles don't
            // move in their first frame.
            Assert.True(p.position.Length() < 1e-4f);
        }
    }

    [Fact]
    public void Cone_SpreadsWithinItsAngleFromADiscOfItsRadius()
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        ps.main.startSpeed = 1f;
        ps.shape.angle = 30f;
        ps.shape.radius = 0.5f;
        ps.emission.SetBursts(new Burst(0f, 200));

        host.Frame();

        float widest = 0f;
        foreach (Particle p in ps.particles)
        {
            // Angle from the local +Z axis. Rounding can push the ratio slightly past 1, where
            // Acos returns NaN, hence the clamp.
            float angle = MathF.Acos(Math.Clamp(p.velocity.Z / p.velocity.Length(), -1f, 1f)) * Mathf.Rad2Deg;
            widest = MathF.Max(widest, angle);
            Assert.True(angle <= 30.001f, $"angle {angle}");
            Assert.True(new Vector2(p.position.X, p.position.Y).Length() <= 0.5001f && p.position.Z == 0f);
        }
        // The upper limit alone would also pass if all particles flew straight ahead, so at least
        // one must come near the edge.
        Assert.True(widest > 20f, "the cone never spreads");
    }

    [Fact]
    public void Sphere_BirthsInsideItsRadius_FlyingOutwards()
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        ps.main.startSpeed = 2f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 2f;
        ps.emission.SetBursts(new Burst(0f, 200));

        host.Frame();

        foreach (Particle p in ps.particles)
        {
            Assert.True(p.position.Length() <= 2.0001f);
            Assert.True(MathF.Abs(p.velocity.Length() - 2f) < 1e-4f);
            // Equality is allowed because a particle born exactly at the centre has no outward
            // direction.
            Assert.True(Vector3.Dot(p.position, p.velocity) >= 0f);
        }
    }

    [Fact]
    public void MeshShape_BirthsOnTheSurface_FlyingAlongTheFaceNormal()
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        // With speed 1 the velocity is the unit face normal itself, and the loop below reads it as
        // such.
        ps.main.startSpeed = 1f;
        ps.shape.shapeType = ParticleSystemShapeType.Mesh;
        ps.shape.mesh = MeshGenerators.Box(new Vector3(2, 4, 6));
        ps.emission.SetBursts(new Burst(0f, 300));

        host.Frame();

        var faces = new HashSet<Vector3>();
        foreach (Particle p in ps.particles)
        {
            Vector3 n = p.velocity;
            Vector3 half = new(1, 2, 3);
            // A face with normal n lies at distance half . |n| from the centre. For n = (0, -1, 0)
            // that is 2, so the particle must have Y = -2.
            Assert.True(MathF.Abs(Vector3.Dot(p.position, n) - Vector3.Dot(half, Vector3.Abs(n))) < 1e-3f, $"{p.position} is not on the face with normal {n}");
            // Rounding removes float noise, so the set holds one entry per face and its size tells
            // whether all six were hit.
            faces.Add(new Vector3(MathF.Round(n.X), MathF.Round(n.Y), MathF.Round(n.Z)));
        }
        Assert.Equal(6, faces.Count);
    }

    [Fact]
    public void MeshShape_WithoutASurface_StartsAtTheCentreWithOneWarning()
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        ps.shape.shapeType = ParticleSystemShapeType.Mesh;
        ps.shape.mesh = new Mesh("empty");
        // Two bursts, so the missing surface is met twice while the log may mention it once.
        ps.emission.SetBursts(new Burst(0f, 3), new Burst(0.5f, 3));

        host.RunFor(1.0);

        Assert.Equal(6, ps.particleCount);
        Assert.All(ps.particles.ToArray(), p => Assert.Equal(Vector3.Zero, p.position));
        Assert.Single(host.World.Log.Recent, line => line.Text.Contains("no surface for particles"));
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.World, 0f)]
    [InlineData(ParticleSystemSimulationSpace.Local, 10f)]
    public void SimulationSpace_DecidesWhetherParticlesFollowTheMovingObject(ParticleSystemSimulationSpace space, float expectedX)
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        ps.main.simulationSpace = space;
        // Without a shape the particle starts at the object's own position, the origin.
        ps.shape.enabled = false;
        ps.emission.SetBursts(new Burst(0f, 1));
        // The particle has to be born before the object moves, or both cases would start at x =
        // 10.
        host.Frame();

        ps.transform.position = new Vector3(10, 0, 0);
        host.Frame();

        // Stored positions are in simulation space, so they are converted before comparing. A
        // world particle stays at 0, a local one is carried to 10.
        Vector3 world = Vector3.Transform(ps.particles[0].position, ps.simulationToWorld);
        Assert.Equal(expectedX, world.X, 4);
    }

    [Fact]
    public void Gravity_PullsByItsModifier()
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        ps.main.gravityModifier = 2f;
        ps.emission.SetBursts(new Burst(0f, 1));

        host.RunFrames(17);

        // The first of the 17 frames only emits, so 16 steps of 1/16 second add up to one second:
        // -9.81 * 2 = -19.62.
        Assert.Equal(-9.81f * 2f * 16f / 16f, ps.particles[0].velocity.Y, 3);
        // Loose on purpose. The exact fall is 9.81, but stepping gives about 9.2 or 10.4 depending
        // on whether position or velocity is updated first.
        Assert.True(ps.particles[0].position.Y < -9f);
    }

    [Fact]
    public void ColourAndSize_FollowTheirCurvesOverLife()
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        ps.main.startLifetime = 2f;
        ps.main.startSize = 0.5f;
        ps.main.startColor = new Color(1, 1, 1, 1);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = Gradient.Blend(Color.white, new Color(1, 0, 0, 0));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = Curve.Line(1f, 3f);
        ps.emission.SetBursts(new Burst(0f, 1));

        // Sixteen ageing steps make one second, half of the two second life, so both curves are
        // read at their midpoint.
        host.RunFrames(17);

        Particle p = ps.particles[0];
        Assert.Equal(1f, p.remainingLifetime, 4);
        // The curve scales the starting size: halfway from 1 to 3 is 2, and 2 * 0.5 = 1.
        Assert.Equal(1f, p.size, 4);
        Assert.Equal((1f, 0.5f, 0.5f), (p.color.r, p.color.g, p.color.a));
    }

    [Fact]
    public void Deactivating_StopsAndEmpties_AndReactivatingPlaysAgain()
    {
        using var host = Host();
        ParticleSystem ps = Effect();
        ps.main.loop = false;
        ps.main.duration = 0.5f;
        ps.emission.SetBursts(new Burst(0f, 4));
        host.RunFor(1.0);
        Assert.Equal(4, ps.particleCount);

        // Takes effect at once, with no frame in between.
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);

        ps.gameObject.SetActive(true);
        host.Frame();
        // Reactivating starts the cycle again from zero, so the burst at time 0 fires a second
        // time.
        Assert.Equal(4, ps.particleCount);
    }

    [Fact]
    public void PlayOnAwakeOff_WaitsForPlay_WhichAlsoStartsTheSystemsBelow()
    {
        using var host = Host();
        GameObject template = GameObject.CreateTemplate("HitEffect");
        var outer = template.AddComponent<ParticleSystem>();
        var inner = new GameObject("sparks", template.transform).AddComponent<ParticleSystem>();
        foreach (ParticleSystem ps in new[] { outer, inner })
        {
            // Must be off on both systems, because each would otherwise start by itself and hide
            // whether Play reaches the child.
            ps.main.playOnAwake = false;
            ps.emission.rateOverTime = 0f;
            ps.emission.SetBursts(new Burst(0f, 3));
        }
        var copy = EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        var copyInner = copy.transform.GetChild(0).GetComponent<ParticleSystem>()!;
        host.Frame();
        Assert.False(copy.isPlaying || copyInner.isPlaying);

        // Called on the outer system alone; the one below has to follow, and so it must for Stop
        // further down.
        copy.Play();
        host.Frame();

        Assert.Equal((3, 3), (copy.particleCount, copyInner.particleCount));
        copy.Stop();
        Assert.False(copy.isEmitting || copyInner.isEmitting);
    }

    [Fact]
    public void InstantiatedCopies_HaveTheirOwnSettingsAndParticles()
    {
        using var host = Host();
        GameObject template = GameObject.CreateTemplate("SuperShootParticle");
        var original = template.AddComponent<ParticleSystem>();
        original.emission.SetBursts(new Burst(0f, 2));
        original.main.startColor = Color.blue;

        var a = EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        var b = EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        a.shape.shapeType = ParticleSystemShapeType.Mesh;
        a.shape.mesh = MeshGenerators.Box(Vector3.One);
        a.main.startColor = Color.red;
        a.emission.SetBursts(new Burst(0f, 7));
        // One frame is enough for the bursts and too short for the emission rate, left at its
        // default here, to add a particle.
        host.Frame();

        Assert.Equal((7, 2), (a.particleCount, b.particleCount));
        Assert.Equal(Color.blue, b.main.startColor);
        Assert.Equal(ParticleSystemShapeType.Cone, b.shape.shapeType);
        Assert.Equal(Color.blue, original.main.startColor);
        // Reads the template again to show that SetBursts on a copy did not replace the template's
        // list. The template itself emits nothing.
        Assert.Equal(2, original.emission.bursts[0].count);
        Assert.Equal(0, original.particleCount);
    }

    [Fact]
    public void BadSettings_AreRefusedWithWarnings()
    {
        using var host = Host();
        ParticleSystem ps = Effect();

        ps.main.duration = 0f;
        ps.main.maxParticles = -1;
        ps.emission.rateOverTime = float.NaN;
        ps.shape.angle = 90f;
        ps.shape.radius = -2f;

        // A refused value leaves the previous one in place. The rate of 0 comes from Effect; the
        // others are the defaults of a new system.
        Assert.Equal((5f, 1000, 0f, 25f, 1f), (ps.main.duration, ps.main.maxParticles, ps.emission.rateOverTime, ps.shape.angle, ps.shape.radius));
        // Each refusal must leave its own trace in the log, found by a distinctive piece of its
        // text.
        foreach (string what in new[] { "duration", "limit of -1", "emission rate", "cone angle", "shape radius" })
            Assert.True(host.World.Log.Contains(what), what);
    }
}
