using Raylib_cs;

namespace Arrowfall.Desktop.Interface;

/// <summary>A strip across the top of the window while the progress cannot be saved, so the player knows before quitting.</summary>
internal static class SaveProblemNotice
{
    private const int FontSize = 16;
    private const int Padding = 5;
    private const string Prefix = "Progress not saved: ";

    /// <summary>Draws the strip when <paramref name="problem"/> is set; nothing otherwise.</summary>
    public static void Draw(string? problem, int screenWidth)
    {
        if (problem is null)
            return;
        var text = Fitted(Prefix + problem, screenWidth - 2 * Padding);
        Raylib.DrawRectangle(0, 0, screenWidth, FontSize + 2 * Padding, new Color(150, 20, 20, 230));
        Raylib.DrawText(text, Padding, Padding, FontSize, Color.White);
    }

    // Long reasons (full paths) are cut with an ellipsis rather than run off the screen.
    private static string Fitted(string text, int width)
    {
        if (Raylib.MeasureText(text, FontSize) <= width)
            return text;
        for (var length = text.Length - 1; length > Prefix.Length; length--)
        {
            var cut = text[..length] + "...";
            if (Raylib.MeasureText(cut, FontSize) <= width)
                return cut;
        }
        return Prefix.TrimEnd(' ', ':');
    }
}
