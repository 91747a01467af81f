using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Tests.Scene;

public class EndOfFightPanelTests
{
    private static bool Shown(GameObject? element) => element.Exists() && element.activeInHierarchy;

    [Fact]
    public void TheWinForm_ShowsTheCupAndTwiceTheReward_OffersTheRefusal2sLater_WhichPaysAndSetsUpTheNextDuel()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.RunUntilPanelOpens();
        UiController ui = scene.Ui;

        Assert.Equal((true, false, "100"), (Shown(ui.CupIco), Shown(ui.LoseLabel!.gameObject), ui.RewardLabel!.text));
        Assert.Equal((true, false, false), (Shown(ui.X5RewardButton), Shown(ui.NoThanksRewardButton), Shown(ui.ReviveButton)));
        Assert.Equal((false, true), (Shown(ui.TapZone), Shown(ui.BlackScreen!.gameObject)));
        scene.Host.RunFor(1.9);
        Assert.False(Shown(ui.NoThanksRewardButton));
        scene.Host.RunFor(0.15);
        Assert.True(Shown(ui.NoThanksRewardButton));

        scene.TapOn(ui.NoThanksRewardButton!);

        Assert.Equal(100f, scene.Game.CurCountMoney);
        Assert.Equal(("100", "LEVEL 2"), (ui.CurCountMoney!.text, ui.CurLevelLabel!.text));
        Assert.False(Shown(ui.WinOrLosePanel!.gameObject));
        Assert.True(Shown(ui.TapZone));
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        Assert.StartsWith("Enemy_1", scene.Fight.EnemyArcher!.name);
    }

    [Fact]
    public void TheReviveForm_OffersTheRevive_ThenItsRefusal2sLater_WhichPaysTheBaseRewardAndSetsUpTheSameEnemyAgain()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();
        UiController ui = scene.Ui;

        Assert.Equal((false, true, "25"), (Shown(ui.CupIco), Shown(ui.LoseLabel!.gameObject), ui.RewardLabel!.text));
        Assert.Equal((true, false, false), (Shown(ui.ReviveButton), Shown(ui.NoThanksReviveButton), Shown(ui.X5RewardButton)));
        scene.Host.RunFor(2.05);
        Assert.True(Shown(ui.NoThanksReviveButton));

        scene.TapOn(ui.NoThanksReviveButton!);

        Assert.Equal(25f, scene.Game.CurCountMoney);
        Assert.False(Shown(ui.WinOrLosePanel!.gameObject));
        Assert.Equal((0, GameController.GameStatus.Idle), (scene.Game.CountWin, scene.Game.CurGameStatus));
        Assert.StartsWith("Enemy_0", scene.Fight.EnemyArcher!.name);
    }

    [Fact]
    public void TheLossFormAfterARevive_ShowsOnlyTheRewardAndItsRefusal_NotTheEarlierRevivesRefusal()
    {
        using MainSceneHost scene = MainSceneHost.Create(debugRun: true);
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();
        scene.Host.RunFor(2.1);
        UiController ui = scene.Ui;
        Assert.True(Shown(ui.NoThanksReviveButton));

        scene.Host.PressKey(KeyCode.Alpha2);
        scene.Host.RunUntil(() => !ui.WinOrLosePanel!.gameObject.activeSelf, 1, "the revive closing the panel");
        scene.RunUntilPanelOpens();
        scene.Host.RunFor(2.1);

        Assert.Equal((false, true), (Shown(ui.CupIco), Shown(ui.LoseLabel!.gameObject)));
        Assert.Equal((false, false), (Shown(ui.ReviveButton), Shown(ui.NoThanksReviveButton)));
        Assert.Equal((true, true), (Shown(ui.X5RewardButton), Shown(ui.NoThanksRewardButton)));
    }

    [Fact]
    public void TheFiveFoldOffer_WithoutAReadyVideo_OnlyClicks_AndThePanelStaysOpen()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        Ads.Network.Mode = AdMode.NoFill;
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.RunUntilPanelOpens();

        scene.TapOn(scene.Ui.X5RewardButton!);

        Assert.True(Shown(scene.Ui.WinOrLosePanel!.gameObject));
        Assert.Equal(0f, scene.Game.CurCountMoney);
        Assert.Equal(1, scene.World.GetSystem<Engine.Audio.AudioSystem>().PlayCount(AudioController.Instance!._uiClick!));
    }
}
