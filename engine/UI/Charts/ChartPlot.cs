namespace Arrowfall.Engine.UI.Charts;

/// <summary>The mesh of a chart's plot area: its grid, axes and data, as the chart that made it paints them.</summary>
internal sealed class ChartPlot : MeshGraphic
{
    public ChartPlot() => raycastTarget = false;

    /// <summary>The chart this plot belongs to; set by the chart.</summary>
    public Chart? Chart { get; set; }

    protected override void OnPopulateMesh(MeshPainter painter, Rect rect) => Chart?.Paint(painter, rect);
}
