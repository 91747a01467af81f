using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Cameras;

/// <summary>
/// What a camera sees of some meshes past others, worked out from the drawn triangles themselves (not from colliders
/// or boxes): rays from the camera through a grid of points over the target's place on the screen each meet the
/// target's nearest face, or a screening face before it.
/// </summary>
internal static class LineOfSight
{
    private const int GridSide = 24;

    /// <summary>
    /// The share (0..1) of <paramref name="target"/>'s drawn area on the screen that no triangle of
    /// <paramref name="screens"/> covers; 0 when the target is not in front of the camera at all.
    /// </summary>
    public static float SeenShare(Camera camera, IReadOnlyList<MeshRenderer> target, IReadOnlyList<MeshRenderer> screens)
    {
        List<Triangle> targetFaces = target.SelectMany(Triangles).ToList();
        List<Triangle> screenFaces = screens.SelectMany(Triangles).ToList();
        Rect area = ScreenArea(camera, Enclosing(target));
        int drawn = 0, seen = 0;
        for (int i = 0; i < GridSide; i++)
        {
            for (int j = 0; j < GridSide; j++)
            {
                var pixel = new Vector2(area.xMin + (i + 0.5f) / GridSide * area.width, area.yMin + (j + 0.5f) / GridSide * area.height);
                Ray ray = camera.ScreenPointToRay(new Vector3(pixel, 0f));
                float toTarget = Nearest(ray, targetFaces);
                if (float.IsPositiveInfinity(toTarget)) continue;
                drawn++;
                if (Nearest(ray, screenFaces) >= toTarget) seen++;
            }
        }
        return drawn == 0 ? 0f : seen / (float)drawn;
    }

    /// <summary>The drawn mesh renderers under <paramref name="root"/>: active, enabled and holding a mesh.</summary>
    public static List<MeshRenderer> Drawn(GameObject root) =>
        root.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled && r.gameObject.activeInHierarchy && r.mesh is not null).ToList();

    /// <summary>The world box round every one of <paramref name="renderers"/>.</summary>
    public static Bounds Enclosing(IReadOnlyList<MeshRenderer> renderers)
    {
        Bounds box = renderers[0].bounds;
        foreach (MeshRenderer renderer in renderers) box.Encapsulate(renderer.bounds);
        return box;
    }

    /// <summary>The screen rectangle, in pixels from the bottom left, that <paramref name="bounds"/> covers as <paramref name="camera"/> sees it.</summary>
    public static Rect ScreenArea(Camera camera, Bounds bounds) =>
        SeenArea.Of(camera, bounds) ?? throw new InvalidOperationException($"part of {bounds} is behind the camera");

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C);

    private static IEnumerable<Triangle> Triangles(MeshRenderer renderer)
    {
        Mesh mesh = renderer.mesh!;
        Matrix4x4 world = renderer.transform.localToWorldMatrix;
        Vector3[] v = mesh.vertices.Select(p => Vector3.Transform(p, world)).ToArray();
        int[] t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3) yield return new Triangle(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
    }

    private static float Nearest(Ray ray, List<Triangle> faces)
    {
        float nearest = float.PositiveInfinity;
        foreach (Triangle face in faces)
        {
            float along = Along(ray, face);
            if (along < nearest) nearest = along;
        }
        return nearest;
    }

    // Möller–Trumbore: how far along the ray it passes through the triangle (either side); infinity when it misses.
    private static float Along(Ray ray, Triangle t)
    {
        Vector3 e1 = t.B - t.A, e2 = t.C - t.A;
        Vector3 p = Vector3.Cross(ray.direction, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return float.PositiveInfinity;
        float inv = 1f / det;
        Vector3 s = ray.origin - t.A;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return float.PositiveInfinity;
        Vector3 q = Vector3.Cross(s, e1);
        float w = Vector3.Dot(ray.direction, q) * inv;
        if (w < 0f || u + w > 1f) return float.PositiveInfinity;
        float along = Vector3.Dot(e2, q) * inv;
        return along > 0f ? along : float.PositiveInfinity;
    }
}
