/*
 * Pins down the pixel layout of Texture2D, its argument checks and its Version counter, which must
 * grow on single and bulk writes alike so that a reader can notice a change by comparing numbers.
 */
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Engine.Tests.Rendering;

public class Texture2DTests
{
    [Fact]
    public void Pixels_StartWhite_AreStoredBottomRowFirst_AndEveryChangeBumpsTheVersion()
    {
        var texture = new Texture2D(3, 2, "stripes");
        Assert.All(texture.pixels.ToArray(), p => Assert.Equal(new Color32(255, 255, 255, 255), p));
        ulong before = texture.Version;

        texture.SetPixel(2, 1, new Color32(1, 2, 3, 4));

        // The index is y * width + x, so (2, 1) in a 3 × 2 texture is 5, the last pixel of the top
        // row.
        Assert.Equal(new Color32(1, 2, 3, 4), texture.pixels[1 * 3 + 2]);
        Assert.Equal(new Color32(1, 2, 3, 4), texture.GetPixel(2, 1));
        Assert.True(texture.Version > before);

        before = texture.Version;
        texture.SetPixels(new Color32[6]);
        Assert.True(texture.Version > before);
        Assert.Equal(default, texture.GetPixel(2, 1));
    }

    [Fact]
    public void WrongSizes_AndPixelsOutside_AreRejected()
    {
        // Four pixels are needed here, so an array of three is refused; x = 2 is the first column
        // past the edge.
        var texture = new Texture2D(2, 2);

        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
        Assert.Throws<ArgumentException>(() => texture.SetPixels(new Color32[3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(2, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(0, -1, default));
    }
}
