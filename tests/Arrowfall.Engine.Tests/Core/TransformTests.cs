/*
 * Checks poses, rotation conventions, searches and change tracking in the transform hierarchy.
 * Expected positions are worked out by hand from scale, then rotation, then translation, and most
 * are compared with a tolerance through Near because rotations round. The last tests cover
 * Version, a number that must change whenever the transform or anything above it moves.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void ChildPose_ComposesWithItsParents()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(1, 2, 3);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by 90 degrees of yaw to (2, 0, 0),
        // and moved by (1, 2, 3) to (3, 2, 3).
        Near(new Vector3(3, 2, 3), child.transform.position);
        Near(new Vector3(1, 0, 0), child.transform.forward);
        Near(new Vector3(2, 2, 2), child.transform.lossyScale);
        Near(new Vector3(0, 0, 1), parent.transform.InverseTransformPoint(child.transform.position));

        child.transform.position = new Vector3(1, 2, 5);
        // Setting a world position works backwards: the offset (0, 0, 2) from the parent turns
        // back to (-2, 0, 0), and the scale of 2 halves it to (-1, 0, 0).
        Near(new Vector3(-1, 0, 0), child.transform.localPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_KeepsTheWorldPoseOrTheLocalValues(bool worldPositionStays)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(5, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 180, 0);
        var thing = new GameObject("thing");
        thing.transform.position = new Vector3(1, 1, 1);

        // With false the local (1, 1, 1) is kept. The half turn makes it (-1, 1, -1), and the
        // parent's x = 5 gives (4, 1, -1).
        thing.transform.SetParent(parent.transform, worldPositionStays);
        if (worldPositionStays) Near(new Vector3(1, 1, 1), thing.transform.position);
        else Near(new Vector3(4, 1, -1), thing.transform.position);
        Assert.Equal(1, parent.transform.childCount);
        // An object with a parent is no longer a root, whichever way it was attached.
        Assert.DoesNotContain(thing, host.World.Roots);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(80, 10, 20)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        Quaternion q = QuaternionMath.Euler(x, y, z);
        Vector3 back = QuaternionMath.ToEuler(q);
        // This accepts any angles that describe the same rotation. The next check compares the
        // angles themselves.
        Assert.True(QuaternionMath.Angle(q, QuaternionMath.Euler(back)) < 0.01f, $"{back}");
        Near(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void EulerConvention_YawTurnsForwardToRight_AndPitchTiltsItDown()
    {
        // Fixes the signs: +Z is forward, +X right and +Y up, and a positive pitch points forward
        // down.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, QuaternionMath.Euler(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, QuaternionMath.Euler(90, 0, 0)));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, QuaternionMath.Euler(0, 0, 90)));
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget_WithUpKeptUp()
    {
        using var host = new HeadlessHost();
        var eye = new GameObject("eye");
        eye.transform.position = new Vector3(0, 1, 0);
        eye.transform.LookAt(new Vector3(3, 1, 4));
        // The offset to the target is (3, 0, 4), of length 5. Forward is therefore (0.6, 0, 0.8),
        // and in the eye's own space the target lies at (0, 0, 5).
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), eye.transform.forward);
        Assert.True(eye.transform.up.Y > 0.99f);
        Near(new Vector3(0, 0, 5), eye.transform.InverseTransformPoint(new Vector3(3, 1, 4)));
    }

    [Fact]
    public void FindByPath_AndComponentSearches_FollowTheHierarchy()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Archer");
        var spine = new GameObject("Spine", root.transform);
        var hand = new GameObject("Hand", spine.transform);
        var rb = hand.AddComponent<Sequences.Probe>();
        Assert.Same(hand.transform, root.transform.Find("Spine/Hand"));
        // Find follows a path from the direct children, so a grandchild's bare name gives null.
        // FindDeep searches further down.
        Assert.Null(root.transform.Find("Hand"));
        Assert.Same(hand.transform, root.transform.FindDeep("Hand"));
        Assert.Same(rb, root.GetComponentInChildren<Sequences.Probe>());
        Assert.Same(rb, hand.GetComponentInParent<Sequences.Probe>());
        // Switches off Hand as well, through its parent. The searches below then skip it unless
        // inactive objects are asked for.
        spine.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Sequences.Probe>());
        Assert.Same(rb, root.GetComponentInChildren<Sequences.Probe>(includeInactive: true));
        Assert.Null(GameObject.Find("Hand"));
        Assert.Same(root, GameObject.Find("Archer"));
    }

    [Fact]
    public void Version_ChangesWhenAnAncestorMoves()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        // Only the parent is moved afterwards, so the change has to reach a child that nobody
        // touched.
        ulong before = child.transform.Version;
        parent.transform.position = Vector3.One;
        Assert.NotEqual(before, child.transform.Version);
    }

    [Fact]
    public void Version_OfADeepChildReadWhileItsPoseIsStale_StillChangesWithEveryLaterMoveAbove()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var arm = new GameObject("arm", root.transform);
        var hand = new GameObject("hand", arm.transform);
        Transform finger = new GameObject("finger", hand.transform).transform;

        // Moves high and low in the chain; the finger's version is read in between, its pose only once.
        arm.transform.localPosition = Vector3.UnitX;
        // The finger's pose has not been read since the move. Reading the version alone must not
        // stop later moves from changing it.
        ulong afterArm = finger.Version;
        root.transform.position = Vector3.UnitY;
        hand.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        // Covers two moves made between reads, one above the arm and one below it.
        ulong afterRootAndHand = finger.Version;
        ulong handBefore = hand.transform.Version;
        arm.transform.localPosition = 2 * Vector3.UnitX;
        ulong afterArmAgain = finger.Version;
        Assert.NotEqual(handBefore, hand.transform.Version);
        root.transform.position = Vector3.UnitZ;
        ulong afterRootAgain = finger.Version;
        // The arm adds 2 on x and the root 1 on z. The hand's rotation has no effect, as the
        // finger sits at the hand's origin.
        Assert.Equal(new Vector3(2, 0, 1), finger.position);
        // Working out the pose is not a move, so it must leave the version alone.
        Assert.Equal(afterRootAgain, finger.Version);
        // The world position (2, 0, 1) is kept, so under the root at (0, 0, 1) the local position
        // becomes (2, 0, 0). That is also the final world position once the root returns to zero.
        finger.SetParent(root.transform);
        root.transform.position = Vector3.Zero;
        ulong afterReparenting = finger.Version;

        ulong[] versions = [afterArm, afterRootAndHand, afterArmAgain, afterRootAgain, afterReparenting];
        // All five must differ from one another, not just from their neighbours, so a version
        // never returns to an earlier value here.
        Assert.Equal(versions.Length, versions.Distinct().Count());
        Assert.Equal(new Vector3(2, 0, 0), finger.position);
    }
}
