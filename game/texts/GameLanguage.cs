using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Store;

namespace Arrowfall.Game.Texts;

/// <summary>
/// The language of the current world. A language given for the run wins; else the one the player chose on the options
/// card (stored); else the system's locale, as the host read it; else English.
/// </summary>
public static class GameLanguage
{
    /// <summary>The store key of the player's choice (the language code, as text).</summary>
    public const string StoredKey = "language";

    private static readonly WorldLocal<State> s_state = new(() => new State());

    /// <summary>The language every text is read in.</summary>
    public static Language Current => s_state.Value.Current;

    /// <summary>
    /// Tells <paramref name="world"/>, before the game boots in it, the language given for the run (none: null) and the
    /// system's locale (none, as in a headless run: null).
    /// </summary>
    public static void Prepare(World world, Language? forRun, string? systemLocale)
    {
        ArgumentNullException.ThrowIfNull(world);
        using CurrentWorldScope current = world.Enter();
        s_state.Value.ForRun = forRun;
        s_state.Value.SystemLocale = systemLocale;
    }

    /// <summary>Settles the language as the game starts: the run's, the stored choice, the locale's, or English.</summary>
    public static void Load()
    {
        State state = s_state.Value;
        state.Current = state.ForRun ?? Stored() ?? FromLocale(state.SystemLocale) ?? Language.English;
    }

    /// <summary>Switches every text to <paramref name="language"/> at once and stores it as the player's choice.</summary>
    public static void Choose(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        State state = s_state.Value;
        state.Current = language;
        Prefs.SetString(StoredKey, language.Code);
        Prefs.Save();
        foreach (Action answer in state.Listeners.ToArray()) answer();
    }

    /// <summary>Calls <paramref name="answer"/> after every change of language in the current world, until removed.</summary>
    public static void Listen(Action answer) => s_state.Value.Listeners.Add(answer);

    public static void StopListening(Action answer) => s_state.Value.Listeners.Remove(answer);

    private static Language? Stored()
    {
        string code = Prefs.GetString(StoredKey, "");
        if (code.Length == 0) return null;
        if (Language.Find(code) is { } language) return language;
        Debug.LogWarning($"Texts: the stored language '{code}' is not one of {Language.Codes}; it is not used.");
        return null;
    }

    private static Language? FromLocale(string? locale)
    {
        if (locale is null) return null;
        if (SystemLocale.LanguageOf(locale) is { } language) return language;
        Debug.LogWarning($"Texts: the system locale '{locale}' is not in a language the game speaks ({Language.Codes}); English is used.");
        return null;
    }

    private sealed class State
    {
        public Language Current = Language.English;
        public Language? ForRun;
        public string? SystemLocale;
        public readonly List<Action> Listeners = [];
    }
}
