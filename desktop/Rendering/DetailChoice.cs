using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Which version of a mesh a view draws: the simplest of its detail levels whose error, where the mesh comes nearest the
/// camera, covers at most <see cref="MaxErrorPixels"/> on the screen, so the eye cannot tell it from the full mesh.
/// </summary>
internal static class DetailChoice
{
    /// <summary>The most, in pixels, that a simpler version's surface may stray on screen from the full mesh's.</summary>
    public const float MaxErrorPixels = 0.75f;

    /// <param name="mesh">The full mesh.</param>
    /// <param name="worldBounds">Where it is drawn, world space.</param>
    /// <param name="worldScale">How many metres one unit of the mesh's space is at most, where it is drawn.</param>
    /// <param name="cameraPosition">The camera's world position.</param>
    /// <param name="pixelsAtUnitDistance">How many pixels of the screen one metre covers one metre in front of the camera.</param>
    public static Mesh Pick(Mesh mesh, Bounds worldBounds, float worldScale, Vector3 cameraPosition, float pixelsAtUnitDistance)
    {
        // Until its levels are built (on the thread pool) the mesh is drawn in full: a frame never waits for them.
        if (!mesh.TryGetDetailLevels(out var levels))
            return mesh;
        var outside = Vector3.Max(Vector3.Abs(cameraPosition - worldBounds.center) - worldBounds.extents, Vector3.Zero);
        var allowed = MaxErrorPixels * outside.Length() / (pixelsAtUnitDistance * worldScale);
        var chosen = mesh;
        var chosenError = 0f;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            if (level.error <= allowed && level.error >= chosenError)
            {
                chosen = level.mesh;
                chosenError = level.error;
            }
        }
        return chosen;
    }

    /// <summary>How many pixels one metre covers one metre in front of <paramref name="camera"/>, on its screen's height.</summary>
    public static float PixelsAtUnitDistance(Camera camera) => camera.pixelHeight * camera.projectionMatrix.M22 / 2f;
}
