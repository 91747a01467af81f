/*
 * Turns an image's rectangle, type and fill settings into triangles appended to the caller's list.
 * Build picks the area and hands it, with a Painter, to the simple, sliced or filled path. The
 * simple, sliced and straight-fill paths emit quads, while radial fills emit triangles fanned
 * around the centre. Shapes are worked out in the element's local canvas units, and the Painter
 * converts them to screen pixels at the last step, so turned or scaled elements need no special
 * handling.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>Cuts an <see cref="Image"/> into textured triangles in screen pixels.</summary>
internal static class ImageGeometry
{
    private readonly ref struct Painter(List<UIVertex> triangles, Matrix4x4 toScreen, Color color)
    {
        private readonly List<UIVertex> _triangles = triangles;
        private readonly Matrix4x4 _toScreen = toScreen;
        private readonly Color _color = color;

        /// <summary>
        /// Corners are appended in the order given, so the caller must pass them counter-clockwise
        /// in local space.
        /// </summary>
        public void Triangle(Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC)
        {
            _triangles.Add(Vertex(a, uvA));
            _triangles.Add(Vertex(b, uvB));
            _triangles.Add(Vertex(c, uvC));
        }

        public void Quad(Rect area, Rect uv)
        {
            // An area without width or height adds nothing, which drops nine-slice cells whose
            // border is zero.
            if (area.width <= 0f || area.height <= 0f) return;
            Triangle(area.min, uv.min, new Vector2(area.xMax, area.yMin), new Vector2(uv.xMax, uv.yMin), area.max, uv.max);
            Triangle(area.min, uv.min, area.max, uv.max, new Vector2(area.xMin, area.yMax), new Vector2(uv.xMin, uv.yMax));
        }

        private UIVertex Vertex(Vector2 local, Vector2 uv)
        {
            Vector3 p = Vector3.Transform(new Vector3(local, 0f), _toScreen);
            return new UIVertex(new Vector2(p.X, p.Y), uv, _color);
        }
    }

    private static readonly Rect WholeSprite = new(0f, 0f, 1f, 1f);

    public static void Build(Image image, List<UIVertex> triangles)
    {
        RectTransform rectTransform = image.rectTransform;
        // Reading the rectangle brings the layout up to date and may move the Transform, so it
        // must come before the matrix is read below.
        Rect area = rectTransform.rect;
        var painter = new Painter(triangles, image.transform.localToWorldMatrix, image.drawColor);
        if (image.preserveAspect && image.type != ImageType.Sliced) area = FitAspect(area, image.sprite, rectTransform.pivot);
        switch (image.type)
        {
            case ImageType.Sliced:
                Sliced(painter, area, image.sprite);
                break;
            case ImageType.Filled:
                Filled(painter, area, image);
                break;
            default:
                painter.Quad(area, WholeSprite);
                break;
        }
    }

    /// <summary>
    /// Takes the largest size of the sprite's proportions that fits, then shares the spare room out
    /// by the pivot. A square sprite in a 200 by 100 area becomes 100 by 100, and a pivot X of 0.5
    /// puts 50 units on its left.
    /// </summary>
    private static Rect FitAspect(Rect area, Sprite? sprite, Vector2 pivot)
    {
        if (sprite is null || area.width <= 0f || area.height <= 0f) return area;
        float aspect = sprite.width / (float)sprite.height;
        float width = MathF.Min(area.width, area.height * aspect);
        float height = width / aspect;
        return new Rect(area.x + (area.width - width) * pivot.X, area.y + (area.height - height) * pivot.Y, width, height);
    }

    private static void Sliced(Painter painter, Rect area, Sprite? sprite)
    {
        Vector4 border = sprite?.border ?? Vector4.Zero;
        if (sprite is null || border == Vector4.Zero)
        {
            painter.Quad(area, WholeSprite);
            return;
        }
        // Borders wider than the rectangle shrink together so the corners still meet.
        float shrinkX = border.X + border.Z > area.width ? area.width / (border.X + border.Z) : 1f;
        float shrinkY = border.Y + border.W > area.height ? area.height / (border.Y + border.W) : 1f;
        // Borders of 30 and 30 in a width of 40 shrink by 2/3 to 20 each, so the middle column
        // closes up.
        ReadOnlySpan<float> xs = [area.xMin, area.xMin + border.X * shrinkX, area.xMax - border.Z * shrinkX, area.xMax];
        ReadOnlySpan<float> ys = [area.yMin, area.yMin + border.Y * shrinkY, area.yMax - border.W * shrinkY, area.yMax];
        // Texture cuts use the unshrunk border, so a shrunk corner still shows its whole piece of
        // the sprite, only smaller.
        ReadOnlySpan<float> us = [0f, border.X / sprite.width, 1f - border.Z / sprite.width, 1f];
        ReadOnlySpan<float> vs = [0f, border.Y / sprite.height, 1f - border.W / sprite.height, 1f];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                painter.Quad(
                    Rect.MinMaxRect(xs[column], ys[row], xs[column + 1], ys[row + 1]),
                    Rect.MinMaxRect(us[column], vs[row], us[column + 1], vs[row + 1]));
            }
        }
    }

    private static void Filled(Painter painter, Rect area, Image image)
    {
        float amount = image.fillAmount;
        if (amount <= 0f) return;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                bool fromRight = image.fillOrigin == FillOrigin.Right;
                float width = area.width * amount;
                // Rectangle and texture are cut by the same fraction, so the picture is uncovered
                // rather than squeezed. With 0.25 from the right of a 200 wide area, the last 50
                // units show u from 0.75 to 1.
                painter.Quad(
                    new Rect(fromRight ? area.xMax - width : area.xMin, area.yMin, width, area.height),
                    new Rect(fromRight ? 1f - amount : 0f, 0f, amount, 1f));
                break;
            case FillMethod.Vertical:
                bool fromTop = image.fillOrigin == FillOrigin.Top;
                float height = area.height * amount;
                painter.Quad(
                    new Rect(area.xMin, fromTop ? area.yMax - height : area.yMin, area.width, height),
                    new Rect(0f, fromTop ? 1f - amount : 0f, 1f, amount));
                break;
            default:
                Radial(painter, area, amount, image.fillOrigin, image.fillClockwise);
                break;
        }
    }

    /// <summary>
    /// A sector of the rectangle seen as a square from -1 to 1: rays from the centre at the sweep's start, end and the
    /// corners in between meet the edge, and each pair of neighbouring rays makes a triangle with the centre.
    /// </summary>
    private static void Radial(Painter painter, Rect area, float amount, FillOrigin origin, bool clockwise)
    {
        // Angles are in radians, counter-clockwise from the right edge's middle, so a clockwise
        // sweep is negative.
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        float sweep = MathF.Tau * amount * (clockwise ? -1f : 1f);
        float end = start + sweep;
        float direction = MathF.Sign(sweep);

        float previous = start;
        // The first corner past the start in the sweep's direction, then every quarter turn until the end.
        float corner = MathF.PI / 4f + MathF.PI / 2f * (clockwise ? MathF.Ceiling((start - MathF.PI / 4f) / (MathF.PI / 2f)) - 1f : MathF.Floor((start - MathF.PI / 4f) / (MathF.PI / 2f)) + 1f);
        // Multiplying by the direction lets one test serve both ways round. Half a turn clockwise
        // from the top passes the corners at 45 and -45 degrees and stops at -90, giving three
        // sectors.
        while ((corner - end) * direction < 0f)
        {
            Sector(painter, area, previous, corner, clockwise);
            previous = corner;
            corner += MathF.PI / 2f * direction;
        }
        Sector(painter, area, previous, end, clockwise);
    }

    private static void Sector(Painter painter, Rect area, float from, float to, bool clockwise)
    {
        // A sweep too small to change the angle in float precision would give a triangle without
        // area.
        if (from == to) return;
        Vector2 a = EdgePoint(from);
        Vector2 b = EdgePoint(to);
        // A clockwise sweep meets its edge points in clockwise order, so swapping them keeps the
        // triangle counter-clockwise.
        if (clockwise) (a, b) = (b, a);
        painter.Triangle(ToArea(area, Vector2.Zero), ToUv(Vector2.Zero), ToArea(area, a), ToUv(a), ToArea(area, b), ToUv(b));
    }

    /// <summary>
    /// Dividing by the larger component pushes the unit circle's point out to the square's edge: 45
    /// degrees gives (1, 1). The divisor cannot be zero, as sine and cosine never vanish together.
    /// </summary>
    private static Vector2 EdgePoint(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        float reach = MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(cos, sin) / reach;
    }

    /// <summary>
    /// The square stretches with the area, so its corners land on the rectangle's corners whatever
    /// the proportions.
    /// </summary>
    private static Vector2 ToArea(Rect area, Vector2 unit) => area.center + unit * area.size * 0.5f;

    private static Vector2 ToUv(Vector2 unit) => (unit + Vector2.One) * 0.5f;
}
