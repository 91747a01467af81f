using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The bonus level's sprites: an arrow standing upright for the arrow counter, and a drawn bow for the banner of the bow
/// to win. Sizes are in pixels.
/// </summary>
internal static class BonusArt
{
    private const int Size = 128;

    /// <summary>An arrow pointing up: a gold head, a wooden shaft and red fletching.</summary>
    public static Sprite UprightArrow()
    {
        return SpriteCanvas.Painted(Size / 2, Size, "UprightArrow", canvas =>
        {
            float mid = Size / 4f;
            canvas.Fill(p => SignedDistance.RoundedBox(p, new Vector2(mid, 62), new Vector2(4, 44), 3), Color.FromHex("#A86B3C"));
            Vector2[] head = [new(mid - 16, 96), new(mid + 16, 96), new(mid, 126)];
            canvas.Fill(p => SignedDistance.Polygon(p, head), Color.FromHex("#FFC93C"));
            foreach (float side in new[] { -1f, 1f })
            {
                Vector2[] vane = [new(mid, 30), new(mid + side * 16, 14), new(mid + side * 16, 2), new(mid, 16)];
                canvas.Fill(p => SignedDistance.Polygon(p, vane), Color.FromHex("#FF5A60"));
            }
        });
    }

    /// <summary>A bow with its string, drawn upright.</summary>
    public static Sprite Bow()
    {
        return SpriteCanvas.Painted(Size, Size, "Bow", canvas =>
        {
            var centre = new Vector2(30, Size / 2f);
            canvas.Fill(p => SignedDistance.Segment(p, new Vector2(61, 10), new Vector2(61, Size - 10)) - 2f, Color.FromHex("#F4EBDD"));
            canvas.Fill(p => MathF.Abs(SignedDistance.Arc(p, centre, 62, 0, 1.05f)) - 7f, Color.FromHex("#8B4F2A"));
            canvas.Fill(p => SignedDistance.RoundedBox(p, new Vector2(91, Size / 2f), new Vector2(7, 16), 4), Color.FromHex("#FFC93C"));
        });
    }
}
