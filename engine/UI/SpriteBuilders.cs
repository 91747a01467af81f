using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// Procedural sprites for panels, buttons and HUD icons, drawn with one-pixel anti-aliased edges on a transparent
/// background, each painted the first time it is used. Sizes are in pixels. Icons are square, fill about 90% of the square, and are drawn in a single colour
/// (white is the usual choice, tinted by the image that shows them).
/// </summary>
public static class SpriteBuilders
{
    private const float Stroke = 0.12f;

    public static Sprite FilledRectangle(int width, int height, Color color) =>
        SpriteCanvas.Painted(width, height, "Rectangle", canvas => canvas.Fill(_ => -1, color));

    /// <summary>
    /// A rectangle with corners rounded by <paramref name="radius"/> pixels, optionally inside a border
    /// <paramref name="borderWidth"/> pixels wide. Its nine-slice border is set so the corners keep their shape when stretched.
    /// </summary>
    public static Sprite RoundedRectangle(int width, int height, float radius, Color fill, float borderWidth = 0, Color? borderColor = null)
    {
        var centre = new Vector2(width, height) / 2;
        var half = centre;
        var edge = borderColor ?? fill;
        var slice = MathF.Ceiling(MathF.Max(radius, borderWidth) + 1);
        var border = new Vector4(MathF.Min(slice, width / 2f), MathF.Min(slice, height / 2f), MathF.Min(slice, width / 2f), MathF.Min(slice, height / 2f));
        return SpriteCanvas.Painted(width, height, "RoundedRectangle", canvas => canvas.Fill(
            p => SignedDistance.RoundedBox(p, centre, half, radius),
            p => borderWidth <= 0
                ? fill
                : Color.Lerp(edge, fill, SpriteCanvas.Coverage(SignedDistance.RoundedBox(p, centre, half - new Vector2(borderWidth), radius - borderWidth)))),
            border);
    }

    /// <summary>A disc touching the edges of a <paramref name="diameter"/>-pixel square.</summary>
    public static Sprite Circle(int diameter, Color color)
    {
        var centre = new Vector2(diameter / 2f);
        return SpriteCanvas.Painted(diameter, diameter, "Circle", canvas => canvas.Fill(p => SignedDistance.Circle(p, centre, diameter / 2f), color));
    }

    /// <summary>A circle outline: its outer edge touches the square, <paramref name="thickness"/> pixels wide inwards.</summary>
    public static Sprite Ring(int diameter, float thickness, Color color)
    {
        var centre = new Vector2(diameter / 2f);
        var middle = (diameter - thickness) / 2f;
        return SpriteCanvas.Painted(diameter, diameter, "Ring", canvas => canvas.Fill(p => MathF.Abs(Vector2.Distance(p, centre) - middle) - thickness / 2, color));
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static Sprite Star(int size, Color color)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            corners[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? 0.95f : 0.4f);
        }

        var balance = new Vector2(0, (0.95f - 0.95f * MathF.Cos(MathF.PI / 5)) / 2);
        return Icon("Star", size, color, p => SignedDistance.Polygon(p + balance, corners));
    }

    public static Sprite Heart(int size, Color color)
    {
        const float scale = 0.65f;
        return Icon("Heart", size, color, p => SignedDistance.Heart(p * scale + new Vector2(0, 0.552f)) / scale);
    }

    /// <summary>A coin: a disc in <paramref name="color"/> with a darker inner ring.</summary>
    public static Sprite Coin(int size, Color color)
    {
        var darker = new Color(color.r * 0.7f, color.g * 0.7f, color.b * 0.7f, color.a);
        return SpriteCanvas.Painted(size, size, "Coin", canvas =>
        {
            canvas.Fill(InUnits(size, p => p.Length() - 0.94f), color);
            canvas.Fill(InUnits(size, p => MathF.Abs(p.Length() - 0.7f) - 0.06f), darker);
        });
    }

    /// <summary>A circle with a centre dot and four ticks crossing it, for aiming.</summary>
    public static Sprite Crosshair(int size, Color color) => Icon("Crosshair", size, color, p =>
    {
        var q = Vector2.Abs(p);
        var ring = MathF.Abs(p.Length() - 0.6f) - 0.06f;
        var ticks = MathF.Min(SignedDistance.Segment(q, new(0.3f, 0), new(0.94f, 0)), SignedDistance.Segment(q, new(0, 0.3f), new(0, 0.94f))) - 0.05f;
        return MathF.Min(MathF.Min(ring, ticks), p.Length() - 0.08f);
    });

    public static Sprite CheckMark(int size, Color color) => Icon("CheckMark", size, color, p =>
        MathF.Min(
            SignedDistance.Segment(p, new(-0.62f, 0.02f), new(-0.2f, -0.42f)),
            SignedDistance.Segment(p, new(-0.2f, -0.42f), new(0.66f, 0.52f))) - Stroke);

    /// <summary>A diagonal cross, as on a close or a wrong-answer button.</summary>
    public static Sprite Cross(int size, Color color) => Icon("Cross", size, color, p =>
        SignedDistance.Segment(Vector2.Abs(p), Vector2.Zero, new(0.62f, 0.62f)) - Stroke);

    /// <summary>A triangle pointing right.</summary>
    public static Sprite PlayTriangle(int size, Color color)
    {
        Vector2[] corners = [new(-0.5f, -0.78f), new(-0.5f, 0.78f), new(0.82f, 0)];
        return Icon("Play", size, color, p => SignedDistance.Polygon(p, corners));
    }

    /// <summary>A loudspeaker facing right, with sound waves when <paramref name="on"/>, with a small cross when off.</summary>
    public static Sprite Speaker(int size, Color color, bool on)
    {
        Vector2[] body = [new(-0.86f, -0.28f), new(-0.45f, -0.28f), new(0, -0.7f), new(0, 0.7f), new(-0.45f, 0.28f), new(-0.86f, 0.28f)];
        var mouth = new Vector2(0.05f, 0);
        const float spread = 0.9f;
        var muted = new Vector2(0.6f, 0);
        return Icon(on ? "SpeakerOn" : "SpeakerOff", size, color, p =>
        {
            var speaker = SignedDistance.Polygon(p, body);
            var sound = on
                ? MathF.Min(SignedDistance.Arc(p, mouth, 0.4f, 0, spread), SignedDistance.Arc(p, mouth, 0.72f, 0, spread)) - 0.07f
                : SignedDistance.Segment(Vector2.Abs(p - muted), Vector2.Zero, new(0.22f, 0.22f)) - 0.07f;
            return MathF.Min(speaker, sound);
        });
    }

    /// <summary>A phone outline with shake marks either side, for the vibration setting.</summary>
    public static Sprite Vibration(int size, Color color) => Icon("Vibration", size, color, p =>
    {
        var phone = MathF.Abs(SignedDistance.RoundedBox(p, Vector2.Zero, new(0.32f, 0.6f), 0.12f)) - 0.06f;
        var q = p with { X = MathF.Abs(p.X) };
        var shakes = MathF.Min(SignedDistance.Segment(q, new(0.58f, -0.3f), new(0.58f, 0.3f)), SignedDistance.Segment(q, new(0.8f, -0.18f), new(0.8f, 0.18f))) - 0.05f;
        return MathF.Min(phone, shakes);
    });

    /// <summary>An eight-toothed cog with a hole, for settings.</summary>
    public static Sprite Gear(int size, Color color) => Icon("Gear", size, color, p =>
    {
        const float sector = MathF.Tau / 8;
        var angle = MathF.Atan2(p.Y, p.X);
        var folded = angle - sector * MathF.Round(angle / sector);
        var tooth = SignedDistance.RoundedBox(new Vector2(MathF.Cos(folded), MathF.Sin(folded)) * p.Length(), new(0.74f, 0), new(0.2f, 0.15f), 0.04f);
        var wheel = MathF.Min(p.Length() - 0.62f, tooth);
        return MathF.Max(wheel, -(p.Length() - 0.26f));
    });

    /// <summary>A closed padlock with a keyhole.</summary>
    public static Sprite Lock(int size, Color color) => Icon("Lock", size, color, p =>
    {
        var body = SignedDistance.RoundedBox(p, new(0, -0.34f), new(0.62f, 0.5f), 0.12f);
        var q = p with { X = MathF.Abs(p.X) };
        var shackle = MathF.Min(
            SignedDistance.Arc(p, new(0, 0.28f), 0.36f, MathF.PI / 2, MathF.PI / 2),
            SignedDistance.Segment(q, new(0.36f, 0.28f), new(0.36f, 0.05f))) - 0.1f;
        var keyhole = MathF.Min(
            SignedDistance.Circle(p, new(0, -0.24f), 0.13f),
            SignedDistance.RoundedBox(p, new(0, -0.44f), new(0.055f, 0.18f), 0));
        return MathF.Max(MathF.Min(body, shackle), -keyhole);
    });

    /// <summary>A block arrow pointing right; rotate the image for other directions.</summary>
    public static Sprite Arrow(int size, Color color)
    {
        Vector2[] corners =
        [
            new(-0.86f, -0.16f), new(0.15f, -0.16f), new(0.15f, -0.52f), new(0.86f, 0),
            new(0.15f, 0.52f), new(0.15f, 0.16f), new(-0.86f, 0.16f),
        ];
        return Icon("Arrow", size, color, p => SignedDistance.Polygon(p, corners));
    }

    private static Sprite Icon(string name, int size, Color color, Func<Vector2, float> unitDistance) =>
        SpriteCanvas.Painted(size, size, name, canvas => canvas.Fill(InUnits(size, unitDistance), color));

    /// <summary>
    /// Wraps a shape drawn in icon units (-1..1 across the square, y up) as a distance in pixels for the canvas.
    /// </summary>
    private static Func<Vector2, float> InUnits(int size, Func<Vector2, float> unitDistance)
    {
        var half = size / 2f;
        return pixel => unitDistance((pixel - new Vector2(half)) / half) * half;
    }
}
