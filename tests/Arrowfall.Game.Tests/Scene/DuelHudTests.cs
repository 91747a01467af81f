/*
 * Follows three HUD values through a whole duel, from the idle screen to the next duel's idle
 * screen. The steps build on one another in a single scene, so their order matters.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Scene;

public class DuelHudTests
{
    /// <summary>
    /// At rest these are 0, 1 and 170; -400 is the bottom panel gone and -2 the super-shot offer in
    /// view. They are compared exactly, so each wait must outlast the movement before it.
    /// </summary>
    private static (float Bottom, float TopScale, float SuperShot) Hud(UiController ui) =>
        (ui.BottomPanel!.anchoredPosition.Y, ui.TopPanel!.transform.localScale.X, ui.SuperShootRT!.anchoredPosition.X);

    [Fact]
    public void TheHud_LeavesAtTheFirstTap_OffersTheSuperShotOnThePlayersTurn_LeavesWhollyAtTheFinish_AndComesBackForTheNextDuel()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        UiController ui = scene.Ui;
        scene.Host.RunFor(0.5);
        Assert.Equal((0f, 1f, 170f), Hud(ui));

        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunFor(0.6);
        Assert.Equal((-400f, 1f, 170f), Hud(ui));
        scene.Host.RunUntil(() => ui.SuperShootRT!.anchoredPosition.X == -2f, 3, "the super-shot offer in view");

        scene.RunUntilPanelOpens();
        Assert.Equal((-400f, 0f, 170f), Hud(ui));

        scene.Host.RunFor(2.05);
        scene.TapOn(ui.NoThanksRewardButton!);
        scene.Host.RunFor(0.55);
        Assert.Equal((0f, 1f, 170f), Hud(ui));
    }
}
