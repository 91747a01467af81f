using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// Paints anti-aliased shapes, each given as a signed distance (negative inside, in pixels), one over another with
/// alpha blending, then turns the result into a <see cref="Sprite"/>. Coordinates are pixels with y up; pixel (x, y) is
/// sampled at its centre (x + 0.5, y + 0.5). Edges fade over one pixel, which keeps them crisp at any size.
/// </summary>
public sealed class SpriteCanvas
{
    private readonly Vector4[] _premultiplied;

    /// <summary>A fully transparent canvas.</summary>
    public SpriteCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        _premultiplied = new Vector4[width * height];
    }

    public int width { get; }

    public int height { get; }

    /// <summary>How much of a pixel a shape covers when the pixel's centre is <paramref name="distance"/> pixels outside it (0..1).</summary>
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>Paints <paramref name="color"/> over the canvas wherever <paramref name="distance"/> is below zero.</summary>
    public void Fill(Func<Vector2, float> distance, Color color) => Fill(distance, _ => color);

    /// <summary>Paints the shape with a colour that may vary over it, such as a border blended into a fill.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> colorAt)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Coverage(distance(point));
                if (coverage <= 0)
                {
                    continue;
                }

                var color = colorAt(point);
                var alpha = Math.Clamp(color.a, 0f, 1f) * coverage;
                var source = new Vector4(color.r * alpha, color.g * alpha, color.b * alpha, alpha);
                ref var target = ref _premultiplied[y * width + x];
                target = source + target * (1 - alpha);
            }
        }
    }

    /// <summary>
    /// A sprite that <paramref name="paint"/> paints on a canvas of its size the first time its pixels are used, so a run
    /// that never draws it never pays for it; its nine-slice <paramref name="border"/> is known at once.
    /// </summary>
    public static Sprite Painted(int width, int height, string name, Action<SpriteCanvas> paint, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Sprite(width, height, name, border, () =>
        {
            var canvas = new SpriteCanvas(width, height);
            paint(canvas);
            return canvas.ToSprite(name);
        });
    }

    /// <summary>The painted pixels as a new sprite.</summary>
    public Sprite ToSprite(string name)
    {
        var pixels = new Color32[_premultiplied.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = _premultiplied[i];
            pixels[i] = p.W > 0 ? new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : Color.clear;
        }

        var sprite = new Sprite(width, height, name);
        sprite.SetPixels(pixels);
        return sprite;
    }
}
