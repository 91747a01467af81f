using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Texts;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Aiming;
using Arrowfall.Game.Content.Feedback;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The main canvas and its UI controller: the full-screen tap zone under everything, the top panel (wins, level and stage bar),
/// the two health bars, the money counter in the top-right corner, the bottom panel with the upgrade tiles and the tutorial's caption, the
/// damage-label and emoji controllers, the bonus level's counter and banner, the end-of-fight panel over them and the
/// new-location panel over all; plus the black cover of the first frames
/// on a canvas of its own, over everything.
/// </summary>
internal static class MainHudView
{
    /// <summary>Draw order of the start cover: over every other canvas.</summary>
    private const int CoverSortingOrder = 100;

    /// <summary>Top panel y; it stays there while it shrinks out of view and grows back.</summary>
    private const float TopPanelY = -192f;


    /// <summary>An inactive main canvas with its UI controller, wired to <paramref name="fight"/>, <paramref name="aim"/> and <paramref name="bonus"/>.</summary>
    public static UiController Build(FightManager fight, Aim aim, BonusLevelController bonus, Tutor tutor, HudArt art)
    {
        var root = new GameObject("MainCanvas");
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var ui = root.AddComponent<UiController>();
        Transform t = root.transform;

        Image tapZone = Screen(t, "TapZone", Color.clear);
        tapZone.gameObject.AddComponent<PointerZone>().onPointerDown.AddListener(aim.StartShoot);
        ui.TapZone = tapZone.gameObject;
        AimSetup.Equip(aim, t);

        RectTransform top = Element(t, "TopPanel", Place.Top(0, TopPanelY, 0, 200));
        top.anchorMin = new Vector2(0f, 1f);
        top.anchorMax = new Vector2(1f, 1f);
        ui.TopPanel = top;
        Image levelPill = Image(top.transform, "LevelPill", Place.Centre(0, 62, 300, 84), art.Pill, HudPalette.Shade);
        ui.CurLevelLabel = Label(levelPill.transform, "CurLevelLabel", Place.Centre(0, 2, 300, 84), GameText.Format("Hud_Level", 1), HudPalette.CounterSize, HudPalette.Ink);
        WinsPill(top.transform, ui, art);
        StageProgressView.Build(top.transform, Place.Centre(0, -34, 600, 100), ui, art);
        var layout = root.AddComponent<OrientationLayout>();
        HealthBarSlotsView.Build(t, fight, ui, layout);

        Image money = Image(t, "Money", Place.TopRight(-171, -100, 270, 92), art.Pill, HudPalette.Shade);
        Image(money.transform, "Coin", Place.Centre(-88, 0, 72, 72), art.Coin, Color.white);
        ui.CurCountMoney = Label(money.transform, "CurCountMoney", Place.Centre(46, 2, 170, 84), "0", HudPalette.CounterSize, HudPalette.Ink, TextAlignment.Left);

        BottomPanelView.Build(t, ui, tutor, art);

        FeedbackHud.AddControllers(root, layout);
        BoosterButtonsView.Build(t, ui, art, layout);
        BonusHudView.Build(t, ui, bonus, art, layout);
        EndOfFightPanelView.Build(t, ui, fight, art);
        NewLocationPanelView.Build(t, ui, art);
        AdsCoverView.Build(ui);
        ui.StartBlackScreen = StartCover();
        return ui;
    }

    // Left of the level pill, in the same row: a cup and the count of stages won, the number written from just right of the cup.
    private static void WinsPill(Transform top, UiController ui, HudArt art)
    {
        Image pill = Image(top, "WinsPill", Place.Centre(-236, 62, 140, 84), art.Pill, HudPalette.Shade);
        Image(pill.transform, "Cup", Place.Centre(-36, 2, 52, 52), art.Cup, Color.white);
        ui.CurCountWins = Label(pill.transform, "CurCountWins", Place.Centre(32, 2, 76, 84), "0", HudPalette.SmallSize, HudPalette.Ink, TextAlignment.Left);
    }

    private static GameObject StartCover()
    {
        var cover = new GameObject("StartBlackScreen");
        cover.AddComponent<Canvas>().sortingOrder = CoverSortingOrder;
        Screen(cover.transform, "Black", Color.black);
        return cover;
    }
}
