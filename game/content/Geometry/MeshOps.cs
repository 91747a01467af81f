using System.Numerics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Content.Geometry;

/// <summary>Whole-mesh reshaping for the low-poly style: hard facets, inside-out shells and lumpy surfaces.</summary>
internal static class MeshOps
{
    /// <summary>A copy in which every triangle has its own three vertices and its face normal, so each facet is shaded flat.</summary>
    public static Mesh Faceted(Mesh source)
    {
        var positions = source.vertices;
        var uv = source.uv;
        var colors = source.colors;
        var triangles = source.triangles;
        var outPositions = new Vector3[triangles.Length];
        var outNormals = new Vector3[triangles.Length];
        var outUv = new Vector2[triangles.Length];
        var outColors = colors.Length > 0 ? new Engine.Mathematics.Color[triangles.Length] : [];
        var outTriangles = new int[triangles.Length];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = positions[triangles[t]];
            var normal = Vector3.Cross(positions[triangles[t + 1]] - a, positions[triangles[t + 2]] - a);
            normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
            for (var k = 0; k < 3; k++)
            {
                var index = triangles[t + k];
                outPositions[t + k] = positions[index];
                outNormals[t + k] = normal;
                outUv[t + k] = uv.Length > 0 ? uv[index] : Vector2.Zero;
                if (outColors.Length > 0)
                {
                    outColors[t + k] = colors[index];
                }

                outTriangles[t + k] = t + k;
            }
        }

        var mesh = new Mesh(source.name + " faceted") { vertices = outPositions };
        mesh.normals = outNormals;
        mesh.uv = outUv;
        mesh.colors = outColors;
        mesh.triangles = outTriangles;
        return mesh;
    }

    /// <summary>A copy of only the triangles that lie wholly at or above y = 0, keeping just the vertices they use (a dome's upper half).</summary>
    public static Mesh UpperHalf(Mesh source)
    {
        var positions = source.vertices;
        var normals = source.normals;
        var uv = source.uv;
        var triangles = source.triangles;
        var kept = new Dictionary<int, int>();
        var outTriangles = new List<int>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            if (positions[triangles[t]].Y < -1e-5f || positions[triangles[t + 1]].Y < -1e-5f || positions[triangles[t + 2]].Y < -1e-5f)
            {
                continue;
            }

            for (var k = 0; k < 3; k++)
            {
                if (!kept.TryGetValue(triangles[t + k], out var index))
                {
                    kept.Add(triangles[t + k], index = kept.Count);
                }

                outTriangles.Add(index);
            }
        }

        var order = kept.OrderBy(pair => pair.Value).Select(pair => pair.Key).ToArray();
        var mesh = new Mesh(source.name + " upper half") { vertices = order.Select(i => positions[i]).ToArray() };
        mesh.normals = normals.Length > 0 ? order.Select(i => normals[i]).ToArray() : [];
        mesh.uv = uv.Length > 0 ? order.Select(i => uv[i]).ToArray() : [];
        mesh.triangles = [.. outTriangles];
        return mesh;
    }

    /// <summary>A copy seen from inside: the winding is reversed and the normals point inwards (a sky dome).</summary>
    public static Mesh Inverted(Mesh source)
    {
        var triangles = source.triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            (triangles[t + 1], triangles[t + 2]) = (triangles[t + 2], triangles[t + 1]);
        }

        var mesh = new Mesh(source.name + " inverted") { vertices = source.vertices };
        mesh.normals = source.normals.Select(n => -n).ToArray();
        mesh.uv = source.uv;
        mesh.colors = source.colors;
        mesh.triangles = triangles;
        return mesh;
    }

    /// <summary>A copy with every vertex pushed out along its normal by <paramref name="distance"/> metres (the shell of an outline).</summary>
    public static Mesh Inflated(Mesh source, float distance)
    {
        var positions = source.vertices;
        var normals = source.normals;
        for (var i = 0; i < positions.Length && i < normals.Length; i++)
        {
            positions[i] += normals[i] * distance;
        }

        var mesh = new Mesh(source.name + " inflated") { vertices = positions };
        mesh.normals = normals;
        mesh.uv = source.uv;
        mesh.colors = source.colors;
        mesh.triangles = source.triangles;
        return mesh;
    }

    /// <summary>
    /// A copy whose vertices are pushed in or out from the centre by up to <paramref name="amount"/> of their distance,
    /// by a hash of their position (vertices that share a place move together, so seams stay closed). Normals are recomputed.
    /// </summary>
    public static Mesh Jittered(Mesh source, float amount, int seed)
    {
        var positions = source.vertices;
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] *= 1f + amount * Noise(positions[i], seed);
        }

        var mesh = new Mesh(source.name + " jittered") { vertices = positions };
        mesh.uv = source.uv;
        mesh.triangles = source.triangles;
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A value in -1..1 for a point, the same in every run (unlike <see cref="HashCode"/>, which is seeded per process).</summary>
    private static float Noise(Vector3 point, int seed)
    {
        var hash = (uint)seed * 0x9E3779B9u;
        foreach (var coordinate in new[] { point.X, point.Y, point.Z })
        {
            hash ^= (uint)(int)MathF.Round(coordinate * 1000f);
            hash *= 0x85EBCA6Bu;
            hash ^= hash >> 13;
        }

        return (hash & 0xFFFF) / 32767.5f - 1f;
    }
}
