/*
 * Boots the main scene without a window and checks which language its texts come out in. One test
 * taps the options card's language button round the full cycle, reading labels that are already on
 * screen and the choice written to disk. The others write a stored code into a progress directory,
 * then pass GameLanguage.Prepare a language for the run and a locale before the first frame. They
 * read back the language that won and the log lines left on the way.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Texts;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Texts;

public class LanguageSwitchTests
{
    [Fact]
    public void TheLanguageRow_StepsThroughEveryLanguage_SwitchesTheVisibleTextsAtOnce_AndStoresTheChoice()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        OptionsPanel options = scene.OpenOptions();
        TextLabel title = Label("Title", options.Card!), caption = Label("LanguageCaption", options.Card!);
        // The tutor label is not on the options card, so it is sought in the whole scene. It is
        // fetched before the switch and read again after it, which shows that a live label changes
        // its text without being built anew.
        TextLabel tutor = Assert.Single(EngineObject.FindObjectsOfType<TextLabel>(), l => l.name == "TutorLabel");
        Assert.Equal(("OPTIONS", "LANGUAGE", "English", "OFF"), (title.text, caption.text, options.LanguageValue!.text, options.ReducedMotionValue!.text));

        scene.TapOn("LanguageButton");

        Assert.Equal(("OPTIONEN", "SPRACHE", "Deutsch", "AUS"), (title.text, caption.text, options.LanguageValue.text, options.ReducedMotionValue.text));
        Assert.Equal("Tippen zum Schießen", tutor.text);
        Assert.Equal("LEVEL 1", scene.Ui.CurLevelLabel!.text);
        // Read back from disk with no save call in the test: the tap itself has to store the
        // choice.
        Assert.Equal("de", scene.StoreOnDisk().GetString(GameLanguage.StoredKey, ""));

        // The first tap reached Deutsch, so five more pass the other four languages and wrap round
        // to English. The spread into an array runs the lazy Select here, so the taps are done
        // before the asserts below.
        string[] shown = [.. Enumerable.Range(0, 5).Select(_ =>
        {
            scene.TapOn("LanguageButton");
            return options.LanguageValue.text;
        })];
        Assert.Equal(["Español", "Français", "Português (Brasil)", "Русский", "English"], shown);
        Assert.Equal(("OPTIONS", "Tap to shoot", "en"), (title.text, tutor.text, scene.StoreOnDisk().GetString(GameLanguage.StoredKey, "")));
    }

    /// <summary>
    /// The rows trace the order of choice. With "fr" stored, "es" for the run and a German locale,
    /// "es" wins; without the run's language "fr" wins; with nothing stored the locale gives "de".
    /// A code or locale that matches no language falls through to "en".
    /// </summary>
    [Theory]
    [InlineData("ru", null, null, "ru")]
    [InlineData("", null, "de_DE.UTF-8", "de")]
    [InlineData("fr", null, "de_DE.UTF-8", "fr")]
    [InlineData("fr", "es", "de_DE.UTF-8", "es")]
    [InlineData("", null, "xx_YY", "en")]
    [InlineData("", null, "C", "en")]
    [InlineData("klingon", null, null, "en")]
    public void TheSceneBootsInTheRunsLanguage_ElseTheStoredChoice_ElseTheLocales_ElseEnglish(string stored, string? forRun, string? locale, string expected)
    {
        string directory = MainSceneHost.StoredProgress(store => store.SetString(GameLanguage.StoredKey, stored));
        using var scene = MainSceneHost.Create(directory, prepare: world => GameLanguage.Prepare(world, Language.Find(forRun), locale));
        scene.Host.Frame();

        using CurrentWorldScope current = scene.World.Enter();
        Assert.Equal(expected, GameLanguage.Current.Code);
        // The expected text comes from the table in the expected language, so the check shows that
        // the label agrees with the language in force, whatever the wording is.
        Assert.Equal(GameText.Get("Tutor_TapToShoot", Language.Find(expected)!),
            Assert.Single(EngineObject.FindObjectsOfType<TextLabel>(), l => l.name == "TutorLabel").text);
    }

    [Fact]
    public void AnUnknownLocaleOrStoredLanguage_IsLoggedOnce_AndEnglishIsUsed()
    {
        string directory = MainSceneHost.StoredProgress(store => store.SetString(GameLanguage.StoredKey, "klingon"));
        using var scene = MainSceneHost.Create(directory, prepare: world => GameLanguage.Prepare(world, null, "xx_YY"));
        scene.Host.Frame();

        // Narrowed to the language messages by their common start. The comparison below is ordered
        // and exact: a repeated line, or the locale's complaint ahead of the stored choice's,
        // fails it.
        string[] told = [.. scene.World.Log.Recent.Select(l => l.Text).Where(t => t.StartsWith("Texts: the", StringComparison.Ordinal))];
        Assert.Equal(
        [
            "Texts: the stored language 'klingon' is not one of en, de, es, fr, pt-BR, ru; it is not used.",
            "Texts: the system locale 'xx_YY' is not in a language the game speaks (en, de, es, fr, pt-BR, ru); English is used.",
        ], told);
    }


    /// <summary>
    /// Fails when the card has no label of that name, and also when it has two.
    /// </summary>
    private static TextLabel Label(string name, GameObject card) =>
        Assert.Single(card.GetComponentsInChildren<TextLabel>(), l => l.name == name);
}
