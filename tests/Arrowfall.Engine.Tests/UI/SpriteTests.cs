/*
 * Checks that a Sprite built with a painter delegate delays the painting until its pixels are
 * needed, and then behaves like a sprite painted up front. The tests count painter calls or read
 * isPainted around the first pixel access. They cover concurrent painting, a painter of the wrong
 * size, writes made before reads, and which border wins. The last test compares
 * SpriteCanvas.Painted with ToSprite, pixel by pixel.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

public class SpriteTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);

    [Fact]
    public void ASpriteWithAPainter_IsPaintedOnceWhenItsPixelsAreFirstRead_AndTakesThePaintedBorder()
    {
        var calls = 0;
        var sprite = new Sprite(4, 2, "later", () =>
        {
            // The painter may be reached from any of the parallel Paint calls below, so a plain
            // increment could lose a count and hide a second run.
            Interlocked.Increment(ref calls);
            var painted = new Sprite(4, 2, "painted") { border = new Vector4(1, 0, 1, 0) };
            painted.SetPixel(3, 1, Red);
            return painted;
        });

        Assert.False(sprite.isPainted);
        Assert.Equal((4, 2, "later"), (sprite.width, sprite.height, sprite.name));
        Assert.Equal(0, calls);

        // Eight calls compete for the first paint; the count of 1 checked at the end shows that
        // the others reuse its result.
        Parallel.For(0, 8, _ => sprite.Paint());

        Assert.True(sprite.isPainted);
        Assert.Equal(Red, sprite.GetPixel(3, 1));
        Assert.Equal(new Color32(0, 0, 0, 0), sprite.pixels[0]);
        Assert.Equal(new Vector4(1, 0, 1, 0), sprite.border);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASpriteWithAPainter_ThatPaintsAnotherSize_SaysSoAndStaysUnpainted()
    {
        var sprite = new Sprite(4, 2, "later", () => new Sprite(2, 2));

        // The size is checked only when the painter runs, so the error comes from the first pixel
        // read and not from the constructor.
        var error = Assert.Throws<InvalidOperationException>(() => sprite.GetPixel(0, 0));

        Assert.Contains("Sprite \"later\" is 4×2: its painter made 2×2", error.Message);
        Assert.False(sprite.isPainted);
    }

    [Fact]
    public void ASpriteWithAPainter_WrittenBeforeItIsRead_KeepsBothThePaintAndTheWrite()
    {
        var sprite = new Sprite(2, 1, "later", () =>
        {
            var painted = new Sprite(2, 1);
            painted.SetPixel(0, 0, Red);
            return painted;
        });

        // The write goes to a pixel the painter leaves alone, so both changes can be checked side
        // by side.
        sprite.SetPixel(1, 0, new Color32(0, 0, 255, 255));

        Assert.Equal(Red, sprite.GetPixel(0, 0));
        Assert.Equal(new Color32(0, 0, 255, 255), sprite.GetPixel(1, 0));
    }

    [Fact]
    public void ASpriteWithAKnownBorder_TellsItWithoutPainting_AndKeepsItWhenPainted()
    {
        var border = new Vector4(3, 1, 3, 2);
        var sprite = new Sprite(8, 4, "panel", border, () =>
        {
            // The painter sets a different border on purpose: if it replaced the one given to the
            // constructor, the final check would read 9s.
            var painted = new Sprite(8, 4) { border = new Vector4(9, 9, 9, 9) };
            painted.SetPixel(7, 3, Red);
            return painted;
        });

        Assert.Equal(border, sprite.border);
        Assert.False(sprite.isPainted);

        Assert.Equal(Red, sprite.GetPixel(7, 3));
        Assert.Equal(border, sprite.border);
    }

    [Fact]
    public void SpriteCanvasPainted_PaintsOnFirstUse_TheSamePixelsAsACanvasPaintedAtOnce()
    {
        void Paint(SpriteCanvas canvas)
        {
            canvas.Fill(p => SignedDistance.Circle(p, new Vector2(8, 8), 6), Color.white);
            // Subtracting 1.5 from the distance to the segment turns the line into a stroke 3
            // units thick. Its half-transparent red overlaps the white circle, so the comparison
            // covers blending too.
            canvas.Fill(p => SignedDistance.Segment(p, new Vector2(2, 2), new Vector2(14, 14)) - 1.5f, new Color(1f, 0f, 0f, 0.5f));
        }
        var now = new SpriteCanvas(16, 16);
        Paint(now);
        Sprite expected = now.ToSprite("now");

        var painted = 0;
        Sprite later = SpriteCanvas.Painted(16, 16, "later", canvas => { painted++; Paint(canvas); }, new Vector4(4, 4, 4, 4));

        Assert.Equal((16, 16, "later", new Vector4(4, 4, 4, 4)), (later.width, later.height, later.name, later.border));
        Assert.Equal(0, painted);
        Assert.Equal(expected.pixels.ToArray(), later.pixels.ToArray());
        Assert.Equal(1, painted);
    }
}
