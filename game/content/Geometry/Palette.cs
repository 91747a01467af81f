using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Game.Content.Geometry;

/// <summary>Colour helpers for content: hex colours and lighter or darker shades of them.</summary>
internal static class Palette
{
    /// <summary>The colour written as "#RRGGBB".</summary>
    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary><paramref name="color"/> moved towards white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighter(Color color, float amount) => Color.Lerp(color, Color.white, amount);

    /// <summary><paramref name="color"/> moved towards black by <paramref name="amount"/> (0..1).</summary>
    public static Color Darker(Color color, float amount) => Color.Lerp(color, Color.black, amount);
}
