using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using Tervalis.Physics;

namespace Tervalis.Tests.Physics;

public class xRigidbody2DTests
{
    // A weightless planar body of mass 2 whose velocity reads as half the impulse it was given.
    private static Rigidbody2D Body(Vector3 position)
    {
        var go = new GameObject("Body");
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = 0.1f;
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.body.mass = 2f;
        body.body.useGravity = false;
        return body;
    }

    [Theory]
    [InlineData(0f, 1f, false, 3f, 4f)]
    [InlineData(0f, 1f, true, 3f, 6f)]
    [InlineData(1f, 0f, false, -3f, -4f)]
    [InlineData(0.6f, 0.8f, false, 4.68f, -1.76f)]
    [InlineData(0.6f, 0.8f, true, 5.88f, -0.16f)]
    [InlineData(0f, 2f, false, 3f, 28f)]
    public void Reflect_MirrorsTheOldVelocityAboutTheNormal_AndWithInfinityAddsTwiceTheNormal(float nx, float ny, bool infinity, float vx, float vy)
    {
        using var host = new HeadlessHost();
        Rigidbody2D body = Body(Vector3.Zero);
        host.RunFrames(2);

        body.Reflect(new Vector3(3f, -4f, 7f), new Vector2(nx, ny), infinity);

        Assert.Equal(vx, body.velocity.X, 4);
        Assert.Equal(vy, body.velocity.Y, 4);
    }

    [Theory]
    [InlineData(4f, 5f, 0f, 3f, 4f)]      // 5 from the centre: half the blast, along (0.6, 0.8)
    [InlineData(4f, 1f, 4f, 3f, 0f)]      // 5 away in space, 4 of it along z: only the x part pushes
    [InlineData(7f, 9f, 0f, 0f, 0f)]      // at the radius
    [InlineData(10f, 13f, 0f, 0f, 0f)]    // beyond it: no pull towards the centre
    [InlineData(1f, 1f, 0f, 0f, 0f)]      // at the very centre
    public void AddExplosionForce_GivesAnImpulseFallingToNothingAtTheRadius(float x, float y, float z, float vx, float vy)
    {
        using var host = new HeadlessHost();
        Rigidbody2D body = Body(new Vector3(x, y, z));
        host.RunFrames(2);

        body.AddExplosionForce(20f, new Vector3(1f, 1f, 0f), 10f);
        host.RunFrames(2);

        Assert.Equal(vx, body.velocity.X, 4);
        Assert.Equal(vy, body.velocity.Y, 4);
    }

    [Theory]
    [InlineData(4f, 5f, 2f, 0.06f, 8.08f)]   // the radial (6, 8) over one step of 0.02 s, and an uplift of 16
    [InlineData(10f, 13f, 2f, 0f, 8f)]       // beyond the radius only the uplift acts
    [InlineData(4f, 5f, 10f, 0.06f, 0.08f)]  // an uplift as long as the radius lifts nothing
    public void AddExplosionForce_WithUplift_PushesOverOneStepAndLiftsAtOnce(float x, float y, float uplift, float vx, float vy)
    {
        using var host = new HeadlessHost();
        Rigidbody2D body = Body(new Vector3(x, y, 0f));
        host.RunFrames(2);

        body.AddExplosionForce(20f, new Vector3(1f, 1f, 0f), 10f, uplift);
        host.RunFrames(2);

        Assert.Equal(vx, body.velocity.X, 4);
        Assert.Equal(vy, body.velocity.Y, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void AddExplosionForce_WithARadiusThatReachesNothing_IsALogLineAndNoPush(float radius)
    {
        using var host = new HeadlessHost();
        Rigidbody2D body = Body(new Vector3(4f, 5f, 0f));
        host.RunFrames(2);

        body.AddExplosionForce(20f, Vector3.Zero, radius);
        body.AddExplosionForce(20f, Vector3.Zero, radius, 1f);
        host.RunFrames(2);

        Assert.Equal(Vector2.Zero, body.velocity);
        Assert.True(host.World.Log.Contains("reaches nothing"));
    }

    [Fact]
    public void TheHelpers_WithoutABody_SayWhatIsMissing()
    {
        using var host = new HeadlessHost();
        Rigidbody2D? none = null;

        none.Reflect(Vector3.One, Vector2.UnitY, true);
        none.AddExplosionForce(20f, Vector3.Zero, 10f);

        Assert.True(host.World.Log.Contains("no body to bounce"));
        Assert.True(host.World.Log.Contains("no body to push"));
    }
}
