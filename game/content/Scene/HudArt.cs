using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// Every sprite of the HUD, made once per scene and each painted the first time it is drawn: white shapes that the images tint (panels, pills, discs, button
/// faces, bar strips, icons) and the few pictures with colours of their own (the coin and the cup).
/// Sizes are in pixels; nine-sliced shapes keep their corners at one pixel per canvas unit.
/// </summary>
internal sealed class HudArt
{
    private const int IconSize = 128;

    /// <summary>Panels: corners rounded by 48.</summary>
    public Sprite Panel { get; } = SpriteBuilders.RoundedRectangle(100, 100, 48, Color.white);

    /// <summary>The end-of-fight panel: navy inside a gold frame, corners rounded by 56.</summary>
    public Sprite FramedPanel { get; } = SpriteBuilders.RoundedRectangle(124, 124, 56, HudPalette.Panel, 8, HudPalette.PanelEdge);

    /// <summary>Pills behind counters and captions: fully rounded at a height of 96 or less.</summary>
    public Sprite Pill { get; } = SpriteBuilders.RoundedRectangle(100, 100, 46, Color.white);

    /// <summary>A raised button: a face over a darker lip along its bottom edge.</summary>
    public Sprite ButtonFace { get; } = RaisedFace(40, 12);

    /// <summary>A round button face with a darker rim.</summary>
    public Sprite Disc { get; } = RimmedDisc(160, 8);

    public Sprite Dot { get; } = SpriteBuilders.Circle(IconSize, Color.white);
    public Sprite Coin { get; } = SpriteBuilders.Coin(IconSize, HudPalette.Gold);
    public Sprite Gear { get; } = SpriteBuilders.Gear(IconSize, Color.white);
    public Sprite SoundOn { get; } = SpriteBuilders.Speaker(IconSize, Color.white, on: true);
    public Sprite SoundOff { get; } = SpriteBuilders.Speaker(IconSize, Color.white, on: false);
    public Sprite VibrationOn { get; } = SpriteBuilders.Vibration(IconSize, Color.white);
    public Sprite VibrationOff { get; } = Slashed(SpriteBuilders.Vibration(IconSize, Color.white));
    public Sprite Check { get; } = SpriteBuilders.CheckMark(IconSize, Color.white);
    public Sprite Star { get; } = SpriteBuilders.Star(IconSize, Color.white);
    public Sprite Heart { get; } = SpriteBuilders.Heart(IconSize, Color.white);
    public Sprite Ring { get; } = SpriteBuilders.Ring(IconSize, 10, Color.white);
    public Sprite Play { get; } = SpriteBuilders.PlayTriangle(IconSize, Color.white);
    public Sprite Cup { get; } = TrophyCup(256);
    public Sprite BrokenHeart { get; } = CrackedHeart(IconSize * 2);

    /// <summary>Soft rays fanning out from the centre, fading towards the edge; drawn behind the cup.</summary>
    public Sprite Sunburst { get; } = Rays(384, 14);

    /// <summary>A round white glow, strongest in the middle and fading to nothing at its rim: a flash with no edges.</summary>
    public Sprite Glow { get; } = SoftGlow(256);

    /// <summary>A small pop-up panel: navy with a blue rim, corners rounded by 44.</summary>
    public Sprite PopupPanel { get; } = SpriteBuilders.RoundedRectangle(100, 100, 44, HudPalette.Panel, 5, HudPalette.Switch);

    /// <summary>A strip with fully rounded ends, drawn at the size it is shown so a fill cuts it cleanly.</summary>
    public static Sprite Strip(int width, int height) => SpriteBuilders.RoundedRectangle(width, height, height / 2f, Color.white);

    private static Sprite RaisedFace(int radius, int lip)
    {
        int width = 2 * radius + 4;
        int height = 2 * radius + lip + 4;
        var half = new Vector2(width / 2f, (height - lip) / 2f);
        float side = radius + 2;
        return SpriteCanvas.Painted(width, height, "ButtonFace", canvas =>
        {
            canvas.Fill(p => SignedDistance.RoundedBox(p, half, half, radius), new Color(0.72f, 0.72f, 0.72f));
            canvas.Fill(p => SignedDistance.RoundedBox(p, half + new Vector2(0, lip), half, radius), Color.white);
        }, new Vector4(side, side + lip, side, side));
    }

    private static Sprite RimmedDisc(int diameter, float rim)
    {
        return SpriteCanvas.Painted(diameter, diameter, "Disc", canvas =>
        {
            var centre = new Vector2(diameter / 2f);
            canvas.Fill(p => SignedDistance.Circle(p, centre, diameter / 2f), new Color(0.74f, 0.74f, 0.74f));
            canvas.Fill(p => SignedDistance.Circle(p, centre + new Vector2(0, rim / 2), diameter / 2f - rim), Color.white);
        });
    }

    /// <summary>The icon with a stroke from its top-left to its bottom-right corner, cut free of the shape around it.</summary>
    private static Sprite Slashed(Sprite icon)
    {
        float size = icon.width;
        var from = new Vector2(0.16f, 0.84f) * size;
        var to = new Vector2(0.84f, 0.16f) * size;
        float stroke = 0.06f * size;
        float gap = 0.05f * size;
        return new Sprite(icon.width, icon.height, icon.name + "Off", icon.border, () =>
        {
            var pixels = new Color32[icon.width * icon.height];
            for (int y = 0; y < icon.height; y++)
            {
                for (int x = 0; x < icon.width; x++)
                {
                    var point = new Vector2(x + 0.5f, y + 0.5f);
                    float distance = SignedDistance.Segment(point, from, to);
                    Color color = icon.GetPixel(x, y);
                    color.a *= 1f - SpriteCanvas.Coverage(distance - stroke - gap);
                    float slash = SpriteCanvas.Coverage(distance - stroke);
                    if (slash > 0f) color = new Color(1f, 1f, 1f, slash + color.a * (1f - slash));
                    pixels[y * icon.width + x] = color;
                }
            }
            var sprite = new Sprite(icon.width, icon.height, icon.name + "Off");
            sprite.SetPixels(pixels);
            return sprite;
        });
    }

    private static Sprite SoftGlow(int size)
    {
        return SpriteCanvas.Painted(size, size, "Glow", canvas =>
        {
            var centre = new Vector2(size / 2f);
            canvas.Fill(
                p => Vector2.Distance(p, centre) - size / 2f,
                p =>
                {
                    float fade = MathF.Max(0f, 1f - Vector2.Distance(p, centre) / (size / 2f));
                    return Color.white.WithAlpha(fade * fade);
                });
        });
    }

    private static Sprite Rays(int size, int count)
    {
        return SpriteCanvas.Painted(size, size, "Sunburst", canvas =>
        {
            var centre = new Vector2(size / 2f);
            float sector = MathF.Tau / count;
            canvas.Fill(
                p =>
                {
                    Vector2 d = p - centre;
                    float angle = MathF.Atan2(d.Y, d.X);
                    float folded = MathF.Abs(angle - sector * MathF.Round(angle / sector));
                    float ray = (folded - sector * 0.22f) * d.Length();
                    return MathF.Max(ray, d.Length() - size / 2f);
                },
                p =>
                {
                    float t = Vector2.Distance(p, centre) / (size / 2f);
                    return Color.white.WithAlpha(MathF.Max(0f, 1f - t) * 0.9f);
                });
        });
    }

    /// <summary>A heart split from its top notch to its tip by a zigzag crack.</summary>
    private static Sprite CrackedHeart(int size)
    {
        return SpriteCanvas.Painted(size, size, "BrokenHeart", canvas =>
        {
            float half = size / 2f;
            Vector2[] crack = [new(0.02f, 0.75f), new(-0.13f, 0.36f), new(0.11f, 0.06f), new(-0.09f, -0.28f), new(0f, -0.62f)];
            canvas.Fill(pixel =>
            {
                Vector2 p = (pixel - new Vector2(half)) / half;
                const float scale = 0.65f;
                float heart = SignedDistance.Heart(p * scale + new Vector2(0, 0.552f)) / scale;
                float gap = float.MaxValue;
                for (int i = 1; i < crack.Length; i++) gap = MathF.Min(gap, SignedDistance.Segment(p, crack[i - 1], crack[i]));
                return MathF.Max(heart, -(gap - 0.045f)) * half;
            }, Color.white);
        });
    }

    /// <summary>A gold cup with two handles on a stepped foot, a lighter gleam on its bowl.</summary>
    private static Sprite TrophyCup(int size)
    {
        return SpriteCanvas.Painted(size, size, "Cup", canvas =>
        {
            float half = size / 2f;
            Func<Vector2, float> Units(Func<Vector2, float> shape) => pixel => shape((pixel - new Vector2(half)) / half) * half;

            Color gold = HudPalette.Gold;
            Color deep = Color.Lerp(gold, new Color(0.55f, 0.3f, 0f), 0.45f);
            Color light = Color.Lerp(gold, Color.white, 0.55f);

            canvas.Fill(Units(p =>
            {
                var q = p with { X = MathF.Abs(p.X) };
                float handle = SignedDistance.Arc(q, new Vector2(0.52f, 0.42f), 0.24f, 0f, MathF.PI / 2) - 0.07f;
                float stem = SignedDistance.RoundedBox(p, new Vector2(0, -0.36f), new Vector2(0.09f, 0.2f), 0.02f);
                float foot = SignedDistance.RoundedBox(p, new Vector2(0, -0.64f), new Vector2(0.34f, 0.09f), 0.04f);
                float plinth = SignedDistance.RoundedBox(p, new Vector2(0, -0.82f), new Vector2(0.46f, 0.1f), 0.04f);
                return MathF.Min(MathF.Min(handle, stem), MathF.Min(foot, plinth));
            }), deep);
            canvas.Fill(Units(Bowl), gold);
            canvas.Fill(Units(p => MathF.Max(Bowl(p), -SignedDistance.Circle(p, new Vector2(0.1f, 0.4f), 0.5f))), light.WithAlpha(0.8f));
            canvas.Fill(Units(p => SignedDistance.RoundedBox(p, new Vector2(0, -0.82f), new Vector2(0.46f, 0.1f), 0.04f)), gold);
        });

        static float Bowl(Vector2 p)
        {
            float rim = SignedDistance.RoundedBox(p, new Vector2(0, 0.62f), new Vector2(0.5f, 0.2f), 0.03f);
            float basin = MathF.Max(SignedDistance.Circle(p, new Vector2(0, 0.42f), 0.5f), p.Y - 0.62f);
            return MathF.Min(rim, basin);
        }
    }
}
