using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Ui;

public class HudTests
{
    private static UiController Hud()
    {
        var ui = new GameObject("Ui").AddComponent<UiController>();
        ui.CurCountMoney = new GameObject("Money").AddComponent<TextLabel>();
        ui.CurCountWins = new GameObject("Wins").AddComponent<TextLabel>();
        ui.CurLevelLabel = new GameObject("Level").AddComponent<TextLabel>();
        ui.BottomPanel = RectTransform.Of(new GameObject("Bottom"));
        ui.ShopBt = RectTransform.Of(new GameObject("Shop"));
        ui.TopPanel = RectTransform.Of(new GameObject("Top"));
        ui.SettingsBt = new GameObject("Settings").AddComponent<Image>();
        ui.NoAdsBt = new GameObject("NoAds").AddComponent<Image>();
        return ui;
    }

    [Fact]
    public void TheCounters_ShowMoneyWinsAndLevel_AndFollowTheMoneyEvent()
    {
        using var host = new HeadlessHost();
        var game = new GameObject("GameController").AddComponent<GameController>();
        game.CountWin = 4;
        UiController ui = Hud();
        host.Frame();
        Assert.Equal(("0", "4", "LEVEL 5"), (ui.CurCountMoney!.text, ui.CurCountWins!.text, ui.CurLevelLabel!.text));

        game.CurCountMoney = 2500;
        game.LoadPrefs();
        Assert.Equal("0", ui.CurCountMoney.text);
        game.AddMoney(1500);
        Assert.Equal("1.50K", ui.CurCountMoney.text);
    }

    [Fact]
    public void TheBottomAndTopPanels_SlideOutAndBackInHalfASecond()
    {
        using var host = new HeadlessHost();
        UiController ui = Hud();
        host.Frame();

        ui.HideBottomPanel();
        ui.HideTopPanel();
        host.RunFor(0.55);
        Assert.Equal((-400f, -800f, Vector3.Zero), (ui.BottomPanel!.anchoredPosition.Y, ui.ShopBt!.anchoredPosition.Y, ui.TopPanel!.transform.localScale));

        ui.ShowBottomPanel();
        ui.ShowTopPanel();
        host.RunFor(0.55);
        Assert.Equal((Vector2.Zero, 0f, Vector3.One), (ui.BottomPanel.anchoredPosition, ui.ShopBt.anchoredPosition.Y, ui.TopPanel.transform.localScale));
    }

    [Fact]
    public void ALevelsUiColour_TintsTheSettingsAndNoAdsButtons_OnItsFirstFrame()
    {
        using var host = new HeadlessHost();
        UiController ui = Hud();
        GameComposition.StartUp(host.World, [ui]);
        var level = new GameObject("Level").AddComponent<Level>();
        level.ColorForUI = Color.red;

        host.Frame();

        Assert.Equal((Color.red, Color.red), (ui.SettingsBt!.color, ui.NoAdsBt!.color));
    }
}
