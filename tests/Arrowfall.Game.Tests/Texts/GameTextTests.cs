/*
 * Checks the game's text tables against the source code that uses them and against each other. Two
 * tests scan the `.cs` files under `game` and `desktop` with the generated patterns at the end of
 * the class: one compares the quoted keys with the English table, the other looks for words
 * written straight into labels. The rest ask `GameText` directly for translations, fallbacks and
 * formats. Those enter the world of a headless host first, and the fallback test reads its
 * messages from that world's log.
 */
using System.Text.RegularExpressions;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Tests.Texts;

public partial class GameTextTests
{
    /// <summary>
    /// Codes rather than `Language` objects, so each case is a plain string; the test turns it back
    /// with `Language.Find`.
    /// </summary>
    public static TheoryData<string> OtherLanguages => new(Language.All.Where(l => l != Language.English).Select(l => l.Code));

    [Fact]
    public void EveryKeyTheGameNames_IsInTheEnglishTable_AndEveryEnglishKeyIsNamedSomewhere()
    {
        string[] sources = PlayerFacingSources();
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in sources)
            foreach (Match key in KeyLiteral().Matches(File.ReadAllText(file))) named.Add(key.Groups[1].Value);

        IReadOnlyList<string> english = GameText.Keys(Language.English);
        // The first check finds keys the code names but the table lacks, the second finds table
        // entries that no scanned source names.
        Assert.Empty(named.Except(english));
        Assert.Empty(english.Except(named));
        // Two empty sets would pass both checks above, so this makes sure the table was really
        // read.
        Assert.True(english.Count > 90);
    }

    // A word written straight into a label, or into the text of one, would stay English in every language.
    [Fact]
    public void NoLabelOfTheGame_IsGivenAWordWrittenInline()
    {
        string[] sources = PlayerFacingSources();
        // Each hit carries its file name and the matched text, so a failure shows where the word
        // stands.
        string[] inline = [.. sources.SelectMany(file => InlineWord().Matches(File.ReadAllText(file))
            .Select(m => $"{Path.GetFileName(file)}: {m.Value}"))];
        Assert.Empty(inline);
        // An empty result could also mean a broken pattern, so samples of the three forms have to
        // match. The last sample must not: its text is "1", which holds no letter and needs no
        // translation.
        Assert.Matches(InlineWord(), "Label(p, \"Title\", Place.Centre(0, 320, 760, 130), \"NEW LOCATION!\", HudPalette.TitleSize");
        Assert.Matches(InlineWord(), "LoseLabel.text = \"YOU LOST\";");
        Assert.Matches(InlineWord(), "SetText(Title, $\"Skip in {wait}\")");
        Assert.DoesNotMatch(InlineWord(), "Label(t, \"LevelLabel\", Place.Centre(81, -36, 110, 64), \"1\", HudPalette.CounterSize");
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void EveryKey_ReadsInTheLanguage_OrInEnglish_AndATableHoldsOnlyEnglishKeys_WithTheSamePlaceholders(string code)
    {
        Language language = Language.Find(code)!;
        // A fresh directory name for each host, so no stored choice from another test or run can
        // be picked up.
        using var host = new HeadlessHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N")) });
        using CurrentWorldScope current = host.World.Enter();

        IReadOnlyList<string> english = GameText.Keys(Language.English);
        IReadOnlyList<string> own = GameText.Keys(language);
        Assert.NotEmpty(own);
        Assert.Empty(own.Except(english));
        // `Translated` gives null for a key the language lacks, and then the English text is what
        // `Get` must return.
        foreach (string key in english)
            Assert.Equal(GameText.Translated(key, language) ?? GameText.English(key), GameText.Get(key, language));
        // A placeholder missing from a translation would drop a value, and an extra one would have
        // no value to show.
        foreach (string key in own)
            Assert.Equal(Placeholders(GameText.English(key)!), Placeholders(GameText.Translated(key, language)!));
    }

    // Every language the game ships has every key, so a table with none stands in for one that lacks a key.
    [Fact]
    public void AKeyMissingInALanguage_ReadsInEnglish_AndTheLogSaysSoOncePerKeyAndLanguage()
    {
        using var host = new HeadlessHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N")) });
        using CurrentWorldScope current = host.World.Enter();
        // Italian and Dutch are made here and have no table, so any key falls back; German is a
        // shipped language with its own texts.
        Language italian = new("it", "Italiano"), dutch = new("nl", "Nederlands"), german = Language.Find("de")!;

        Assert.Equal("VICTORY!", GameText.Get("End_Victory", italian));
        // Asked again on purpose: the log below must still hold a single line for this key in
        // Italian, while Dutch gets its own.
        Assert.Equal("VICTORY!", GameText.Get("End_Victory", italian));
        Assert.Equal("VICTORY!", GameText.Get("End_Victory", dutch));
        Assert.Equal("SIEG!", GameText.Get("End_Victory", german));
        Assert.Equal("SPRACHE", GameText.Get("Options_Language", german));
        // Missing in German and in English, so the key itself comes back and the log gets two
        // lines, one for each language tried.
        Assert.Equal("No_Such_Key", GameText.Get("No_Such_Key", german));

        string[] told = [.. host.World.Log.Recent.Select(l => l.Text).Where(t => t.StartsWith("Texts:", StringComparison.Ordinal))];
        Assert.Equal(
        [
            "Texts: 'End_Victory' has no it text; it reads in English.",
            "Texts: 'End_Victory' has no nl text; it reads in English.",
            "Texts: 'No_Such_Key' has no de text; it reads in English.",
            "Texts: 'No_Such_Key' has no en text; it shows its key.",
        ], told);
    }

    [Fact]
    public void Formats_WriteNumbersTheGamesOneWay_InEveryLanguage()
    {
        using var host = new HeadlessHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N")) });
        using CurrentWorldScope current = host.World.Enter();

        Assert.Equal("LEVEL 12", GameText.Format("Hud_Level", 12L));
        Assert.Equal("+25 health", GameText.Format("Upgrade_HealthEffect", 25));
        // The decimal mark is a point, as in the game's other numbers. Amounts already shortened
        // to text, such as "1.50K" below, go in as they are.
        Assert.Equal("37.5%", GameText.Format("Skin_Percent", 37.5f));
        Assert.Equal("At the end: five times the reward, 1.50K coins instead of 300.", GameText.Format("Stake_FiveFold", "1.50K", "300"));
    }

    /// <summary>
    /// Sorted, so a translation may put its values in another order: "{1} of {0}" and "{0}: {1}"
    /// both give {0}, {1}. Repeats are kept, so using a value twice in only one language fails.
    /// </summary>
    private static string[] Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    // The game and the window around it: the host draws a few texts of its own over the scene.
    private static string[] PlayerFacingSources() =>
        [.. new[] { "game", "desktop" }.SelectMany(folder => Directory.GetFiles(Path.Combine(RepositoryRoot(), folder), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))];

    /// <summary>
    /// Climbs from the test's output folder until a folder holds `Arrowfall.slnx`. Above the root
    /// `GetDirectoryName` gives null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        string? directory = AppContext.BaseDirectory;
        while (directory is not null && !File.Exists(Path.Combine(directory, "Arrowfall.slnx"))) directory = Path.GetDirectoryName(directory);
        return directory ?? throw new InvalidOperationException("The tests do not run inside the repository.");
    }

    // A text key: the screen or thing, an underscore, the text's name in capitals ("Options_Language"); stored keys go on in lower case ("Options_maxFps").
    [GeneratedRegex("\"((?:Hud|Booster|Upgrade|Tutor|Breaks|Options|Bonus|Rate|Break|Stake|End|Common|Location|Shop|Skin|Reveal|Grade|Feedback|Notify|Notice|Title|Stats|Records)_[A-Z][A-Za-z]*)\"")]
    private static partial Regex KeyLiteral();

    // A label built with a lettered text, or a text property or SetText given one.
    [GeneratedRegex(@"Label\([^;]*?,\s*""[^""]*"",\s*\w+(\.\w+)*\([^)]*\),\s*\$?""[^""]*\p{L}|\.text\s*=\s*\$?""[^""]*\p{L}|SetText\([^,]+,\s*\$?""[^""]*\p{L}")]
    private static partial Regex InlineWord();

    /// <summary>
    /// The format is part of the match, so "{0:0.0}" and "{0}" count as different placeholders.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();
}
