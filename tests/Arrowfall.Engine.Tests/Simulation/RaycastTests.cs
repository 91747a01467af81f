/*
 * Casts rays into small scenes and checks which collider is met, at what distance, and which
 * layers, triggers and switched-off objects are passed over. Nearly all rays leave the origin
 * along -z, so the expected distance is that of the collider's near face: 4.5 for a unit box at z
 * = -5. Where the question is whether something is met, a second box stands behind it, and the
 * name of the hit tells which one the ray reached. Many tests cast without running a frame, so a
 * query has to work from the scene as it stands.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using static Arrowfall.Engine.Tests.Simulation.Scene;

namespace Arrowfall.Engine.Tests.Simulation;

public class RaycastTests
{
    [Fact]
    public void Raycast_ReportsTheNearestHit_WithPointNormalDistanceColliderAndBody()
    {
        using var host = new HeadlessHost();
        // The far box is created first, so returning the first collider made would fail the test.
        Box("far", new Vector3(0, 0, -10), Vector3.One);
        var near = Box("near", new Vector3(0, 0, -5), Vector3.One);
        var body = Body(near, gravity: false);

        Assert.True(Physics.Raycast(new Vector3(0, 0.2f, 0), -Vector3.UnitZ, out RaycastHit hit));

        Assert.Same(near, hit.collider);
        Assert.Same(body, hit.rigidbody);
        Assert.Same(near.transform, hit.transform);
        Assert.Equal(4.5f, hit.distance, 3);
        Near(new Vector3(0, 0.2f, -4.5f), hit.point, 1e-3f);
        // The normal faces back along the ray, towards where it came from.
        Near(Vector3.UnitZ, hit.normal, 1e-3f);
    }

    /// <summary>
    /// A collider is met when the bit of its layer is set in the mask. The default mask leaves out
    /// layer 2, so the ray goes on to the far box; with only bit 9 set neither box is met.
    /// </summary>
    [Theory]
    [InlineData(0, Physics.DefaultRaycastLayers, "near")]
    [InlineData(2, Physics.DefaultRaycastLayers, "far")]
    [InlineData(2, Physics.AllLayers, "near")]
    [InlineData(8, 1 << 8, "near")]
    [InlineData(8, ~(1 << 8), "far")]
    [InlineData(0, 1 << 9, null)]
    public void Raycast_MeetsOnlyTheLayersOfItsMask(int nearLayer, int mask, string? expected)
    {
        using var host = new HeadlessHost();
        Box("far", new Vector3(0, 0, -10), Vector3.One);
        Box("near", new Vector3(0, 0, -5), Vector3.One).gameObject.layer = nearLayer;

        bool hit = Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out RaycastHit info, float.PositiveInfinity, mask);

        Assert.Equal(expected is not null, hit);
        // A miss leaves the collider null, which matches the row that expects no name.
        Assert.Equal(expected, info.collider?.name);
    }

    public static TheoryData<string> WaysToSwitchOff => new() { "collider disabled", "object inactive", "parent inactive", "object destroyed" };

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void Raycast_NeverHitsASwitchedOffCollider_AndHitsItAgainWhenBack(string how)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        Box("far", new Vector3(0, 0, -10), Vector3.One);
        var near = Box("near", new Vector3(0, 0, -5), Vector3.One, root.transform);
        // Lets the colliders take part in running frames first, so the test switches off something
        // already in use.
        host.RunFrames(2);

        switch (how)
        {
            case "collider disabled": near.enabled = false; break;
            case "object inactive": near.gameObject.SetActive(false); break;
            case "parent inactive": root.SetActive(false); break;
            // Only destruction gets a frame to take effect; the other three ways must show in the
            // very next raycast.
            default: EngineObject.Destroy(near.gameObject); host.Frame(); break;
        }
        Assert.True(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal("far", hit.collider.name);
        // Asks again after two frames, so that a later update bringing the collider back would be
        // noticed.
        host.RunFrames(2);
        Assert.Equal("far", Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out hit) ? hit.collider.name : null);

        if (how == "object destroyed") return;
        // Undoes all three ways at once, whichever was used; the other two assignments change
        // nothing.
        near.enabled = true;
        near.gameObject.SetActive(true);
        root.SetActive(true);
        Assert.True(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out hit));
        Assert.Equal("near", hit.collider.name);
    }

    /// <summary>
    /// UseGlobal follows Physics.queriesHitTriggers, while Ignore and Collide override it; the last
    /// two rows set the global value to the opposite to prove that.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "trigger")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "wall")]
    [InlineData(QueryTriggerInteraction.Ignore, true, "wall")]
    [InlineData(QueryTriggerInteraction.Collide, false, "trigger")]
    public void Raycast_MeetsTriggers_AsTheQueryOrTheGlobalSettingSays(QueryTriggerInteraction query, bool globalHitsTriggers, string expected)
    {
        using var host = new HeadlessHost();
        Box("wall", new Vector3(0, 0, -10), Vector3.One);
        Box("trigger", new Vector3(0, 0, -5), Vector3.One).isTrigger = true;
        Physics.queriesHitTriggers = globalHitsTriggers;

        Assert.True(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out RaycastHit hit, 100f, Physics.DefaultRaycastLayers, query));
        Assert.Equal(expected, hit.collider.name);
    }

    // Each shape's object stands at z = -10; the ray comes from the origin along -z.
    public static TheoryData<string, float> Shapes => new()
    {
        { "box scaled", 8.5f },
        { "box centre", 9.0f },
        { "sphere", 8.0f },
        { "capsule along z", 7.0f },
        { "capsule along y", 9.5f },
        { "mesh", 8.0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Raycast_HitsEachShapeWhereItsSizeCentreDirectionAndScalePutIt(string shape, float expectedDistance)
    {
        using var host = new HeadlessHost();
        var go = new GameObject(shape);
        go.transform.position = new Vector3(0, 0, -10);
        switch (shape)
        {
            // The depth of 1 is scaled to 3, so the near face is at 10 - 1.5 = 8.5.
            case "box scaled":
                go.transform.localScale = new Vector3(1, 1, 3);
                go.AddComponent<BoxCollider>();
                break;
            // The centre moves to z = -9.5, and half a box nearer is 9.
            case "box centre":
                go.AddComponent<BoxCollider>().center = new Vector3(0, 0, 0.5f);
                break;
            // The sphere stays round and takes the largest scale: radius 1 × 2 gives 10 - 2 = 8,
            // although z itself is not scaled.
            case "sphere":
                go.transform.localScale = new Vector3(2, 1, 1);
                go.AddComponent<SphereCollider>().radius = 1f;
                break;
            // The height includes the round ends: along z the tip is at 10 - 3 = 7, while along y
            // the ray meets the side at 10 - 0.5 = 9.5.
            case "capsule along z":
            case "capsule along y":
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.radius = 0.5f;
                capsule.height = 6f;
                capsule.direction = shape.EndsWith('z') ? 2 : 1;
                break;
            default:
                Mesh mesh = MeshGenerators.Box(new Vector3(2, 2, 2));
                // Shifting the vertices by 1 makes the cube run from 0 to 2 in its own z, so its
                // near face is at 10 - 2 = 8. The test would read 9 if the collider used only the
                // mesh's size.
                mesh.vertices = mesh.vertices.Select(v => v + new Vector3(0, 0, 1)).ToArray();
                go.AddComponent<MeshCollider>().sharedMesh = mesh;
                break;
        }

        Assert.True(Physics.Raycast(new Vector3(0, 0, 0), -Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal(expectedDistance, hit.distance, 2);
    }

    [Fact]
    public void Raycast_StopsAtItsMaximumDistance_AndStartingInsideAColliderPassesThroughIt()
    {
        using var host = new HeadlessHost();
        Box("enclosure", Vector3.Zero, new Vector3(2, 2, 2));
        Box("wall", new Vector3(0, 0, -10), Vector3.One);

        // The wall's face is at 9.5, just beyond 9 and just within 9.6. The enclosure around the
        // origin is not reported in either case.
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 9f));
        Assert.True(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out RaycastHit hit, 9.6f));
        Assert.Equal("wall", hit.collider.name);
        // The direction has length 3, yet limit and distance still count in world units: 9.5, not
        // a third of it.
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, new Vector3(0, 0, -3)), out hit, 9.6f));
        Assert.Equal(9.5f, hit.distance, 3);
    }

    [Fact]
    public void Raycast_SeesACollider_WhereItsTransformIsNow()
    {
        using var host = new HeadlessHost();
        var wall = Box("wall", new Vector3(0, 0, -10), Vector3.One);
        host.RunFrames(3);
        // No frame runs between the move and the cast. The new depth of 2 puts the face at 4 - 1 =
        // 3.
        wall.transform.position = new Vector3(0, 0, -4);
        wall.transform.localScale = new Vector3(1, 1, 2);

        Assert.True(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal(3f, hit.distance, 3);
    }

    [Fact]
    public void Raycast_WithoutADirection_LogsAndHitsNothing()
    {
        using var host = new HeadlessHost();
        Box("wall", new Vector3(0, 0, -10), Vector3.One);

        // A zero direction is answered with false and a log entry, not with an exception.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.True(host.World.Log.Contains("non-zero direction"));
    }

    [Fact]
    public void RaycastAll_ReportsEveryColliderOnTheRay_NearestFirst()
    {
        using var host = new HeadlessHost();
        // Created out of order, so the sorting is really tested. The near face of "c" is at 11.5,
        // past the limit of 11, and "aside" starts at x = 2.5, off the ray.
        Box("c", new Vector3(0, 0, -12), Vector3.One);
        Box("a", new Vector3(0, 0, -4), Vector3.One);
        Box("b", new Vector3(0, 0, -8), Vector3.One);
        Box("aside", new Vector3(3, 0, -8), Vector3.One);

        RaycastHit[] hits = Physics.RaycastAll(Vector3.Zero, -Vector3.UnitZ, 11f);

        Assert.Equal(new[] { "a", "b" }, hits.Select(h => h.collider.name));
        Assert.Equal(new[] { 3.5f, 7.5f }, hits.Select(h => MathF.Round(h.distance, 3)));
    }

    [Fact]
    public void Raycast_FollowsACapsuleWhoseHeightChangesAtRunTime()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("limb");
        go.transform.position = new Vector3(0, 0, -10);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.direction = 2;
        capsule.radius = 0.1f;
        capsule.height = 2f;
        host.RunFrames(3);
        Assert.True(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal(9f, hit.distance, 3);

        // Takes a tenth off: 2 - 0.2 = 1.8, so the tip draws back from 10 - 1 = 9 to 10 - 0.9 =
        // 9.1. Two frames are run before the new height is expected to show.
        capsule.height += capsule.height / -10f;
        host.RunFrames(2);

        Assert.True(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out hit));
        Assert.Equal(9.1f, hit.distance, 3);
    }

    /// <summary>
    /// A mask is 1 shifted left by the layer, so layer 5 gives 32. An unknown name gives layer -1
    /// and an empty mask, and -1 turns back into an empty name.
    /// </summary>
    [Theory]
    [InlineData("Default", 0, 1)]
    [InlineData("Ignore Raycast", 2, 4)]
    [InlineData("UI", 5, 32)]
    [InlineData("No Such Layer", -1, 0)]
    public void LayerMask_KnowsTheBuiltInLayers(string layerName, int layer, int mask)
    {
        using var host = new HeadlessHost();
        Assert.Equal(layer, LayerMask.NameToLayer(layerName));
        Assert.Equal(mask, LayerMask.GetMask(layerName));
        Assert.Equal(layer >= 0 ? layerName : string.Empty, LayerMask.LayerToName(layer));
        // Goes from int to LayerMask and back, which must keep the bits unchanged.
        LayerMask asMask = mask;
        Assert.Equal(mask, (int)asMask);
    }
}
