using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The bonus level's sprites: an arrow standing upright for the arrow counter, a drawn bow for the banner of the bow to
/// win, and a round landscape badge per location for the new-location panel. Sizes are in pixels.
/// </summary>
internal static class BonusArt
{
    private const int Size = 128;

    /// <summary>Ground, sky and sun colours of each location's badge, in location order.</summary>
    private static readonly (string Sky, string Horizon, string Ground, string Hill)[] s_locations =
    [
        ("#3F9BEA", "#CDEBFF", "#7CC353", "#4E9A3A"),
        ("#2F86DE", "#FFD9A6", "#E8B774", "#C0713F"),
        ("#5F86D8", "#E4EDF9", "#F4F8FD", "#B9CBE6"),
        ("#6FA8F0", "#FBE3EC", "#7DBE6A", "#E98DB4"),
    ];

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

    /// <summary>One round landscape badge per location: sky, a sun, a hill and the ground.</summary>
    public static List<Sprite> LocationBadges()
    {
        var badges = new List<Sprite>();
        for (int i = 0; i < s_locations.Length; i++)
        {
            var (sky, horizon, ground, hill) = s_locations[i];
            badges.Add(SpriteCanvas.Painted(Size * 2, Size * 2, $"LocationBadge{i}", canvas =>
            {
                var centre = new Vector2(Size);
                Color top = Color.FromHex(sky), low = Color.FromHex(horizon);
                canvas.Fill(p => SignedDistance.Circle(p, centre, Size - 2), p => Color.Lerp(low, top, p.Y / (2f * Size)));
                canvas.Fill(p => SignedDistance.Circle(p, new Vector2(Size * 1.45f, Size * 1.45f), 26), Color.FromHex("#FFF1B8"));
                canvas.Fill(p => MathF.Max(SignedDistance.Circle(p, new Vector2(Size * 0.7f, Size * 0.45f), Size * 0.8f), SignedDistance.Circle(p, centre, Size - 2)), Color.FromHex(hill));
                canvas.Fill(p => MathF.Max(p.Y - Size * 0.62f, SignedDistance.Circle(p, centre, Size - 2)), Color.FromHex(ground));
                canvas.Fill(p => MathF.Abs(SignedDistance.Circle(p, centre, Size - 8)) - 6f, Color.white);
            }));
        }
        return badges;
    }
}
