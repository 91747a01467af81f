using System.Buffers.Binary;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Tests.Scene;

/// <summary>
/// Measures text with the advances of the game's bundled font, read from the font file itself, in the sizes the window's
/// text renderer uses (a font size is the height from the font's ascent to its descent; lines are 1.25 sizes apart). Tests
/// of what fits a box measure with it, as the window does, instead of with the headless stand-in's even advances.
/// </summary>
internal sealed class BundledFontMeasurer : ITextMeasurer
{
    public static readonly BundledFontMeasurer Instance = new(Path.Combine(AppContext.BaseDirectory, "OpenSans-Bold.ttf"));

    private readonly Dictionary<int, float> _advances = new();
    private readonly float _fallback;

    private BundledFontMeasurer(string path)
    {
        byte[] font = File.ReadAllBytes(path);
        int head = Table(font, "hhea"), metrics = Table(font, "hmtx"), map = Table(font, "cmap");
        float height = I16(font, head + 4) - I16(font, head + 6);
        int metricCount = U16(font, head + 34);
        foreach ((int codepoint, int glyph) in Glyphs(font, map))
        {
            int advance = U16(font, metrics + 4 * Math.Min(glyph, metricCount - 1));
            _advances[codepoint] = advance / height;
        }
        _fallback = _advances.GetValueOrDefault('?', 0.5f);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += _advances.GetValueOrDefault(rune.Value, _fallback);
        return width * fontSize;
    }

    public float LineHeight(float fontSize) => 1.25f * fontSize;

    private static int Table(byte[] font, string tag)
    {
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            int entry = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, entry, 4) == tag) return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 8));
        }
        throw new InvalidDataException($"the font has no '{tag}' table");
    }

    // Every character of the Unicode character map's segments (format 4) with its glyph.
    private static IEnumerable<(int Codepoint, int Glyph)> Glyphs(byte[] font, int map)
    {
        int tables = U16(font, map + 2);
        for (int i = 0; i < tables; i++)
        {
            int record = map + 4 + 8 * i;
            int at = map + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (U16(font, record) != 3 || U16(font, record + 2) != 1 || U16(font, at) != 4) continue;
            int segments = U16(font, at + 6) / 2;
            int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
            for (int s = 0; s < segments; s++)
            {
                int start = U16(font, starts + 2 * s), end = U16(font, ends + 2 * s), delta = I16(font, deltas + 2 * s), offset = U16(font, offsets + 2 * s);
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(font, offsets + 2 * s + offset + 2 * (c - start));
                    if (offset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    if (glyph != 0) yield return (c, glyph);
                }
            }
            yield break;
        }
        throw new InvalidDataException("the font has no Unicode character map");
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    private static int I16(byte[] font, int at) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at));
}
