namespace Arrowfall.Engine.UI;

/// <summary>
/// A graphic made of plain, untextured triangles that its subclass lays into its element's rectangle (lines, bars,
/// dots). The triangles are worked out in screen pixels every time the renderer asks, so the shape stays sharp at
/// every window size; their colours are multiplied by <see cref="Graphic.drawColor"/>, so a fade or a button tint
/// reaches them too.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    /// <summary>Appends the graphic's triangles to <paramref name="triangles"/> (three vertices each), in screen pixels.</summary>
    public void PopulateMesh(List<UIVertex> triangles)
    {
        RectTransform rect = rectTransform;
        OnPopulateMesh(new MeshPainter(triangles, transform.localToWorldMatrix, drawColor), rect.rect);
    }

    /// <summary>Lays the shape into <paramref name="rect"/>, the element's rectangle in its own canvas units.</summary>
    protected abstract void OnPopulateMesh(MeshPainter painter, Rect rect);
}
