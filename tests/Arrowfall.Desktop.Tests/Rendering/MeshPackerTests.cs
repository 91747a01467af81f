/*
 * Checks how MeshPacker turns an engine mesh into flat arrays for drawing. Packing swaps the
 * second and third corner of each triangle, fills in missing colours and normals, and cuts a mesh
 * into several pieces when it exceeds a vertex limit. The tests look packed vertices up through
 * the piece's indices, with three floats per position or normal, two per texture coordinate and
 * four bytes per colour.
 */
using System.Numerics;
using Arrowfall.Desktop.Rendering;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Desktop.Tests.Rendering;

public class MeshPackerTests
{
    [Fact]
    public void Pack_ReversesWinding_KeepingVertexData()
    {
        var mesh = new Mesh("quad") { vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)] };
        // Red and white give a red byte of 255, green and blue give 0, so the red byte helps to
        // show that colours moved with their vertices.
        mesh.colors = [Color.red, Color.green, Color.blue, Color.white];
        mesh.uv = [new(0.1f, 0.2f), new(0.3f, 0.4f), new(0.5f, 0.6f), new(0.7f, 0.8f)];
        mesh.triangles = [0, 1, 2, 0, 2, 3];

        var piece = Assert.Single(MeshPacker.Pack(mesh));

        // Corners of the packed triangles, as (x, y, u, v, red byte): engine vertices 0, 2, 1 then 0, 3, 2.
        var corners = piece.Indices.Select(i => (
            piece.Positions[i * 3], piece.Positions[i * 3 + 1], piece.TexCoords[i * 2], piece.TexCoords[i * 2 + 1], piece.Colors[i * 4]));
        Assert.Equal(
            [(0f, 0f, 0.1f, 0.2f, (byte)255), (1f, 1f, 0.5f, 0.6f, (byte)0), (0f, 1f, 0.3f, 0.4f, (byte)0),
             (0f, 0f, 0.1f, 0.2f, (byte)255), (1f, 0f, 0.7f, 0.8f, (byte)255), (1f, 1f, 0.5f, 0.6f, (byte)0)],
            corners);
        Assert.Equal(4, piece.VertexCount);
    }

    [Fact]
    public void Pack_KeepsTheVerticesInTheirPlaces_WhenTheMeshFitsOnePiece()
    {
        // Vertex 1 at (5, 5, 5) belongs to no triangle. It must still keep its slot, so that
        // indices into the mesh stay valid for the packed piece.
        var mesh = new Mesh("strip") { vertices = [new(0, 0, 0), new(5, 5, 5), new(0, 1, 0), new(1, 0, 0)] };
        mesh.triangles = [0, 2, 3];

        var piece = Assert.Single(MeshPacker.Pack(mesh));

        Assert.Equal([0, 3, 2], piece.Indices.Select(i => (int)i));
        Assert.Equal(4, piece.VertexCount);
        // Floats 3 to 5 are the position of vertex 1.
        Assert.Equal([5f, 5f, 5f], piece.Positions[3..6]);
    }

    [Fact]
    public void Pack_KeepsOnScreenFrontFacesCounterClockwise_ForAGeneratedBox()
    {
        var mesh = MeshGenerators.Box(Vector3.One);

        var piece = Assert.Single(MeshPacker.Pack(mesh));

        // Seen from outside, every face's corners run counter-clockwise once packed: its normal (right-handed cross) points inward
        // in our left-handed world, i.e. opposite to the outward vertex normals.
        for (var t = 0; t < piece.Indices.Length; t += 3)
        {
            Vector3 Position(int k) => new(piece.Positions[k * 3], piece.Positions[k * 3 + 1], piece.Positions[k * 3 + 2]);
            Vector3 Normal(int k) => new(piece.Normals[k * 3], piece.Normals[k * 3 + 1], piece.Normals[k * 3 + 2]);
            var (a, b, c) = (piece.Indices[t], piece.Indices[t + 1], piece.Indices[t + 2]);
            // Only the sign of the dot product matters, so the cross product needs no normalising.
            // A triangle without area would give zero and fail too.
            var face = Vector3.Cross(Position(b) - Position(a), Position(c) - Position(a));
            Assert.True(Vector3.Dot(face, Normal(a)) < 0, $"triangle {t / 3} keeps the engine's winding");
        }
    }

    [Fact]
    public void Pack_WhiteAndSmoothNormals_WhenTheMeshHasNoColoursOrNormals()
    {
        var mesh = new Mesh("bare") { vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)] };
        mesh.triangles = [0, 1, 2];

        var piece = Assert.Single(MeshPacker.Pack(mesh));

        Assert.All(piece.Colors, b => Assert.Equal(255, b));
        // Clockwise as seen from -Z: the front faces -Z.
        Assert.Equal([0f, 0, -1, 0, 0, -1, 0, 0, -1], piece.Normals);
    }

    [Theory]
    [InlineData(4, 12)]
    [InlineData(8, 60)]
    [InlineData(32, 200)]
    [InlineData(32, MeshPacker.MaxVerticesPerPiece)]
    public void Pack_CutsLargeMeshesIntoPieces_KeepingEveryTriangleWithinTheVertexLimit(int grid, int limit)
    {
        var mesh = MeshGenerators.Plane(1, 1, grid);
        var vertices = mesh.vertices;
        var triangles = mesh.triangles;
        // Lists the corners as 0, 2, 1 of each source triangle, which is the order packing should
        // give. Positions are compared rather than indices, because a cut mesh numbers its
        // vertices anew in each piece.
        var expected = Enumerable.Range(0, triangles.Length / 3)
            .Select(t => (vertices[triangles[t * 3]], vertices[triangles[t * 3 + 2]], vertices[triangles[t * 3 + 1]]));

        var pieces = MeshPacker.Pack(mesh, limit);

        // A piece holds at least one triangle, hence no fewer than 3 vertices.
        Assert.All(pieces, p => Assert.InRange(p.VertexCount, 3, limit));
        // The lower bound is the fewest pieces that can hold all the vertices, and the upper bound
        // is one piece per triangle.
        Assert.InRange(pieces.Length, (int)Math.Ceiling(mesh.vertexCount / (double)limit), mesh.triangles.Length / 3);
        var packed = pieces.SelectMany(p => Enumerable.Range(0, p.TriangleCount).Select(t =>
        {
            Vector3 Corner(int k) => new(p.Positions[p.Indices[t * 3 + k] * 3], p.Positions[p.Indices[t * 3 + k] * 3 + 1], p.Positions[p.Indices[t * 3 + k] * 3 + 2]);
            return (Corner(0), Corner(1), Corner(2));
        }));
        // The sequences are compared in order, so triangles must not be lost, repeated or
        // reordered across the cuts.
        Assert.Equal(expected, packed);
    }

    [Fact]
    public void Pack_GivesNothing_ForAMeshWithoutTriangles()
    {
        // The mesh has vertices but no triangles, and must give no piece at all rather than an
        // empty one.
        Assert.Empty(MeshPacker.Pack(new Mesh("empty") { vertices = [Vector3.Zero, Vector3.One] }));
    }
}
