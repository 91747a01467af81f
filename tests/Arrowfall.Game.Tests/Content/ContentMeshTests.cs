/*
 * Checks the geometry of the registered templates: that their meshes are well formed, that scenery
 * triangles wind the way their normals point, and that static scenery has no bodies or colliders
 * that could move or go unrecognised. The tests read the templates themselves and do not stage a
 * copy. Templates are dormant, so component searches must include inactive objects or they would
 * miss what needs checking.
 */
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;
using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Game.Tests.Content;

public class ContentMeshTests
{
    public static TheoryData<string> Folders => new() { "Levels", "Players", "Enemies" };

    [Theory]
    [MemberData(nameof(Folders))]
    public void EveryMesh_HasIndicesInRange_UnitNormals_ColoursPerVertex_AndNoFlatTriangles(string folder)
    {
        using var content = new ContentWorld();
        // The bonus level is registered outside the three folders, so it is added by hand and
        // checked along with each.
        var templates = Resources.LoadAll(folder).Append(content.Template("Level_Bonus"));
        // Templates may share a mesh, and Distinct keeps a shared one from being checked and
        // reported repeatedly.
        var meshes = templates.SelectMany(t => t.GetComponentsInChildren<MeshFilter>(includeInactive: true)).Select(f => f.sharedMesh!).Distinct().ToList();
        // Faults are collected instead of asserted on the spot, so one run names the faulty meshes
        // together.
        var faults = new List<string>();

        foreach (var mesh in meshes)
        {
            var vertices = mesh.vertices;
            var normals = mesh.normals;
            var triangles = mesh.triangles;
            if (vertices.Length == 0 || triangles.Length == 0) faults.Add($"{mesh.name}: empty");
            if (normals.Length != vertices.Length) faults.Add($"{mesh.name}: {normals.Length} normals for {vertices.Length} vertices");
            // Vertex colours are optional: none at all passes, but a partial set does not.
            if (mesh.colors.Length is not 0 && mesh.colors.Length != vertices.Length) faults.Add($"{mesh.name}: colours do not match the vertices");
            if (normals.Any(n => !float.IsFinite(n.X) || MathF.Abs(n.Length() - 1f) > 1e-3f)) faults.Add($"{mesh.name}: a normal is not of unit length");
            if (vertices.Any(v => !float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))) faults.Add($"{mesh.name}: a vertex is not finite");
            if (triangles.Any(i => i < 0 || i >= vertices.Length)) faults.Add($"{mesh.name}: an index is outside the vertices");
            for (var t = 0; t < triangles.Length; t += 3)
            {
                var a = vertices[triangles[t]];
                // The cross product of two edges is twice the triangle's area in length, so it is
                // zero when corners coincide or lie on one line. Such a triangle draws nothing and
                // has no direction to face.
                if (Vector3.Cross(vertices[triangles[t + 1]] - a, vertices[triangles[t + 2]] - a).LengthSquared() <= 0f)
                {
                    faults.Add($"{mesh.name}: triangle {t / 3} has no area");
                    // One flat triangle is enough to report a mesh; listing more would bury the
                    // other faults.
                    break;
                }
            }
        }

        // An empty mesh list would leave no faults and pass without checking anything.
        Assert.NotEmpty(meshes);
        Assert.Empty(faults);
    }

    [Fact]
    public void SceneryMeshes_FaceTheirNormalsOutwards_SoBackFaceCullingKeepsTheirOutsides()
    {
        using var content = new ContentWorld();
        var scenery = content.Template("Levels/Level_0").transform.Find("Scenery")!.GetComponent<MeshFilter>()!.sharedMesh!;
        var vertices = scenery.vertices;
        var normals = scenery.normals;
        var triangles = scenery.triangles;

        var agreeing = 0;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = vertices[triangles[t]];
            // The order of the corners sets which way this vector points, and back-face culling
            // goes by that same order.
            var face = Vector3.Cross(vertices[triangles[t + 1]] - a, vertices[triangles[t + 2]] - a);
            // The sum is left undivided because only the sign of the dot product matters.
            var average = normals[triangles[t]] + normals[triangles[t + 1]] + normals[triangles[t + 2]];
            if (Vector3.Dot(face, average) > 0) agreeing++;
        }

        // One triangle in a hundred may disagree: of 1,000, at least 990 must match.
        Assert.True(agreeing >= triangles.Length / 3 * 0.99, $"{agreeing} of {triangles.Length / 3} triangles wind the way their normals face");
    }

    [Fact]
    public void StaticScenery_CarriesNoRigidBodies_SoItNeverMoves()
    {
        using var content = new ContentWorld();

        foreach (var template in Resources.LoadAll("Levels").Append(content.Template("Level_Bonus")))
        {
            // The bonus level's barrels break apart: their staves are the only moving pieces, and their colliders have tags of their own.
            // The spectators' limbs move only once an arrow topples them: until then their colliders are off, and only their trigger volumes meet anything.
            // The roulette's kinematic body only carries its sectors round as the wheel spins.
            Assert.DoesNotContain(template.GetComponentsInChildren<Rigidbody>(includeInactive: true),
                r => r.GetComponentInParent<Barrel>() is null && r.GetComponentInParent<Fan>() is null && !(r.isKinematic && r.GetComponent<RouletteRotation>() is not null));
            // Colliders are held to a fixed list of tags because hits are told apart by tag; a
            // stray tag would make a surface the game does not recognise.
            foreach (Collider collider in template.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                if (collider.GetComponentInParent<Fan>() is not null)
                {
                    // A limb that was solid and enabled from the start could stop an arrow before
                    // the spectator topples.
                    Assert.True(collider.isTrigger || !collider.enabled, $"{collider.name}: a spectator's limb is off until it topples");
                    continue;
                }
                bool barrel = collider.GetComponentInParent<Barrel>() is not null;
                Assert.Contains(collider.tag, barrel ? new[] { "Barrel", "BarrelParty" } : new[] { "Floor", "Wall", "RouletteSector" });
            }
        }
    }
}
