using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Archery;

/// <summary>Where a world point appears on the screen, for the HUD's labels and emojis.</summary>
internal static class ScreenPoint
{
    /// <summary>The pixel position (origin bottom-left) of <paramref name="anchor"/> in the main camera; the origin when there is no camera or no anchor.</summary>
    public static Vector2 Of(Transform? anchor)
    {
        Camera? camera = Camera.main;
        if (!anchor.Exists() || !camera.Exists()) return Vector2.Zero;
        Vector3 screen = camera.WorldToScreenPoint(anchor.position);
        return new Vector2(screen.X, screen.Y);
    }
}
