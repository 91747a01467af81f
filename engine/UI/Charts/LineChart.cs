using System.Numerics;

namespace Arrowfall.Engine.UI.Charts;

/// <summary>
/// A chart of one or more lines over a count along the bottom (a turn, a round: whole numbers, labelled with a few
/// round ticks). Each line is drawn in its own colour, joined round at its corners, or stepped; a line of one point is
/// a dot. The count axis spans exactly the data's counts (widened round a lone count), so no line stops short of its end.
/// </summary>
public sealed class LineChart : Chart
{
    private readonly List<ChartSeries> _series = new();
    private readonly List<Vector2> _path = new();
    private NiceScale _counts = new(0, 1, 1);

    /// <summary>The most tick values the count axis shows, both ends included (default 6).</summary>
    public int countTicks { get; set; } = 6;

    /// <summary>The count axis since the last refresh.</summary>
    public NiceScale countScale => _counts;

    /// <summary>The lines now shown.</summary>
    public IReadOnlyList<ChartSeries> series => _series;

    /// <summary>Shows <paramref name="series"/> in place of the lines shown so far, and refreshes the chart.</summary>
    public void SetSeries(IEnumerable<ChartSeries> series)
    {
        _series.Clear();
        _series.AddRange(series);
        Refresh();
    }

    /// <summary>Where the data point <paramref name="value"/> lies in <paramref name="plot"/> on the two scales.</summary>
    public static Vector2 PointIn(Rect plot, NiceScale counts, NiceScale values, Vector2 value) =>
        new(plot.xMin + counts.Fraction(value.X) * plot.width, plot.yMin + values.Fraction(value.Y) * plot.height);

    protected override bool HasData => _series.Any(s => s.Points.Count > 0);

    protected override (float Low, float High) ValueSpan()
    {
        IEnumerable<Vector2> points = _series.SelectMany(s => s.Points);
        return (points.Min(p => p.Y), points.Max(p => p.Y));
    }

    protected override void Prepare()
    {
        IEnumerable<Vector2> points = _series.SelectMany(s => s.Points);
        _counts = NiceScale.Within(points.Min(p => p.X), points.Max(p => p.X), countTicks, whole: true);
    }

    protected override float RightRoom => LabelWidth(_counts.Format(_counts.Tick(_counts.TickCount - 1))) / 2f + LabelGap;

    protected override void LabelData()
    {
        for (int i = 0; i < _counts.TickCount; i++)
        {
            double tick = _counts.Tick(i);
            string text = _counts.Format(tick);
            PlaceLabel(text, new Vector2(_counts.Fraction(tick), 0f), new Vector2(0.5f, 1f), new Vector2(0f, -LabelGap), LabelWidth(text) + LabelGap, TextAlignment.Top);
        }
    }

    protected override void PaintData(MeshPainter painter, Rect plot)
    {
        foreach (ChartSeries line in _series)
        {
            if (line.Points.Count == 0) continue;
            if (line.Points.Count == 1)
            {
                painter.Dot(PointIn(plot, _counts, valueScale, line.Points[0]), lineWidth, line.Color);
                continue;
            }
            Trace(line, plot);
            for (int i = 1; i < _path.Count; i++) painter.Line(_path[i - 1], _path[i], lineWidth, line.Color);
            for (int i = 1; i < _path.Count - 1; i++) painter.Dot(_path[i], lineWidth / 2f, line.Color);
        }
    }

    // The corners of the line in the plot; a stepped line turns at each new count before it moves to the next value.
    private void Trace(ChartSeries line, Rect plot)
    {
        _path.Clear();
        for (int i = 0; i < line.Points.Count; i++)
        {
            Vector2 point = PointIn(plot, _counts, valueScale, line.Points[i]);
            if (line.Stepped && i > 0) _path.Add(new Vector2(point.X, _path[^1].Y));
            _path.Add(point);
        }
    }
}
