using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Content.Aiming;

/// <summary>
/// The aim marker's picture: a white ring with four ticks and a red centre dot, every stroke edged in near-black, on a
/// faint dark disc. The white reads on dark ground and the edge on snow, sand and a bright sky. Drawn in units of
/// half the picture's side, centre at the origin, y up.
/// </summary>
public static class AimMarkerSprite
{
    /// <summary>Pixels across the picture.</summary>
    public const int Pixels = 160;

    /// <summary>Width of the dark edge round the white strokes and the dot, in units.</summary>
    public const float Edge = 0.055f;

    public static readonly Color Backdrop = new(0.05f, 0.06f, 0.1f, 0.28f);
    public static readonly Color Stroke = new(1f, 1f, 1f, 1f);
    public static readonly Color EdgeColor = new(0.04f, 0.05f, 0.08f, 0.85f);
    public static readonly Color Dot = new(0.95f, 0.18f, 0.12f);

    private const float RingRadius = 0.6f;
    private const float RingHalfWidth = 0.06f;
    private const float TickFrom = 0.3f, TickTo = 0.9f, TickHalfWidth = 0.05f;
    private const float DotRadius = 0.08f;
    private const float BackdropRadius = 0.44f;

    public static Sprite Build()
    {
        return SpriteCanvas.Painted(Pixels, Pixels, "AimMarker", canvas =>
        {
            canvas.Fill(InPixels(p => p.Length() - BackdropRadius), Backdrop);
            canvas.Fill(InPixels(p => MathF.Min(Strokes(p), p.Length() - DotRadius) - Edge), EdgeColor);
            canvas.Fill(InPixels(Strokes), Stroke);
            canvas.Fill(InPixels(p => p.Length() - DotRadius), Dot);
        });
    }

    private static float Strokes(Vector2 p)
    {
        var q = Vector2.Abs(p);
        var ring = MathF.Abs(p.Length() - RingRadius) - RingHalfWidth;
        var ticks = MathF.Min(
            SignedDistance.Segment(q, new Vector2(TickFrom, 0f), new Vector2(TickTo, 0f)),
            SignedDistance.Segment(q, new Vector2(0f, TickFrom), new Vector2(0f, TickTo))) - TickHalfWidth;
        return MathF.Min(ring, ticks);
    }

    /// <summary>A distance in units as a distance in the canvas's pixels.</summary>
    private static Func<Vector2, float> InPixels(Func<Vector2, float> unitDistance)
    {
        const float half = Pixels / 2f;
        return pixel => unitDistance((pixel - new Vector2(half)) / half) * half;
    }
}
