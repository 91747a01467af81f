using System.Numerics;
using Arrowfall.Desktop.Text;
using Raylib_cs;

namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// What the window shows while the game's content is built: the game's name over an evening sky and a line saying it
/// is loading, drawn once as soon as the window is open, so a player never stares at a black window.
/// </summary>
internal static class TitleCard
{
    private static readonly Color Sky = new(27, 42, 65, 255);
    private static readonly Color Horizon = new(47, 111, 219, 255);
    private static readonly Color Gold = new(255, 201, 60, 255);
    private static readonly Color SoftInk = new(209, 222, 242, 255);

    /// <summary>Draws the card over the whole <paramref name="width"/> × <paramref name="height"/> window and shows it.</summary>
    public static void Show(int width, int height, Action<string> warn)
    {
        using var fonts = new FontLibrary(warn);
        // The title takes most of the shorter side, whichever way the window is turned.
        float titleSize = MathF.Min(width, height) * 0.16f;
        Raylib.BeginDrawing();
        Raylib.DrawRectangleGradientV(0, 0, width, height, Sky, Horizon);
        Centred(fonts, "ARROWFALL", titleSize, height * 0.42f, width, Gold);
        Centred(fonts, "loading...", titleSize * 0.32f, height * 0.42f + titleSize * 0.9f, width, SoftInk);
        Raylib.EndDrawing();
    }

    private static void Centred(FontLibrary fonts, string text, float size, float y, int width, Color color)
    {
        Font font = fonts.ForPixelSize(size);
        Vector2 extent = Raylib.MeasureTextEx(font, text, size, 0f);
        Raylib.DrawTextEx(font, text, new Vector2((width - extent.X) / 2f, y - extent.Y / 2f), size, 0f, color);
    }
}
