/*
 * Checks where charts put their lines, bars and labels, without rendering anything. Each test
 * builds a chart on a UiFixture canvas, gives it data, takes the plot's triangles straight from
 * PopulateMesh through Mesh, and asks Covers whether a given pixel lies in one of them. Pixel
 * turns a data point into that pixel with the chart's own scales, so the scales must be current
 * before it is called. Tests that set valueFrom after the series therefore call Refresh first,
 * while the bar test sets its range before SetBars.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Engine.UI.Charts;

namespace Arrowfall.Engine.Tests.UI.Charts;

public class ChartGeometryTests
{
    private static readonly Color Green = new(0f, 1f, 0f);

    private static T ChartAt<T>(UiFixture ui, Vector2 size) where T : Chart, new()
    {
        RectTransform rect = ui.Element("Chart", Vector2.Zero, size);
        return rect.gameObject.AddComponent<T>();
    }

    private static LineChart Line(UiFixture ui, params ChartSeries[] series)
    {
        LineChart chart = ChartAt<LineChart>(ui, new Vector2(800, 500));
        chart.SetSeries(series);
        return chart;
    }

    private static ChartSeries Series(bool stepped, params (float X, float Y)[] points) =>
        new(points.Select(p => new Vector2(p.X, p.Y)).ToList(), Green, stepped);

    /// <summary>
    /// Asks the plot for its triangles directly, so no frame has to run first. The list holds three
    /// vertices per triangle, which Covers relies on when it steps by three.
    /// </summary>
    private static List<UIVertex> Mesh(Chart chart)
    {
        var triangles = new List<UIVertex>();
        chart.plotArea!.GetComponent<ChartPlot>()!.PopulateMesh(triangles);
        Assert.Equal(0, triangles.Count % 3);
        return triangles;
    }

    private static bool Covers(List<UIVertex> triangles, Vector2 p)
    {
        // Twice the signed area of a, b, c: positive when c lies left of the way from a to b, zero
        // when it is on that line. Covers wants all three turns non-negative, so points on an edge
        // count as covered, but the inside of a triangle wound clockwise does not.
        static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        for (int i = 0; i < triangles.Count; i += 3)
        {
            Vector2 a = triangles[i].position, b = triangles[i + 1].position, c = triangles[i + 2].position;
            if (Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0) return true;
        }
        return false;
    }

    // The screen pixel of a data point of the chart's line.
    private static Vector2 Pixel(LineChart chart, float x, float y)
    {
        RectTransform plot = chart.plotArea!;
        // PointIn answers in the plot's local units; the mesh vertices are in screen pixels, hence
        // the second conversion.
        return plot.LocalToScreenPoint(LineChart.PointIn(plot.rect, chart.countScale, chart.valueScale, new Vector2(x, y)));
    }

    /// <summary>
    /// Labels that are switched off are left out, and the rest come in hierarchy order, which the
    /// expected arrays depend on.
    /// </summary>
    private static string[] ShownLabels(Chart chart) =>
        chart.GetComponentsInChildren<TextLabel>().Where(l => l.gameObject.activeInHierarchy).Select(l => l.text).ToArray();

    [Fact]
    public void ALine_RunsThroughItsPointsMappedIntoThePlotArea()
    {
        using var ui = new UiFixture();
        LineChart chart = Line(ui, Series(false, (0, 0), (5, 50), (10, 100)));
        chart.valueFrom = 0;
        // valueFrom changes after Line has already set the series, so the scales are brought up to
        // date before they are read.
        chart.Refresh();
        Rect plot = chart.plotArea!.rect;

        Assert.Equal(new NiceScale(0, 10, 2), chart.countScale);
        Assert.Equal(new NiceScale(0, 100, 25), chart.valueScale);
        Approx.Equal(plot.min, LineChart.PointIn(plot, chart.countScale, chart.valueScale, new Vector2(0, 0)));
        // 5 of 0 to 10 and 50 of 0 to 100 are both half way, which is the centre of the plot.
        Approx.Equal(plot.center, LineChart.PointIn(plot, chart.countScale, chart.valueScale, new Vector2(5, 50)));
        Approx.Equal(plot.max, LineChart.PointIn(plot, chart.countScale, chart.valueScale, new Vector2(10, 100)));
        List<UIVertex> mesh = Mesh(chart);
        // The first segment rises 50 over 5 counts, so at 2.5 it stands at 25.
        Assert.True(Covers(mesh, Pixel(chart, 2.5f, 25f)), "the line passes a quarter of the way up");
        Assert.False(Covers(mesh, Pixel(chart, 2.5f, 60f)), "nothing is drawn well off the line");
        // The five value ticks come first, from the bottom up, then the six count ticks.
        Assert.Equal(["0", "25", "50", "75", "100", "0", "2", "4", "6", "8", "10"], ShownLabels(chart));
    }

    [Fact]
    public void ASteppedLine_HoldsEachValueUntilTheNextCount()
    {
        using var ui = new UiFixture();
        LineChart chart = Line(ui, Series(true, (0, 100), (1, 60), (2, 20)));
        chart.valueFrom = 0;
        chart.Refresh();

        List<UIVertex> mesh = Mesh(chart);

        Assert.True(Covers(mesh, Pixel(chart, 0.5f, 100f)), "full until the first count");
        // At count 1 the value drops from 100 to 60, so the upright stroke there passes 80.
        Assert.True(Covers(mesh, Pixel(chart, 1f, 80f)), "then straight down at it");
        // A straight segment from (0, 100) to (1, 60) would pass exactly through (0.5, 80), so
        // this point tells a step from a slope.
        Assert.False(Covers(mesh, Pixel(chart, 0.5f, 80f)), "not a slope between the points");
    }

    [Fact]
    public void ALonePoint_IsADotInTheMiddleOfAWidenedCountAxis()
    {
        using var ui = new UiFixture();
        LineChart chart = Line(ui, Series(false, (3, 40)));

        List<UIVertex> mesh = Mesh(chart);

        // The single count 3 has no range, so the axis is widened by 1 each way to 2 to 4, and 3
        // falls at (3 - 2) / 2 = 0.5.
        Assert.Equal(new NiceScale(2, 4, 1), chart.countScale);
        Assert.Equal(0.5f, chart.countScale.Fraction(3));
        Assert.True(Covers(mesh, Pixel(chart, 3, 40)));
    }

    [Fact]
    public void EqualValues_LieAcrossTheMiddleOfAWidenedValueAxis()
    {
        using var ui = new UiFixture();
        LineChart chart = Line(ui, Series(false, (1, 5), (2, 5), (3, 5)));

        // The value 5 is widened by half of itself to 2.5 to 7.5, then rounded out to steps of 2.
        // The middle of 2 to 8 is 5 again, so the line crosses the centre of the plot.
        Assert.Equal(new NiceScale(2, 8, 2), chart.valueScale);
        Assert.True(Covers(Mesh(chart), chart.plotArea!.LocalToScreenPoint(chart.plotArea.rect.center)));
    }

    [Fact]
    public void AChartWithoutData_DrawsNothing()
    {
        using var ui = new UiFixture();
        // There is one series here, but it has no points; that still counts as empty.
        LineChart chart = Line(ui, Series(false));

        var items = new List<UIDrawItem>();
        ui.Ui.CollectDrawItems(items);

        Assert.True(chart.isEmpty);
        // Draw items are collected from the whole UI, so this covers the chart's labels as well as
        // its plot.
        Assert.DoesNotContain(items, item => item.graphic.transform.IsChildOf(chart.transform));
    }

    [Fact]
    public void Bars_StandInEqualSlotsFromZero_WithTheirCaptionsUnderAndValuesOver()
    {
        using var ui = new UiFixture();
        BarChart chart = ChartAt<BarChart>(ui, new Vector2(900, 500));
        chart.valueFrom = 0;
        chart.valueTo = 100;
        chart.valueFormat = v => v.ToString("0") + "%";
        chart.SetBars([new("1-4", 75, Green), new("5-8", 50, Green), new("9-12", 0, Green)]);
        RectTransform plot = chart.plotArea!;
        Rect area = plot.rect;

        // The bar at index 0 of 3 with the value 75, in the plot's local units.
        Rect first = BarChart.BarIn(area, chart.valueScale, 0, 3, 75);
        List<UIVertex> mesh = Mesh(chart);

        Assert.Equal(area.yMin, first.yMin, 3);
        Assert.Equal(area.yMin + 0.75f * area.height, first.yMax, 3);
        // Three slots are each a third of the width, so the first bar is centred a sixth of the
        // way in.
        Assert.Equal(area.xMin + area.width / 6f, first.center.X, 3);
        Assert.True(Covers(mesh, plot.LocalToScreenPoint(first.center)));
        // One third of the width is the border between the first two slots. The height tested is
        // 37.5 on the scale, below the tops of both bars (75 and 50), so only a real gap leaves it
        // uncovered.
        Assert.False(Covers(mesh, plot.LocalToScreenPoint(new Vector2(area.xMin + area.width / 3f, first.center.Y))), "a gap between the slots");
        // After the axis ticks each bar gives its caption and then its value; the bar of zero
        // keeps both.
        Assert.Equal(["0%", "25%", "50%", "75%", "100%", "1-4", "75%", "5-8", "50%", "9-12", "0%"], ShownLabels(chart));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(2560, 1080)]
    public void TheLabelsAndThePlot_StayInsideTheChartAtEveryWindowSize(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        // The value 1865 forces tick labels of four digits, and the two series share one pair of
        // axes.
        LineChart chart = Line(ui, Series(false, (1, 0), (50, 1865)), Series(true, (1, 300), (50, 20)));
        chart.valueFrom = 0;
        chart.Refresh();
        ui.Host.Frame();
        Rect bounds = RectTransform.Of(chart.gameObject).screenRect;

        foreach (TextLabel label in chart.GetComponentsInChildren<TextLabel>())
        {
            Rect box = label.rectTransform.screenRect;
            // The measurer answers in canvas units, while the box is in screen pixels, so the
            // width is multiplied by the canvas scale.
            float textWidth = ui.Ui.TextMeasurer.MeasureWidth(label.text, label.fontSize) * ui.Canvas.scaleFactor;
            Assert.True(box.xMin >= bounds.xMin - 0.01f && box.xMax <= bounds.xMax + 0.01f && box.yMin >= bounds.yMin - 0.01f && box.yMax <= bounds.yMax + 0.01f,
                $"label {label.text} lies at {box}, outside the chart at {bounds}");
            Assert.True(textWidth <= box.width, $"label {label.text} is wider than its box");
        }
        Assert.All(Mesh(chart), v => Assert.True(bounds.Contains(v.position), $"a vertex at {v.position} lies outside the chart at {bounds}"));
    }
}
