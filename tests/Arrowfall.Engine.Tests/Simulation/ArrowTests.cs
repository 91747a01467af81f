using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using static Arrowfall.Engine.Tests.Simulation.Scene;

namespace Arrowfall.Engine.Tests.Simulation;

/// <summary>Arrow-sized bodies thrown with the game's impulse must meet thin walls and limbs, whatever their speed and angle.</summary>
public class ArrowTests
{
    private static readonly Vector3 Target = new(0, 1, -10);

    // Masses 0.1, 0.3 and 1 give 1500, 500 and 150 units/s; yaw turns the flight about y, pitch brings it down from above.
    public static TheoryData<float, float, float> Flights => new()
    {
        { 0.1f, 0f, 0f }, { 0.1f, 40f, 0f }, { 0.1f, 70f, 0f }, { 0.1f, 0f, 45f },
        { 0.3f, 0f, 0f }, { 0.3f, 55f, 20f },
        { 1f, 0f, 0f }, { 1f, 30f, 0f }, { 1f, 70f, 30f },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void Arrow_StopsAtAThinWall_AtAnySpeedAndAngle(float mass, float yaw, float pitch)
    {
        using var host = new HeadlessHost();
        Wall();
        var arrow = Arrows.Launch(Start(yaw, pitch), Flight(yaw, pitch), mass);
        var log = arrow.gameObject.AddComponent<ContactLog>();

        FlyAtTheWall(host, () => arrow.transform.position);

        Collision hit = Assert.Single(log.Collisions, c => c.collider.name == "wall");
        Assert.InRange(hit.GetContact(0).point.Z, -10.06f, -9.94f);
        Assert.True(hit.relativeVelocity.Length() > 100f);
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void Arrow_MeetsAThinLimb_AtAnySpeedAndAngle(float mass, float yaw, float pitch)
    {
        using var host = new HeadlessHost();
        CapsuleCollider limb = Limb(Target);
        var arrow = Arrows.Launch(Start(yaw, pitch), Flight(yaw, pitch), mass);
        var log = arrow.gameObject.AddComponent<ContactLog>();

        host.RunFor(0.5);

        Collision hit = Assert.Single(log.Collisions, c => c.collider == limb);
        Vector3 point = hit.GetContact(0).point;
        float fromAxis = new Vector2(point.X - Target.X, point.Z - Target.Z).Length();
        Assert.InRange(fromAxis, 0.02f, 0.1f);
    }

    [Theory]
    [InlineData(0.1f, 3f)]
    [InlineData(0.1f, -3f)]
    [InlineData(1f, 3f)]
    [InlineData(1f, -3f)]
    public void Arrow_MeetsAKinematicLimbSwingingAcrossItsPath(float mass, float limbSpeed)
    {
        using var host = new HeadlessHost();
        float speed = Arrows.Throw / mass;
        float arrival = (10f - 0.4f) / speed;
        CapsuleCollider limb = Limb(Target - new Vector3(limbSpeed * arrival, 0, 0));
        var body = limb.gameObject.AddComponent<Rigidbody>();
        body.isKinematic = true;
        limb.gameObject.AddComponent<Swing>().Velocity = new Vector3(limbSpeed, 0, 0);
        host.RunFrames(1);
        var arrow = Arrows.Launch(Start(0f, 0f), Flight(0f, 0f), mass);
        var log = arrow.gameObject.AddComponent<ContactLog>();
        var limbLog = limb.gameObject.AddComponent<ContactLog>();

        host.RunFor(0.5);

        Assert.Single(log.Collisions, c => c.collider == limb);
        Assert.Single(limbLog.Collisions, c => c.collider == arrow);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Arrow_HeldKinematicInAHandThenThrown_StopsAtAThinWall(float mass)
    {
        using var host = new HeadlessHost();
        Wall();
        var hand = new GameObject("hand");
        hand.transform.position = Target + new Vector3(0, 0, 10);
        var arrow = Arrows.Launch(hand.transform.position, -Vector3.UnitZ, mass);
        var body = arrow.attachedRigidbody!;
        body.isKinematic = true;
        arrow.transform.SetParent(hand.transform);
        var log = arrow.gameObject.AddComponent<ContactLog>();
        for (int i = 0; i < 30; i++)
        {
            hand.transform.position += new Vector3(0, 0.01f, 0);
            host.Frame();
        }

        arrow.transform.SetParent(null);
        body.isKinematic = false;
        body.AddForce(-Vector3.UnitZ * Arrows.Throw, ForceMode.Impulse);
        host.RunFor(0.5);

        // It may bounce and touch the wall again; the first touch is the impact.
        Collision impact = log.Collisions.First(c => c.collider.name == "wall");
        Assert.InRange(impact.relativeVelocity.Z, 0.9f * Arrows.Throw / mass, 1.1f * Arrows.Throw / mass);
        Assert.True(arrow.transform.position.Z > -10.05f, $"the arrow went through the wall to {arrow.transform.position}");
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void ArrowWithItsColliderAtThePoint_PassesALimbOnlyItsNockCrosses_AndStopsAtAThinWall(float mass, float yaw, float pitch)
    {
        using var host = new HeadlessHost();
        Wall();
        Vector3 flight = Flight(yaw, pitch);
        Vector3 nock = Start(yaw, pitch);
        // The bow hand: on the shaft between the nock and the point, as an arrow at full draw rests on it.
        CapsuleCollider hand = Limb(nock + flight * (Arrows.Length / 2));
        hand.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var arrow = Arrows.LaunchNocked(nock, flight, mass);
        var log = arrow.gameObject.AddComponent<ContactLog>();

        FlyAtTheWall(host, () => arrow.transform.TransformPoint(arrow.center));

        Assert.DoesNotContain(log.Collisions, c => c.collider == hand);
        // Its mass is at the nock, so it may tip over and touch the wall again; the first touch is the impact.
        Collision hit = log.Collisions.First(c => c.collider.name == "wall");
        Assert.InRange(hit.GetContact(0).point.Z, -10.06f, -9.94f);
        Assert.True(hit.relativeVelocity.Length() > 100f);
    }

    /// <summary>A wall 10 cm thick, 8 m across, standing at the target.</summary>
    private static void Wall()
    {
        var wall = new GameObject("wall");
        wall.transform.position = Target;
        wall.AddComponent<BoxCollider>().size = new Vector3(8, 8, 0.1f);
    }

    // Half a second of flight, in which the arrow may be behind the wall's plane only once it slid off past an edge.
    private static void FlyAtTheWall(HeadlessHost host, Func<Vector3> arrowPoint)
    {
        for (int frame = 0; frame < 30; frame++)
        {
            host.Frame();
            Vector3 at = arrowPoint();
            Assert.True(at.Z > -10.05f || MathF.Abs(at.X) > 4f || MathF.Abs(at.Y - Target.Y) > 4f, $"the arrow went through the wall to {at}");
        }
    }

    private static CapsuleCollider Limb(Vector3 at)
    {
        var go = new GameObject("limb");
        go.transform.position = at;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.06f;
        capsule.height = 0.5f;
        return capsule;
    }

    private static Vector3 Flight(float yaw, float pitch)
    {
        float y = yaw * MathF.PI / 180f, p = pitch * MathF.PI / 180f;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), -MathF.Cos(y) * MathF.Cos(p));
    }

    private static Vector3 Start(float yaw, float pitch) => Target - Flight(yaw, pitch) * 10f;

    /// <summary>Moves its object at a steady velocity, one fixed step at a time.</summary>
    private sealed class Swing : Component
    {
        public Vector3 Velocity;

        protected override void FixedUpdate() => transform.position += Velocity * Engine.Timing.Time.fixedDeltaTime;
    }

    // Only dynamic bodies are swept, and only while they move further than half their thickness in a step: a thin
    // limb that an animation swings fast is carried along its path without a sweep against everything around it.
    [Theory]
    [InlineData(false, 20f, true)]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 20f, false)]
    public void OnlyAFastDynamicBodyIsSwept(bool kinematic, float speed, bool swept)
    {
        using var host = new HeadlessHost();
        Wall();
        // Something falls far away, so that no step is left out for want of an awake body.
        Body(Box("falling", new Vector3(30, 50, 0), Vector3.One));
        var limb = Box("limb", new Vector3(0, 1, 0), new Vector3(0.05f, 0.05f, 0.6f));
        var body = Body(limb, gravity: false);
        body.isKinematic = kinematic;
        host.Frame();
        for (int frame = 0; frame < 3; frame++)
        {
            if (kinematic) limb.transform.position += new Vector3(speed / 60f, 0, 0);
            else body.velocity = new Vector3(speed, 0, 0);
            host.Frame();
            Assert.Equal(swept, body.Proxy!.Body.EnableCcd);
        }
    }
}
