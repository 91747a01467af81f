using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI.Charts;

/// <summary>
/// A chart in its element's rectangle: a plot area with a value axis up its left side and a category or count axis
/// along its bottom, a few round, labelled ticks on the value axis (see <see cref="NiceScale"/>) with faint grid lines
/// across, and the data its kind draws. The plot's lines and bars are triangles worked out in screen pixels at every
/// draw and its labels are text labels, so the chart stays sharp at every size and follows its rectangle when the window
/// changes. Set the data, then <see cref="Refresh"/>; a chart without data draws nothing, not even its axes.
/// </summary>
public abstract class Chart : Component
{
    private readonly List<TextLabel> _labels = new();
    private ChartPlot? _plot;
    private int _labelsUsed;
    private NiceScale _values = new(0, 1, 1);

    /// <summary>Colour of the two axes (default white).</summary>
    public Color axisColor { get; set; } = Color.white;

    /// <summary>Colour of the grid lines at the value ticks (default faint white).</summary>
    public Color gridColor { get; set; } = Color.white.WithAlpha(0.18f);

    /// <summary>Colour of the tick and category labels (default white).</summary>
    public Color labelColor { get; set; } = Color.white;

    /// <summary>Size of the labels, canvas units (default 32).</summary>
    public float fontSize { get; set; } = 32f;

    /// <summary>Thickness of the data lines, canvas units (default 6); the axes are half as thick, the grid a third.</summary>
    public float lineWidth { get; set; } = 6f;

    /// <summary>The most tick values the value axis shows, both ends included (default 5).</summary>
    public int valueTicks { get; set; } = 5;

    /// <summary>When set, the value axis reaches down at least to this value (0 for counts and shares).</summary>
    public float? valueFrom { get; set; }

    /// <summary>When set, the value axis reaches up at least to this value (100 for percentages).</summary>
    public float? valueTo { get; set; }

    /// <summary>How a value tick is written; by default with the decimals its step needs.</summary>
    public Func<double, string>? valueFormat { get; set; }

    /// <summary>The value axis since the last <see cref="Refresh"/>.</summary>
    public NiceScale valueScale => _values;

    /// <summary>The plot area inside the labels, once the chart has been refreshed.</summary>
    public RectTransform? plotArea => _plot?.rectTransform;

    /// <summary>True while the chart has nothing to draw.</summary>
    public bool isEmpty => !HasData;

    /// <summary>Lays the chart out anew for its data and settings: the scales, the plot area's room and the labels.</summary>
    public void Refresh()
    {
        ChartPlot plot = EnsurePlot();
        _labelsUsed = 0;
        plot.gameObject.SetActive(HasData);
        if (HasData)
        {
            (float low, float high) = ValueSpan();
            if (valueFrom is { } from) low = MathF.Min(low, from);
            if (valueTo is { } to) high = MathF.Max(high, to);
            _values = NiceScale.Of(low, high, valueTicks);
            LayOut(plot.rectTransform);
        }
        for (int i = _labelsUsed; i < _labels.Count; i++) _labels[i].gameObject.SetActive(false);
    }

    /// <summary>True when the chart has data to draw.</summary>
    protected abstract bool HasData { get; }

    /// <summary>The lowest and highest value of the data.</summary>
    protected abstract (float Low, float High) ValueSpan();

    /// <summary>Prepares what the kind of chart needs for its data, before the room round the plot is measured.</summary>
    protected virtual void Prepare() { }

    /// <summary>Canvas units the kind of chart needs right of the plot area (a last label half past its end).</summary>
    protected virtual float RightRoom => fontSize / 2f;

    /// <summary>Canvas units the kind of chart needs above the plot area (half a tick label at the top tick).</summary>
    protected virtual float TopRoom => LineHeight / 2f;

    /// <summary>Puts the labels along the bottom axis, and any others the kind draws, with <see cref="PlaceLabel"/>.</summary>
    protected abstract void LabelData();

    /// <summary>Paints the data into <paramref name="plot"/>, the plot area's rectangle.</summary>
    protected abstract void PaintData(MeshPainter painter, Rect plot);

    /// <summary>Height of one line of labels, canvas units.</summary>
    protected float LineHeight => Measurer.LineHeight(fontSize);

    /// <summary>Canvas units between a label and the axis it belongs to.</summary>
    protected float LabelGap => fontSize / 3f;

    /// <summary>The width <paramref name="text"/> takes as a label, canvas units.</summary>
    protected float LabelWidth(string text) => Measurer.MeasureWidth(text, fontSize);

    /// <summary>A value as its tick label is written.</summary>
    protected string FormatValue(double value) => valueFormat?.Invoke(value) ?? _values.Format(value);

    /// <summary>
    /// Puts a label on the plot area: its <paramref name="pivot"/> (a fraction of the label) at <paramref name="at"/> (a
    /// fraction of the plot area), moved by <paramref name="offset"/> canvas units; it is <paramref name="width"/> wide.
    /// </summary>
    protected void PlaceLabel(string text, Vector2 at, Vector2 pivot, Vector2 offset, float width, TextAlignment alignment)
    {
        TextLabel label = NextLabel();
        RectTransform rect = label.rectTransform;
        rect.anchorMin = at;
        rect.anchorMax = at;
        rect.pivot = pivot;
        rect.sizeDelta = new Vector2(width, LineHeight);
        rect.anchoredPosition = offset;
        label.text = text;
        label.fontSize = fontSize;
        label.color = labelColor;
        label.alignment = alignment;
    }

    /// <summary>Paints the grid, the axes and the data; called by the plot area as it is drawn.</summary>
    internal void Paint(MeshPainter painter, Rect plot)
    {
        if (!HasData || plot.width <= 0f || plot.height <= 0f) return;
        for (int i = 1; i < _values.TickCount; i++)
        {
            float y = plot.yMin + _values.Fraction(_values.Tick(i)) * plot.height;
            painter.Line(new Vector2(plot.xMin, y), new Vector2(plot.xMax, y), lineWidth / 3f, gridColor);
        }
        float axis = lineWidth / 2f;
        painter.Line(new Vector2(plot.xMin, plot.yMin - axis / 2f), new Vector2(plot.xMin, plot.yMax), axis, axisColor);
        painter.Line(new Vector2(plot.xMin, plot.yMin), new Vector2(plot.xMax, plot.yMin), axis, axisColor);
        PaintData(painter, plot);
    }

    private void LayOut(RectTransform plot)
    {
        Prepare();
        float widest = 0f;
        for (int i = 0; i < _values.TickCount; i++) widest = MathF.Max(widest, LabelWidth(FormatValue(_values.Tick(i))));
        float left = widest + 2f * LabelGap, bottom = LineHeight + LabelGap, right = RightRoom, top = TopRoom;
        plot.anchorMin = Vector2.Zero;
        plot.anchorMax = Vector2.One;
        plot.pivot = new Vector2(0.5f);
        plot.sizeDelta = new Vector2(-(left + right), -(bottom + top));
        plot.anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        for (int i = 0; i < _values.TickCount; i++)
        {
            double tick = _values.Tick(i);
            PlaceLabel(FormatValue(tick), new Vector2(0f, _values.Fraction(tick)), new Vector2(1f, 0.5f), new Vector2(-LabelGap, 0f), widest + LabelGap, TextAlignment.Right);
        }
        LabelData();
    }

    private ChartPlot EnsurePlot()
    {
        if (_plot.Exists()) return _plot;
        var area = new GameObject("Plot", transform);
        RectTransform.Of(area);
        _plot = area.AddComponent<ChartPlot>();
        _plot.Chart = this;
        return _plot;
    }

    private TextLabel NextLabel()
    {
        if (_labelsUsed == _labels.Count)
        {
            var go = new GameObject("Label", _plot!.transform);
            var label = go.AddComponent<TextLabel>();
            label.enableWordWrapping = false;
            _labels.Add(label);
        }
        TextLabel next = _labels[_labelsUsed++];
        next.gameObject.SetActive(true);
        return next;
    }

    private ITextMeasurer Measurer => gameObject.world.GetSystem<UISystem>().TextMeasurer;
}
