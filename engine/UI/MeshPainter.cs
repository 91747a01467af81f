using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// Adds plain triangles to a <see cref="MeshGraphic"/>'s mesh: points are given in the element's own canvas units and
/// land in screen pixels; each colour is multiplied by the graphic's draw colour. Every triangle runs counter-clockwise.
/// </summary>
public readonly struct MeshPainter
{
    /// <summary>Triangles in the fan of a dot: enough for a round look at the sizes a chart draws.</summary>
    private const int DotSegments = 16;

    private readonly List<UIVertex> _triangles;
    private readonly Matrix4x4 _toScreen;
    private readonly Color _tint;

    internal MeshPainter(List<UIVertex> triangles, Matrix4x4 toScreen, Color tint)
    {
        _triangles = triangles;
        _toScreen = toScreen;
        _tint = tint;
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float turn = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (turn == 0f) return;
        if (turn < 0f) (b, c) = (c, b);
        Color tinted = color * _tint;
        _triangles.Add(Vertex(a, tinted));
        _triangles.Add(Vertex(b, tinted));
        _triangles.Add(Vertex(c, tinted));
    }

    /// <summary>A filled rectangle; nothing for one of no width or height.</summary>
    public void Rectangle(Rect area, Color color)
    {
        if (area.width <= 0f || area.height <= 0f) return;
        var bottomRight = new Vector2(area.xMax, area.yMin);
        var topLeft = new Vector2(area.xMin, area.yMax);
        Triangle(area.min, bottomRight, area.max, color);
        Triangle(area.min, area.max, topLeft, color);
    }

    /// <summary>A straight stroke <paramref name="width"/> units thick from <paramref name="from"/> to <paramref name="to"/>, with flat ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        Vector2 along = to - from;
        float length = along.Length();
        if (length <= 0f || width <= 0f) return;
        Vector2 side = new Vector2(-along.Y, along.X) / length * (width / 2f);
        Triangle(from - side, to - side, to + side, color);
        Triangle(from - side, to + side, from + side, color);
    }

    /// <summary>A filled circle of <paramref name="radius"/> units round <paramref name="centre"/>.</summary>
    public void Dot(Vector2 centre, float radius, Color color)
    {
        if (radius <= 0f) return;
        Vector2 previous = centre + new Vector2(radius, 0f);
        for (int i = 1; i <= DotSegments; i++)
        {
            float angle = i * MathF.Tau / DotSegments;
            Vector2 next = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Triangle(centre, previous, next, color);
            previous = next;
        }
    }

    private UIVertex Vertex(Vector2 local, Color color)
    {
        Vector3 p = Vector3.Transform(new Vector3(local, 0f), _toScreen);
        return new UIVertex(new Vector2(p.X, p.Y), Vector2.Zero, color);
    }
}
