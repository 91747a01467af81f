using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// An RGBA8 image for the UI, its pixels stored row by row from the bottom row up (pixel (0, 0) is the bottom-left),
/// with straight (not premultiplied) alpha. Starts fully transparent, or (made with a painter) is painted the first time
/// its pixels are used, so a run that never draws it never pays for it.
/// </summary>
public sealed class Sprite
{
    private Color32[]? _pixels;
    private Func<Sprite>? _painter;
    private readonly object _paintLock = new();
    private Vector4 _border;
    private bool _borderKnown;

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

    /// <summary>
    /// A sprite that <paramref name="painter"/> paints the first time its pixels or its border are read or changed (or
    /// <see cref="Paint"/> is called), once, on whichever thread comes first. The painter returns a sprite of the same
    /// size whose pixels and border this one takes.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A side is not positive.</exception>
    public Sprite(int width, int height, string name, Func<Sprite> painter)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(painter);
        this.width = width;
        this.height = height;
        this.name = name;
        _painter = painter;
    }

    /// <summary>
    /// A sprite with its nine-slice <paramref name="border"/> known at once, whose pixels <paramref name="painter"/>
    /// paints the first time they are read or changed (or <see cref="Paint"/> is called), once, on whichever thread
    /// comes first. Reading the border does not paint it. The painter returns a sprite of the same size whose pixels this
    /// one takes; its border is not used.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A side is not positive.</exception>
    public Sprite(int width, int height, string name, Vector4 border, Func<Sprite> painter)
        : this(width, height, name, painter)
    {
        _border = border;
        _borderKnown = true;
    }

    /// <summary>Whether the pixels are there; false only for a sprite whose painter has not run yet.</summary>
    public bool isPainted => Volatile.Read(ref _pixels) is not null;

    /// <summary>
    /// Runs the painter now if it has not run; safe from any thread. Throws <see cref="InvalidOperationException"/> when
    /// the painter gives a sprite of another size (the painter runs again on the next use).
    /// </summary>
    public void Paint() => _ = Pixels();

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
        get
        {
            if (!_borderKnown) Pixels();
            return _border;
        }
        set
        {
            Pixels();
            _border = value;
            Version++;
        }
    }

    /// <summary>All pixels, bottom row first; read-only: use <see cref="SetPixels"/> or <see cref="SetPixel"/> to change them.</summary>
    public ReadOnlySpan<Color32> pixels => Pixels();

    public Color32 GetPixel(int x, int y) => Pixels()[IndexOf(x, y)];

    public void SetPixel(int x, int y, Color32 color)
    {
        Pixels()[IndexOf(x, y)] = color;
        Version++;
    }

    /// <summary>Replaces every pixel; <paramref name="source"/> is bottom row first and must hold exactly width × height pixels.</summary>
    public void SetPixels(ReadOnlySpan<Color32> source)
    {
        Color32[] own = Pixels();
        if (source.Length != own.Length)
        {
            throw new ArgumentException($"Sprite \"{name}\" is {width}×{height}: {source.Length} pixels do not fill it.", nameof(source));
        }

        source.CopyTo(own);
        Version++;
    }

    private Color32[] Pixels()
    {
        Color32[]? pixels = Volatile.Read(ref _pixels);
        if (pixels is not null) return pixels;
        lock (_paintLock)
        {
            if (_pixels is not null) return _pixels;
            Sprite painted = _painter!();
            if (painted.width != width || painted.height != height)
                throw new InvalidOperationException($"Sprite \"{name}\" is {width}×{height}: its painter made {painted.width}×{painted.height}.");
            if (!_borderKnown) _border = painted.border;
            Volatile.Write(ref _pixels, painted.Pixels());
            _painter = null;
            return _pixels;
        }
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
