/*
 * Covers the rules a Mesh keeps about its data: setters check and copy arrays, raise Version and
 * drop derived data that no longer fits. Further tests cover Combine, which bakes placed and
 * tinted parts into one mesh, and the detail levels and pieces, which are built from a delegate
 * when first wanted. Most tests start from the one-triangle mesh of Triangle and change a single
 * thing. The geometric checks come from MeshChecks, which reads the same clockwise winding as
 * front.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Seen from negative z the corners run clockwise: (0,1,0) x (1,0,0) gives (0,0,-1), the front
    /// side. The vertices are set first because triangle indices are checked against their count.
    /// </summary>
    private static Mesh Triangle()
    {
        var mesh = new Mesh("Triangle") { vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)] };
        mesh.triangles = [0, 1, 2];
        return mesh;
    }

    [Fact]
    public void Version_IncreasesOnEveryChange()
    {
        var mesh = Triangle();
        var seen = new List<ulong> { mesh.Version };
        // The order matters: the new vertices are again three, so the triangles are still there
        // for RecalculateNormals.
        Action[] changes =
        [
            () => mesh.normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            () => mesh.colors = [Color.red, Color.green, Color.blue],
            () => mesh.uv = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX],
            () => mesh.triangles = [0, 2, 1],
            () => mesh.vertices = [new(0, 0, 1), new(0, 1, 1), new(1, 0, 1)],
            mesh.RecalculateNormals,
            mesh.RecalculateBounds,
            () => mesh.bounds = new Bounds(Vector3.Zero, Vector3.One),
        ];

        foreach (var change in changes)
        {
            change();
            // Compared with the version just before, so a single change that leaves it alone is
            // caught.
            Assert.True(mesh.Version > seen[^1]);
            seen.Add(mesh.Version);
        }
    }

    [Fact]
    public void Arrays_AreCopies_SoEditingAReturnedArrayLeavesTheMeshAlone()
    {
        var mesh = Triangle();
        var version = mesh.Version;

        // The getter hands out a new array, so this write goes to a copy that is then lost, and
        // Version has no reason to move.
        mesh.vertices[0] = new Vector3(9, 9, 9);

        Assert.Equal(Vector3.Zero, mesh.vertices[0]);
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void RecalculateNormals_FollowsTheClockwiseFrontFace()
    {
        var mesh = Triangle();

        mesh.RecalculateNormals();

        Assert.All(mesh.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void RecalculateNormals_AveragesTheFacesAroundASharedVertex()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, new(0, 0, 1), new(1, 0, 0), new(0, 1, 0)] };
        // The first face looks along +y and the second along +x. Vertex 1 belongs to both and gets
        // their normalized sum, while vertex 2 belongs to the first alone and keeps +y.
        mesh.triangles = [0, 1, 2, 0, 3, 1];

        mesh.RecalculateNormals();

        MeshChecks.AssertClose(Vector3.Normalize(new Vector3(1, 1, 0)), mesh.normals[1]);
        MeshChecks.AssertClose(Vector3.UnitY, mesh.normals[2]);
    }

    [Fact]
    public void Triangles_SettingThemFitsTheBoundsToTheVertices()
    {
        var mesh = Triangle();

        // Nobody called RecalculateBounds: assigning the triangles fitted the box to x and y from
        // 0 to 1, with no depth.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), mesh.bounds.center);
        Assert.Equal(new Vector3(1, 1, 0), mesh.bounds.size);
    }

    [Fact]
    public void Vertices_ANewCount_ClearsWhatNoLongerFits()
    {
        var mesh = Triangle();
        mesh.RecalculateNormals();

        // Going from three vertices to two would leave index 2 pointing past the end and one
        // normal too many, so both arrays are emptied.
        mesh.vertices = [Vector3.Zero, Vector3.UnitX];

        Assert.Empty(mesh.triangles);
        Assert.Empty(mesh.normals);
    }

    /// <summary>
    /// Three vertices allow indices 0 to 2, so 3 and -1 fall just outside either end.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "multiple of three")]
    [InlineData(new[] { 0, 1, 3 }, "index 3")]
    [InlineData(new[] { 0, -1, 2 }, "index -1")]
    public void Triangles_Invalid_AreRejectedWithTheMeshName(int[] indices, string reason)
    {
        var mesh = Triangle();

        var error = Assert.Throws<ArgumentException>(() => mesh.triangles = indices);

        Assert.Contains("Triangle", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void PerVertexArray_OfTheWrongLength_IsRejected()
    {
        var mesh = Triangle();

        var error = Assert.Throws<ArgumentException>(() => mesh.uv = [Vector2.Zero]);

        Assert.Contains("1 uv for 3 vertices", error.Message);
    }

    [Fact]
    public void Combine_PlacesEachPartByItsMatrixAndTintsItsColours()
    {
        var red = MeshGenerators.Box(Vector3.One);
        var shaded = MeshGenerators.Box(Vector3.One);
        shaded.colors = Enumerable.Repeat(new Color(0.5f, 0.5f, 0.5f), shaded.vertexCount).ToArray();
        // With row vectors the leftmost matrix applies first: the unit box grows to side 2, turns,
        // and then moves to x = 10. Translating first would scale and turn the offset as well.
        var moved = Matrix4x4.CreateScale(2) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);

        var combined = Mesh.Combine([(red, Matrix4x4.Identity, Color.red), (shaded, moved, new Color(1, 1, 1, 0.5f))], "Scenery");

        Assert.Equal("Scenery", combined.name);
        // A box has 24 vertices, four for each face, and 36 indices, so two boxes give 48 and 72.
        Assert.Equal(48, combined.vertexCount);
        Assert.Equal(72, combined.triangles.Length);
        Assert.All(combined.colors.Take(24), c => Assert.Equal(Color.red, c));
        // Vertex colours are multiplied by the part's tint: grey 0.5 stays 0.5, and alpha becomes
        // 1 * 0.5.
        Assert.All(combined.colors.Skip(24), c => Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), c));
        // The boxes reach from x = -0.5 to 11, which gives a centre of 5.25 and a size of 11.5.
        MeshChecks.AssertClose(new Vector3(5.25f, 0, 0), combined.bounds.center);
        MeshChecks.AssertClose(new Vector3(11.5f, 2, 2), combined.bounds.size);
        MeshChecks.AssertNormalsPointAwayFrom(MeshFromPart(combined, 24), new Vector3(10, 0, 0));
        MeshChecks.AssertWindingMatchesNormals(combined);
    }

    [Fact]
    public void Combine_MirroringMatrix_KeepsFrontFacesOutside()
    {
        // A scale of -1 on one axis turns the winding inside out, so Combine must reverse the
        // triangles of such a part. Otherwise the signed volume would come out negative.
        var mirrored = Mesh.Combine([(MeshGenerators.Capsule(0.5f, 2f, 0), Matrix4x4.CreateScale(-1, 1, 1), Color.white)]);

        MeshChecks.AssertClosedAndConsistent(mirrored);
        MeshChecks.AssertWindingMatchesNormals(mirrored);
        Assert.True(MeshChecks.SignedVolume(mirrored) > 0);
    }

    [Fact]
    public void Combine_PartWithoutNormals_GetsThemFromItsFaces()
    {
        // Triangle sets no normals, so Combine must work them out from the winding; moving the
        // part by 5 along z does not turn them.
        var combined = Mesh.Combine([(Triangle(), Matrix4x4.CreateTranslation(0, 0, 5), Color.white)]);

        Assert.All(combined.normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.All(combined.colors, c => Assert.Equal(Color.white, c));
    }

    [Fact]
    public void DetailLevelsAndPieces_AreBuiltOnFirstRead_OnlyOnce()
    {
        var mesh = Triangle();
        var levelBuilds = 0;
        var pieceBuilds = 0;
        var simpler = Triangle();
        mesh.SetDetailLevels(() =>
        {
            levelBuilds++;
            return [new MeshDetail(simpler, 0.25f)];
        });
        mesh.SetPieces(() =>
        {
            pieceBuilds++;
            return [simpler];
        });

        Assert.True(mesh.hasDetailLevels);
        Assert.True(mesh.hasPieces);
        // Asking whether there are levels or pieces must not build them.
        Assert.Equal(0, levelBuilds + pieceBuilds);
        // These first reads run the builders; the asserts below read again and must get the stored
        // result, so both counts stay at 1.
        _ = mesh.detailLevels;
        _ = mesh.pieces;
        var level = Assert.Single(mesh.detailLevels);
        Assert.Same(simpler, level.mesh);
        Assert.Equal(0.25f, level.error);
        Assert.Same(simpler, Assert.Single(mesh.pieces));
        Assert.Equal(1, levelBuilds);
        Assert.Equal(1, pieceBuilds);
    }

    [Fact]
    public void TryGet_AnswersFalseWithoutWaiting_AndStartsTheBuildOnTheThreadPool()
    {
        var mesh = Triangle();
        var simpler = Triangle();
        using var release = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        var builds = 0;
        mesh.SetPieces(() =>
        {
            // The build runs on a pool thread while the test thread goes on, hence the interlocked
            // count.
            Interlocked.Increment(ref builds);
            started.Set();
            // Holds the build open until the test releases it, so the second TryGetPieces is
            // certain to meet a build still running.
            release.Wait();
            return [simpler];
        });

        Assert.False(mesh.TryGetPieces(out var none));
        Assert.Empty(none);
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)), "the build starts on its own");
        Assert.False(mesh.TryGetPieces(out _));
        release.Set();

        // Reading the property waits for the build already under way instead of starting another,
        // which is why release is set first and the count ends at 1.
        Assert.Same(simpler, Assert.Single(mesh.pieces));
        Assert.True(mesh.TryGetPieces(out var built));
        Assert.Same(simpler, Assert.Single(built));
        Assert.Equal(1, builds);
        // A mesh that was given no builder answers false as well.
        Assert.False(Triangle().TryGetDetailLevels(out _));
    }

    [Theory]
    [InlineData("vertices")]
    [InlineData("triangles")]
    [InlineData("colors")]
    [InlineData("bounds")]
    public void DetailLevelsAndPieces_AreDropped_WhenTheMeshChanges(string change)
    {
        var mesh = Triangle();
        mesh.SetDetailLevels(() => [new MeshDetail(Triangle(), 0.1f)]);
        mesh.SetPieces(() => [Triangle()]);

        switch (change)
        {
            case "vertices": mesh.vertices = [new(0, 0, 1), new(0, 1, 1), new(1, 0, 1)]; break;
            case "triangles": mesh.triangles = [0, 2, 1]; break;
            case "colors": mesh.colors = [Color.red, Color.green, Color.blue]; break;
            case "bounds": mesh.bounds = new Bounds(Vector3.Zero, Vector3.One); break;
        }

        // A change discards the builders too, not just built results, so nothing can be rebuilt
        // from the old shape, and the lists read as empty rather than null.
        Assert.False(mesh.hasDetailLevels);
        Assert.False(mesh.hasPieces);
        Assert.Empty(mesh.detailLevels);
        Assert.Empty(mesh.pieces);
    }

    /// <summary>
    /// Copies vertices and normals from firstVertex to the end but no triangles, which is enough
    /// for AssertNormalsPointAwayFrom. It yields a single part only when that part was combined
    /// last.
    /// </summary>
    private static Mesh MeshFromPart(Mesh combined, int firstVertex)
    {
        var part = new Mesh("part") { vertices = combined.vertices[firstVertex..] };
        part.normals = combined.normals[firstVertex..];
        return part;
    }
}
