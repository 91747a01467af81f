namespace Arrowfall.Game.Texts;

/// <summary>
/// The language of the system's locale, read as POSIX does for messages: LC_ALL, then LC_MESSAGES, then LANG, the
/// first that is set and not empty. "C", "POSIX" and no locale at all mean English.
/// </summary>
public static class SystemLocale
{
    public static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The locale in force, from <paramref name="variable"/> (the environment); null when none is set.</summary>
    public static string? InForce(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        foreach (string name in Variables)
        {
            string? value = variable(name);
            if (!string.IsNullOrWhiteSpace(value)) return value.Trim();
        }
        return null;
    }

    /// <summary>
    /// The language of <paramref name="locale"/> ("de_DE.UTF-8", "pt_BR", "ru_RU@modifier"); English for none, "C" and
    /// "POSIX"; null for a locale whose language the game does not speak.
    /// </summary>
    public static Language? LanguageOf(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale) || locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal))
            return Language.English;
        string name = locale.Split('.', '@')[0];
        string[] parts = name.Split('_', '-');
        string language = parts[0].ToLowerInvariant();
        // Portuguese is spoken here in its Brazilian form, the nearest for any Portuguese speaker.
        if (language == "pt") return Language.Find("pt-BR");
        return Language.Find(language);
    }
}
