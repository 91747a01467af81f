using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Arrowfall.Engine.Store;

/// <summary>
/// The text layout of the prefs file: a header line, one line per value ("i", "f" or "s", a tab,
/// the escaped key, a tab, the value) and a closing "end" line with the SHA-256 of everything before it,
/// so a file cut short or damaged anywhere is caught on load.
/// </summary>
internal static class PrefsFormat
{
    private const string Header = "ArrowfallPrefs 1\n";
    private const string EndTag = "end\t";
    /// <summary>
    /// The trailer has a fixed size, 4 + 64 + 1 = 69 bytes: the tag, two hex digits per hash byte
    /// and the line break.
    /// </summary>
    private static readonly int TrailerLength = EndTag.Length + SHA256.HashSizeInBytes * 2 + 1;

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var text = new StringBuilder(Header);
        foreach (var (key, value) in values)
        {
            // KindOf and AppendValue must agree on the type; an int 3 under "lives" becomes i,
            // tab, lives, tab, 3.
            text.Append(KindOf(value)).Append('\t');
            AppendEscaped(text, key);
            text.Append('\t');
            AppendValue(text, value);
            text.Append('\n');
        }

        var body = Encoding.UTF8.GetBytes(text.ToString());
        var trailer = Encoding.ASCII.GetBytes($"{EndTag}{Convert.ToHexString(SHA256.HashData(body))}\n");
        return [.. body, .. trailer];
    }

    /// <summary>
    /// Parses a whole file; on failure <paramref name="problem"/> says what is wrong with it. A file whose checksum holds
    /// is read even when some of its lines cannot be parsed (a hand edit, or a newer kind of value): those lines are
    /// left out and described in <paramref name="skipped"/>, the rest of its values are kept.
    /// </summary>
    public static bool TryRead(byte[] contents, out Dictionary<string, object> values, out string problem, out List<string> skipped)
    {
        values = new Dictionary<string, object>();
        skipped = [];
        if (contents.Length == 0)
        {
            problem = "the file is empty";
            return false;
        }

        if (!TrySplitTrailer(contents, out var body, out var hash))
        {
            problem = "the file is truncated or damaged (no end marker)";
            return false;
        }

        if (!Convert.ToHexString(SHA256.HashData(body)).Equals(hash, StringComparison.OrdinalIgnoreCase))
        {
            problem = "the checksum does not match its contents";
            return false;
        }

        var text = Encoding.UTF8.GetString(body);
        if (!text.StartsWith(Header, StringComparison.Ordinal))
        {
            problem = "the header is not that of a prefs file";
            return false;
        }

        var lines = text[Header.Length..].Split('\n');
        for (var i = 0; i < lines.Length - 1; i++)
        {
            if (TryParseLine(lines[i], out var key, out var value))
                values[key] = value;
            else
                skipped.Add($"line {i + 2} ({Describe(lines[i])})");
        }

        problem = "";
        return true;
    }

    // Names the key of a line that could not be parsed, so the log says which value was lost.
    private static string Describe(string line)
    {
        var fields = line.Split('\t');
        return fields.Length >= 2 ? $"key \"{fields[1]}\"" : "no key";
    }

    private static bool TrySplitTrailer(byte[] contents, out byte[] body, out string hash)
    {
        body = [];
        hash = "";
        // The shortest file is an empty store, 17 + 69 = 86 bytes; this check also keeps the
        // slices below in range.
        if (contents.Length < Header.Length + TrailerLength || contents[^1] != (byte)'\n')
            return false;

        // Found by its distance from the end, so a key or value reading "end" cannot be taken for
        // the trailer.
        var trailer = Encoding.ASCII.GetString(contents, contents.Length - TrailerLength, TrailerLength);
        if (!trailer.StartsWith(EndTag, StringComparison.Ordinal))
            return false;

        body = contents[..^TrailerLength];
        hash = trailer[EndTag.Length..^1];
        return true;
    }

    private static bool TryParseLine(string line, out string key, out object value)
    {
        key = "";
        value = "";
        var fields = line.Split('\t');
        // Splitting comes before unescaping, so an escaped tab inside a key or string does not add
        // a field.
        if (fields.Length != 3 || !TryUnescape(fields[1], out key))
            return false;

        switch (fields[0])
        {
            // When the number does not parse, the guard fails and the line falls to default, as
            // "i" with 3.5 does.
            case "i" when int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                value = i;
                return true;
            case "f" when float.TryParse(fields[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                value = f;
                return true;
            case "s" when TryUnescape(fields[2], out var s):
                value = s;
                return true;
            default:
                return false;
        }
    }

    private static char KindOf(object value) => value switch
    {
        int => 'i',
        float => 'f',
        _ => 's',
    };

    private static void AppendValue(StringBuilder text, object value)
    {
        switch (value)
        {
            case int i:
                text.Append(i.ToString(CultureInfo.InvariantCulture));
                break;
            case float f:
                // The round-trip format gives back the same float, and the invariant culture keeps
                // the decimal separator independent of the machine.
                text.Append(f.ToString("R", CultureInfo.InvariantCulture));
                break;
            default:
                AppendEscaped(text, (string)value);
                break;
        }
    }

    // Tabs and line breaks separate fields and lines, so they (and the escape character) are escaped.
    private static void AppendEscaped(StringBuilder text, string raw)
    {
        foreach (var c in raw)
        {
            switch (c)
            {
                case '\\': text.Append(@"\\"); break;
                case '\t': text.Append(@"\t"); break;
                case '\n': text.Append(@"\n"); break;
                case '\r': text.Append(@"\r"); break;
                default: text.Append(c); break;
            }
        }
    }

    /// <summary>
    /// Works in one pass, so an escaped backslash followed by t stays a backslash and a t instead
    /// of becoming a tab.
    /// </summary>
    private static bool TryUnescape(string escaped, out string raw)
    {
        raw = "";
        var text = new StringBuilder(escaped.Length);
        for (var i = 0; i < escaped.Length; i++)
        {
            var c = escaped[i];
            if (c == '\\')
            {
                // A backslash with nothing after it is malformed.
                if (++i == escaped.Length)
                    return false;
                c = escaped[i] switch
                {
                    '\\' => '\\',
                    't' => '\t',
                    'n' => '\n',
                    'r' => '\r',
                    _ => '\0',
                };
                // NUL marks an unknown escape here; a real NUL in the text is written unescaped
                // and never reaches this check.
                if (c == '\0')
                    return false;
            }

            text.Append(c);
        }

        raw = text.ToString();
        return true;
    }
}
