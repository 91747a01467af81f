using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Autoplay;

/// <summary>
/// How the built-in player sees a barrel of the bonus level: the part of the screen its body covers. The bonus
/// level's marker sweeps both axes along a path that repeats, so the player taps when the marker is about to be over
/// the barrel, rather than waiting for it to pass one exact point it may never cross.
/// </summary>
internal static class BarrelSight
{
    /// <summary>How much of the barrel's outline, from its middle, counts as on it: its edges would send the arrow past.</summary>
    private const float Core = 0.6f;

    /// <summary>True when the screen point <paramref name="pixel"/> lies over the core of <paramref name="barrel"/>'s body as <paramref name="camera"/> sees it.</summary>
    public static bool Covers(Camera camera, GameObject barrel, Vector2 pixel)
    {
        if (barrel.GetComponent<Barrel>()?.SelfCollider is not { } body) return false;
        Bounds bounds = body.bounds;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 offset = new((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            Vector3 screen = camera.WorldToScreenPoint(bounds.center + offset * bounds.extents);
            if (screen.Z <= 0f) return false;
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        Vector2 middle = (min + max) / 2f, half = (max - min) / 2f * Core;
        return MathF.Abs(pixel.X - middle.X) <= half.X && MathF.Abs(pixel.Y - middle.Y) <= half.Y;
    }
}
