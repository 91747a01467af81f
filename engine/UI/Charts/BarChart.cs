using System.Numerics;

namespace Arrowfall.Engine.UI.Charts;

/// <summary>
/// A chart of bars side by side, each in an equal slot along the bottom with its caption under it and its value
/// written over it, rising from the value axis's zero (or its bottom, when the axis does not reach down to zero).
/// </summary>
public sealed class BarChart : Chart
{
    /// <summary>The part of its slot a bar fills; the rest is the gap between bars.</summary>
    private const float BarShare = 0.62f;

    private readonly List<ChartBar> _bars = new();

    /// <summary>The bars now shown, left to right.</summary>
    public IReadOnlyList<ChartBar> bars => _bars;

    /// <summary>Shows <paramref name="bars"/> in place of the bars shown so far, and refreshes the chart.</summary>
    public void SetBars(IEnumerable<ChartBar> bars)
    {
        _bars.Clear();
        _bars.AddRange(bars);
        Refresh();
    }

    /// <summary>The rectangle of bar <paramref name="index"/> of <paramref name="count"/> with <paramref name="value"/> in <paramref name="plot"/>.</summary>
    public static Rect BarIn(Rect plot, NiceScale values, int index, int count, float value)
    {
        float slot = plot.width / count;
        float width = slot * BarShare;
        float x = plot.xMin + slot * index + (slot - width) / 2f;
        float baseline = plot.yMin + values.Fraction(Math.Clamp(0, values.Minimum, values.Maximum)) * plot.height;
        float top = plot.yMin + values.Fraction(value) * plot.height;
        return Rect.MinMaxRect(x, baseline, x + width, top);
    }

    protected override bool HasData => _bars.Count > 0;

    protected override (float Low, float High) ValueSpan() => (_bars.Min(b => b.Value), _bars.Max(b => b.Value));

    protected override float RightRoom => LabelGap;

    protected override float TopRoom => LineHeight + LabelGap;

    protected override void LabelData()
    {
        for (int i = 0; i < _bars.Count; i++)
        {
            float middle = (i + 0.5f) / _bars.Count;
            ChartBar bar = _bars[i];
            PlaceLabel(bar.Label, new Vector2(middle, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -LabelGap), LabelWidth(bar.Label) + LabelGap, TextAlignment.Top);
            string value = FormatValue(bar.Value);
            PlaceLabel(value, new Vector2(middle, valueScale.Fraction(Math.Max(bar.Value, 0f))), new Vector2(0.5f, 0f), new Vector2(0f, LabelGap / 2f),
                LabelWidth(value) + LabelGap, TextAlignment.Bottom);
        }
    }

    protected override void PaintData(MeshPainter painter, Rect plot)
    {
        for (int i = 0; i < _bars.Count; i++) painter.Rectangle(BarIn(plot, valueScale, i, _bars.Count, _bars[i].Value), _bars[i].Color);
    }
}
