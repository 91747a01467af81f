using Arrowfall.Desktop.Windowing;
using Arrowfall.Game.Texts;

namespace Arrowfall.Desktop.Tests.Windowing;

// The title card is up before the saved progress is read: its loading line goes by the run's language, else the
// system's locale, else English.
public class TitleCardLanguageTests
{
    [Theory]
    [InlineData("de", "ru_RU.UTF-8", "lädt...")]
    [InlineData(null, "ru_RU.UTF-8", "загрузка...")]
    [InlineData(null, "C", "loading...")]
    [InlineData(null, "xx_YY.UTF-8", "loading...")]
    [InlineData(null, null, "loading...")]
    public void TheLoadingLine_IsInTheRunsLanguage_ElseTheLocales_ElseEnglish(string? forRun, string? lang, string expected)
    {
        Language? language = forRun is null ? null : Language.Find(forRun);

        string line = TitleCardLanguage.LoadingLine(language, name => name == "LANG" ? lang : null);

        Assert.Equal(expected, line);
    }
}
