using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// An RGBA8 image for the UI, its pixels stored row by row from the bottom row up (pixel (0, 0) is the bottom-left),
/// with straight (not premultiplied) alpha. Starts fully transparent.
/// </summary>
public sealed class Sprite
{
    private readonly Color32[] _pixels;
    private Vector4 _border;

    /// <exception cref="ArgumentOutOfRangeException">A side is not positive.</exception>
    public Sprite(int width, int height, string name = "Sprite")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new Color32[width * height];
    }

    public string name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>Increases whenever the pixels or the border change, so a renderer knows when to upload the texture again.</summary>
    public ulong Version { get; private set; }

    /// <summary>
    /// Pixels from the left, bottom, right and top edges (x, y, z, w) that keep their size when the sprite is stretched
    /// (nine-slice drawing), such as the corners of a rounded button. Zero means the whole sprite stretches.
    /// </summary>
    public Vector4 border
    {
        get => _border;
        set
        {
            _border = value;
            Version++;
        }
    }

    /// <summary>All pixels, bottom row first; read-only: use <see cref="SetPixels"/> or <see cref="SetPixel"/> to change them.</summary>
    public ReadOnlySpan<Color32> pixels => _pixels;

    public Color32 GetPixel(int x, int y) => _pixels[IndexOf(x, y)];

    public void SetPixel(int x, int y, Color32 color)
    {
        _pixels[IndexOf(x, y)] = color;
        Version++;
    }

    /// <summary>Replaces every pixel; <paramref name="source"/> is bottom row first and must hold exactly width × height pixels.</summary>
    public void SetPixels(ReadOnlySpan<Color32> source)
    {
        if (source.Length != _pixels.Length)
        {
            throw new ArgumentException($"Sprite \"{name}\" is {width}×{height}: {source.Length} pixels do not fill it.", nameof(source));
        }

        source.CopyTo(_pixels);
        Version++;
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside sprite \"{name}\" ({width}×{height}).");
        }

        return y * width + x;
    }
}
