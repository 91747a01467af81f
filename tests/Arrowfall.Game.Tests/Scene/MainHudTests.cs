/*
 * Drives the main scene's HUD on a headless host and checks its texts, colours, fill and screen
 * rectangles. Each test creates its own MainSceneHost, advances game time with Frame, RunFor or
 * RunUntil, then reads the controllers; disposing the host deletes its data directory. The layout
 * tests share TopParts, which measures the HUD's upper elements as they lie at that moment, so a
 * test of moving parts calls it again after every step. Ink narrows a grading word's label to its
 * letters, and SameGroup exempts parts that travel together.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Services;
using Tervalis.Transform;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Scene;

public class MainHudTests
{
    // Two tall screens and three wide ones, from 16:9 to 4:3.
    public static readonly TheoryData<int, int> TallAndWideScreens = new()
    {
        { 540, 960 }, { 1080, 1920 }, { 1280, 720 }, { 1920, 1080 }, { 1440, 1080 },
    };

    [Fact]
    public void ATapOnTheScreen_StartsTheFight_AndSlidesTheBottomPanelOut()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        // One second is well past the start cover's life, which
        // TheStartCover_HidesTheFirstFramesOnly finds over after 0.3 seconds.
        scene.Host.RunFor(1);

        scene.Host.Tap(scene.ScreenMiddle);

        Assert.NotEqual(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        // The slide needs game time to finish, and the exact comparison with -400 would fail on a
        // panel still moving.
        scene.Host.RunFor(0.6);
        Assert.Equal(-400f, scene.Ui.BottomPanel!.anchoredPosition.Y);
        scene.Host.RunUntil(() => scene.Fight.CurrentArcher == scene.Fight.PlayerArcher, 2, "the player's turn");
    }

    [Fact]
    public void ATapOnTheSettingsButton_OpensTheSettings_WithoutStartingTheFight()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(1);

        // TapOn runs one more frame for the release, so the click has been handled when the status
        // is read. A status still Idle shows that the tap did not also count as the tap that
        // starts a fight.
        scene.TapOn(scene.Ui.SettingsBt!.gameObject);

        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        Assert.True(EngineObject.FindObjectOfType<SettingsController>()!.stateShow);
    }

    [Fact]
    public void TheStartCover_HidesTheFirstFramesOnly()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        // The reference is taken before any frame runs, because the cover is soon gone and the
        // test must still be able to ask it whether it exists.
        GameObject cover = scene.Ui.StartBlackScreen!;

        scene.Host.RunFor(0.1);
        Assert.True(cover.Exists() && cover.activeInHierarchy);
        // This brings the total to 0.3 seconds, by which time the cover must be gone altogether
        // and not merely inactive.
        scene.Host.RunFor(0.2);
        Assert.False(cover.Exists());
    }

    [Fact]
    public void TheLocationsUiColour_TintsTheSettingsButton()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        // The colour changes on the level alone and the HUD is not told, so the single frame that
        // follows has to carry it to the button.
        Level.Instance!.ColorForUI = new Engine.Mathematics.Color(0.2f, 0.6f, 0.3f);

        scene.Host.Frame();

        Assert.Equal(new Engine.Mathematics.Color(0.2f, 0.6f, 0.3f), scene.Ui.SettingsBt!.color);
    }

    /// <summary>
    /// Duels come in groups of four, of which three are numbered. The first number is CountWin / 4
    /// * 4 + 1 in whole numbers: 6 wins give 5, hence "5 6 7". The fill is CurLvl / 4, and the
    /// check mark sits at index CurLvl - 1, so CurLvl 2 fills 0.5 and checks index 1. With CurLvl
    /// at 0 or 4 no stage is checked (-1), and at 4 wins the numbers are already the next group's.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1 2 3", -1, 0f)]
    [InlineData(1, 1, "1 2 3", 0, 0.25f)]
    [InlineData(6, 2, "5 6 7", 1, 0.5f)]
    [InlineData(7, 3, "5 6 7", 2, 0.75f)]
    [InlineData(4, 4, "5 6 7", -1, 1f)]
    [InlineData(8, 0, "9 10 11", -1, 0f)]
    public void TheStageBar_NumbersTheGroupsDuels_ChecksTheStageJustCompleted_AndFillsByQuarters(
        int countWin, int curLvl, string numbers, int checkedStage, float fill)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.Frame();
        // Both counters are set by hand and the bar is refreshed directly, so no duel has to be
        // fought to reach a row's state.
        scene.Game.CountWin = countWin;
        scene.Game.CurLvl = curLvl;

        scene.Ui.RefreshProgressBar();

        UiController ui = scene.Ui;
        Assert.Equal(numbers, string.Join(' ', ui.AllProgressLabel.Select(l => l.text)));
        // A checkedStage of -1 equals no index from 0 to 2, so that row expects every mark hidden
        // and, in the next check, every number shown.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == checkedStage), ui.AllCheckMarkIco.Select(c => c.gameObject.activeSelf));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i != checkedStage), ui.AllProgressLabel.Select(l => l.enabled));
        Assert.Equal(fill, ui.FillProgress!.fillAmount);
    }

    /// <summary>
    /// The debug keys answer only in a debug run, hence debugRun. Each press adds one to both
    /// CountWin and CurLvl; the level label shows CountWin + 1, so two presses read "LEVEL 3", fill
    /// 2 / 4 of the bar and check index 1.
    /// </summary>
    [Fact]
    public void TheDebugKey1_CompletesAStage_OnTheBarAndTheLevelLabel()
    {
        using MainSceneHost scene = MainSceneHost.Create(debugRun: true);
        scene.Host.Frame();

        scene.Host.PressKey(Engine.Controls.KeyCode.Alpha1);
        scene.Host.PressKey(Engine.Controls.KeyCode.Alpha1);

        UiController ui = scene.Ui;
        Assert.Equal((2, 2), (scene.Game.CountWin, scene.Game.CurLvl));
        Assert.Equal(("LEVEL 3", 0.5f), (ui.CurLevelLabel!.text, ui.FillProgress!.fillAmount));
        Assert.Equal([false, true, false], ui.AllCheckMarkIco.Select(c => c.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1600)]
    [InlineData(1200, 1600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(1280, 1024)]
    public void TheHudsCorners_StayOnTheScreenAndClearOfEachOther_OnTallAndWideScreens(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
        scene.Host.Frame();
        UiController ui = scene.Ui;

        // The booster is an offer to watch a video, so the test waits up to 20 seconds of game
        // time for one to be available before showing it.
        scene.Host.RunUntil(() => AdsController.Instance!.CanWatchVideo(), 20, "a video to offer");
        ui.ShowBooster(TypeBooster.SuperShoot);
        // The booster gets time to arrive before anything is measured; the rectangles below are a
        // snapshot and do not follow later movement.
        scene.Host.RunFor(0.4);
        (string Name, Rect Area)[] parts =
        [
            .. TopParts(scene),
            ("tap hint", Area(ui.BottomPanel!.transform.GetChild(0).gameObject)),
            ("booster", Area(ui.SuperShootRT!.gameObject)),
        ];
        var screen = new Rect(0, 0, width, height);
        foreach ((string name, Rect area) in parts)
        {
            // The rectangles are aligned with the screen's axes, so testing two opposite corners
            // covers the whole area.
            Assert.True(screen.Contains(area.min) && screen.Contains(area.max), $"{name} leaves the {width}x{height} screen: {area}");
        }
        for (int i = 0; i < parts.Length; i++)
        {
            // Starting at i + 1 compares each pair once and no part with itself: nine parts make
            // 36 pairs.
            for (int j = i + 1; j < parts.Length; j++)
            {
                Assert.False(parts[i].Area.Overlaps(parts[j].Area), $"{parts[i].Name} overlaps {parts[j].Name} on {width}x{height}");
            }
        }
    }

    // A grading word pops up, grows and rises where it hides neither the enemy nor any part of the HUD's top.
    [Theory]
    [MemberData(nameof(TallAndWideScreens))]
    public void AGradingWord_StaysClearOfTheEnemyAndTheTopOfTheHud_AllTheWayUp(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
        scene.Host.RunFor(0.5);
        (string Name, Rect Area)[] parts = TopParts(scene);
        // The head and the HUD parts are measured once, before the word appears, and serve for the
        // word's whole flight.
        Vector2 head = scene.Fight.EnemyArcher!.Head.ScreenPosition(Vector3.Zero);
        ITextMeasurer measurer = scene.World.GetSystem<UISystem>().TextMeasurer;

        DamageLabelController.Instance!.ShowLabel("WOW", Vector2.Zero);
        int frames = 0;
        // Steps of a thirtieth of a second sample the word about 48 times, so a brief overlap
        // midway is caught as well as one at the end.
        for (double t = 0; t < 1.6; t += 1 / 30.0)
        {
            scene.Host.RunFor(1 / 30.0);
            // Frames without the word, and those where it is still below half its scale, are
            // passed over and not counted.
            if (FindWord() is not { } word || word.transform.localScale.X < 0.5f) continue;
            frames++;
            Rect ink = Ink(word, measurer);
            Assert.False(ink.Contains(head), $"WOW covers the enemy's head {head} on {width}x{height}: {ink}");
            foreach ((string name, Rect area) in parts)
            {
                Assert.False(ink.Overlaps(area), $"WOW covers the {name} on {width}x{height}: {ink} over {area}");
            }
        }
        // Without this count the test would pass even if the word never appeared, since the loop
        // would then have checked nothing.
        Assert.True(frames > 10, "the word was shown");
    }

    // When the top panel leaves and comes back, no moving part passes over another: the health bars keep to their
    // own rows, and the level pill and the stage bar never touch the gear, the money pill or a bar.
    [Theory]
    [MemberData(nameof(TallAndWideScreens))]
    public void TheTopPanelsSlides_CrossNoOtherPartOfTheHud(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
        scene.Host.RunFor(0.5);
        UiController ui = scene.Ui;

        // Hiding must come first: showing then starts from the hidden place, and the resting
        // positions checked at the end are those of a panel that has returned.
        foreach (Action slide in new Action[] { ui.HideTopPanel, ui.ShowTopPanel })
        {
            slide();
            // Twenty steps of 27.5 ms cover 0.55 seconds, and the parts are measured afresh at
            // each one.
            for (int frame = 0; frame < 20; frame++)
            {
                scene.Host.RunFor(0.55 / 20);
                (string Name, Rect Area)[] parts = TopParts(scene);
                // The slice drops the settings button and the money pill, the first two entries of
                // TopParts. They are still in the full list that each moving part is compared
                // with.
                foreach ((string moving, Rect area) in parts[2..])
                {
                    string[] crossed = parts.Where(p => p.Name != moving && !SameGroup(moving, p.Name) && p.Area.Overlaps(area)).Select(p => p.Name).ToArray();
                    Assert.True(crossed.Length == 0, $"the {moving} crosses the {string.Join(", ", crossed)} on {width}x{height}");
                }
            }
        }
        // The return must end exactly at rest, with no offset left on the panel or on either
        // health bar.
        Assert.Equal((-192f, 0f, 0f), (ui.TopPanel!.anchoredPosition.Y, ui.PlayerBarRT!.anchoredPosition.X, ui.EnemyBarRT!.anchoredPosition.X));
        Assert.Equal(Vector3.One, ui.TopPanel.transform.localScale);
    }

    [Fact]
    public void TheWinsCounter_InTheTopPanel_ShowsTheStoredWins_AndCountsAWonStageTheMomentItIsCompleted()
    {
        // The progress has to be on disk before the scene is created on that directory, so that
        // the game starts with five wins.
        string directory = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CountWin", 5);
            store.SetInt("CurLvl", 1);
        });
        using MainSceneHost scene = MainSceneHost.Create(directory);
        scene.Host.RunFor(0.5);
        UiController ui = scene.Ui;
        Assert.Equal("5", ui.CurCountWins!.text);
        Assert.True(ui.CurCountWins.gameObject.activeInHierarchy);
        // The label sits in a holder that is a direct child of the top panel, so the counter
        // slides with it.
        Assert.Same(ui.TopPanel!.transform, ui.CurCountWins.transform.parent!.parent);

        scene.Host.Tap(scene.ScreenMiddle);
        // One health point lets the first arrow that hits end the duel, which keeps the wait
        // short.
        scene.Fight.EnemyArcher!.Health = 1f;
        scene.Host.RunUntil(() => scene.Game.CountWin == 6, 30, "the won stage counted");

        // The counter already reads 6 while the end-of-fight panel is closed, so it cannot depend
        // on that panel opening. The level label is read only after the panel opens: 6 wins give
        // "LEVEL 7".
        Assert.Equal("6", ui.CurCountWins.text);
        Assert.False(ui.WinOrLosePanel!.gameObject.activeSelf);
        scene.RunUntilPanelOpens();
        Assert.Equal(("6", "LEVEL 7"), (ui.CurCountWins.text, ui.CurLevelLabel!.text));
    }

    // The wins, the level pill and the stage bar sit in the same panel and move as one.
    private static bool SameGroup(string a, string b) => a is "wins" or "level" or "stage bar" && b is "wins" or "level" or "stage bar";

    /// <summary>
    /// The order matters: TheTopPanelsSlides skips the first two entries as the parts that stay
    /// put, so a new moving part belongs after them. The names matter too, as SameGroup matches on
    /// them. For money, level, wins and the stage bar the parent is measured, which takes in the
    /// whole pill or bar and not just its text or fill.
    /// </summary>
    private static (string Name, Rect Area)[] TopParts(MainSceneHost scene)
    {
        UiController ui = scene.Ui;
        return
        [
            ("settings", Area(ui.SettingsBt!.gameObject)),
            ("money", Area(ui.CurCountMoney!.transform.parent!.gameObject)),
            ("level", Area(ui.CurLevelLabel!.transform.parent!.gameObject)),
            ("wins", Area(ui.CurCountWins!.transform.parent!.gameObject)),
            ("stage bar", Area(ui.FillProgress!.transform.parent!.gameObject)),
            ("player health", Area(scene.Fight._playerHealthBar!.gameObject)),
            ("enemy health", Area(scene.Fight._enemyHealthBar!.gameObject)),
        ];
    }

    /// <summary>
    /// Gives null while no such label exists, which the caller treats as a frame to skip. The
    /// parent's name is checked as well as the text, so another label reading "WOW" is not mistaken
    /// for it.
    /// </summary>
    private static TextLabel? FindWord() =>
        EngineObject.FindObjectsOfType<TextLabel>().FirstOrDefault(l => l.text == "WOW" && l.transform.parent?.name == "PivotForLabel");

    // The letters' own box: the label's rectangle is wider and taller than the word it shows.
    private static Rect Ink(TextLabel label, ITextMeasurer measurer)
    {
        // The on-screen box is shrunk by the share of the label's own size that the text takes,
        // and the result is centred in it. With a box of 200x50, a sizeDelta of 400x100, a font
        // size of 50 and a measured width of 120, the letters take 60x25. Both sides of sizeDelta
        // must be non-zero, as they are divisors.
        Rect box = Area(label.gameObject);
        Vector2 size = RectTransform.Of(label.gameObject).sizeDelta;
        float width = box.width * measurer.MeasureWidth(label.text, label.fontSize) / size.X;
        float height = box.height * label.fontSize / size.Y;
        return new Rect(box.center.X - width / 2f, box.center.Y - height / 2f, width, height);
    }

    private static Rect Area(GameObject element) => RectTransform.Of(element).screenRect;

}
