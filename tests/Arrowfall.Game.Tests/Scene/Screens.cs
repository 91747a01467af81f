using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Services;
using Arrowfall.Game.Texts;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Tests.Scene;

/// <summary>
/// What one screen of the game shows: the framed panels that must stay whole on the screen, the elements whose buttons
/// and labels make it up, and the buttons it must show.
/// </summary>
internal sealed record ShownScreen(GameObject[] Panels, GameObject[] Parts, string[] Buttons);

/// <summary>Every panel, card, reveal and HUD the game shows, each put up on the main scene the way a player meets it.</summary>
internal static class Screens
{
    public static readonly string[] All =
    [
        "main screen", "duel HUD", "aim with a caption", "a hit's words", "win panel", "skin card beside the win panel", "revive offer", "lose panel",
        "bonus level HUD", "bonus result", "new location", "shop archers", "shop bows", "settings", "options card",
        "reward break", "short break", "rate us", "bow reveal", "skin reveal", "no-ads notice", "duel stats", "records",
    ];

    /// <summary>Window shapes from a tall phone to an ultra-wide monitor.</summary>
    public static readonly (int Width, int Height)[] Shapes =
        [(540, 960), (720, 1600), (900, 900), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>The window shapes as a theory's rows (width, height).</summary>
    public static TheoryData<int, int> EveryShape()
    {
        var shapes = new TheoryData<int, int>();
        foreach ((int width, int height) in Shapes) shapes.Add(width, height);
        return shapes;
    }

    public static RewardBreakCard Break => (RewardBreakCard)Ads.Network.Presenter!;

    /// <summary>
    /// The scene a screen is met in, with its stored progress and the player's choice of <paramref name="language"/>
    /// (a code of <see cref="Language.All"/>), run to its first idle moment.
    /// </summary>
    public static MainSceneHost Scene(string screen, string language = "en")
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetString(GameLanguage.StoredKey, language);
            switch (screen)
            {
                // A short break comes at a stage's set-up once three duels are won.
                case "short break": store.SetInt("CountWin", 3); break;
                case "bonus level HUD" or "bonus result": store.SetInt("CurLvl", 3); break;
            }
            store.SetInt(TestScene.TutorialFinishedKey, screen == "aim with a caption" ? 0 : 1);
        });
        if (screen == "records") Ui.HistoryFixture.WriteTo(stored);
        // The short break's stage is set up by the debug key 3, which answers in a debug run.
        MainSceneHost scene = MainSceneHost.Create(stored, debugRun: screen is "short break" or "lose panel", scriptedAims: screen != "aim with a caption");
        Ads.Network.Mode = AdMode.Card;
        scene.Host.RunFor(0.5);
        return scene;
    }

    /// <summary>Puts <paramref name="screen"/> up in <paramref name="scene"/> through the player's taps where a player would tap.</summary>
    public static ShownScreen Open(MainSceneHost scene, string screen)
    {
        UiController ui = scene.Ui;
        GameObject hud = ui.MainCanvas!.gameObject;
        switch (screen)
        {
            case "main screen":
                return new([], [hud, Named("SettingsBt")], ["SettingsBt", "ShopButton", "RecordsButton", "BtUpgrade", "NoAdsBt"]);
            case "duel HUD":
                scene.Host.Tap(scene.ScreenMiddle);
                scene.Host.RunUntil(() => scene.Fight.PlayerArcher!.CurrentArrow is not null, 10, "the player's nocked arrow");
                scene.Host.RunFor(0.6);
                return new([], [hud], ["SuperShootRT"]);
            case "aim with a caption":
                scene.Host.Tap(scene.ScreenMiddle);
                RectTransform marker = scene.World.Managers.Find<Aim>()!._handleObject!;
                scene.Host.RunUntil(() => marker.gameObject.activeSelf, 5, "the marker");
                scene.Host.RunFor(1.1);
                return new([], [hud], []);
            case "a hit's words":
                scene.Host.Tap(scene.ScreenMiddle);
                GameObject words = DamageLabelController.Instance!.gameObject;
                scene.Host.RunUntil(() => words.GetComponentsInChildren<TextLabel>().Length >= 2, 15, "the damage number and the grading word");
                scene.Host.RunFor(0.3);
                // The labels alone: the canvas they share with the HUD is sliding its bottom panel away.
                return new([], words.GetComponentsInChildren<TextLabel>().Select(l => l.gameObject).ToArray(), []);
            case "win panel":
                PlayUntilThePanelsRefusal(scene, () => scene.Host.Tap(scene.ScreenMiddle));
                scene.TapOn(Named("SkinCloseBt"));
                return EndOfFight(ui, "X5RewardButton", "NoThanksRewardButton");
            case "skin card beside the win panel":
                PlayUntilThePanelsRefusal(scene, () => scene.Host.Tap(scene.ScreenMiddle));
                GameObject card = ui.ShopScreen!.SkinPanel!;
                return new([ui.WinOrLosePanel!.gameObject, card], [ui.WinOrLosePanel.gameObject, card],
                    ["X5RewardButton", "NoThanksRewardButton", "SkinCloseBt"]);
            case "revive offer":
                PlayUntilThePanelsRefusal(scene, scene.StartALosingDuel);
                return EndOfFight(ui, "ReviveButton", "NoThanksReviveButton");
            case "lose panel":
                PlayUntilThePanelsRefusal(scene, scene.StartALosingDuel);
                // Revived by the debug key, the archer falls again: the loss form follows.
                scene.Host.PressKey(KeyCode.Alpha2);
                scene.Host.RunUntil(() => !ui.WinOrLosePanel!.gameObject.activeSelf, 1, "the revive closing the panel");
                PlayUntilThePanelsRefusal(scene, () => { });
                return EndOfFight(ui, "X5RewardButton", "NoThanksRewardButton");
            case "bonus level HUD":
                scene.Host.Tap(scene.ScreenMiddle);
                scene.Host.RunFor(1.5);
                return new([], [hud], []);
            case "bonus result":
                PlayUntilThePanelsRefusal(scene, () => scene.Host.Tap(scene.ScreenMiddle));
                return EndOfFight(ui, "ExtraShootForBonusButton");
            case "new location":
                ui.OpenGetLocPanel();
                // Past its entrance pop.
                scene.Host.RunFor(0.5);
                return new([Panel(ui.GetLocPanel!)], [ui.GetLocPanel!], ["PlayButton"]);
            case "shop archers":
            case "shop bows":
                scene.TapOn(Named("ShopButton"));
                scene.Host.RunFor(0.5);
                if (screen == "shop bows") scene.TapOn(Named("BowBt"));
                scene.Host.RunFor(0.5);
                GameObject shop = ui.ShopScreen!.ShopPanel!.gameObject;
                return new([], [shop], ["CloseBt", "HeroBt", "BowBt"]);
            case "settings":
                scene.TapOn(Named("SettingsBt"));
                scene.Host.RunFor(0.3);
                GameObject settings = Named("SettingsPanel");
                return new([settings], [settings], ["SoundSwitch", "VibroSwitch", "OptionsButton"]);
            case "options card":
                scene.TapOn(Named("SettingsBt"));
                scene.Host.RunFor(0.3);
                scene.TapOn(Named("OptionsButton"));
                GameObject options = Named("OptionsPanel");
                return new([Panel(options, "Card")], [options], ["DoneButton", "MusicUp", "ComeBackMessagesButton"]);
            case "reward break":
                PlayUntilThePanelsRefusal(scene, () => scene.Host.Tap(scene.ScreenMiddle));
                scene.TapOn(ui.X5RewardButton!);
                scene.Host.Frame();
                return new([Panel(Break.Card!)], [Break.Card!], ["CloseButton", "Tip"]);
            case "short break":
                scene.Host.PressKey(KeyCode.Alpha3);
                scene.Host.Frame();
                // Its skip button is up after 2 s.
                scene.Host.RunFor(2.1);
                return new([Panel(Break.Card!)], [Break.Card!], ["CloseButton", "Tip"]);
            case "rate us":
                RateUsController rate = EngineObject.FindObjectOfType<RateUsController>()!;
                rate.OpenWindow();
                rate._declineButton!.SetActive(true);
                return new([Panel(rate.panelRateUs!)], [rate.panelRateUs!], ["RateButton", "NotNowButton"]);
            case "bow reveal":
                ui.OpenGetBowPanel();
                // Past the loot box's opening and the refusal's delay.
                scene.Host.RunFor(5.5);
                return new([], [ui.GetNewBowPanel!], ["ClaimBowBt", "GetNewBowPanelNoThanks"]);
            case "skin reveal":
                ui.ShowNewSkin();
                scene.Host.RunFor(5);
                return new([], [ui.GetNewSkinPanel!], ["GetNewSkinClaimBt"]);
            case "no-ads notice":
                scene.TapOn(ui.NoAdsBt!.gameObject);
                scene.Host.Frame();
                scene.TapOn(ui.NoAdsBt.gameObject);
                scene.Host.Frame();
                GameObject notice = Named("NoAdsNotice");
                return new([notice], [notice], ["SwitchOnBt"]);
            case "duel stats":
                PlayUntilThePanelsRefusal(scene, () => scene.Host.Tap(scene.ScreenMiddle));
                scene.TapOn(ui.StatsBt!);
                DuelStatsCard stats = EngineObject.FindObjectOfType<DuelStatsCard>()!;
                return new([Panel(stats.Card!)], [stats.Card!], ["CloseButton"]);
            case "records":
                RecordsScreen records = EngineObject.FindObjectOfType<RecordsScreen>()!;
                scene.TapOn(records.OpenButton!);
                return new([Panel(records.Card!, "Sheet")], [records.Card!], ["CloseButton"]);
            default:
                throw new ArgumentException($"no screen called {screen}", nameof(screen));
        }
    }

    // Plays from start until the end-of-fight panel is up with its refusal, which comes 2 s after it.
    private static void PlayUntilThePanelsRefusal(MainSceneHost scene, Action start)
    {
        start();
        scene.RunUntilPanelOpens();
        scene.Host.RunFor(2.1);
    }

    private static ShownScreen EndOfFight(UiController ui, params string[] buttons) =>
        new([ui.WinOrLosePanel!.gameObject], [ui.WinOrLosePanel.gameObject], buttons);

    // The framed panel of a card: its named child at any depth.
    public static GameObject Panel(GameObject card, string name = "Panel") => card.transform.FindDeep(name)!.gameObject;

    public static GameObject Named(string name) =>
        Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name == name).gameObject;
}
