/*
 * Checks the three steps from a system locale to a language of the game: which environment
 * variable supplies the locale, which language its text stands for, and how a language code is
 * matched. The environment is handed in as a lookup function, so the process's own variables play
 * no part.
 */
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Tests.Texts;

public class SystemLocaleTests
{
    /// <summary>
    /// Country, encoding and modifier are ignored: "fr_CA.UTF-8@euro" gives "fr", and "pt_PT" gives
    /// "pt-BR". An absent or neutral locale means English, but a language the game lacks gives
    /// null, so a caller can tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("pt_PT.UTF-8", "pt-BR")]
    [InlineData("ru_RU.UTF-8", "ru")]
    [InlineData("fr_CA.UTF-8@euro", "fr")]
    [InlineData("es", "es")]
    [InlineData("en_GB.UTF-8", "en")]
    [InlineData("C", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    [InlineData("xx_YY", null)]
    [InlineData("ja_JP.UTF-8", null)]
    public void TheLanguageOfALocale_IsItsLanguagePart(string? locale, string? expected) =>
        Assert.Equal(expected, SystemLocale.LanguageOf(locale)?.Code);

    /// <summary>
    /// Blank counts as unset: with " " and "" in the first two variables, LANG's "pt_BR" is taken.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", "fr_FR", "de_DE", "ru_RU.UTF-8")]
    [InlineData("", "fr_FR", "de_DE", "fr_FR")]
    [InlineData(null, null, "de_DE", "de_DE")]
    [InlineData(" ", "", "pt_BR", "pt_BR")]
    [InlineData(null, null, null, null)]
    public void TheLocaleInForce_IsLcAll_ThenLcMessages_ThenLang_TheFirstSet(string? lcAll, string? lcMessages, string? lang, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLocale.InForce(name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Underscore and hyphen are interchangeable and outer spaces are dropped, so " ru " and
    /// "pt_BR" both match.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("PT-br", "pt-BR")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData(" ru ", "ru")]
    [InlineData("xx", null)]
    [InlineData("", null)]
    public void ALanguageCode_FindsItsLanguage_InAnyLetterCase(string code, string? expected) =>
        Assert.Equal(expected, Language.Find(code)?.Code);
}
