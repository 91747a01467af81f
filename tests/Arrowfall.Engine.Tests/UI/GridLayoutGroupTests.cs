/*
 * Checks that the grid overwrites the position and size of its children and sets the height of its
 * own list when a frame runs. Children are added first, then one frame is run, then the results
 * are read in the list's units.
 */
using System.Numerics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

public class GridLayoutGroupTests
{
    /// <summary>
    /// A row is centred by the cells it really holds, so a lone last cell sits at x = 0 and a pair
    /// at ±55. The first row's centre is 24 + 50 below the top, and the next one 100 + 20 lower.
    /// Two rows need 2 × 24 + 2 × 100 + 20 = 268.
    /// </summary>
    [Theory]
    // children, columns: where the last child sits (anchored at the list's top middle) and how tall the list becomes
    [InlineData(1, 3, 0f, -74f, 148f)]
    [InlineData(2, 3, 55f, -74f, 148f)]
    [InlineData(3, 3, 110f, -74f, 148f)]
    [InlineData(4, 3, 0f, -194f, 268f)]
    [InlineData(6, 3, 110f, -194f, 268f)]
    [InlineData(5, 2, 0f, -314f, 388f)]
    public void Children_FillCentredRowsFromTheTop_AndTheListGrowsToHoldThem(int children, int columns, float lastX, float lastY, float height)
    {
        using var ui = new UiFixture();
        RectTransform list = ui.Element("list", Vector2.Zero, new Vector2(400, 0));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.columns = columns;
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 20);
        grid.padding = 24;
        RectTransform? last = null;
        for (int i = 0; i < children; i++) last = ui.Element($"cell{i}", new Vector2(999, 999), new Vector2(5, 5), list);
        ui.Host.Frame();

        Approx.Equal(new Vector2(lastX, lastY), last!.anchoredPosition);
        Approx.Equal(new Vector2(100, 100), last.sizeDelta);
        Assert.Equal(height, list.sizeDelta.Y, 3);
    }

    [Fact]
    public void AHiddenChild_LeavesNoGap()
    {
        using var ui = new UiFixture();
        RectTransform list = ui.Element("list", Vector2.Zero, new Vector2(400, 0));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.columns = 2;
        grid.cellSize = new Vector2(100, 100);
        RectTransform first = ui.Element("first", Vector2.Zero, Vector2.One, list);
        RectTransform second = ui.Element("second", Vector2.Zero, Vector2.One, list);
        first.gameObject.SetActive(false);
        ui.Host.Frame();

        // Counted as a cell, the hidden child would push this one right of the middle.
        Approx.Equal(new Vector2(0, -50), second.anchoredPosition);
    }
}
