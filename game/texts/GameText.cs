using System.Collections.Concurrent;
using System.Globalization;
using System.Resources;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Game.Texts;

/// <summary>
/// Every text the player reads, by key, in the current world's language. The English table is the game's own
/// wording; each other language has its table in a satellite assembly beside the game's. A key missing from a
/// language's table reads in English, and the world's log says so once per key and language.
/// </summary>
public static class GameText
{
    private static readonly ResourceManager s_tables = new("Arrowfall.Game.texts.Texts", typeof(GameText).Assembly);
    private static readonly ConcurrentDictionary<string, CultureInfo> s_cultures = new(StringComparer.Ordinal);
    private static readonly WorldLocal<HashSet<string>> s_toldMissing = new(() => new HashSet<string>(StringComparer.Ordinal));

    /// <summary>The text under <paramref name="key"/> in the current language.</summary>
    public static string Get(string key) => Get(key, GameLanguage.Current);

    /// <summary>The text under <paramref name="key"/> in <paramref name="language"/>, else in English; the key itself when even English lacks it.</summary>
    public static string Get(string key, Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (language != Language.English)
        {
            if (Translated(key, language) is { } translated) return translated;
            TellMissingOnce(key, language, "reads in English");
        }
        if (English(key) is { } english) return english;
        TellMissingOnce(key, Language.English, "shows its key");
        return key;
    }

    /// <summary>The format under <paramref name="key"/> filled with <paramref name="args"/>; numbers are written the game's one way, whatever the language.</summary>
    public static string Format(string key, params object?[] args) => string.Format(CultureInfo.InvariantCulture, Get(key), args);

    /// <summary>The text under <paramref name="key"/> in <paramref name="language"/>'s own table only; null when that table lacks it.</summary>
    public static string? Translated(string key, Language language) =>
        s_tables.GetResourceSet(CultureOf(language), createIfNotExists: true, tryParents: false)?.GetString(key);

    /// <summary>The game's own English text under <paramref name="key"/>; null for a key the game does not have.</summary>
    public static string? English(string key) => s_tables.GetResourceSet(CultureInfo.InvariantCulture, createIfNotExists: true, tryParents: false)?.GetString(key);

    /// <summary>Every key of <paramref name="language"/>'s own table, in order.</summary>
    public static IReadOnlyList<string> Keys(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        CultureInfo culture = language == Language.English ? CultureInfo.InvariantCulture : CultureOf(language);
        ResourceSet? table = s_tables.GetResourceSet(culture, createIfNotExists: true, tryParents: false);
        if (table is null) return [];
        var keys = new List<string>();
        foreach (System.Collections.DictionaryEntry entry in table) keys.Add((string)entry.Key);
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }

    private static CultureInfo CultureOf(Language language) => s_cultures.GetOrAdd(language.Code, CultureInfo.GetCultureInfo);

    private static void TellMissingOnce(string key, Language language, string answer)
    {
        if (s_toldMissing.Value.Add(language.Code + "/" + key))
            Debug.LogWarning($"Texts: '{key}' has no {language.Code} text; it {answer}.");
    }
}
