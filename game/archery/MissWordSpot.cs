using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Game.Archery;

/// <summary>
/// Where on the screen the word of a miss stands: over the point the arrow landed when the camera sees it, moved in
/// just enough for the full-grown word and its rise to stay inside the screen and below the health bars; nowhere when
/// the landing is out of view (the word then takes the spot of the grading words).
/// </summary>
public static class MissWordSpot
{
    /// <summary>
    /// The size the word grows to over a landing: smaller than the grading words' banner, a mark on the spot that
    /// leaves the scene and the HUD's buttons around it in view.
    /// </summary>
    public const float WordScale = 1.6f;

    /// <summary>Half the width and height of the full-grown "MISS" over a landing, canvas units.</summary>
    public static readonly Vector2 HalfSize = new(200f, 88f);

    /// <summary>The share of the screen's height at its top that the health bars hold.</summary>
    public const float TopBand = 0.15f;

    /// <summary>
    /// The screen point (pixels from the bottom-left) of the word for a landing seen at <paramref name="viewport"/>
    /// (0..1 across and up, depth in front of the camera above 0) on a screen of <paramref name="screen"/> pixels whose
    /// canvas is scaled by <paramref name="canvasScale"/>; none when the landing is behind the camera or off the screen.
    /// </summary>
    public static Vector2? On(Vector3 viewport, Vector2 screen, float canvasScale)
    {
        bool seen = viewport.Z > 0f && viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f;
        if (!seen) return null;
        Vector2 half = HalfSize * canvasScale;
        float top = screen.Y * (1f - TopBand) - half.Y - DamageLabelController.Rise * canvasScale;
        return new Vector2(Within(viewport.X * screen.X, half.X, screen.X - half.X), Within(viewport.Y * screen.Y, half.Y, top));
    }

    // A range too narrow for the word puts it in the middle of the range.
    private static float Within(float value, float low, float high) => low <= high ? Mathf.Clamp(value, low, high) : (low + high) / 2f;
}
