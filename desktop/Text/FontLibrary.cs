using Raylib_cs;

namespace Arrowfall.Desktop.Text;

/// <summary>
/// The game's bundled TTF, rasterised at the pixel sizes text is drawn at (see <see cref="FontSizes"/>), each on first use.
/// Atlases stay loaded while together they hold at most <see cref="MaxAtlasPixels"/>; past that the one used least
/// recently gives way. A label that grows or shrinks passes through dozens of sizes, and a budget by count made such a
/// label load and unload them over and over, each load rasterising every glyph on the frame's thread.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>The most atlas pixels kept loaded (two bytes each): every size from the smallest to a few hundred pixels fits.</summary>
    public const long MaxAtlasPixels = 32L * 1024 * 1024;

    /// <summary>Pixel size the advances are read at: large, so rounding to whole pixels costs little precision.</summary>
    private const int AdvanceReadingSize = 256;
    private const string FontResource = "Arrowfall.Desktop.Fonts.OpenSans-Bold.ttf";
    private const int NoBreakSpace = 0xA0;

    private static readonly int[] s_codepoints = BuildCodepoints();
    private static readonly Lazy<byte[]?> s_bundledTtf = new(ReadBundledTtf);
    private static readonly Lazy<GlyphAdvances?> s_bundledAdvances = new(ReadBundledAdvances);

    private readonly byte[]? _ttf;
    private readonly Dictionary<int, Atlas> _atlases = new();
    private readonly Action<string> _warn;
    private GlyphAdvances? _advances;
    private long _uses;
    private long _loadedPixels;
    private bool _unreadableLogged;

    public FontLibrary(Action<string> warn)
    {
        _warn = warn;
        _ttf = s_bundledTtf.Value;
        if (_ttf is null)
            warn($"the bundled font '{FontResource}' is missing; text uses Raylib's built-in font");
    }

    /// <summary>Each character's advance in font sizes, read once from the font file (Raylib's own font when ours is missing).</summary>
    public GlyphAdvances Advances => _advances ??= BundledAdvances() ?? DefaultFontAdvances();

    /// <summary>
    /// The bundled font's advances, read once per process, or null when the font is missing or unreadable. Needs no
    /// window, so labels can be laid out with them while the window is still opening.
    /// </summary>
    public static GlyphAdvances? BundledAdvances() => s_bundledAdvances.Value;

    /// <summary>The font to draw text of <paramref name="pixelSize"/> pixels with; Raylib's own font when ours cannot be read.</summary>
    public Font ForPixelSize(float pixelSize)
    {
        var size = FontSizes.AtlasSize(pixelSize);
        if (!_atlases.TryGetValue(size, out var atlas))
        {
            atlas = new Atlas(Load(size));
            while (_atlases.Count > 0 && _loadedPixels + atlas.Pixels > MaxAtlasPixels)
                UnloadLeastRecent();
            _atlases.Add(size, atlas);
            _loadedPixels += atlas.Pixels;
        }
        atlas.LastUse = ++_uses;
        return atlas.Font;
    }

    private static byte[]? ReadBundledTtf()
    {
        using var stream = typeof(FontLibrary).Assembly.GetManifestResourceStream(FontResource);
        if (stream is null)
            return null;
        var ttf = new byte[stream.Length];
        stream.ReadExactly(ttf);
        return ttf;
    }

    private static GlyphAdvances? ReadBundledAdvances()
    {
        if (s_bundledTtf.Value is not { } ttf)
            return null;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* codepoints = s_codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, AdvanceReadingSize, codepoints, s_codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        var advances = new Dictionary<int, float>();
        for (var i = 0; i < s_codepoints.Length; i++)
            advances[glyphs[i].Value] = glyphs[i].AdvanceX / (float)AdvanceReadingSize;
        Raylib.UnloadFontData(glyphs, s_codepoints.Length);
        // Raylib reads no advance for a glyph without ink other than the space, so the no-break space would close up.
        advances[NoBreakSpace] = advances[' '];
        return new GlyphAdvances(advances);
    }

    private static GlyphAdvances DefaultFontAdvances()
    {
        var advances = new Dictionary<int, float>();
        var font = Raylib.GetFontDefault();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var advance = font.Glyphs[i].AdvanceX > 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
            advances[font.Glyphs[i].Value] = advance / font.BaseSize;
        }
        return new GlyphAdvances(advances);
    }

    private Font Load(int size)
    {
        if (_ttf is null)
            return Raylib.GetFontDefault();
        Font font;
        fixed (byte* data = _ttf)
        fixed (int* codepoints = s_codepoints)
        {
            var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'t', (sbyte)'t', (sbyte)'f', 0 };
            font = Raylib.LoadFontFromMemory(fileType, data, _ttf.Length, size, codepoints, s_codepoints.Length);
        }
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            if (!_unreadableLogged)
                _warn("the bundled font could not be read; text uses Raylib's built-in font");
            _unreadableLogged = true;
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void UnloadLeastRecent()
    {
        var oldestSize = -1;
        var oldestUse = long.MaxValue;
        foreach (var (size, atlas) in _atlases)
        {
            if (atlas.LastUse < oldestUse)
                (oldestSize, oldestUse) = (size, atlas.LastUse);
        }
        var oldest = _atlases[oldestSize];
        Unload(oldest.Font);
        _loadedPixels -= oldest.Pixels;
        _atlases.Remove(oldestSize);
    }

    private static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(font);
    }

    private static int[] BuildCodepoints()
    {
        // Printable ASCII, Latin-1 and Latin Extended-A (the game's German, Spanish, French and Portuguese), the Cyrillic
        // of its Russian, and the typographic marks a shop or HUD text may use (German quotes open low).
        int[] extras = [0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2116];
        return [.. Enumerable.Range(32, 95), .. Enumerable.Range(0xA0, 0x180 - 0xA0), .. Enumerable.Range(0x400, 0x460 - 0x400), .. extras];
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
            Unload(atlas.Font);
        _atlases.Clear();
        _loadedPixels = 0;
    }

    private sealed class Atlas(Font font)
    {
        public Font Font { get; } = font;
        public long LastUse { get; set; }

        // Raylib's own font is shared, not ours to count.
        public long Pixels { get; } = font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? 0 : (long)font.Texture.Width * font.Texture.Height;
    }
}
