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
            Interlocked.Increment(ref calls);
            var painted = new Sprite(4, 2, "painted") { border = new Vector4(1, 0, 1, 0) };
            painted.SetPixel(3, 1, Red);
            return painted;
        });

        Assert.False(sprite.isPainted);
        Assert.Equal((4, 2, "later"), (sprite.width, sprite.height, sprite.name));
        Assert.Equal(0, calls);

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

        sprite.SetPixel(1, 0, new Color32(0, 0, 255, 255));

        Assert.Equal(Red, sprite.GetPixel(0, 0));
        Assert.Equal(new Color32(0, 0, 255, 255), sprite.GetPixel(1, 0));
    }
}
