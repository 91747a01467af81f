using Arrowfall.Game.Texts;

namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// The title card's loading line, in the language the run will most likely play in. The card is up before the saved
/// progress is read, so it goes by the run's language or the system's locale; a stored choice shows from the first frame.
/// </summary>
internal static class TitleCardLanguage
{
    private const string LoadingKey = "Title_Loading";

    public static string LoadingLine(Language? forRun, Func<string, string?> environment)
    {
        var language = forRun ?? SystemLocale.LanguageOf(SystemLocale.InForce(environment)) ?? Language.English;
        return GameText.Translated(LoadingKey, language) ?? GameText.English(LoadingKey) ?? string.Empty;
    }
}
