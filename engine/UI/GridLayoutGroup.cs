using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.UI;

/// <summary>
/// Lays its element's active children out in rows of <see cref="columns"/> cells, left to right and top to bottom,
/// the rows centred on the element and starting at its top, and makes the element as tall as the rows (so a scroll view
/// over it knows its length). Every child is anchored and pivoted at its middle and sized to a cell. It runs after
/// Update each frame, so children added or shown this frame are in place before the frame is drawn.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    private int _columns = 3;

    /// <summary>Cells per row, at least 1 (default 3).</summary>
    public int columns
    {
        get => _columns;
        set => _columns = Math.Max(1, value);
    }

    /// <summary>Size of one cell, canvas units.</summary>
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    /// <summary>Space between two cells, canvas units, across and down.</summary>
    public Vector2 spacing { get; set; }

    /// <summary>Space above the first row and below the last, canvas units.</summary>
    public float padding { get; set; }

    /// <summary>Places the active children now.</summary>
    public void Arrange()
    {
        RectTransform self = RectTransform.Of(gameObject);
        int index = 0, total = CountActive();
        foreach (Transform child in transform.Children)
        {
            if (!child.gameObject.activeSelf || child.gameObject.GetComponent<RectTransform>() is not { } cell) continue;
            int row = index / _columns, column = index % _columns;
            int inRow = Math.Min(_columns, total - row * _columns);
            float x = (column - (inRow - 1) / 2f) * (cellSize.X + spacing.X);
            float y = -padding - cellSize.Y / 2f - row * (cellSize.Y + spacing.Y);
            Place(cell, new Vector2(x, y));
            index++;
        }
        int rows = (index + _columns - 1) / _columns;
        float height = 2f * padding + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        if (self.sizeDelta.Y != height) self.sizeDelta = self.sizeDelta with { Y = height };
    }

    protected override void LateUpdate() => Arrange();

    private void Place(RectTransform cell, Vector2 position)
    {
        var top = new Vector2(0.5f, 1f);
        if (cell.anchorMin != top) cell.anchorMin = top;
        if (cell.anchorMax != top) cell.anchorMax = top;
        if (cell.pivot != new Vector2(0.5f)) cell.pivot = new Vector2(0.5f);
        if (cell.sizeDelta != cellSize) cell.sizeDelta = cellSize;
        if (cell.anchoredPosition != position) cell.anchoredPosition = position;
    }

    private int CountActive()
    {
        int count = 0;
        foreach (Transform child in transform.Children)
        {
            if (child.gameObject.activeSelf && child.gameObject.GetComponent<RectTransform>() is not null) count++;
        }
        return count;
    }
}
