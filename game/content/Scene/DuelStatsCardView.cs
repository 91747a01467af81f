using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Engine.UI.Charts;
using Arrowfall.Game.Content.Feedback;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The duel's stats card on a canvas of its own, and the "STATS" button in the end-of-fight panel's top-left corner
/// that opens it. On a dimming backdrop that takes every tap, a framed panel holds the title, the level and result,
/// the health chart with its legend, the seven figures in tiles and the close button. A tall screen stacks them; a
/// wide one puts the chart on the left and the figures on the right.
/// </summary>
internal static class DuelStatsCardView
{
    /// <summary>Draw order: over the HUD and its end-of-fight panel, under the reveals and the rate-us panel.</summary>
    public const int SortingOrder = 25;

    public static DuelStatsCard Build(UiController ui, HudArt art)
    {
        var root = new GameObject("StatsCardCanvas");
        root.SetActive(false);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var layout = root.AddComponent<OrientationLayout>();
        var card = root.AddComponent<DuelStatsCard>();
        card.PlayerColor = HealthBarBuilder.PlayerColor;
        card.EnemyColor = HealthBarBuilder.EnemyColor;

        Image backdrop = Screen(root.transform, "StatsCard", HudPalette.Dim);
        card.Card = backdrop.gameObject;
        Image panel = Image(backdrop.transform, "Panel", default, art.FramedPanel, Color.white);
        panel.raycastTarget = true;
        panel.gameObject.AddComponent<FitInsideScreen>();
        Transform p = panel.transform;
        StatTiles.Lay(layout, panel.rectTransform, (0, 0, 960, 1620), (0, 0, 1800, 1000));

        StatTiles.Lay(layout, Translated(p, "Title", default, StatsCardTexts.Title, HudPalette.TitleSize, HudPalette.Gold).rectTransform,
            (0, 720, 880, 130), (0, 420, 1000, 130));
        card.Result = Label(p, "Result", default, "", HudPalette.SmallSize, HudPalette.SoftInk);
        StatTiles.Lay(layout, card.Result.rectTransform, (0, 625, 880, 60), (430, 300, 800, 60));

        StatTiles.Lay(layout, Legend(p, card, art), (0, 555, 880, 60), (-440, 300, 860, 60));
        card.HealthChart = StatTiles.Chart<LineChart>(p, "HealthChart", default);
        StatTiles.Lay(layout, card.HealthChart.GetComponent<RectTransform>()!, (0, 240, 880, 560), (-440, -60, 860, 640));
        card.NoShots = Translated(p, "NoShots", default, StatsCardTexts.NoShots, HudPalette.SmallSize, HudPalette.SoftInk).gameObject;
        StatTiles.Lay(layout, RectTransform.Of(card.NoShots), (0, 240, 880, 560), (-440, -60, 860, 640));

        RectTransform figures = Element(p, "Figures", default);
        StatTiles.Lay(layout, figures, (0, -330, 880, 520), (430, -20, 800, 520));
        Transform f = figures.transform;
        card.Shots = StatTiles.Tile(f, StatsCardTexts.Shots, 0, 2, 4, art);
        card.Hits = StatTiles.Tile(f, StatsCardTexts.Hits, 1, 2, 4, art);
        card.Accuracy = StatTiles.Tile(f, StatsCardTexts.Accuracy, 2, 2, 4, art);
        card.WeakPoints = StatTiles.Tile(f, StatsCardTexts.WeakPoints, 3, 2, 4, art);
        card.DamageDealt = StatTiles.Tile(f, StatsCardTexts.DamageDealt, 4, 2, 4, art);
        card.DamageTaken = StatTiles.Tile(f, StatsCardTexts.DamageTaken, 5, 2, 4, art);
        card.BestHit = StatTiles.Tile(f, StatsCardTexts.BestHit, 6, 2, 4, art);
        // The last, lone tile of the grid stands in the middle of its row.
        RectPose lastRow = StatTiles.Cell(6, 2, 4);
        (lastRow with { AnchorMin = lastRow.AnchorMin with { X = 0.25f }, AnchorMax = lastRow.AnchorMax with { X = 0.75f } }).Apply(RectTransform.Of(card.BestHit.transform.parent!.gameObject));

        Button close = Button(p, "CloseButton", default, art.ButtonFace, HudPalette.Switch, card.Close);
        card.CloseButton = close.gameObject;
        Translated(close.transform, "Caption", Place.Centre(0, 6, 480, 110), StatsCardTexts.Close, HudPalette.ButtonSize, HudPalette.Ink);
        StatTiles.Lay(layout, close.GetComponent<RectTransform>()!, (0, -700, 520, 130), (430, -390, 520, 130));

        StatsButton(ui, card, art);
        return card;
    }

    // In the end-of-fight panel's top-left corner, clear of the cup's rays; the panel's forms show it for a won or lost duel.
    private static void StatsButton(UiController ui, DuelStatsCard card, HudArt art)
    {
        Button button = Button(ui.WinOrLosePanel!.transform, "StatsBt", Place.TopLeft(140, -76, 220, 96), art.Pill, HudPalette.Switch, card.Open);
        Element(button.transform, "Icon", Place.Centre(-62, 2, 48, 48)).gameObject.AddComponent<BarsIcon>();
        Translated(button.transform, "Caption", Place.Centre(26, 2, 140, 80), StatsCardTexts.Button, HudPalette.SmallSize, HudPalette.Ink);
        button.gameObject.SetActive(false);
        ui.StatsBt = button.gameObject;
    }

    // "HEALTH" on the left, then a dot and a name for each archer's line.
    private static RectTransform Legend(Transform panel, DuelStatsCard card, HudArt art)
    {
        RectTransform legend = Element(panel, "Legend", default);
        Transform l = legend.transform;
        Translated(l, "Health", Place.Left(110, 0, 220, 60), StatsCardTexts.Health, HudPalette.SmallSize, HudPalette.SoftInk, TextAlignment.Left);
        Key(l, "Player", -420, StatsCardTexts.Player, card.PlayerColor, art);
        Key(l, "Enemy", -200, StatsCardTexts.Enemy, card.EnemyColor, art);
        return legend;
    }

    private static void Key(Transform legend, string name, float x, string captionKey, Color color, HudArt art)
    {
        Image dot = Image(legend, name + "Key", Place.Right(x, 0, 36, 36), art.Dot, color);
        Translated(dot.transform, "Caption", Place.Left(128, 0, 160, 60), captionKey, HudPalette.SmallSize, HudPalette.Ink, TextAlignment.Left);
    }
}
