using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Game.Autoplay;

/// <summary>
/// How the built-in player sees the bonus level through the aim marker: what the release ray through a point of the
/// screen would meet, as the aim itself casts it. The bonus sweep runs along one fixed zigzag that crosses only some
/// barrels, each for a frame or two per pass, so the player judges each frame's landing point rather than a goal.
/// </summary>
internal static class BarrelSight
{
    /// <summary>The tags of what an arrow can win from: a barrel still standing, and a sector of the roulette wheel.</summary>
    private const string BarrelTag = "Barrel", SectorTag = "RouletteSector";

    /// <summary>The collider the release ray through <paramref name="pixel"/> would meet first; null when it meets none.</summary>
    public static Collider? Under(Camera camera, Vector2 pixel)
    {
        Ray ray = camera.ScreenPointToRay(new Vector3(pixel, 0f));
        return Physics.Raycast(ray.origin, ray.direction, out RaycastHit hit, float.PositiveInfinity, Physics.DefaultRaycastLayers) ? hit.collider : null;
    }

    /// <summary>True for a barrel's body (a broken one lets the ray through, so any barrel met is still standing).</summary>
    public static bool IsBarrel(Collider? target) => target.Exists() && target.CompareTag(BarrelTag);

    /// <summary>True for a sector of the roulette wheel (any sector of it pays, since it turns while the arrow flies).</summary>
    public static bool IsWheel(Collider? target) => target.Exists() && target.CompareTag(SectorTag);

    /// <summary>Pixels between <paramref name="pixel"/> and the middle of <paramref name="target"/>'s body on the screen.</summary>
    public static float FromMiddle(Camera camera, Collider target, Vector2 pixel)
    {
        Vector3 middle = camera.WorldToScreenPoint(target.bounds.center);
        return Vector2.Distance(pixel, new Vector2(middle.X, middle.Y));
    }
}
