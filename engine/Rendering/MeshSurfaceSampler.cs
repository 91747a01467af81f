using System.Numerics;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Randomness;

namespace Arrowfall.Engine.Rendering;

/// <summary>Picks uniformly distributed points on a mesh's triangles, for particles born on a surface. Immutable once built.</summary>
internal sealed class MeshSurfaceSampler
{
    private readonly Mesh _mesh;
    private readonly ulong _version;
    private readonly Vector3[] _vertices;
    private readonly int[] _triangles;
    private readonly float[] _cumulativeArea;

    private MeshSurfaceSampler(Mesh mesh, Vector3[] vertices, int[] triangles, float[] cumulativeArea)
    {
        _mesh = mesh;
        _version = mesh.Version;
        _vertices = vertices;
        _triangles = triangles;
        _cumulativeArea = cumulativeArea;
    }

    /// <summary>True when the mesh has no triangle with any area.</summary>
    public bool IsEmpty => _cumulativeArea.Length == 0 || _cumulativeArea[^1] <= 0f;

    public bool Matches(Mesh mesh) => ReferenceEquals(mesh, _mesh) && mesh.Version == _version;

    public static MeshSurfaceSampler Build(Mesh mesh)
    {
        Vector3[] vertices = mesh.vertices;
        int[] triangles = mesh.triangles;
        var cumulative = new float[triangles.Length / 3];
        float total = 0f;
        for (int t = 0; t < cumulative.Length; t++)
        {
            Vector3 a = vertices[triangles[3 * t]], b = vertices[triangles[3 * t + 1]], c = vertices[triangles[3 * t + 2]];
            total += 0.5f * Vector3.Cross(b - a, c - a).Length();
            cumulative[t] = total;
        }
        var sampler = new MeshSurfaceSampler(mesh, vertices, triangles, cumulative);
        if (sampler.IsEmpty) Debug.LogWarning($"Mesh '{mesh.name}' has no surface for particles to start on; they start at the system's centre.");
        return sampler;
    }

    /// <summary>A random point on the surface (larger triangles more often) and the unit normal of its triangle's front face.</summary>
    public void Sample(RandomSource random, out Vector3 position, out Vector3 normal)
    {
        float pick = random.value * _cumulativeArea[^1];
        int t = Array.BinarySearch(_cumulativeArea, pick);
        if (t < 0) t = ~t;
        t = Math.Min(t, _cumulativeArea.Length - 1);
        Vector3 a = _vertices[_triangles[3 * t]], b = _vertices[_triangles[3 * t + 1]], c = _vertices[_triangles[3 * t + 2]];

        // Folding the unit square onto the triangle keeps the points uniform over its area.
        float u = random.value, v = random.value;
        if (u + v > 1f)
        {
            u = 1f - u;
            v = 1f - v;
        }
        position = a + (b - a) * u + (c - a) * v;
        Vector3 face = Vector3.Cross(b - a, c - a);
        normal = face.LengthSquared() > 0f ? Vector3.Normalize(face) : Vector3.UnitZ;
    }
}
