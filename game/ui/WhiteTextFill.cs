using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Fills that carry white type: a tint chosen elsewhere (a location's colour) is deepened, keeping its hue, until white
/// reads on it at a contrast ratio of at least 4.5 to 1 (the relative luminances of the web's accessibility guidelines).
/// </summary>
public static class WhiteTextFill
{
    /// <summary>The least contrast ratio between white type and its fill.</summary>
    public const double LeastContrast = 4.5;

    /// <summary><paramref name="tint"/>, or the lightest shade of it towards black that white reads on.</summary>
    public static Color Of(Color tint)
    {
        Color shade = tint;
        for (int step = 1; ContrastWithWhite(shade) < LeastContrast && step <= 20; step++)
        {
            shade = Color.Lerp(tint, Color.black, step * 0.05f).WithAlpha(tint.a);
        }
        return shade;
    }

    /// <summary>The contrast ratio between white and <paramref name="fill"/>, from 1 to 21.</summary>
    public static double ContrastWithWhite(Color fill) => 1.05 / (RelativeLuminance(fill) + 0.05);

    /// <summary>The relative luminance of <paramref name="colour"/>, from 0 (black) to 1 (white).</summary>
    public static double RelativeLuminance(Color colour) =>
        0.2126 * Linear(colour.r) + 0.7152 * Linear(colour.g) + 0.0722 * Linear(colour.b);

    private static double Linear(float channel) => channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
