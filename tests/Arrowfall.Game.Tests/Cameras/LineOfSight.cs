using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Tests.Cameras;

/// <summary>
/// What a camera sees of a mesh past others, worked out from the drawn triangles themselves (not from colliders or
/// boxes): each sample point of the target, a vertex on a face turned to the camera, is seen when the line from the
/// camera to it crosses no triangle of the screening meshes.
/// </summary>
internal static class LineOfSight
{
    /// <summary>The share (0..1) of <paramref name="target"/>'s camera-facing points that no triangle of <paramref name="screens"/> hides.</summary>
    public static float SeenShare(Camera camera, IEnumerable<MeshRenderer> target, IReadOnlyList<MeshRenderer> screens)
    {
        Vector3 eye = camera.transform.position;
        List<(Vector3 A, Vector3 B, Vector3 C)> blockers = screens.SelectMany(Triangles).ToList();
        int seen = 0, all = 0;
        foreach (Vector3 point in target.SelectMany(renderer => FacingPoints(renderer, eye)))
        {
            all++;
            if (!blockers.Any(t => Crosses(eye, point, t))) seen++;
        }
        return all == 0 ? 0f : seen / (float)all;
    }

    /// <summary>The drawn mesh renderers under <paramref name="root"/>: active, enabled and holding a mesh.</summary>
    public static List<MeshRenderer> Drawn(GameObject root) =>
        root.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled && r.gameObject.activeInHierarchy && r.mesh is not null).ToList();

    /// <summary>The screen rectangle, in pixels from the bottom left, that <paramref name="bounds"/> covers as <paramref name="camera"/> sees it.</summary>
    public static Rect ScreenArea(Camera camera, Bounds bounds)
    {
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? bounds.min.X : bounds.max.X, (corner & 2) == 0 ? bounds.min.Y : bounds.max.Y, (corner & 4) == 0 ? bounds.min.Z : bounds.max.Z);
            Vector3 screen = camera.WorldToScreenPoint(point);
            (xMin, yMin, xMax, yMax) = (MathF.Min(xMin, screen.X), MathF.Min(yMin, screen.Y), MathF.Max(xMax, screen.X), MathF.Max(yMax, screen.Y));
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    private static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(MeshRenderer renderer)
    {
        Mesh mesh = renderer.mesh!;
        Matrix4x4 world = renderer.transform.localToWorldMatrix;
        Vector3[] v = mesh.vertices.Select(p => Vector3.Transform(p, world)).ToArray();
        int[] t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3) yield return (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
    }

    // The centroids of the triangles that face the camera, pulled a hair towards it so their own face does not hide them.
    private static IEnumerable<Vector3> FacingPoints(MeshRenderer renderer, Vector3 eye)
    {
        foreach (var (a, b, c) in Triangles(renderer))
        {
            Vector3 normal = Vector3.Cross(b - a, c - a);
            Vector3 centre = (a + b + c) / 3f;
            if (normal.LengthSquared() < 1e-12f) continue;
            Vector3 toEye = eye - centre;
            if (MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), Vector3.Normalize(toEye))) < 0.05f) continue;
            yield return centre + Vector3.Normalize(toEye) * 0.002f;
        }
    }

    // Möller–Trumbore: does the segment from the eye to the point pass through the triangle before it reaches the point?
    private static bool Crosses(Vector3 eye, Vector3 point, (Vector3 A, Vector3 B, Vector3 C) t)
    {
        Vector3 direction = point - eye;
        Vector3 e1 = t.B - t.A, e2 = t.C - t.A;
        Vector3 p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        Vector3 s = eye - t.A;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        Vector3 q = Vector3.Cross(s, e1);
        float w = Vector3.Dot(direction, q) * inv;
        if (w < 0f || u + w > 1f) return false;
        float along = Vector3.Dot(e2, q) * inv;
        return along > 0f && along < 1f;
    }
}
