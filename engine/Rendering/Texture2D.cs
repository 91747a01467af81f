using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// An RGBA8 image for materials, its pixels stored row by row from the bottom row up (pixel (0, 0) is the bottom-left,
/// texture coordinate (0, 0)), with straight alpha. Starts opaque white.
/// </summary>
public sealed class Texture2D
{
    private readonly Color32[] _pixels;

    /// <exception cref="ArgumentOutOfRangeException">A side is not positive.</exception>
    public Texture2D(int width, int height, string name = "Texture")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new Color32[width * height];
        Array.Fill(_pixels, new Color32(255, 255, 255, 255));
    }

    public string name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>Increases whenever the pixels change, so a renderer knows when to upload the texture again.</summary>
    public ulong Version { get; private set; }

    /// <summary>All pixels, bottom row first; change them with <see cref="SetPixel"/> or <see cref="SetPixels"/>.</summary>
    public ReadOnlySpan<Color32> pixels => _pixels;

    public Color32 GetPixel(int x, int y) => _pixels[IndexOf(x, y)];

    public void SetPixel(int x, int y, Color32 color)
    {
        _pixels[IndexOf(x, y)] = color;
        Version++;
    }

    /// <summary>Replaces every pixel; <paramref name="source"/> is bottom row first and holds exactly width × height pixels.</summary>
    /// <exception cref="ArgumentException">The count does not match.</exception>
    public void SetPixels(ReadOnlySpan<Color32> source)
    {
        if (source.Length != _pixels.Length)
            throw new ArgumentException($"Texture '{name}' is {width}×{height}: {source.Length} pixels do not fill it.", nameof(source));
        source.CopyTo(_pixels);
        Version++;
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside texture '{name}' ({width}×{height}).");
        return y * width + x;
    }
}
