using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Desktop.Rendering;

/// <summary>Engine colours in Raylib's 8-bit form.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Color color)
    {
        Color32 c = color;
        return new Raylib_cs.Color(c.r, c.g, c.b, c.a);
    }
}
