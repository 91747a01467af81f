/*
 * Checks the generated meshes by geometry instead of by stored vertex lists. A table of named
 * factories feeds the theories, which build a solid by name and pass it to MeshChecks for closure,
 * winding, normals and volume, or compare its bounds and volume with values worked out by hand.
 * The remaining tests build their own meshes for exact counts, the concave outline, outline
 * clean-up and rejected arguments.
 */
using System.Numerics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Engine.Tests.Rendering;

public class MeshGeneratorsTests
{
    /// <summary>
    /// Counter-clockwise L with one inward corner at (1, 1). Its area is 3 * 1 for the foot plus 1
    /// * 3 for the upright, 6 in all, and the volume checks below rely on that.
    /// </summary>
    private static readonly Vector2[] _lOutline =
    [
        new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 4), new(0, 4),
    ];

    /// <summary>
    /// Factories rather than meshes, so each test case builds a fresh one. The keys double as test
    /// data: the InlineData names below must match them, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> _solids = new()
    {
        ["box"] = () => MeshGenerators.Box(new Vector3(2, 3, 4)),
        ["sphere"] = () => MeshGenerators.Sphere(1.5f, 16, 8),
        ["odd sphere"] = () => MeshGenerators.Sphere(1f, 5, 3),
        ["capsule Y"] = () => MeshGenerators.Capsule(0.5f, 3f, 1, 16),
        ["capsule X"] = () => MeshGenerators.Capsule(0.5f, 3f, 0, 16),
        ["capsule Z"] = () => MeshGenerators.Capsule(0.5f, 3f, 2, 16),
        ["short capsule"] = () => MeshGenerators.Capsule(0.5f, 0.4f, 1, 8),
        ["cylinder"] = () => MeshGenerators.Cylinder(1f, 2f, 12),
        ["cone"] = () => MeshGenerators.Cone(1f, 3f, 12),
        ["torus"] = () => MeshGenerators.TorusArc(1f, 0.2f, 360f, 24, 8),
        ["torus arc"] = () => MeshGenerators.TorusArc(1f, 0.1f, 120f, 10, 6),
        ["L extrusion"] = () => MeshGenerators.Extrude(_lOutline, 0.5f),
        ["clockwise L extrusion"] = () => MeshGenerators.Extrude([.. _lOutline.Reverse()], 0.5f),
    };

    public static TheoryData<string> Solids => [.. _solids.Keys];

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solid_IsClosedWithWindingThatAgreesWithItsNormals(string shape)
    {
        var mesh = _solids[shape]();

        MeshChecks.AssertClosedAndConsistent(mesh);
        MeshChecks.AssertWindingMatchesNormals(mesh);
        // The two checks above also pass when winding and normals are both reversed. The sign of
        // the volume catches that case.
        Assert.True(MeshChecks.SignedVolume(mesh) > 0, $"{shape} encloses a negative volume: it is inside out.");
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
    }

    /// <summary>
    /// The tori and the L shapes are left out on purpose: the inner side of a ring faces its
    /// centre, and the L has a corner at the origin rather than its middle there.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule Y")]
    [InlineData("capsule X")]
    [InlineData("capsule Z")]
    [InlineData("short capsule")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    public void ConvexSolid_NormalsPointAwayFromItsCentre(string shape)
    {
        MeshChecks.AssertNormalsPointAwayFrom(_solids[shape](), Vector3.Zero);
    }

    [Fact]
    public void TorusArc_NormalsPointAwayFromTheTubesCentreLine()
    {
        var mesh = MeshGenerators.TorusArc(2f, 0.25f, 90f, 8, 6);
        var vertices = mesh.vertices;
        var normals = mesh.normals;

        for (var i = 0; i < vertices.Length; i++)
        {
            // Nearest point on the tube's centre line: flatten to the XY plane, then stretch to
            // the ring radius of 2.
            var onCircle = Vector3.Normalize(vertices[i] with { Z = 0 }) * 2f;
            var fromLine = vertices[i] - onCircle;
            // The middle of an end cap lies on the centre line itself, so it has no outward
            // direction to compare. Other cap vertices have normals at right angles to fromLine,
            // which is why a dot product of about zero passes.
            var isCapCentre = fromLine.Length() < 1e-4f;
            Assert.True(isCapCentre || Vector3.Dot(normals[i], fromLine) >= -1e-5f, $"normal {i} points into the tube.");
        }

        // The 90 degree arc is centred on +X, so it runs from -45 to 45 degrees and not from 0 to
        // 90.
        Assert.All(vertices, v => Assert.InRange(MathF.Atan2(v.Y, v.X) * 180 / MathF.PI, -45.01f, 45.01f));
    }

    /// <summary>
    /// A capsule's height includes its round ends, and one shorter than its diameter becomes a
    /// sphere: height 0.4 with radius 0.5 measures 1 each way. The torus spans 2 * (1 + 0.2) = 2.4.
    /// The odd sphere is missing because five segments cannot reach both ends of X and Z.
    /// </summary>
    [Theory]
    [InlineData("box", 2, 3, 4)]
    [InlineData("sphere", 3, 3, 3)]
    [InlineData("capsule Y", 1, 3, 1)]
    [InlineData("capsule X", 3, 1, 1)]
    [InlineData("capsule Z", 1, 1, 3)]
    [InlineData("short capsule", 1, 1, 1)]
    [InlineData("cylinder", 2, 2, 2)]
    [InlineData("cone", 2, 3, 2)]
    [InlineData("torus", 2.4, 2.4, 0.4)]
    public void Solid_BoundsMatchItsSizeAndAreCentred(string shape, float x, float y, float z)
    {
        var mesh = _solids[shape]();

        MeshChecks.AssertClose(new Vector3(x, y, z), mesh.bounds.size);
        MeshChecks.AssertClose(Vector3.Zero, mesh.bounds.center);
    }

    [Theory]
    [InlineData("box", 24)]
    [InlineData("cylinder", 2 * Math.PI)]
    [InlineData("cone", Math.PI)]
    [InlineData("sphere", 4.5 * Math.PI)]
    [InlineData("capsule Y", 4 * Math.PI / 3 * 0.125 + Math.PI * 0.25 * 2)]
    [InlineData("L extrusion", 3)]
    public void Solid_EnclosesAboutItsGeometricVolume(string shape, double volume)
    {
        var enclosed = MeshChecks.SignedVolume(_solids[shape]());

        // Flat facets cut inside a curved surface, so the volume falls short of the formula: a
        // 12-sided cylinder has a base of 3 instead of pi, about 95 percent. The tiny margin above
        // 1 is for rounding.
        Assert.InRange(enclosed, volume * 0.85, volume * 1.0001);
    }

    [Fact]
    public void Box_HasFourVerticesPerFaceAndTwelveTriangles()
    {
        var box = MeshGenerators.Box(Vector3.One);

        // Corners are not shared between faces, since each face needs its own flat normal: 6 * 4
        // vertices and 6 * 2 * 3 indices.
        Assert.Equal(24, box.vertexCount);
        Assert.Equal(36, box.triangles.Length);
        Assert.Equal(6, box.normals.Distinct().Count());
    }

    [Fact]
    public void Sphere_CountsFollowSegmentsAndRingsWithoutDegenerateTriangles()
    {
        var sphere = MeshGenerators.Sphere(1f, 8, 4);

        // The column at the seam is repeated, giving 9 by 5 vertices. Of the 64 grid triangles,
        // one per segment collapses at each pole, which leaves 48.
        Assert.Equal(9 * 5, sphere.vertexCount);
        Assert.Equal((8 * 4 * 2 - 2 * 8) * 3, sphere.triangles.Length);
        Assert.All(sphere.vertices, v => Assert.Equal(1f, v.Length(), 4));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 32)]
    public void Plane_FacesUpWithGridCounts(int subdivisions, int triangleCount)
    {
        var plane = MeshGenerators.Plane(4f, 6f, subdivisions);

        Assert.Equal((subdivisions + 1) * (subdivisions + 1), plane.vertexCount);
        Assert.Equal(triangleCount * 3, plane.triangles.Length);
        Assert.All(plane.normals, n => Assert.Equal(Vector3.UnitY, n));
        MeshChecks.AssertWindingMatchesNormals(plane);
        MeshChecks.AssertClose(new Vector3(4, 0, 6), plane.bounds.size);
    }

    [Fact]
    public void Extrude_ConcaveOutline_CapsCoverExactlyTheOutlinesArea()
    {
        var mesh = MeshGenerators.Extrude(_lOutline, 2f);
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var triangles = mesh.triangles;

        var frontArea = 0f;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            // Picks the cap facing -Z by its exact normal; the side walls have normals in the XY
            // plane and are skipped.
            if (normals[triangles[t]] == -Vector3.UnitZ)
            {
                var a = vertices[triangles[t]];
                frontArea += Vector3.Cross(vertices[triangles[t + 1]] - a, vertices[triangles[t + 2]] - a).Length() / 2;
            }
        }

        // Unsigned triangle areas are summed, so a cap that also filled the notch would show up:
        // the convex hull of the L has an area of 9, not 6.
        Assert.Equal(6f, frontArea, 4);
        Assert.Equal(12f, MeshChecks.SignedVolume(mesh), 4);
        MeshChecks.AssertClose(new Vector3(3, 4, 2), mesh.bounds.size);
        MeshChecks.AssertClose(new Vector3(1.5f, 2, 0), mesh.bounds.center);
    }

    [Fact]
    public void Extrude_RepeatedClosingAndCollinearPoints_AreDroppedAndTheMeshStaysClosed()
    {
        // (1, 0) lies on a straight edge and the last point repeats the first, which leaves four
        // corners: two caps of 4 vertices and four walls of 4.
        Vector2[] square = [new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2), new(0, 0)];

        var mesh = MeshGenerators.Extrude(square, 1f);

        Assert.Equal(4 * 2 + 4 * 4, mesh.vertexCount);
        MeshChecks.AssertClosedAndConsistent(mesh);
        Assert.Equal(4f, MeshChecks.SignedVolume(mesh), 4);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void Extrude_OutlineWithoutArea_ThrowsAClearError(int collinearPoints)
    {
        // Gives three points on one line for 2 and a single point for 0.
        var outline = Enumerable.Range(0, collinearPoints + 1).Select(i => new Vector2(i, i)).ToArray();

        var error = Assert.Throws<ArgumentException>(() => MeshGenerators.Extrude(outline, 1f));

        Assert.Contains("outline", error.Message);
    }

    [Fact]
    public void Capsule_UnknownAxis_IsRejected()
    {
        // Axes 0, 1 and 2 are X, Y and Z, so 3 is the first value out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshGenerators.Capsule(0.5f, 2f, 3));
    }
}
