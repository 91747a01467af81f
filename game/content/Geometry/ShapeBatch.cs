using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Content.Geometry;

/// <summary>
/// Collects coloured, placed copies of meshes and merges them into one vertex-coloured mesh, so that a whole set of
/// static pieces is drawn in one call. Placements are in the space of the object that will hold the merged mesh.
/// Parts whose shapes have simpler versions (<see cref="Shapes.SimplerVersions"/>) give the merged mesh detail levels
/// for drawing it far away.
/// </summary>
internal sealed class ShapeBatch
{
    // The error budgets of the detail levels, metres: in each level every part is as simple as its budget allows.
    private static readonly float[] s_levelBudgets = [0.005f, 0.02f, 0.08f, 0.32f];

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

    /// <summary>The parts merged into one mesh, with detail levels where some part has simpler versions.</summary>
    public Mesh Build(string name) => Merge(name, [.. _parts]);

    /// <summary>
    /// The parts merged into one mesh, as <see cref="Build"/>, which the host draws in pieces: parts that stand in the same
    /// square of <paramref name="pieceSize"/> metres on the ground (a larger part in a larger square) make one piece, with
    /// its own detail levels, so pieces outside a view are left out and far ones drawn simpler.
    /// </summary>
    public Mesh BuildInPieces(string name, float pieceSize)
    {
        (Mesh mesh, Matrix4x4 transform, Color tint)[] parts = [.. _parts];
        var merged = Mesh.Combine(parts, name);
        merged.SetPieces(() => parts.GroupBy(part => SquareOf(part.mesh, part.transform, pieceSize)).Select(square => Merge(name, [.. square])).ToArray());
        return merged;
    }

    private static Mesh Merge(string name, (Mesh mesh, Matrix4x4 transform, Color tint)[] parts)
    {
        var merged = Mesh.Combine(parts, name);
        if (parts.Any(part => Shapes.SimplerVersions(part.mesh).Count > 0))
        {
            merged.SetDetailLevels(() => DetailLevels(name, parts));
        }

        return merged;
    }

    // One level per budget that makes some part simpler than the level before; its error is the largest any of its parts has.
    private static MeshDetail[] DetailLevels(string name, (Mesh mesh, Matrix4x4 transform, Color tint)[] parts)
    {
        var levels = new List<MeshDetail>();
        var steps = new int[parts.Length];
        foreach (var budget in s_levelBudgets)
        {
            var changed = false;
            var error = 0f;
            var simplified = new (Mesh mesh, Matrix4x4 transform, Color tint)[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                var simpler = Shapes.SimplerVersions(parts[i].mesh);
                var scale = VectorMath.LargestScale(parts[i].transform);
                var step = steps[i];
                while (step < simpler.Count && simpler[step].error * scale <= budget)
                {
                    step++;
                }

                changed |= step != steps[i];
                steps[i] = step;
                simplified[i] = parts[i];
                if (step > 0)
                {
                    simplified[i].mesh = simpler[step - 1].mesh;
                    error = MathF.Max(error, simpler[step - 1].error * scale);
                }
            }

            if (changed)
            {
                levels.Add(new MeshDetail(Mesh.Combine(simplified, name + " simpler"), error));
            }
        }

        return [.. levels];
    }

    // The square on the ground that a part's centre stands in, in the smallest of the doubling sizes from pieceSize up that holds the part.
    private static (int size, int x, int z) SquareOf(Mesh mesh, Matrix4x4 transform, float pieceSize)
    {
        var box = mesh.bounds.Transformed(transform);

        var level = 0;
        var side = pieceSize;
        while (MathF.Max(box.size.X, box.size.Z) > side && level < 16)
        {
            level++;
            side *= 2;
        }

        return (level, (int)MathF.Floor(box.center.X / side), (int)MathF.Floor(box.center.Z / side));
    }
}
