using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Engine.UI.Charts;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The records screen on a canvas of its own, and its button on the main screen beside the shop button. On an opaque
/// backdrop that takes every tap, a sheet holds the title, the close button, the twelve lifetime totals in tiles and
/// the three charts with their captions (or, with no duel recorded, a note in their place). A tall screen stacks the
/// totals over the charts; a wide one puts the totals in a column on the left and the charts in a grid on the right.
/// </summary>
internal static class RecordsScreenView
{
    /// <summary>Draw order: over the HUD, the settings and the shop, under the duel's stats card.</summary>
    public const int SortingOrder = DuelStatsCardView.SortingOrder - 1;

    public static RecordsScreen Build(UiController ui, HudArt art)
    {
        var root = new GameObject("RecordsCanvas");
        root.SetActive(false);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var layout = root.AddComponent<OrientationLayout>();
        var records = root.AddComponent<RecordsScreen>();
        records.BarColor = HudPalette.Positive;
        records.AccuracyColor = HudPalette.PlayerSide;
        records.MoneyColor = HudPalette.Gold;

        Image backdrop = Screen(root.transform, "RecordsScreen", HudPalette.Panel);
        records.Card = backdrop.gameObject;
        RectTransform sheet = Element(backdrop.transform, "Sheet", default);
        sheet.gameObject.AddComponent<FitInsideScreen>();
        StatTiles.Lay(layout, sheet, (0, 0, 1000, 1840), (0, 0, 1860, 1000));
        Transform s = sheet.transform;

        StatTiles.Lay(layout, Translated(s, "Title", default, RecordsTexts.Title, HudPalette.TitleSize, HudPalette.Gold).rectTransform,
            (0, 850, 700, 130), (0, 440, 800, 130));
        Button close = Button(s, "CloseButton", default, art.Disc, HudPalette.Revive, records.Close);
        records.CloseButton = close.gameObject;
        Image(close.transform, "Cross", Place.Centre(0, 0, 60, 60), SpriteBuilders.Cross(64, Color.white), HudPalette.Ink);
        StatTiles.Lay(layout, close.GetComponent<RectTransform>()!, (420, 850, 120, 120), (870, 440, 120, 120));

        Totals(s, records, layout, art);
        Charts(s, records, layout);
        records.EmptyNote = Translated(s, "EmptyNote", default, RecordsTexts.Empty, HudPalette.CounterSize, HudPalette.SoftInk).gameObject;
        records.EmptyNote.GetComponent<TextLabel>()!.enableWordWrapping = true;
        StatTiles.Lay(layout, RectTransform.Of(records.EmptyNote), (0, -350, 900, 400), (365, -70, 1000, 400));

        RecordsButton(ui, records, art);
        return records;
    }

    // Twelve tiles: three across on a tall screen, two across on a wide one.
    private static void Totals(Transform sheet, RecordsScreen records, OrientationLayout layout, HudArt art)
    {
        RectTransform block = Element(sheet, "Totals", default);
        StatTiles.Lay(layout, block, (0, 500, 1000, 520), (-570, -60, 700, 780));
        (string Name, Action<TextLabel> Keep)[] totals =
        [
            (RecordsTexts.DuelsWon, l => records.DuelsWon = l), (RecordsTexts.DuelsLost, l => records.DuelsLost = l),
            (RecordsTexts.WinRate, l => records.WinRate = l), (RecordsTexts.Accuracy, l => records.Accuracy = l),
            (RecordsTexts.WeakPointRate, l => records.WeakPointRate = l), (RecordsTexts.BestStreak, l => records.BestStreak = l),
            (RecordsTexts.BestHit, l => records.BestHit = l), (RecordsTexts.MoneyEarned, l => records.MoneyEarned = l),
            (RecordsTexts.BarrelsHit, l => records.BarrelsHit = l), (RecordsTexts.Jackpots, l => records.Jackpots = l),
            (RecordsTexts.Skins, l => records.Skins = l), (RecordsTexts.Bows, l => records.Bows = l),
        ];
        for (int i = 0; i < totals.Length; i++)
        {
            TextLabel value = StatTiles.Tile(block.transform, totals[i].Name, i, 3, 4, art);
            layout.Add(RectTransform.Of(value.transform.parent!.gameObject), StatTiles.Cell(i, 3, 4), StatTiles.Cell(i, 2, 6));
            totals[i].Keep(value);
        }
    }

    // A tall screen stacks the three charts; a wide one sets two side by side over the money chart across.
    private static void Charts(Transform sheet, RecordsScreen records, OrientationLayout layout)
    {
        RectTransform charts = Element(sheet, "Charts", default);
        StatTiles.Lay(layout, charts, (0, -350, 1000, 1140), (365, -70, 1130, 820));
        records.Charts = charts.gameObject;
        Transform c = charts.transform;

        Caption(c, layout, "WinRateCaption", RecordsTexts.WinRateChart, (0, 545, 1000, 50), (-287, 385, 555, 50));
        records.WinRateChart = StatTiles.Chart<BarChart>(c, "WinRateChart", default);
        StatTiles.Lay(layout, RectTransform.Of(records.WinRateChart.gameObject), (0, 350, 1000, 320), (-287, 180, 555, 340));

        Caption(c, layout, "AccuracyCaption", RecordsTexts.AccuracyChart, (0, 165, 1000, 50), (287, 385, 555, 50));
        records.AccuracyChart = StatTiles.Chart<LineChart>(c, "AccuracyChart", default);
        StatTiles.Lay(layout, RectTransform.Of(records.AccuracyChart.gameObject), (0, -30, 1000, 320), (287, 180, 555, 340));

        Caption(c, layout, "MoneyCaption", RecordsTexts.MoneyChart, (0, -215, 1000, 50), (0, -25, 1130, 50));
        records.MoneyChart = StatTiles.Chart<LineChart>(c, "MoneyChart", default);
        StatTiles.Lay(layout, RectTransform.Of(records.MoneyChart.gameObject), (0, -410, 1000, 320), (0, -230, 1130, 340));
    }

    private static void Caption(Transform charts, OrientationLayout layout, string name, string key,
        (float, float, float, float) portrait, (float, float, float, float) landscape)
    {
        TextLabel caption = Translated(charts, name, default, key, HudPalette.SmallSize, HudPalette.Gold);
        StatTiles.Lay(layout, caption.rectTransform, portrait, landscape);
    }

    // In the shop button's slot, so it leaves and comes back with it: above the shop button on a tall screen, where the
    // row beside it holds the upgrade tiles, and right of it on a wide one, where the no-adverts button stands above it.
    // It comes after the shop button in the slot: the built-in player finds the shop button as the slot's first button.
    private static void RecordsButton(UiController ui, RecordsScreen records, HudArt art)
    {
        Transform slot = ui.ShopBt!.transform;
        const float size = BottomPanelView.SideButton, near = BottomPanelView.Margin + size / 2f, far = near + BottomPanelView.Margin + size;
        Button button = Button(slot, "RecordsButton", Place.Centre(near, far, size, size), art.Disc, HudPalette.Switch, records.Open);
        Element(button.transform, "Icon", Place.Centre(0, 16, 84, 76)).gameObject.AddComponent<BarsIcon>();
        Translated(button.transform, "Caption", Place.Centre(0, -58, size + 40, 56), RecordsTexts.Button, HudPalette.SmallSize, HudPalette.Ink);
        records.OpenButton = button.gameObject;
        var layout = ui.GetComponent<OrientationLayout>()!;
        RectTransform rect = RectTransform.Of(button.gameObject);
        layout.Add(rect, RectPose.Of(rect), RectPose.Of(rect) with { Position = new(far, near) });
    }
}
