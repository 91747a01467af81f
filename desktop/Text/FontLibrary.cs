using Raylib_cs;

namespace Arrowfall.Desktop.Text;

/// <summary>
/// The game's bundled TTF rasterised at a ladder of pixel sizes, each loaded on first use.
/// Text picks the smallest atlas at least as large as it is drawn, so it is only ever scaled down a little and stays crisp.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    private const string FontResource = "Arrowfall.Desktop.Fonts.OpenSans-Bold.ttf";
    private static readonly int[] AtlasSizes = [16, 24, 36, 54, 80, 120, 180];

    private readonly byte[]? _ttf;
    private readonly Font[] _fonts = new Font[AtlasSizes.Length];
    private readonly bool[] _loaded = new bool[AtlasSizes.Length];
    private readonly int[] _codepoints = BuildCodepoints();
    private readonly Action<string> _warn;
    private bool _fallbackLogged;

    public FontLibrary(Action<string> warn)
    {
        _warn = warn;
        using var stream = typeof(FontLibrary).Assembly.GetManifestResourceStream(FontResource);
        if (stream is null)
        {
            warn($"the bundled font '{FontResource}' is missing; text uses Raylib's built-in font");
            return;
        }
        _ttf = new byte[stream.Length];
        stream.ReadExactly(_ttf);
    }

    /// <summary>The font to draw text of <paramref name="pixelSize"/> pixels with.</summary>
    public Font ForPixelSize(float pixelSize)
    {
        var index = 0;
        while (index < AtlasSizes.Length - 1 && AtlasSizes[index] < pixelSize)
            index++;
        if (!_loaded[index])
            Load(index);
        return _fonts[index];
    }

    private void Load(int index)
    {
        _loaded[index] = true;
        _fonts[index] = Raylib.GetFontDefault();
        if (_ttf is null)
            return;
        var font = LoadFromMemory(AtlasSizes[index]);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            if (!_fallbackLogged)
                _warn("the bundled font could not be read; text uses Raylib's built-in font");
            _fallbackLogged = true;
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[index] = font;
    }

    private Font LoadFromMemory(int size)
    {
        fixed (byte* data = _ttf)
        fixed (int* codepoints = _codepoints)
        {
            var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'t', (sbyte)'t', (sbyte)'f', 0 };
            return Raylib.LoadFontFromMemory(fileType, data, _ttf!.Length, size, codepoints, _codepoints.Length);
        }
    }

    private static int[] BuildCodepoints()
    {
        // Printable ASCII and Latin-1, plus the typographic marks a shop or HUD text may use.
        int[] extras = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC];
        return [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), .. extras];
    }

    public void Dispose()
    {
        var defaultTexture = Raylib.GetFontDefault().Texture.Id;
        for (var i = 0; i < _fonts.Length; i++)
        {
            if (_loaded[i] && _fonts[i].Texture.Id != defaultTexture)
                Raylib.UnloadFont(_fonts[i]);
            _loaded[i] = false;
        }
    }
}
