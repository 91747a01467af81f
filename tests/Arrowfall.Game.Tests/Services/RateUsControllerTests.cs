/*
 * Checks when the rate-us panel opens and what its buttons lead to. RateUsController counts
 * seconds in its timer; the tests run the scene for the full time or set the timer near a
 * threshold (181 for the first prompt, 481 for the second), then run frames until panelRateUs is
 * active. The stored howPanelRateUsShowen carries the prompts already used from one session to the
 * next. A scene has to be created before RateUs() is called, since that looks the controller up
 * among the live objects.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.Timing;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Services;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Services;

public class RateUsControllerTests
{
    /// <summary>
    /// The address the RATE button must hand to UrlOpener; the tests replace the opener with a
    /// list, so that the address is recorded there.
    /// </summary>
    private const string StorePage = "https://store.example/app/com.arrowfall.game";

    [Fact]
    public void ThePanel_OpensAtThe181stSecondOfIdlePlay_AndTheCountIsStored()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        RateUsController rate = RateUs();

        scene.Host.RunUntil(() => rate.panelRateUs!.activeSelf, 200, "the rate-us panel");

        // The timer runs one second behind the host: it reads 181 when 182 s have elapsed.
        Assert.Equal(181f, rate.timer);
        Assert.Equal(182, scene.Host.ElapsedSeconds, 0.05);
        Assert.Equal(1, scene.StoreOnDisk().GetInt("howPanelRateUsShowen"));

        // The open panel has to swallow this tap: the game stays idle, so no duel starts, and the
        // panel stays up.
        scene.Host.Tap(new System.Numerics.Vector2(scene.World.Screen.width / 2f, scene.World.Screen.height * 0.1f));
        scene.Host.RunFor(2);
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        Assert.True(rate.panelRateUs!.activeSelf);
    }

    [Fact]
    public void ThePrompt_CountsRealSeconds_WhateverTheTimeScale()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        RateUsController rate = RateUs();
        rate.timer = 170f;
        scene.Host.Frame();
        // From 170 the panel is due after 12 real seconds. Counted in game time at a scale of 0.1
        // that would take about 120 s and overrun the 20 s limit below.
        Time.timeScale = 0.1f;

        scene.Host.RunUntil(() => rate.panelRateUs!.activeSelf, 20, "the rate-us panel");

        Assert.Equal(12, scene.Host.ElapsedSeconds, 0.05);
    }

    [Fact]
    public void ThePanel_NeverOpensDuringADuel_ButAtTheFirstIdleSecondAfterIt()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        RateUsController rate = RateUs();
        // 175 s is short of the threshold, so the timer passes 181 while the duel started by the
        // next tap is going on.
        scene.Host.RunFor(175);
        scene.Host.Tap(scene.ScreenMiddle);

        // The condition runs repeatedly while the duel is played, so the assertion inside it
        // watches the panel throughout, not just at the end.
        scene.Host.RunUntil(() =>
        {
            Assert.False(rate.panelRateUs!.activeSelf);
            return scene.Ui.NoThanksRewardButton!.activeInHierarchy || scene.Ui.NoThanksReviveButton!.activeInHierarchy;
        }, 120, "the end of the duel and its refusal button");
        Assert.True(rate.timer > 181f);
        Assert.False(rate.panelRateUs!.activeSelf);
        scene.TapOn(scene.Ui.NoThanksRewardButton!.activeInHierarchy ? scene.Ui.NoThanksRewardButton : scene.Ui.NoThanksReviveButton!);
        double idleFrom = scene.Host.ElapsedSeconds;

        scene.Host.RunUntil(() => rate.panelRateUs!.activeSelf, 5, "the rate-us panel");
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        // The timer is checked once a second, so the wait after the refusal is at most one second,
        // plus a little for the frame.
        Assert.InRange(scene.Host.ElapsedSeconds - idleFrom, 0, 1.05);
    }

    /// <summary>
    /// The columns are the stored count, the starting timer, the timer value at opening (null for
    /// no opening) and the count afterwards. A negative count behaves like 0. With a count of 1 the
    /// 181 threshold is skipped: from 170 the timer needs 311 more seconds to reach 481, which is
    /// why the run lasts 330 s. From 2 upwards nothing opens and the count stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 170f, 181f, 1)]
    [InlineData(-3, 170f, 181f, 1)]
    [InlineData(1, 170f, 481f, 2)]
    [InlineData(1, 470f, 481f, 2)]
    [InlineData(2, 470f, null, 2)]
    [InlineData(7, 470f, null, 7)]
    public void TheStoredCount_DecidesWhichPromptIsNext(int stored, float startTimer, float? opensAt, int storedAfterwards)
    {
        using MainSceneHost scene = MainSceneHost.Create(MainSceneHost.StoredProgress(s => s.SetInt("howPanelRateUsShowen", stored)));
        RateUsController rate = RateUs();
        rate.timer = startTimer;

        bool opened = RunUntilOpenOrFor(scene, rate, 330);

        Assert.Equal(opensAt.HasValue, opened);
        if (opensAt.HasValue) Assert.Equal(opensAt.Value, rate.timer);
        Assert.Equal(storedAfterwards, scene.StoreOnDisk().GetInt("howPanelRateUsShowen", storedAfterwards));
    }

    [Fact]
    public void BothThresholdsPassedAtOneTick_OpenThePanelTwiceAtOnce_AndEndThePrompts()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        RateUsController rate = RateUs();
        // 500 lies beyond both 181 and 481, so one tick uses up both prompts and the count goes
        // from 0 straight to 2.
        rate.timer = 500f;

        scene.Host.RunFor(2.05);

        Assert.True(rate.panelRateUs!.activeSelf);
        Assert.Equal(2, rate.howPanelRateUsShowen);
        Assert.Equal(2, scene.StoreOnDisk().GetInt("howPanelRateUsShowen"));
    }

    /// <summary>
    /// RATE stores 2, which ends the prompts for good; NOT NOW leaves the count at 1, so the prompt
    /// at 481 is still to come.
    /// </summary>
    [Theory]
    [InlineData("RateButton", 2, false)]
    [InlineData("NotNowButton", 1, true)]
    public void APlayerWhoRated_IsNotAskedAgainAfterARestart_WhileOneWhoDeclinedIsAskedOnceMore(string button, int stored, bool askedAgain)
    {
        var opened = new List<string>();
        int storedOnDisk;
        using (MainSceneHost first = MainSceneHost.Create())
        {
            first.World.Application.UrlOpener = opened.Add;
            RateUsController rate = RateUs();
            rate.timer = 178f;
            first.Host.RunUntil(() => rate.panelRateUs!.activeSelf, 10, "the rate-us panel");

            first.TapOn(rate.panelRateUs!.transform.Find($"Panel/{button}")!.gameObject);

            Assert.False(rate.panelRateUs.activeSelf);
            // 200 s more bring the timer to about 381, short of 481, so the panel stays closed
            // here whichever button was tapped.
            first.Host.RunFor(200);
            Assert.False(rate.panelRateUs.activeSelf);
            // Read while the first scene still exists; the second session is then created from
            // this number alone.
            storedOnDisk = first.StoreOnDisk().GetInt("howPanelRateUsShowen");
        }
        Assert.Equal(button == "RateButton" ? [StorePage] : [], opened);
        Assert.Equal(stored, storedOnDisk);

        using MainSceneHost second = MainSceneHost.Create(MainSceneHost.StoredProgress(s => s.SetInt("howPanelRateUsShowen", storedOnDisk)));
        RateUsController again = RateUs();
        // Six seconds short of the second threshold, so 20 s are enough to tell whether the player
        // is asked again.
        again.timer = 475f;
        Assert.Equal(askedAgain, RunUntilOpenOrFor(second, again, 20));
    }

    /// <summary>
    /// Being non-empty is not enough: a market: address is refused, and so is an https one followed
    /// by a space and other text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("market://details?id=com.arrowfall.game")]
    [InlineData("https://store.example/app/x; rm -rf ~")]
    public void WithoutAWellFormedStorePageAddress_ThePanelNeverOpens(string? address)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        RateUsController rate = RateUs();
        rate._storePageUrl = address;
        // Past both thresholds, so the address is the one thing left that can keep the panel
        // closed. The complaint must be logged once, not at each tick of the 10 s.
        rate.timer = 500f;

        Assert.False(RunUntilOpenOrFor(scene, rate, 10));
        Assert.Single(scene.World.Log.Recent, l => l.Text.Contains("Build setting StorePageUrl"));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Card { Shop, SkinWindow, Settings, Options }

    // A panel opened under a card would lose its taps to it: it waits until the card is closed, then opens over the
    // HUD and takes the tap on RATE itself.
    [Theory]
    [InlineData(Card.Shop)]
    [InlineData(Card.SkinWindow)]
    [InlineData(Card.Settings)]
    [InlineData(Card.Options)]
    public void ThePanel_NeverOpensWhileACardIsUp_ButOnceItIsClosed_AndTakesTheTapOnRate(Card card)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        var opened = new List<string>();
        scene.World.Application.UrlOpener = opened.Add;
        RateUsController rate = RateUs();
        // The timer passes 181 about 7 s from here, inside the 10 s during which the card is up.
        rate.timer = 175f;
        scene.Host.RunFor(0.5);
        ShowCard(scene, card, true);

        Assert.False(RunUntilOpenOrFor(scene, rate, 10));
        Assert.True(rate.timer > 181f);
        ShowCard(scene, card, false);
        // ShowCard has already run half a second after closing, so with these 1.5 s at least one
        // tick of the timer falls after the card has gone.
        Assert.True(RunUntilOpenOrFor(scene, rate, 1.5));

        scene.TapOn(rate.panelRateUs!.transform.Find("Panel/RateButton")!.gameObject);
        Assert.Equal([StorePage], opened);
        Assert.False(rate.panelRateUs.activeSelf);
    }

    [Fact]
    public void ThePanel_DrawsOverTheShop_SoATapOnRateLandsOnIt()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        var opened = new List<string>();
        scene.World.Application.UrlOpener = opened.Add;
        RateUsController rate = RateUs();
        rate.timer = 178f;
        scene.Host.RunUntil(() => rate.panelRateUs!.activeSelf, 10, "the rate-us panel");

        // Here the order is reversed: the panel is up first and the shop opens afterwards, yet the
        // tap must reach RATE and leave the shop open.
        ShowCard(scene, Card.Shop, true);
        scene.Host.RunFor(0.5);
        scene.TapOn(rate.panelRateUs!.transform.Find("Panel/RateButton")!.gameObject);

        Assert.Equal([StorePage], opened);
        Assert.True(TestScene.Part<ShopView>(scene.World).IsOpen);
    }

    /// <summary>
    /// Opens or closes a card, then runs half a second for the change to take effect. Cases guarded
    /// by "when shown" come first, so the plain case of the same card handles closing. Settings has
    /// a single case, ShowSettings, for both directions, so its calls must alternate between
    /// opening and closing. The skin window is opened through Shop but closed through ShopView.
    /// </summary>
    private static void ShowCard(MainSceneHost scene, Card card, bool shown)
    {
        switch (card)
        {
            case Card.Shop when shown: TestScene.Part<ShopView>(scene.World).OpenShop(); break;
            case Card.Shop: TestScene.Part<ShopView>(scene.World).CloseShop(); break;
            case Card.SkinWindow when shown: TestScene.Part<Shop>(scene.World).OpenSkinProgressWind(); break;
            case Card.SkinWindow: TestScene.Part<ShopView>(scene.World).CloseSkinProgressWind(); break;
            case Card.Settings: TestScene.Part<SettingsController>(scene.World).ShowSettings(); break;
            case Card.Options when shown: TestScene.Part<OptionsPanel>(scene.World).Open(); break;
            default: TestScene.Part<OptionsPanel>(scene.World).Close(); break;
        }
        scene.Host.RunFor(0.5);
    }

    private static RateUsController RateUs() => EngineObject.FindObjectOfType<RateUsController>()!;

    /// <summary>
    /// Runs frame by frame and returns true at the first frame that ends with the panel open, or
    /// false once the given seconds are over. The timeout is a normal answer here, so tests can
    /// assert that the panel stayed closed. A panel that is already open gives true after one
    /// frame.
    /// </summary>
    private static bool RunUntilOpenOrFor(MainSceneHost scene, RateUsController rate, double seconds)
    {
        double end = scene.Host.ElapsedSeconds + seconds;
        while (scene.Host.ElapsedSeconds < end)
        {
            scene.Host.Frame();
            if (rate.panelRateUs!.activeSelf) return true;
        }
        return false;
    }
}
