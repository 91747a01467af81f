/*
 * Compares each translation table with the English one, key by key. The first test demands a text
 * for each English key and reports those identical to English unless one of the two lists below
 * excuses them; the second compares line breaks and outer whitespace. A new text that rightly
 * reads the same as in English must be added to a list, or the first test fails.
 */
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Tests.Texts;

public class TranslationTableTests
{
    // Written the same in every language: a mark, a multiplier, the one grading word that stays, a unit players read as is, a range of numbers.
    private static readonly string[] s_sameEverywhere = ["Hud_AdBadge", "Hud_NewMark", "Booster_Triple", "Grade_Wow", "Options_Fps", "Records_LevelGroup"];

    // Words a language shares with English ("NORMAL", "SHOP"); every other text of a table must differ from the English one.
    private static readonly Dictionary<string, string[]> s_sameAsEnglish = new()
    {
        ["de"] = ["Hud_Level", "Hud_ShopButton", "Shop_Title", "Upgrade_Level", "Options_AimNormal", "Stats_Button", "Records_Jackpots", "Records_Skins"],
        ["es"] = ["Options_AimNormal", "Options_Volume", "Skin_Percent", "Records_Skins"],
        ["fr"] = ["Options_Title", "Shop_Archers", "Stats_Button", "Records_Button", "Records_Title", "Records_Jackpots", "Records_Skins"],
        ["pt-BR"] = ["Options_AimNormal", "Options_Volume", "Skin_Percent", "Records_Skins"],
        ["ru"] = [],
    };

    /// <summary>
    /// Each code supplied here needs an entry in s_sameAsEnglish, even an empty one as for "ru";
    /// without it the indexer in the first test throws.
    /// </summary>
    public static TheoryData<string> OtherLanguages => GameTextTests.OtherLanguages;

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void EveryLanguage_HasItsOwnTextForEveryKey_NoneLeftInEnglishByMistake(string code)
    {
        Language language = Language.Find(code)!;
        IReadOnlyList<string> english = GameText.Keys(Language.English);

        // Checks one direction: English keys that the language lacks. A key found just in the
        // translation is not reported here.
        Assert.Empty(english.Except(GameText.Keys(language)));
        // For example, German "Hud_Level" equals the English text and is excused by the "de" list;
        // the same match in Spanish would be reported.
        string[] leftInEnglish = [.. english
            .Where(key => GameText.Translated(key, language) == GameText.English(key))
            .Except(s_sameEverywhere)
            .Except(s_sameAsEnglish[code])];
        Assert.Empty(leftInEnglish);
        // The other way round, a key listed as the same everywhere must really match, so
        // translating one of them means taking it off the list.
        Assert.All(s_sameEverywhere, key => Assert.Equal(GameText.English(key), GameText.Translated(key, language)));
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void EveryTranslation_KeepsTheLineBreaksOfItsEnglishText_AndHasNoStrayWhitespace(string code)
    {
        Language language = Language.Find(code)!;
        foreach (string key in GameText.Keys(Language.English))
        {
            // A missing translation becomes an empty string, so it fails below with its language
            // and key in the message.
            string english = GameText.English(key)!, own = GameText.Translated(key, language) ?? "";
            // Compares the number of breaks, not their places, since words fall differently in
            // each language.
            Assert.True(english.Count(c => c == '\n') == own.Count(c => c == '\n'), $"{code}/{key}: '{own}' breaks its lines unlike '{english}'");
            Assert.True(own.Trim() == own && own.Length > 0, $"{code}/{key}: '{own}' is empty or starts or ends with whitespace");
        }
    }
}
