using System.Numerics;
using Raylib_cs;

namespace Arrowfall.Desktop.Rendering;

/// <summary>A mesh uploaded to the GPU, as one or more Raylib meshes; drawing it allocates nothing.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly Raylib_cs.Mesh[] _pieces;

    public GpuMesh(IReadOnlyList<PackedMesh> pieces)
    {
        _pieces = new Raylib_cs.Mesh[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
            _pieces[i] = Upload(pieces[i]);
    }

    /// <param name="material">Material whose shader and diffuse colour apply.</param>
    /// <param name="transform">Local-to-world matrix in Raylib's layout.</param>
    public void Draw(Material material, Matrix4x4 transform)
    {
        foreach (var piece in _pieces)
            Raylib.DrawMesh(piece, material, transform);
    }

    /// <param name="material">Material whose instanced shader and diffuse colour apply.</param>
    /// <param name="transforms">One local-to-world matrix per copy, in Raylib's layout.</param>
    public void DrawInstanced(Material material, ReadOnlySpan<Matrix4x4> transforms)
    {
        fixed (Matrix4x4* first = transforms)
        {
            foreach (var piece in _pieces)
                Raylib.DrawMeshInstanced(piece, material, first, transforms.Length);
        }
    }

    private static Raylib_cs.Mesh Upload(PackedMesh packed)
    {
        var mesh = new Raylib_cs.Mesh(packed.VertexCount, packed.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        packed.Positions.CopyTo(new Span<float>(mesh.Vertices, packed.Positions.Length));
        packed.Normals.CopyTo(new Span<float>(mesh.Normals, packed.Normals.Length));
        packed.TexCoords.CopyTo(new Span<float>(mesh.TexCoords, packed.TexCoords.Length));
        packed.Colors.CopyTo(new Span<byte>(mesh.Colors, packed.Colors.Length));
        packed.Indices.CopyTo(new Span<ushort>(mesh.Indices, packed.Indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var piece in _pieces)
            Raylib.UnloadMesh(piece);
    }
}
