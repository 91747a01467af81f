/*
 * Runs the main scene and reads the HUD's labels, panel positions and button colours through its
 * UiController. Values that the HUD takes up on its first frame are set before that frame is run;
 * later changes come through the game's and the controller's own methods, followed by enough
 * running time for the slides to end.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Ui;

public class HudTests
{
    [Fact]
    public void TheCounters_ShowMoneyWinsAndLevel_AndFollowTheMoneyEvent()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        GameController game = scene.Game;
        // Four wins put the player on level 5, as the label shows wins plus one.
        game.CountWin = 4;
        UiController ui = scene.Ui;
        // The game's HUD shows no wins counter; the controller fills one when the scene gives it one.
        ui.CurCountWins = new GameObject("Wins").AddComponent<TextLabel>();
        scene.Host.Frame();
        Assert.Equal(("0", "4", "LEVEL 5"), (ui.CurCountMoney!.text, ui.CurCountWins!.text, ui.CurLevelLabel!.text));

        // Setting the field raises no event, so the label stays at "0". LoadPrefs also drops the
        // unsaved 2500: adding 1500 afterwards shows "1.50K", not "4.00K".
        game.CurCountMoney = 2500;
        game.LoadPrefs();
        Assert.Equal("0", ui.CurCountMoney.text);
        game.AddMoney(1500);
        Assert.Equal("1.50K", ui.CurCountMoney.text);
    }

    [Fact]
    public void TheBottomAndTopPanels_SlideOutAndBackInHalfASecond()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        HeadlessHost host = scene.Host;
        UiController ui = scene.Ui;
        host.Frame();

        ui.HideBottomPanel();
        ui.HideTopPanel();
        // Slightly longer than the half second of the slide, so the end positions can be compared
        // exactly.
        host.RunFor(0.55);
        // The shop button has its own slide, twice as far down as the panel's, while the top panel
        // shrinks to nothing in place.
        Assert.Equal((-400f, -800f, Vector3.Zero), (ui.BottomPanel!.anchoredPosition.Y, ui.ShopBt!.anchoredPosition.Y, ui.TopPanel!.transform.localScale));

        ui.ShowBottomPanel();
        ui.ShowTopPanel();
        host.RunFor(0.55);
        Assert.Equal((Vector2.Zero, 0f, Vector3.One), (ui.BottomPanel.anchoredPosition, ui.ShopBt.anchoredPosition.Y, ui.TopPanel.transform.localScale));
    }

    [Fact]
    public void ALevelsUiColour_TintsTheSettingsAndNoAdsButtons_OnItsFirstFrame()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        UiController ui = scene.Ui;
        // The colour must be in place before the first frame, when the buttons take it.
        Level level = Level.Instance!;
        level.ColorForUI = Color.red;

        scene.Host.Frame();

        // The no-adverts button carries white type: it takes the lightest shade of red that white reads on (4.5:1).
        Assert.Equal(Color.red, ui.SettingsBt!.color);
        // White on pure red has a contrast of about 4.0:1, too little; with red at 0.9 it is about
        // 4.8:1.
        Assert.Equal((0.9f, 0f, 0f, 1f), (ui.NoAdsBt!.color.r, ui.NoAdsBt.color.g, ui.NoAdsBt.color.b, ui.NoAdsBt.color.a));
    }
}
