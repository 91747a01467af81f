using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Content.Geometry;

/// <summary>
/// Collects coloured, placed copies of meshes and merges them into one vertex-coloured mesh, so that a whole set of
/// static pieces is drawn in one call. Placements are in the space of the object that will hold the merged mesh.
/// </summary>
internal sealed class ShapeBatch
{
    private readonly List<(Mesh mesh, Matrix4x4 transform, Color tint)> _parts = [];

    public bool IsEmpty => _parts.Count == 0;

    /// <summary>Adds <paramref name="mesh"/> scaled, then turned, then moved to <paramref name="position"/>.</summary>
    public ShapeBatch Add(Mesh mesh, Color color, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Add(mesh, color, Placement.Of(position, rotation, scale));

    /// <summary>Adds <paramref name="mesh"/> at <paramref name="position"/>, unturned and at its own size.</summary>
    public ShapeBatch Add(Mesh mesh, Color color, Vector3 position) =>
        Add(mesh, color, Matrix4x4.CreateTranslation(position));

    public ShapeBatch Add(Mesh mesh, Color color, Matrix4x4 transform)
    {
        _parts.Add((mesh, transform, color));
        return this;
    }

    /// <summary>Adds every part of <paramref name="other"/>, each placed further by <paramref name="transform"/>.</summary>
    public ShapeBatch Add(ShapeBatch other, Matrix4x4 transform)
    {
        foreach (var (mesh, inner, tint) in other._parts)
        {
            _parts.Add((mesh, inner * transform, tint));
        }

        return this;
    }

    public Mesh Build(string name) => Mesh.Combine(_parts, name);
}
