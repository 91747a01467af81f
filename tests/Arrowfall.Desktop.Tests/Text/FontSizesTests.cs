/*
 * Checks how FontSizes.AtlasSize maps a requested pixel size to a whole size between 8 and 400,
 * first at chosen values, then over the full range.
 */
using Arrowfall.Desktop.Text;

namespace Arrowfall.Desktop.Tests.Text;

public class FontSizesTests
{
    /// <summary>
    /// NaN and infinity fall back to 8. A tiny excess is tolerated (12.005 stays 12), while 12.2
    /// goes up to 13.
    /// </summary>
    [Theory]
    [InlineData(0f, 8)]
    [InlineData(-3f, 8)]
    [InlineData(float.NaN, 8)]
    [InlineData(8f, 8)]
    [InlineData(12f, 12)]
    [InlineData(12.2f, 13)]
    [InlineData(12.005f, 12)]
    [InlineData(40f, 40)]
    [InlineData(41f, 42)]
    [InlineData(42f, 42)]
    [InlineData(400f, 400)]
    [InlineData(5000f, 400)]
    [InlineData(float.PositiveInfinity, 8)]
    public void AtlasSize_PicksTheSizeToRasteriseAt(float pixelSize, int atlas)
    {
        Assert.Equal(atlas, FontSizes.AtlasSize(pixelSize));
    }

    [Fact]
    public void AtlasSize_NeverShrinksTextByMoreThanOneStep_AndUsesFewSizes()
    {
        var sizes = new HashSet<int>();
        for (var tenth = FontSizes.Smallest * 10; tenth <= FontSizes.Largest * 10; tenth++)
        {
            var pixelSize = tenth / 10f;
            var atlas = FontSizes.AtlasSize(pixelSize);
            sizes.Add(atlas);
            // The lower bound leaves room for that tolerance, the upper for one step plus rounding
            // up.
            Assert.InRange(atlas, pixelSize - 0.011f, pixelSize * (1 + FontSizes.Step) + 1);
        }

        Assert.InRange(sizes.Count, 40, 100);
    }
}
