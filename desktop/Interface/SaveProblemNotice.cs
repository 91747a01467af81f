using System.Numerics;
using Arrowfall.Desktop.Text;
using Arrowfall.Game.Texts;
using Raylib_cs;

namespace Arrowfall.Desktop.Interface;

/// <summary>
/// A strip across the top of the window while the progress cannot be saved, so the player knows before quitting. The
/// caption is in the player's language and drawn in the game's font; the reason after it is the system's own words.
/// </summary>
internal static class SaveProblemNotice
{
    private const int FontSize = 16;
    private const int Padding = 5;
    private const string Ellipsis = "...";

    /// <summary>Draws the strip when <paramref name="problem"/> is set; nothing otherwise.</summary>
    public static void Draw(string? problem, int screenWidth, FontLibrary fonts)
    {
        if (problem is null)
            return;
        var font = fonts.ForPixelSize(FontSize);
        var caption = GameText.Get("Notice_ProgressNotSaved");
        var text = Fitted(caption, caption + " " + problem, screenWidth - 2 * Padding, width => Raylib.MeasureTextEx(font, width, FontSize, 0f).X);
        Raylib.DrawRectangle(0, 0, screenWidth, FontSize + 2 * Padding, new Color(150, 20, 20, 230));
        Raylib.DrawTextEx(font, text, new Vector2(Padding, Padding), FontSize, 0f, Color.White);
    }

    // Long reasons (full paths) are cut with an ellipsis rather than run off the screen; the caption always shows.
    private static string Fitted(string caption, string text, int width, Func<string, float> measure)
    {
        if (measure(text) <= width)
            return text;
        for (var length = text.Length - 1; length > caption.Length; length--)
        {
            var cut = text[..length] + Ellipsis;
            if (measure(cut) <= width)
                return cut;
        }
        return caption;
    }
}
