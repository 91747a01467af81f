using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Engine.UI.Charts;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The pieces the stats card and the records screen share: figure tiles in a grid (the figure's name in small soft
/// type over its value in large white type, on a shaded tile) and charts in the HUD's type and colours.
/// </summary>
internal static class StatTiles
{
    /// <summary>Canvas units between two tiles.</summary>
    private const float Gap = 16f;

    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// The tile of figure <paramref name="index"/> in <paramref name="grid"/>, laid out in <paramref name="columns"/> columns,
    /// named by the text under <paramref name="key"/>; gives its value's label.
    /// </summary>
    public static TextLabel Tile(Transform grid, string key, int index, int columns, int rows, HudArt art)
    {
        var cell = RectTransform.Of(new GameObject(key, grid));
        Cell(index, columns, rows).Apply(cell);
        Image back = cell.gameObject.AddComponent<Image>();
        back.sprite = art.Panel;
        back.type = ImageType.Sliced;
        back.color = HudPalette.Shade;
        back.raycastTarget = false;
        Band(Translated(cell.transform, "Name", default, key, HudPalette.SmallSize, HudPalette.SoftInk), 0.52f, 0.97f);
        return Band(Label(cell.transform, "Value", default, "", HudPalette.CounterSize, HudPalette.Ink), 0.04f, 0.56f);
    }

    /// <summary>Where tile <paramref name="index"/> lies in a grid of <paramref name="columns"/> × <paramref name="rows"/> tiles, left to right from the top.</summary>
    public static RectPose Cell(int index, int columns, int rows)
    {
        int column = index % columns, row = index / columns;
        var min = new Vector2(column / (float)columns, 1f - (row + 1) / (float)rows);
        var max = new Vector2((column + 1) / (float)columns, 1f - row / (float)rows);
        return new RectPose(min, max, new Vector2(0.5f), Vector2.Zero, new Vector2(-Gap));
    }

    /// <summary>A chart of <typeparamref name="T"/> at <paramref name="place"/> in the HUD's small type and white axes.</summary>
    public static T Chart<T>(Transform parent, string name, Place place) where T : Chart, new()
    {
        T chart = Element(parent, name, place).gameObject.AddComponent<T>();
        chart.fontSize = HudPalette.SmallSize;
        chart.labelColor = HudPalette.SoftInk;
        chart.axisColor = HudPalette.SoftInk;
        chart.gridColor = HudPalette.SoftInk.WithAlpha(0.22f);
        chart.lineWidth = 8f;
        return chart;
    }

    /// <summary>
    /// Lays <paramref name="rect"/> out by its middle, from the middle of its parent: at <paramref name="portrait"/> on a tall
    /// screen and at <paramref name="landscape"/> on a wide one (centre and size, canvas units).
    /// </summary>
    public static void Lay(OrientationLayout layout, RectTransform rect,
        (float X, float Y, float Width, float Height) portrait, (float X, float Y, float Width, float Height) landscape)
    {
        RectPose tall = Centred(portrait);
        tall.Apply(rect);
        layout.Add(rect, tall, Centred(landscape));
    }

    private static RectPose Centred((float X, float Y, float Width, float Height) place) =>
        new(Middle, Middle, Middle, new Vector2(place.X, place.Y), new Vector2(place.Width, place.Height));

    // The label across its tile, between two heights of it.
    private static TextLabel Band(TextLabel label, float bottom, float top)
    {
        RectTransform rect = label.rectTransform;
        rect.anchorMin = new Vector2(0f, bottom);
        rect.anchorMax = new Vector2(1f, top);
        rect.sizeDelta = new Vector2(-24f, 0f);
        rect.anchoredPosition = Vector2.Zero;
        return label;
    }
}
