using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Content.Feedback;

/// <summary>
/// Paints an emoji on a square sprite canvas in face units: -1..1 across the square, y up, the face a disc of radius
/// 0.9 about the centre unless told otherwise. Shapes are signed distances in those units, painted one over another.
/// </summary>
internal sealed class EmojiPainter
{
    public static readonly Color FaceLight = new Color32(255, 226, 106, 255);
    public static readonly Color FaceDeep = new Color32(246, 160, 28, 255);
    public static readonly Color FaceRim = new Color32(190, 104, 14, 255);
    public static readonly Color Ink = new Color32(78, 42, 18, 255);
    public static readonly Color Blush = new Color32(255, 112, 104, 120);
    public static readonly Color Tongue = new Color32(236, 86, 104, 255);
    public static readonly Color Tear = new Color32(86, 176, 255, 255);
    public static readonly Color Teeth = new Color32(255, 255, 250, 255);
    public static readonly Color Gleam = new Color32(255, 255, 255, 150);

    /// <summary>Width of the features' lines, face units.</summary>
    public const float Line = 0.065f;

    private readonly SpriteCanvas _canvas;
    private readonly float _half;

    public EmojiPainter(int size)
    {
        _canvas = new SpriteCanvas(size, size);
        _half = size / 2f;
    }

    /// <summary>Paints the shape in one colour.</summary>
    public void Fill(Func<Vector2, float> shape, Color color) => _canvas.Fill(InPixels(shape), color);

    /// <summary>Paints the shape in a colour that varies over it (given in face units).</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Color> colorAt) =>
        _canvas.Fill(InPixels(shape), pixel => colorAt(ToUnits(pixel)));

    /// <summary>A stroke of the features' width (or <paramref name="width"/>) along a shape's unsigned distance.</summary>
    public void Stroke(Func<Vector2, float> unsignedDistance, Color color, float width = Line) =>
        Fill(p => unsignedDistance(p) - width / 2f, color);

    /// <summary>The round yellow face with a soft light from the upper left and a darker rim.</summary>
    public void Face(Vector2 centre, float radius)
    {
        var light = centre + new Vector2(-0.35f, 0.4f) * radius;
        Fill(p => SignedDistance.Circle(p, centre, radius),
            p => Color.Lerp(FaceLight, FaceDeep, Smooth(Vector2.Distance(p, light) / (1.45f * radius))));
        Stroke(p => MathF.Abs(Vector2.Distance(p, centre) - radius + 0.02f), FaceRim, 0.05f);
    }

    /// <summary>The face of the usual size in the middle of the square.</summary>
    public void Face() => Face(Vector2.Zero, 0.9f);

    /// <summary>A pair of round cheeks in a soft pink; <paramref name="right"/> is the right one's centre.</summary>
    public void Cheeks(Vector2 right, float radius = 0.13f) =>
        Fill(p => SignedDistance.Circle(Mirror(p), right, radius), Blush);

    /// <summary>A pair of round eyes with a gleam, mirrored about the middle.</summary>
    public void DotEyes(float y = 0.2f, float radius = 0.1f)
    {
        Fill(p => Ellipse(Mirror(p), new Vector2(0.32f, y), new Vector2(radius * 0.85f, radius * 1.25f)), Ink);
        Fill(p => SignedDistance.Circle(Mirror(p), new Vector2(0.32f - radius * 0.3f, y + radius * 0.45f), radius * 0.32f), Gleam);
    }

    /// <summary>A tear drop whose round end is at <paramref name="centre"/> and whose point is above it.</summary>
    public void Drop(Vector2 centre, float radius, Color color)
    {
        Vector2[] tip = [centre + new Vector2(-radius * 0.92f, radius * 0.38f), centre + new Vector2(0f, radius * 2.3f), centre + new Vector2(radius * 0.92f, radius * 0.38f)];
        Fill(p => MathF.Min(SignedDistance.Circle(p, centre, radius), SignedDistance.Polygon(p, tip)), color);
        Fill(p => SignedDistance.Circle(p, centre + new Vector2(-radius * 0.35f, radius * 0.2f), radius * 0.28f), Gleam);
    }

    /// <summary>A five-pointed star about <paramref name="centre"/>, point up.</summary>
    public void Star(Vector2 centre, float radius, Color color, float turnRadians = 0f)
    {
        var corners = new Vector2[10];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.PI / 2f + turnRadians + i * MathF.PI / 5f;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? radius : radius * 0.45f);
        }
        Fill(p => SignedDistance.Polygon(p, corners), color);
    }

    public Sprite ToSprite(string name) => _canvas.ToSprite(name);

    /// <summary>Folds the right half onto the left, so one shape draws a mirrored pair (the shape is given on the right, x > 0).</summary>
    public static Vector2 Mirror(Vector2 p) => p with { X = MathF.Abs(p.X) };

    /// <summary>An ellipse's signed distance, close enough near its edge for drawing.</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        Vector2 q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>The point turned by <paramref name="radians"/> about <paramref name="centre"/> the other way, so a shape drawn at the result appears turned by that angle.</summary>
    public static Vector2 Turn(Vector2 p, Vector2 centre, float radians)
    {
        var (sin, cos) = MathF.SinCos(-radians);
        Vector2 d = p - centre;
        return centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private Vector2 ToUnits(Vector2 pixel) => (pixel - new Vector2(_half)) / _half;

    private Func<Vector2, float> InPixels(Func<Vector2, float> shape) => pixel => shape(ToUnits(pixel)) * _half;
}
