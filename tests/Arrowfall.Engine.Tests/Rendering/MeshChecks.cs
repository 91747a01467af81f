using System.Numerics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Engine.Tests.Rendering;

/// <summary>Geometric checks shared by the mesh tests.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Every edge, after welding vertices that sit at the same place, is used exactly once in each direction: the
    /// surface is closed and all its triangles wind the same way round.
    /// </summary>
    public static void AssertClosedAndConsistent(Mesh mesh)
    {
        var vertices = mesh.vertices;
        var triangles = mesh.triangles;
        var weld = new Dictionary<(long, long, long), int>();
        var ids = vertices.Select(v =>
        {
            var key = ((long)MathF.Round(v.X * 1e4f), (long)MathF.Round(v.Y * 1e4f), (long)MathF.Round(v.Z * 1e4f));
            if (!weld.TryGetValue(key, out var id))
            {
                id = weld.Count;
                weld[key] = id;
            }

            return id;
        }).ToArray();

        var directed = new Dictionary<(int, int), int>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var edge = (ids[triangles[t + k]], ids[triangles[t + (k + 1) % 3]]);
                Assert.NotEqual(edge.Item1, edge.Item2);
                directed[edge] = directed.GetValueOrDefault(edge) + 1;
            }
        }

        foreach (var ((from, to), count) in directed)
        {
            Assert.True(count == 1, $"{mesh.name}: edge {from}->{to} is used {count} times in the same direction.");
            Assert.True(directed.ContainsKey((to, from)), $"{mesh.name}: edge {from}->{to} has no neighbour across it (open surface).");
        }
    }

    /// <summary>Each triangle's face normal, from its clockwise winding, points the way its vertex normals do.</summary>
    public static void AssertWindingMatchesNormals(Mesh mesh)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var triangles = mesh.triangles;
        Assert.NotEmpty(triangles);
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            Assert.True(face.LengthSquared() > 0, $"{mesh.name}: triangle {t / 3} is degenerate.");
            var agreement = Vector3.Dot(Vector3.Normalize(face), Vector3.Normalize(normals[a] + normals[b] + normals[c]));
            Assert.True(agreement > 0.5f, $"{mesh.name}: triangle {t / 3} winds against its normals ({agreement:F2}).");
        }
    }

    /// <summary>Every normal has unit length and points away from <paramref name="centre"/>.</summary>
    public static void AssertNormalsPointAwayFrom(Mesh mesh, Vector3 centre)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        Assert.Equal(vertices.Length, normals.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            Assert.Equal(1f, normals[i].Length(), 3);
            Assert.True(Vector3.Dot(normals[i], vertices[i] - centre) > 0, $"{mesh.name}: normal {i} {normals[i]} at {vertices[i]} points inwards.");
        }
    }

    /// <summary>The volume enclosed by a closed mesh, positive when its front faces look outwards.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var vertices = mesh.vertices;
        var triangles = mesh.triangles;
        var sum = 0.0;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            sum += Vector3.Dot(vertices[triangles[t]], Vector3.Cross(vertices[triangles[t + 1]], vertices[triangles[t + 2]]));
        }

        return (float)(sum / 6);
    }

    public static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
