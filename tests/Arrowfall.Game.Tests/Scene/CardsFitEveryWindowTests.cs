using System.Numerics;
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Services;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Tests.Scene;

// Each card is put up the way a player meets it, then the window takes every shape from a tall phone to an ultra-wide
// monitor: the card's panel stays whole on the screen with room to spare, and a tap at the middle of each of its
// buttons lands on that button.
public class CardsFitEveryWindowTests
{
    private static readonly (int Width, int Height)[] s_shapes =
        [(540, 960), (720, 1600), (900, 900), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>Pixels a panel keeps clear of every edge of the screen, at the least.</summary>
    private const float Margin = 8f;

    private static RewardBreakCard Break => (RewardBreakCard)Ads.Network.Presenter!;

    [Theory]
    [InlineData("reward break")]
    [InlineData("short break")]
    [InlineData("win panel")]
    [InlineData("revive offer")]
    [InlineData("options card")]
    [InlineData("new location")]
    [InlineData("rate us")]
    [InlineData("duel stats")]
    [InlineData("records")]
    public void TheCard_StaysWholeOnEveryWindowShape_WithEachButtonTakingATapAtItsMiddle(string card)
    {
        using MainSceneHost scene = Scene(card);
        (GameObject panel, GameObject root, string[] buttons) = Open(scene, card);

        AssertFitsEveryShape(scene, panel, root, buttons);
    }

    [Fact]
    public void OnAnUltraWideWindow_TheRewardBreaksCloseButton_EndsTheBreak()
    {
        using MainSceneHost scene = Scene("reward break");
        Open(scene, "reward break");
        scene.World.Screen.Resize(2560, 1080);
        scene.Host.Frame();

        scene.TapOn(Break.CloseButton!);

        Assert.Null(Break.Current);
    }

    [Fact]
    public void TheSkinCardOfAWonStage_AndTheWinPanel_LieApartOnEveryWindowShape()
    {
        using MainSceneHost scene = Scene("win panel");
        (GameObject panel, _, _) = Open(scene, "win panel");
        GameObject card = scene.Ui.ShopScreen!.SkinPanel!;
        Assert.True(card.activeInHierarchy, "a won stage shows the skin card");

        AssertFitsEveryShape(scene, card, card, ["SkinCloseBt"]);
        foreach ((int width, int height) in s_shapes)
        {
            scene.World.Screen.Resize(width, height);
            scene.Host.Frame();
            Rect shared = RectTransform.Of(card).screenRect.Intersect(RectTransform.Of(panel).screenRect);
            Assert.True(shared.width * shared.height == 0f, $"at {width}×{height} the skin card covers {shared} of the win panel");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void OnceTheSkinCardCloses_TheWinPanelGoesBackToTheMiddle(int width, int height)
    {
        using MainSceneHost scene = Scene("win panel");
        (GameObject panel, _, _) = Open(scene, "win panel");
        scene.World.Screen.Resize(width, height);
        scene.Host.Frame();
        Vector2 beside = RectTransform.Of(panel).screenRect.center;

        scene.TapOn(Named("SkinCloseBt"));
        scene.Host.Frame();

        Vector2 alone = RectTransform.Of(panel).screenRect.center;
        Assert.NotEqual(beside, alone);
        // Laid out 20 canvas units above the middle, where its fit keeps it.
        Assert.Equal(new Vector2(width / 2f, height / 2f + 20f * Canvas.ScaleFor(width, height)), alone, Near);
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;

    private static MainSceneHost Scene(string card)
    {
        // A short break comes at a stage's set-up once three duels are won.
        string? stored = card == "short break" ? MainSceneHost.StoredProgress(store => store.SetInt("CountWin", 3)) : null;
        // Its stage is set up by the debug key 3, which answers in a debug run.
        MainSceneHost scene = MainSceneHost.Create(stored, debugRun: card == "short break");
        Ads.Network.Mode = AdMode.Card;
        scene.Host.RunFor(0.5);
        return scene;
    }

    // Puts the card up the way a player meets it (the new-location and rate-us panels as their controllers open them)
    // and gives its panel, its root and the buttons it must show.
    private static (GameObject Panel, GameObject Root, string[] Buttons) Open(MainSceneHost scene, string card)
    {
        UiController ui = scene.Ui;
        switch (card)
        {
            case "reward break":
                scene.Host.Tap(scene.ScreenMiddle);
                scene.RunUntilPanelOpens();
                scene.TapOn(ui.X5RewardButton!);
                scene.Host.Frame();
                return (Panel(Break.Card!), Break.Card!, ["CloseButton", "Tip"]);
            case "short break":
                scene.Host.PressKey(KeyCode.Alpha3);
                scene.Host.Frame();
                // Its skip button is up after 2 s.
                scene.Host.RunFor(2.1);
                return (Panel(Break.Card!), Break.Card!, ["CloseButton", "Tip"]);
            case "win panel":
                scene.Host.Tap(scene.ScreenMiddle);
                scene.RunUntilPanelOpens();
                scene.Host.RunFor(2.1);
                return (ui.WinOrLosePanel!.gameObject, ui.WinOrLosePanel.gameObject, ["X5RewardButton", "NoThanksRewardButton"]);
            case "revive offer":
                scene.StartALosingDuel();
                scene.RunUntilPanelOpens();
                scene.Host.RunFor(2.1);
                return (ui.WinOrLosePanel!.gameObject, ui.WinOrLosePanel.gameObject, ["ReviveButton", "NoThanksReviveButton"]);
            case "options card":
                scene.TapOn(Named("SettingsBt"));
                scene.Host.RunFor(0.3);
                scene.TapOn(Named("OptionsButton"));
                GameObject options = Named("OptionsPanel");
                return (Panel(options, "Card"), options, ["DoneButton", "MusicUp", "ComeBackMessagesButton"]);
            case "duel stats":
                scene.Host.Tap(scene.ScreenMiddle);
                scene.RunUntilPanelOpens();
                scene.TapOn(ui.StatsBt!);
                DuelStatsCard stats = EngineObject.FindObjectOfType<DuelStatsCard>()!;
                return (Panel(stats.Card!), stats.Card!, ["CloseButton"]);
            case "records":
                RecordsScreen records = EngineObject.FindObjectOfType<RecordsScreen>()!;
                scene.TapOn(records.OpenButton!);
                return (Panel(records.Card!, "Sheet"), records.Card!, ["CloseButton"]);
            case "new location":
                ui.OpenGetLocPanel();
                // Past its entrance pop.
                scene.Host.RunFor(0.5);
                return (Panel(ui.GetLocPanel!), ui.GetLocPanel!, ["PlayButton"]);
            default:
                RateUsController rate = EngineObject.FindObjectOfType<RateUsController>()!;
                rate.OpenWindow();
                rate._declineButton!.SetActive(true);
                return (Panel(rate.panelRateUs!), rate.panelRateUs!, ["RateButton", "NotNowButton"]);
        }
    }

    private static void AssertFitsEveryShape(MainSceneHost scene, GameObject panel, GameObject card, string[] buttons)
    {
        foreach ((int width, int height) in s_shapes)
        {
            scene.World.Screen.Resize(width, height);
            scene.Host.Frame();
            string shape = $"{width}×{height}";
            Rect area = RectTransform.Of(panel).screenRect;
            Assert.True(area.xMin >= Margin && area.yMin >= Margin && area.xMax <= width - Margin && area.yMax <= height - Margin,
                $"at {shape} the panel {panel.name} lies at {area}, not inside the screen");

            Button[] shown = card.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy).ToArray();
            foreach (string name in buttons) Assert.Contains(shown, b => b.name == name);
            foreach (Button button in shown)
            {
                Rect face = RectTransform.Of(button.gameObject).screenRect;
                Assert.True(face.xMin >= 0 && face.yMin >= 0 && face.xMax <= width && face.yMax <= height, $"at {shape} {button.name} lies at {face}, off the screen");
                Graphic? hit = scene.World.GetSystem<UISystem>().Raycast(face.center);
                Assert.True(hit is not null && ButtonOf(hit) == button, $"at {shape} a tap on {button.name} reaches {hit?.name ?? "nothing"}");
            }
        }
    }

    private static Button? ButtonOf(Graphic hit)
    {
        for (Transform? t = hit.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Button>() is { } button) return button;
        }
        return null;
    }

    // The framed panel of a card: its named child at any depth.
    private static GameObject Panel(GameObject card, string name = "Panel") => card.transform.FindDeep(name)!.gameObject;

    private static GameObject Named(string name) =>
        Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name == name).gameObject;
}
