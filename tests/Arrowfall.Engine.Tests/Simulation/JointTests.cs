/*
 * Checks that character and hinge joints hold their pivots, stop at their angle limits and report
 * a missing body. HungFromItsEnd builds a bar pinned to the world for the limit tests, and Limb
 * builds the links of a falling chain, whose joints AssertHeld then measures. Joint settings are
 * made before the host first runs, and the results are read from the transforms once the motion
 * has had time to settle.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using static Arrowfall.Engine.Tests.Simulation.Scene;

namespace Arrowfall.Engine.Tests.Simulation;

public class JointTests
{
    [Fact]
    public void CharacterJoint_KeepsAFallingChainTogether_AndJoinedLimbsNeverCollide()
    {
        using var host = new HeadlessHost();
        Floor();
        var torso = Body(Box("torso", new Vector3(0, 3, 0), new Vector3(0.4f, 0.6f, 0.25f)), mass: 3f);
        // The arm's capsule reaches from x = 0.175 to 0.725, so it overlaps both the torso's side
        // at 0.2 and the forearm's start at 0.675. Without the joints keeping these pairs apart,
        // they would collide from the start.
        Rigidbody upper = Limb("upper arm", new Vector3(0.45f, 3.2f, 0), torso, new Vector3(-0.25f, 0, 0));
        Rigidbody lower = Limb("forearm", new Vector3(0.95f, 3.2f, 0), upper, new Vector3(-0.25f, 0, 0));
        // Select is lazy; ToArray makes the logs get attached now, before the run, and not when
        // the array is first read.
        var logs = new[] { torso, upper, lower }.Select(b => b.gameObject.AddComponent<ContactLog>()).ToArray();
        torso.AddTorque(new Vector3(0, 0, 3), ForceMode.Impulse);

        host.RunFor(3);

        AssertHeld(upper);
        AssertHeld(lower);
        Assert.True(torso.transform.position.Y < 0.5f);
        foreach (ContactLog log in logs)
            Assert.All(log.Collisions, c => Assert.Equal("floor", c.collider.name));

        lower.gameObject.SetActive(false);
        host.RunFor(0.5);
        // The forearm comes back 0.3 out of place. Pivots 0.25 from each centre allow at most 0.5
        // between the centres, so less than 0.7 leaves some slack.
        lower.transform.position += new Vector3(0, 0.3f, 0);
        lower.gameObject.SetActive(true);
        host.RunFor(2);
        Assert.True(Vector3.Distance(upper.transform.position, lower.transform.position) < 0.7f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(45f)]
    [InlineData(70f)]
    public void CharacterJoint_StopsTheSwingAtItsLimit(float limit)
    {
        using var host = new HeadlessHost();
        var (arm, joint) = HungFromItsEnd<CharacterJoint>(new Vector3(1, 0.1f, 0.1f), Vector3.UnitX);
        joint.swingLimit = limit;

        host.RunFor(3); // gravity pulls the arm towards hanging straight down, 90° away

        Assert.InRange(AngleFromX(arm.transform), limit - 4f, limit + 4f);
        Near(new Vector3(0, 2, 0), arm.transform.TransformPoint(joint.anchor), 0.03f);
    }

    /// <summary>
    /// In the last row the limits lie beyond where gravity takes the bar, so it comes to rest
    /// hanging straight down at 90°. The limits are symmetric because AngleFromX has no sign.
    /// </summary>
    [Theory]
    [InlineData(-30f, 30f, 30f)]
    [InlineData(-60f, 60f, 60f)]
    [InlineData(-180f, 180f, 90f)]
    public void HingeJoint_TurnsOnlyAboutItsAxis_WithinItsLimits(float min, float max, float expected)
    {
        using var host = new HeadlessHost();
        var (plank, hinge) = HungFromItsEnd<HingeJoint>(new Vector3(1, 0.05f, 0.3f), Vector3.UnitZ);
        hinge.minAngle = min;
        hinge.maxAngle = max;

        host.RunFor(4);

        Assert.InRange(AngleFromX(plank.transform), expected - 5f, expected + 5f);
        // The bar's z axis must stay on the hinge axis; a tilt or twist in any other direction
        // would turn it away.
        Near(Vector3.UnitZ, plank.transform.forward, 0.02f);
    }

    [Fact]
    public void Joint_WithoutABodyOnItsObject_IsLogged()
    {
        using var host = new HeadlessHost();
        Box("loose", Vector3.Zero, Vector3.One).gameObject.AddComponent<HingeJoint>();
        host.RunFrames(2);
        Assert.True(host.World.Log.Contains("needs a Rigidbody"));
    }

    /// <summary>A bar lying along +x from (0, 2, 0), held to the world at that end.</summary>
    private static (BoxCollider bar, T joint) HungFromItsEnd<T>(Vector3 size, Vector3 axis) where T : Joint, new()
    {
        var bar = Box("bar", new Vector3(0.5f, 2, 0), size);
        // The drag damps the swing, so that the bar is at rest when its angle is read.
        Body(bar).angularDrag = 2f;
        var joint = bar.gameObject.AddComponent<T>();
        // In the bar's own space: its centre is at x = 0.5, so -0.5 puts the pivot at (0, 2, 0).
        joint.anchor = new Vector3(-0.5f, 0, 0);
        joint.axis = axis;
        return (bar, joint);
    }

    /// <summary>
    /// Gives 0 to 180 without a sign. The clamp is needed because rounding can take the dot product
    /// just past 1, where Acos returns NaN.
    /// </summary>
    private static float AngleFromX(Transform t) => MathF.Acos(Math.Clamp(Vector3.Dot(t.right, Vector3.UnitX), -1f, 1f)) * 180f / MathF.PI;

    private static Rigidbody Limb(string name, Vector3 position, Rigidbody parent, Vector3 anchor)
    {
        var go = new GameObject(name, parent.transform);
        go.transform.position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.direction = 0;
        capsule.radius = 0.07f;
        capsule.height = 0.55f;
        var body = go.AddComponent<Rigidbody>();
        var joint = go.AddComponent<CharacterJoint>();
        joint.connectedBody = parent;
        joint.anchor = anchor;
        return body;
    }

    /// <summary>
    /// Compares a distance, not a position, so it holds however the chain has tumbled. The upper
    /// arm is told by its name: its pivot is at the torso's side, √(0.2² + 0.2²) ≈ 0.28 from the
    /// centre; a limb of any other name is taken to hang from another limb.
    /// </summary>
    private static void AssertHeld(Rigidbody limb)
    {
        var joint = limb.GetComponent<CharacterJoint>()!;
        Vector3 pivot = limb.transform.TransformPoint(joint.anchor);
        Transform parent = joint.connectedBody!.transform;
        // The pivot sat half a limb's length (0.25) in from the parent's outer end at rest; it stays about as far from the parent's centre.
        float restDistance = limb.name == "upper arm" ? new Vector2(0.2f, 0.2f).Length() : 0.25f;
        Assert.InRange(Vector3.Distance(pivot, parent.position), restDistance - 0.05f, restDistance + 0.05f);
    }
}
