namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// One piece of a mesh laid out the way Raylib uploads it: flat position, normal and texture-coordinate floats,
/// RGBA bytes and 16-bit indices with OpenGL's counter-clockwise front faces.
/// </summary>
internal sealed class PackedMesh
{
    public required float[] Positions { get; init; }
    public required float[] Normals { get; init; }
    public required float[] TexCoords { get; init; }
    public required byte[] Colors { get; init; }
    public required ushort[] Indices { get; init; }

    public int VertexCount => Positions.Length / 3;

    public int TriangleCount => Indices.Length / 3;
}
