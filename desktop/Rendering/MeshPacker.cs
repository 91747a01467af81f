using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Lays an engine mesh out for upload. Raylib indexes vertices with 16 bits, so a larger mesh is cut into pieces of at most
/// <see cref="MaxVerticesPerPiece"/> vertices. Our front faces appear clockwise to the viewer, and the Z mirror of the view
/// keeps that on screen, while OpenGL takes counter-clockwise faces as the front: so each triangle's winding is reversed here.
/// </summary>
internal static class MeshPacker
{
    public const int MaxVerticesPerPiece = ushort.MaxValue + 1;

    public static PackedMesh[] Pack(Mesh mesh) => Pack(mesh, MaxVerticesPerPiece);

    /// <summary>Packs with a smaller piece size, so tests can see the cutting on small meshes.</summary>
    public static PackedMesh[] Pack(Mesh mesh, int maxVerticesPerPiece)
    {
        var vertices = mesh.vertices;
        var triangles = mesh.triangles;
        if (triangles.Length == 0)
            return [];
        var normals = mesh.normals;
        if (normals.Length == 0)
            normals = SmoothNormals(vertices, triangles);
        var source = new Source(vertices, normals, mesh.colors, mesh.uv);
        if (vertices.Length <= maxVerticesPerPiece)
            return [Whole(source, triangles)];

        var pieces = new List<PackedMesh>();
        var piece = new PieceBuilder(source);
        for (var t = 0; t < triangles.Length; t += 3)
        {
            if (!piece.Fits(triangles[t], triangles[t + 1], triangles[t + 2], maxVerticesPerPiece))
            {
                pieces.Add(piece.Build());
                piece = new PieceBuilder(source);
            }
            // Clockwise (a, b, c) is drawn as counter-clockwise (a, c, b).
            piece.Add(triangles[t]);
            piece.Add(triangles[t + 2]);
            piece.Add(triangles[t + 1]);
        }
        pieces.Add(piece.Build());
        return [.. pieces];
    }

    // A mesh that fits one piece keeps its vertices as they are; only the winding turns.
    private static PackedMesh Whole(Source source, int[] triangles)
    {
        var indices = new ushort[triangles.Length];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            indices[t] = (ushort)triangles[t];
            indices[t + 1] = (ushort)triangles[t + 2];
            indices[t + 2] = (ushort)triangles[t + 1];
        }
        return PieceBuilder.Build(source, source.Vertices.Length, static i => i, indices);
    }

    private static Vector3[] SmoothNormals(Vector3[] vertices, int[] triangles)
    {
        var scratch = new Mesh { vertices = vertices };
        scratch.triangles = triangles;
        scratch.RecalculateNormals();
        return scratch.normals;
    }

    private readonly record struct Source(Vector3[] Vertices, Vector3[] Normals, Color[] Colors, Vector2[] Uv);

    private sealed class PieceBuilder(Source source)
    {
        private readonly Dictionary<int, ushort> _remap = new();
        private readonly List<int> _order = new();
        private readonly List<ushort> _indices = new();

        public bool Fits(int a, int b, int c, int limit)
        {
            var added = (_remap.ContainsKey(a) ? 0 : 1) + (_remap.ContainsKey(b) ? 0 : 1) + (_remap.ContainsKey(c) ? 0 : 1);
            return _order.Count + added <= limit;
        }

        public void Add(int vertex)
        {
            if (!_remap.TryGetValue(vertex, out var local))
            {
                local = (ushort)_order.Count;
                _remap.Add(vertex, local);
                _order.Add(vertex);
            }
            _indices.Add(local);
        }

        public PackedMesh Build() => Build(source, _order.Count, i => _order[i], [.. _indices]);

        /// <summary>The piece of <paramref name="count"/> vertices, the i-th taken from the source's <paramref name="vertexAt"/>(i).</summary>
        public static PackedMesh Build(Source source, int count, Func<int, int> vertexAt, ushort[] indices)
        {
            var positions = new float[count * 3];
            var normals = new float[count * 3];
            var texCoords = new float[count * 2];
            var colors = new byte[count * 4];
            for (var i = 0; i < count; i++)
            {
                var v = vertexAt(i);
                Write3(positions, i, source.Vertices[v]);
                Write3(normals, i, source.Normals[v]);
                var uv = source.Uv.Length > 0 ? source.Uv[v] : Vector2.Zero;
                // Textures go up bottom row first, so engine texture coordinates are OpenGL's as they are.
                texCoords[i * 2] = uv.X;
                texCoords[i * 2 + 1] = uv.Y;
                Color32 color = source.Colors.Length > 0 ? source.Colors[v] : Color.white;
                colors[i * 4] = color.r;
                colors[i * 4 + 1] = color.g;
                colors[i * 4 + 2] = color.b;
                colors[i * 4 + 3] = color.a;
            }
            return new PackedMesh
            {
                Positions = positions,
                Normals = normals,
                TexCoords = texCoords,
                Colors = colors,
                Indices = indices,
            };
        }

        private static void Write3(float[] into, int index, Vector3 value)
        {
            into[index * 3] = value.X;
            into[index * 3 + 1] = value.Y;
            into[index * 3 + 2] = value.Z;
        }
    }
}
