using System.Numerics;
using Arrowfall.Desktop.Text;
using Raylib_cs;

namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// What the window shows while the game's content is built: the game's name in its own type over a duel at sunset
/// (two archers facing each other across a meadow, an arrow in flight between them) and a line saying it is loading.
/// It is drawn once as soon as the window is open, so a player never stares at a black window, and goes with the
/// game's first frame.
/// </summary>
internal static class TitleCard
{
    private static readonly Color SkyTop = new(36, 56, 107, 255);
    private static readonly Color SkyLow = new(247, 162, 92, 255);
    private static readonly Color Sun = new(255, 222, 140, 255);
    private static readonly Color FarHills = new(121, 92, 140, 255);
    private static readonly Color NearHills = new(74, 102, 96, 255);
    private static readonly Color GrassTop = new(86, 140, 66, 255);
    private static readonly Color GrassLow = new(38, 74, 40, 255);
    private static readonly Color Figure = new(24, 28, 44, 255);
    private static readonly Color Gold = new(255, 201, 60, 255);
    private static readonly Color Outline = new(58, 30, 12, 255);
    private static readonly Color SoftInk = new(236, 240, 248, 255);

    /// <summary>Draws the card over the whole <paramref name="width"/> × <paramref name="height"/> window and shows it.</summary>
    public static void Show(int width, int height, string loading, Action<string> warn)
    {
        using var fonts = new FontLibrary(warn);
        Raylib.BeginDrawing();
        Draw(width, height, loading, fonts);
        Raylib.EndDrawing();
    }

    /// <summary>Draws the card into the frame being drawn, with <paramref name="loading"/> as its loading line.</summary>
    public static void Draw(int width, int height, string loading, FontLibrary fonts)
    {
        // Everything is sized by the shorter side, so the card reads the same whichever way the window is turned.
        float unit = MathF.Min(width, height);
        float horizon = height * 0.66f;
        Landscape(width, height, unit, horizon);
        float spread = MathF.Min(width * 0.32f, unit * 0.62f);
        float archerHeight = unit * 0.3f;
        float feet = horizon + (height - horizon) * 0.45f;
        Archer(new Vector2(width / 2f - spread, feet), archerHeight, facing: 1f);
        Archer(new Vector2(width / 2f + spread, feet), archerHeight, facing: -1f);
        Arrow(new Vector2(width / 2f, horizon - unit * 0.17f), unit * 0.16f);

        float titleSize = unit * 0.17f;
        float titleY = height * 0.3f;
        Title(fonts, "ARROWFALL", titleSize, titleY, width);
        // The loading line stands low on the dark grass, clear of the sun and the archers.
        Centred(fonts, loading, titleSize * 0.3f, height - unit * 0.08f, width, SoftInk);
    }

    private static void Landscape(int width, int height, float unit, float horizon)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, (int)horizon + 1, SkyTop, SkyLow);
        var sun = new Vector2(width / 2f, horizon - unit * 0.15f);
        Raylib.DrawCircleGradient((int)sun.X, (int)sun.Y, unit * 0.5f, new Color(255, 214, 140, 110), new Color(255, 214, 140, 0));
        Raylib.DrawCircleV(sun, unit * 0.13f, Sun);
        // Round hills, far and pale then near and dark, each a wide circle mostly under the horizon.
        for (int i = -1; i <= 5; i++)
            Raylib.DrawCircleV(new Vector2(width * (i * 0.22f + 0.05f), horizon + unit * 0.55f), unit * 0.68f, FarHills);
        for (int i = -1; i <= 4; i++)
            Raylib.DrawCircleV(new Vector2(width * (i * 0.3f + 0.18f), horizon + unit * 0.42f), unit * 0.5f, NearHills);
        Raylib.DrawRectangleGradientV(0, (int)horizon, width, height - (int)horizon, GrassTop, GrassLow);
    }

    // A standing archer seen from the side, drawing a bow towards the other one: legs apart, a cloak, a hood, the bow
    // held out in front with its string pulled back to the chin.
    private static void Archer(Vector2 feet, float size, float facing)
    {
        float thick = size * 0.075f;
        var hip = feet + new Vector2(0f, -size * 0.45f);
        var neck = feet + new Vector2(0f, -size * 0.8f);
        Raylib.DrawEllipse((int)feet.X, (int)feet.Y, size * 0.32f, size * 0.05f, new Color(0, 0, 0, 60));
        Raylib.DrawLineEx(hip, feet + new Vector2(-size * 0.13f, 0f), thick, Figure);
        Raylib.DrawLineEx(hip, feet + new Vector2(size * 0.13f, 0f), thick, Figure);
        Raylib.DrawLineEx(hip, neck, thick * 2.1f, Figure);
        Raylib.DrawCircleV(neck + new Vector2(0f, -size * 0.1f), size * 0.095f, Figure);
        var hand = neck + new Vector2(facing * size * 0.36f, size * 0.02f);
        var chin = neck + new Vector2(facing * size * 0.04f, -size * 0.02f);
        Raylib.DrawLineEx(neck, hand, thick, Figure);
        Raylib.DrawLineEx(neck, chin, thick, Figure);
        // The bow: an arc bulging away from the archer, tips above and below the hand, the string from tip to chin.
        float reach = size * 0.34f;
        var top = hand + new Vector2(-facing * reach * 0.25f, -reach);
        var bottom = hand + new Vector2(-facing * reach * 0.25f, reach);
        Raylib.DrawSplineSegmentBezierQuadratic(top, hand + new Vector2(facing * reach * 0.5f, 0f), bottom, thick * 0.8f, Figure);
        Raylib.DrawLineEx(top, chin, MathF.Max(1f, thick * 0.2f), Figure);
        Raylib.DrawLineEx(bottom, chin, MathF.Max(1f, thick * 0.2f), Figure);
    }

    // An arrow in flight, pointing right: a shaft, a head and two vanes, tilted a little down as it falls.
    private static void Arrow(Vector2 middle, float length)
    {
        var along = Vector2.Normalize(new Vector2(1f, 0.12f));
        var across = new Vector2(-along.Y, along.X);
        var tail = middle - along * length / 2f;
        var tip = middle + along * length / 2f;
        float thick = MathF.Max(2f, length * 0.035f);
        Raylib.DrawLineEx(tail, tip, thick, Figure);
        float head = length * 0.14f;
        Raylib.DrawTriangle(tip + along * head, tip - across * head * 0.45f, tip + across * head * 0.45f, Figure);
        foreach (float side in new[] { -1f, 1f })
            Raylib.DrawLineEx(tail + along * head * 0.8f, tail - along * head * 0.2f + across * side * head * 0.5f, thick * 1.4f, Figure);
    }

    // The name in gold with a dark brown outline and a soft drop shadow, as the game sets its titles.
    private static void Title(FontLibrary fonts, string text, float size, float y, int width)
    {
        float outline = MathF.Max(2f, size * 0.045f);
        Centred(fonts, text, size, y + outline * 2f, width, new Color(0, 0, 0, 90));
        for (int i = 0; i < 16; i++)
        {
            float angle = i * MathF.Tau / 16f;
            Centred(fonts, text, size, y + MathF.Sin(angle) * outline, width, Outline, MathF.Cos(angle) * outline);
        }
        Centred(fonts, text, size, y, width, Gold);
    }

    private static void Centred(FontLibrary fonts, string text, float size, float y, int width, Color color, float shift = 0f)
    {
        Font font = fonts.ForPixelSize(size);
        Vector2 extent = Raylib.MeasureTextEx(font, text, size, 0f);
        Raylib.DrawTextEx(font, text, new Vector2((width - extent.X) / 2f + shift, y - extent.Y / 2f), size, 0f, color);
    }
}
