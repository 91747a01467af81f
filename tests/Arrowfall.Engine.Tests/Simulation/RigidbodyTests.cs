/*
 * Drives rigid bodies through the engine's real frame loop and checks where they end up, how fast
 * they move and what a ray hits. Each test first creates a HeadlessHost, then builds its bodies
 * with the Scene helpers, lets the host run frames or seconds of simulated time, and asserts on
 * the transforms and velocities. Many tests run two or three frames before they act, so that the
 * bodies are already in the simulation when forces, velocities or moves are applied. Expected
 * numbers come from simple mechanics, and the ranges leave room for stepwise integration.
 */
using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using static Arrowfall.Engine.Tests.Simulation.Scene;

namespace Arrowfall.Engine.Tests.Simulation;

public class RigidbodyTests
{
    [Fact]
    public void DynamicBody_FallsUnderGravity_AndComesToRestOnTheFloor()
    {
        using var host = new HeadlessHost();
        Floor();
        // The crate is a unit cube, so it rests with its centre 0.5 above the floor's top at y =
        // 0. The floating body is the control: it starts at the same height without gravity and
        // has to stay put.
        var crate = Body(Box("crate", new Vector3(0, 3, 0), Vector3.One));
        var floating = Body(Box("floating", new Vector3(5, 3, 0), Vector3.One), gravity: false);

        host.RunFor(0.5);
        Assert.InRange(crate.transform.position.Y, 1.5f, 2.2f); // about 3 - g t² / 2
        Assert.True(crate.velocity.Y < -3f);

        host.RunFor(2);
        Assert.Equal(0.5f, crate.transform.position.Y, 1);
        Near(new Vector3(5, 3, 0), floating.transform.position, 1e-4f);
    }

    /// <summary>
    /// With mass 2 and a push of 10, Force gives 10 / 2 × 0.02 = 0.1 and Acceleration 10 × 0.02 =
    /// 0.2, since it ignores the mass. Impulse gives 10 / 2 = 5, and VelocityChange the full 10.
    /// The first two values also show that a push lasts for a single step and is not applied again
    /// in the next.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForce_ChangesTheVelocityByItsMode_InTheNextStep(ForceMode mode, float expectedSpeed)
    {
        using var host = new HeadlessHost();
        var body = Body(Box("b", Vector3.Zero, Vector3.One), mass: 2f, gravity: false);
        host.RunFrames(3);

        body.AddForce(new Vector3(10, 0, 0), mode);
        // A push is queued, not applied at once: the velocity stays 0 until a fixed step consumes
        // it.
        Assert.Equal(0f, body.velocity.X);
        host.RunFrames(2); // one fixed step of 0.02 s

        Assert.Equal(expectedSpeed, body.velocity.X, 3);
    }

    [Theory]
    [InlineData(ForceMode.Impulse)]
    [InlineData(ForceMode.VelocityChange)]
    public void AddTorque_SpinsTheBodyAboutTheGivenAxis(ForceMode mode)
    {
        using var host = new HeadlessHost();
        var body = Body(Box("b", Vector3.Zero, Vector3.One), gravity: false);
        // Any angular drag would eat into the spin before it is compared with the exact expected
        // value.
        body.angularDrag = 0f;
        host.RunFrames(3);

        // Impulse is divided by the moment of inertia, 2 / (1/6) = 12, while VelocityChange sets
        // the 2 rad/s directly.
        body.AddTorque(new Vector3(0, 2, 0), mode);
        host.RunFrames(2);

        // A unit cube of mass 1 has the moment of inertia 1/6 about each axis.
        float expected = mode == ForceMode.Impulse ? 12f : 2f;
        Near(new Vector3(0, expected, 0), body.angularVelocity, 0.05f);
        host.RunFor(0.2);
        Assert.NotEqual(Quaternion.Identity, body.transform.rotation);
    }

    [Fact]
    public void AddExplosionForce_PushesBodiesAwayFromTheBlast_WeakerFurtherOut_AndNotBeyondItsRadius()
    {
        using var host = new HeadlessHost();
        // The distance counts from the blast to the body's centre. Measured to the cube's near
        // face it would be 0.9, and the speed 8.2 instead of the 8 expected below. The default
        // mass of 1 makes impulse and speed equal.
        var near = Body(Box("near", new Vector3(1, 0, 0), Vector3.One * 0.2f), gravity: false);
        var farther = Body(Box("farther", new Vector3(0, 0, -3), Vector3.One * 0.2f), gravity: false);
        var outside = Body(Box("outside", new Vector3(-6, 0, 0), Vector3.One * 0.2f), gravity: false);
        host.RunFrames(3);

        foreach (Rigidbody body in new[] { near, farther, outside })
            body.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        host.RunFrames(2);

        Near(new Vector3(8, 0, 0), near.velocity, 0.01f);        // 10 × (1 − 1/5)
        Near(new Vector3(0, 0, -4), farther.velocity, 0.01f);    // 10 × (1 − 3/5)
        // At distance 6 the body lies beyond the radius of 5, so the comparison is exact: it must
        // get no push at all, not a small or negative one.
        Assert.Equal(Vector3.Zero, outside.velocity);
    }

    [Fact]
    public void AddExplosionForce_WithAnUpwardsModifier_ThrowsBodiesUpwards()
    {
        using var host = new HeadlessHost();
        // The body is level with the blast and has no gravity, so an upward speed can only come
        // from the modifier of 0.5.
        var body = Body(Box("limb", new Vector3(2, 0, 0), Vector3.One * 0.2f), gravity: false);
        host.RunFrames(3);

        body.AddExplosionForce(10f, Vector3.Zero, 5f, 0.5f, ForceMode.Impulse);
        host.RunFrames(2);

        Assert.True(body.velocity.X > 0f);
        Assert.True(body.velocity.Y > 0f);
    }

    [Fact]
    public void KinematicBody_FollowsItsTransform_AlsoWhenAMovingParentCarriesIt()
    {
        using var host = new HeadlessHost();
        var hand = new GameObject("hand");
        // The arrow sits at the hand's origin, so its world position equals the hand's, whatever
        // the rotation. Only the hand is moved below; the arrow's own local pose is never written.
        var arrow = Box("arrow", Vector3.Zero, new Vector3(0.05f, 0.05f, 0.8f), hand.transform);
        var body = Body(arrow);
        body.isKinematic = true;
        host.RunFrames(3);

        for (int i = 1; i <= 30; i++)
        {
            hand.transform.position = new Vector3(0, 1 + i * 0.05f, 0);
            hand.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.02f);
            host.Frame();
        }

        // After 30 frames the hand is at 1 + 30 × 0.05 = 2.5. The transform is compared exactly,
        // because the simulation must not write a kinematic pose back with rounding. The ray then
        // checks that the collider itself moved along, not just the transform.
        Assert.Equal(new Vector3(0, 2.5f, 0), arrow.transform.position);
        Assert.True(Physics.Raycast(new Vector3(0, 2.5f, 5), -Vector3.UnitZ, out RaycastHit hit));
        Assert.Same(arrow, hit.collider);

        var other = new GameObject("other hand");
        other.transform.position = new Vector3(4, 0, 0);
        // Passing false keeps the local pose, so the arrow jumps to the new parent at x = 4. The
        // collider has to follow a change of parent as well as a parent's motion.
        arrow.transform.SetParent(other.transform, false);
        host.RunFrames(3);
        Assert.True(Physics.Raycast(new Vector3(4, 0, 5), -Vector3.UnitZ, out hit));
        Assert.Same(arrow, hit.collider);
    }

    [Fact]
    public void KinematicBody_PushesADynamicBodyOutOfItsWay()
    {
        using var host = new HeadlessHost();
        var pusher = Body(Box("pusher", new Vector3(-2, 0, 0), Vector3.One), gravity: false);
        pusher.isKinematic = true;
        var crate = Body(Box("crate", new Vector3(0, 0, 0), Vector3.One), gravity: false);
        host.RunFrames(3);

        // The pusher travels 60 × 0.05 = 3 units, from x = -2 to x = 1, and so through the crate's
        // place at x = 0.
        for (int i = 0; i < 60; i++)
        {
            pusher.transform.position += new Vector3(0.05f, 0, 0);
            host.Frame();
        }

        // The pusher's front face ends at 1 + 0.5 = 1.5. A crate pushed clear of it would have its
        // centre near 2, so the limit of 1.5 tolerates some overlap. The pusher's own position
        // shows that the contact did not push it back.
        Assert.True(crate.transform.position.X > 1.5f, $"the crate is at {crate.transform.position}");
        Assert.Equal(1f, pusher.transform.position.X, 3);
    }

    [Fact]
    public void BodySwitchedToDynamic_StartsFallingFromWhereItsTransformIs()
    {
        using var host = new HeadlessHost();
        var body = Body(Box("limb", new Vector3(0, 5, 0), Vector3.One * 0.3f));
        body.isKinematic = true;
        host.RunFor(1);
        Assert.Equal(5f, body.transform.position.Y, 4);

        // The move and the switch happen with no frame between them, so the body must start from
        // the transform's new pose and not from the one last simulated. From y = 6, half a second
        // of fall ends near 6 - 1.23 = 4.77.
        body.transform.position = new Vector3(1, 6, 0);
        body.isKinematic = false;
        host.RunFor(0.5);

        Assert.Equal(1f, body.transform.position.X, 3);
        Assert.InRange(body.transform.position.Y, 4.6f, 5.2f);

        // By now the body has gained a fall speed of almost 5. Once kinematic again it must stop
        // where it is and not coast on.
        body.isKinematic = true;
        float y = body.transform.position.Y;
        host.RunFor(0.5);
        Assert.Equal(y, body.transform.position.Y, 4);
    }

    [Fact]
    public void Drag_SlowsABodyDown()
    {
        using var host = new HeadlessHost();
        var free = Body(Box("free", Vector3.Zero, Vector3.One), gravity: false);
        // Placed 5 units above the free body, so that the two can't touch and slow each other.
        var dragged = Body(Box("dragged", new Vector3(0, 5, 0), Vector3.One), gravity: false);
        dragged.drag = 2f;
        free.velocity = new Vector3(10, 0, 0);
        dragged.velocity = new Vector3(10, 0, 0);

        host.RunFor(1);

        Assert.Equal(10f, free.velocity.X, 3);
        Assert.InRange(dragged.velocity.X, 1f, 2f); // about 10 × (1 − 2 × 0.02)^50
    }

    [Fact]
    public void CollidersUnderOneBody_MoveAsOneCompound()
    {
        using var host = new HeadlessHost();
        var torso = Box("torso", new Vector3(0, 3, 0), new Vector3(0.4f, 0.6f, 0.2f));
        var body = Body(torso, gravity: false);
        // The arm has no Rigidbody of its own and is added after the torso's body exists, so the
        // body has to take in a collider that joins later. The position given is in world space:
        // the arm spans x from 0.4 to 1.6.
        var arm = Box("arm", new Vector3(1, 3, 0), new Vector3(1.2f, 0.1f, 0.1f), torso.transform);
        host.RunFrames(3);

        Assert.Same(body, arm.attachedRigidbody);
        body.velocity = new Vector3(0, 0, -1);
        host.RunFor(1);

        Assert.Equal(-1f, arm.transform.position.Z, 2);
        // At x = 1.3 the ray passes well outside the torso, which ends at x = 0.2, so only the
        // arm's shape can be hit. The hit names the arm as collider but the torso's body as
        // rigidbody.
        Assert.True(Physics.Raycast(new Vector3(1.3f, 3, 5), -Vector3.UnitZ, out RaycastHit hit));
        Assert.Same(arm, hit.collider);
        Assert.Same(body, hit.rigidbody);
    }

    [Fact]
    public void BodiesLeaveThePhysicsWorld_WhenDestroyedOrDeactivated_AndComeBackWhenReactivated()
    {
        using var host = new HeadlessHost();
        var physics = host.World.GetSystem<PhysicsWorld>();
        var a = Body(Box("a", Vector3.Zero, Vector3.One), gravity: false);
        var b = Body(Box("b", new Vector3(3, 0, 0), Vector3.One), gravity: false);
        Box("wall", new Vector3(0, 0, -5), Vector3.One);
        host.RunFrames(2);
        // The wall has no Rigidbody but still counts: two bodies plus one static collider make 3.
        // With a and b gone, the wall alone leaves 1.
        Assert.Equal(3, physics.BodyCount);

        a.gameObject.SetActive(false);
        EngineObject.Destroy(b.gameObject);
        host.RunFrames(2);
        Assert.Equal(1, physics.BodyCount);

        a.gameObject.SetActive(true);
        // The velocity is set right after reactivation, before a frame has run, and must survive
        // the body's return to the simulation: 1 unit/s for 1 s gives y = 1.
        a.velocity = new Vector3(0, 1, 0);
        host.RunFor(1);
        Assert.Equal(2, physics.BodyCount);
        Assert.Equal(1f, a.transform.position.Y, 2);
    }

    [Fact]
    public void InstantiatedBody_GetsItsOwnPhysicsBody_AndTheTemplateStaysOut()
    {
        using var host = new HeadlessHost();
        var physics = host.World.GetSystem<PhysicsWorld>();
        GameObject template = GameObject.CreateTemplate("Ball");
        template.AddComponent<SphereCollider>().radius = 0.25f;
        template.AddComponent<Rigidbody>().mass = 0.5f;
        host.RunFrames(2);
        // A template is not part of the running scene, so neither its collider nor its Rigidbody
        // may add a physics body.
        Assert.Equal(0, physics.BodyCount);

        GameObject first = EngineObject.Instantiate(template, new Vector3(0, 10, 0), Quaternion.Identity);
        host.RunFor(0.5);
        // The copy is made from a live, falling instance and not from the template. It must start
        // at its own position, keep the mass of 0.5 and get a separate Proxy; with a shared one,
        // both objects would drive the same physics body.
        GameObject second = EngineObject.Instantiate(first, new Vector3(5, 10, 0), Quaternion.Identity);
        host.RunFor(0.5);

        Assert.Equal(2, physics.BodyCount);
        // The first ball has fallen for 1 s and the second for 0.5 s, so they should be near 5.1
        // and 8.8.
        Assert.True(first.transform.position.Y < second.transform.position.Y - 0.5f);
        Assert.True(second.transform.position.Y < 9.5f);
        Assert.Equal(0.5f, second.GetComponent<Rigidbody>()!.mass);
        Assert.NotSame(first.GetComponent<Rigidbody>()!.Proxy, second.GetComponent<Rigidbody>()!.Proxy);
    }

    [Fact]
    public void BadValues_AreLogged_AndTheOldValuesKept()
    {
        using var host = new HeadlessHost();
        var body = Body(Box("b", Vector3.Zero, Vector3.One));
        // No frame runs in this test, so the values must be rejected and logged at the call
        // itself, not in a later step.
        body.mass = -1f;
        body.drag = float.NaN;
        body.AddForce(new Vector3(float.PositiveInfinity, 0, 0));

        Assert.Equal(1f, body.mass);
        Assert.Equal(0f, body.drag);
        Assert.True(host.World.Log.Contains("mass must be more than 0"));
        Assert.True(host.World.Log.Contains("not finite"));
    }

    /// <summary>
    /// Without a constraint the body falls about 1.2 in half a second, from 5 to below 4.5. A spin
    /// of 1 rad/s turns it by nearly 0.5 rad, for which the quaternion's Z is about sin(0.25) =
    /// 0.25, well over the limit of 0.05.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.None, true, true)]
    [InlineData(RigidbodyConstraints.FreezePositionY, false, true)]
    [InlineData(RigidbodyConstraints.FreezeRotation, true, false)]
    public void Constraints_FreezeTheChosenWorldAxes(RigidbodyConstraints constraints, bool falls, bool turns)
    {
        using var host = new HeadlessHost();
        var body = Body(Box("b", new Vector3(0, 5, 0), Vector3.One));
        body.constraints = constraints;
        host.RunFrames(3);

        body.AddTorque(new Vector3(0, 0, 1), ForceMode.VelocityChange);
        host.RunFor(0.5);

        Assert.Equal(falls, body.transform.position.Y < 4.5f);
        Assert.Equal(turns, MathF.Abs(body.transform.rotation.Z) > 0.05f);
    }
}
