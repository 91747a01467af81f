/*
 * Runs whole physics scenes in a headless host to check that a body driven by Rigidbody2D keeps
 * the z it started at and turns only about z, while the Rigidbody beneath it still accepts full 3D
 * pushes. Each test sets up its objects once the host exists, lets frames or seconds pass so that
 * fixed steps run, and then reads positions and velocities. Where an exact speed is compared,
 * gravity is off and the number follows from the push, the mass and the step length.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using static Arrowfall.Engine.Tests.Simulation.Scene;

namespace Arrowfall.Engine.Tests.Simulation;

public class Rigidbody2DTests
{
    // A crate dropped corner first onto a ramp that slopes along x and z, then struck by a ball flying in along z.
    private static Rigidbody DropOnRamp(float x, bool planar)
    {
        BoxCollider ramp = Box("ramp", new Vector3(x, 0f, 0f), new Vector3(8f, 0.5f, 8f));
        ramp.transform.rotation = Quaternion.CreateFromYawPitchRoll(0f, 0.35f, 0.25f);
        BoxCollider crate = Box("crate", new Vector3(x + 0.3f, 3f, 0.2f), Vector3.One);
        crate.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        if (planar) crate.gameObject.AddComponent<Rigidbody2D>();
        else Body(crate);
        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(x + 0.2f, 2.5f, -4f);
        ball.AddComponent<SphereCollider>().radius = 0.3f;
        // The ball starts 4.2 units before the crate on z and flies at 9 units a second, so it
        // arrives in under half a second. Without gravity it holds its height of 2.5 while the
        // crate falls from 3.
        Body(ball.GetComponent<SphereCollider>()!, mass: 3f, gravity: false).velocity = new Vector3(0f, 0f, 9f);
        return crate.GetComponent<Rigidbody>()!;
    }

    [Fact]
    public void APlanarBody_StaysInItsPlane_AndTurnsOnlyAboutZ_UnderContactsThatThrowA3DBodyOut()
    {
        using var host = new HeadlessHost();
        Rigidbody free = DropOnRamp(-20f, planar: false);
        Rigidbody held = DropOnRamp(20f, planar: true);

        host.RunFor(2.5);

        Assert.True(free.transform.position.Z > 1f, $"the 3D crate is thrown off the plane ({free.transform.position})");
        Assert.True(MathF.Abs(free.transform.rotation.X) + MathF.Abs(free.transform.rotation.Y) > 0.1f, "the 3D crate tumbles");
        Assert.Equal(0.2f, held.transform.position.Z, 5);
        Assert.Equal((0f, 0f), (held.transform.rotation.X, held.transform.rotation.Y));
        Rigidbody2D planar = held.GetComponent<Rigidbody2D>()!;
        Assert.True(planar.position.X < 19.5f && planar.position.Y < 1f, $"the crate slides down the ramp ({planar.position})");
        // The ramp's roll of 0.25 rad is about 14 degrees and the crate began at 0.5 rad, about
        // 29, so this range shows that it has turned to lie near the slope.
        Assert.InRange(planar.rotation, 5f, 25f);
    }

    /// <summary>
    /// A unit cube of mass 1 has an inertia of 1/6, so the z torque impulse of 0.1 gives about 0.6
    /// rad/s, some 17 degrees in 0.5 s and over the limit of 10. The force row keeps 3 / 1 = 3 on x
    /// and loses its 6 on z.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, 0f, 6f, 3f, false)]
    [InlineData(true, 4f, 4f, 0f, 0f, false)]
    [InlineData(true, 0f, 4f, 0.1f, 0f, true)]
    public void PushesOffThePlane_AreCancelled_AndTheirPartInThePlaneActs(bool torque, float x, float y, float z, float speedX, bool turns)
    {
        using var host = new HeadlessHost();
        BoxCollider crate = Box("crate", new Vector3(0f, 0f, 1.5f), Vector3.One);
        Rigidbody2D planar = crate.gameObject.AddComponent<Rigidbody2D>();
        planar.body.useGravity = false;
        host.RunFrames(2);

        var push = new Vector3(x, y, z);
        if (torque) planar.body.AddTorque(push, ForceMode.Impulse);
        else planar.body.AddForce(push, ForceMode.Impulse);
        host.RunFor(0.5);

        Assert.Equal(1.5f, crate.transform.position.Z, 5);
        Assert.Equal((0f, 0f), (crate.transform.rotation.X, crate.transform.rotation.Y));
        Assert.Equal(speedX, planar.velocity.X, 4);
        Assert.Equal(0f, planar.velocity.Y, 4);
        Assert.Equal(turns, MathF.Abs(planar.rotation) > 10f);
    }

    /// <summary>
    /// With mass 2, Force gives 10 / 2 * 0.02 = 0.1 on x, whereas Impulse leaves the step length
    /// out and gives 10 / 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Force, 0.1f, -0.05f)]
    [InlineData(ForceMode2D.Impulse, 5f, -2.5f)]
    public void AddForce_ChangesTheVelocityInThePlaneByItsMode_InTheNextStep(ForceMode2D mode, float speedX, float speedY)
    {
        using var host = new HeadlessHost();
        Rigidbody2D planar = Box("crate", Vector3.Zero, Vector3.One).gameObject.AddComponent<Rigidbody2D>();
        planar.body.mass = 2f;
        planar.body.useGravity = false;
        host.RunFrames(3);

        planar.AddForce(new Vector2(10f, -5f), mode);
        // The push waits for the next fixed step, so the velocity is still untouched right after
        // the call.
        Assert.Equal(Vector2.Zero, planar.velocity);
        host.RunFrames(2); // one fixed step of 0.02 s

        Assert.Equal(speedX, planar.velocity.X, 4);
        Assert.Equal(speedY, planar.velocity.Y, 4);
    }

    [Fact]
    public void APlanarBody_DrivesTheRigidbodyItsObjectHas_AndItsCopyIsPlanarToo()
    {
        using var host = new HeadlessHost();
        BoxCollider crate = Box("crate", new Vector3(0f, 0f, 2f), Vector3.One);
        Rigidbody own = Body(crate, gravity: false);
        Rigidbody2D planar = crate.gameObject.AddComponent<Rigidbody2D>();
        Assert.Same(own, planar.body);
        // The copy is placed at z -1 and not at 2, so it must hold the plane of its own position.
        GameObject copy = EngineObject.Instantiate(crate.gameObject, new Vector3(5f, 0f, -1f), Quaternion.Identity);
        host.RunFrames(2);

        Rigidbody2D copied = copy.GetComponent<Rigidbody2D>()!;
        Assert.Same(copy.GetComponent<Rigidbody>(), copied.body);
        Assert.Single(copy.GetComponents<Rigidbody>());
        // VelocityChange leaves the mass out, so 1 and 2 arrive unchanged, and the 3 along z has
        // to vanish.
        copied.body.AddForce(new Vector3(1f, 2f, 3f), ForceMode.VelocityChange);
        planar.velocity = new Vector2(-1f, 0.5f);
        host.RunFor(1);

        Assert.Equal(-1f, copy.transform.position.Z, 5);
        Assert.Equal(new Vector2(1f, 2f), copied.velocity);
        Assert.Equal(new Vector2(-1f, 0.5f), planar.velocity);
    }
}
