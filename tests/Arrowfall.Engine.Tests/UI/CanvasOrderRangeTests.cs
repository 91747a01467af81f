/*
 * Checks that draw items can be collected for a range of canvas orders, with the lower bound
 * excluded and the upper bound included.
 */
using System.Numerics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

public class CanvasOrderRangeTests
{
    [Theory]
    // The canvases between two cameras drawn over canvases: above one order, up to the next.
    [InlineData(int.MinValue, int.MaxValue, "base backdrop panel cover")]
    [InlineData(int.MinValue, 20, "base backdrop")]
    [InlineData(20, 21, "panel")]
    [InlineData(21, int.MaxValue, "cover")]
    [InlineData(-5, 0, "base")]
    public void CollectDrawItems_InAnOrderRange_TakesOnlyTheCanvasesInIt_InDrawOrder(int above, int upTo, string expected)
    {
        using var ui = new UiFixture();
        ui.ImageAt("base", Vector2.Zero, Vector2.One);
        // The canvases are made from the highest order to the lowest, so the expected text also
        // proves that the items are sorted.
        foreach (var (name, order) in new[] { ("cover", 100), ("panel", 21), ("backdrop", 20) })
            ui.ImageAt(name, Vector2.Zero, Vector2.One, ui.NewCanvas(name + "Canvas", order));
        ui.Host.Frame();
        var items = new List<UIDrawItem>();

        ui.Ui.CollectDrawItems(items, above, upTo);

        Assert.Equal(expected, string.Join(" ", items.Select(i => i.graphic.name)));
    }
}
