/*
 * Checks colour conversion between floats and bytes, hex parsing, blending, and the trip between
 * RGB and HSV. Most expected values are worked out by hand, while the byte and hue loops convert
 * there and back and compare with the start. Float results that go through HSV are compared to
 * four decimals, since that arithmetic rounds.
 */
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Tests.Mathematics;

public class ColorTests
{
    [Fact]
    public void Color32_EveryByteSurvivesARoundTripThroughFloats()
    {
        for (var value = 0; value <= 255; value++)
        {
            // Red, green and blue differ for nearly every value, so channels swapped among them
            // would show up as well as a rounding loss.
            var bytes = new Color32((byte)value, (byte)(255 - value), (byte)(value / 2), (byte)value);
            Color floats = bytes;
            Color32 back = floats;
            Assert.Equal(bytes, back);
        }
    }

    [Fact]
    public void Color32_ChannelsOutsideTheRangeAreClamped()
    {
        Color32 bytes = new Color(1.5f, -0.2f, 0.5f, 2f);

        // Half of 255 is 127.5 and 128 is expected, so the conversion must round rather than cut
        // off the fraction.
        Assert.Equal(new Color32(255, 0, 128, 255), bytes);
    }

    [Theory]
    [InlineData("#FF3434", 255, 52, 52, 255)]
    [InlineData("#ff343480", 255, 52, 52, 128)]
    [InlineData("295BC8", 41, 91, 200, 255)]
    public void FromHex_ReadsRgbAndOptionalAlpha(string hex, byte r, byte g, byte b, byte a)
    {
        Assert.Equal(new Color32(r, g, b, a), (Color32)Color.FromHex(hex));
    }

    /// <summary>
    /// "#+12345" has the right length, so it is refused only if the sign is rejected as a digit;
    /// "#FFF" shows that the three-digit short form is not accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#FFF")]
    [InlineData("#12345G")]
    [InlineData("#1234567")]
    [InlineData("red")]
    [InlineData("#+12345")]
    public void FromHex_BadText_NamesTheTextAndTheExpectedForm(string hex)
    {
        var error = Assert.Throws<FormatException>(() => Color.FromHex(hex));

        Assert.Contains($"\"{hex}\"", error.Message);
        Assert.Contains("#RRGGBB", error.Message);
    }

    [Fact]
    public void LerpAndMultiply_WorkPerChannelAndClampTheBlend()
    {
        var from = new Color(0, 0.5f, 1, 0);
        var to = new Color(1, 0.25f, 0, 1);

        Assert.Equal(new Color(0.5f, 0.375f, 0.5f, 0.5f), Color.Lerp(from, to, 0.5f));
        // A blend of 3 or -1 stops at the nearer end instead of running past it.
        Assert.Equal(to, Color.Lerp(from, to, 3f));
        Assert.Equal(from, Color.Lerp(from, to, -1f));
        Assert.Equal(new Color(0, 0.125f, 0, 0), from * to);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.white * 0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.25f), Color.red.WithAlpha(0.25f));
    }

    /// <summary>
    /// Hue is a fraction of a full turn, so 1.25 wraps to 0.25, midway between yellow at 1/6 and
    /// green at 1/3. With zero saturation the hue has no effect and the three channels equal v.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(1f / 6, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(5f / 6, 0.5f, 0.8f, 0.8f, 0.4f, 0.8f)]
    [InlineData(1.25f, 1f, 1f, 0.5f, 1f, 0f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void HSVToRGB_MatchesTheColourWheel(float h, float s, float v, float r, float g, float b)
    {
        var rgb = Color.HSVToRGB(h, s, v);

        Assert.Equal(r, rgb.r, 4);
        Assert.Equal(g, rgb.g, 4);
        Assert.Equal(b, rgb.b, 4);
        Assert.Equal(1f, rgb.a);
    }

    [Fact]
    public void RGBToHSV_UndoesHSVToRGBAroundTheWheel()
    {
        // The loop ends at 35/36 because a full turn is the same hue as 0. Saturation and value
        // stay above zero, since grey or black would lose the hue.
        for (var step = 0; step < 36; step++)
        {
            var hue = step / 36f;
            Color.RGBToHSV(Color.HSVToRGB(hue, 0.7f, 0.9f), out var h, out var s, out var v);
            Assert.Equal(hue, h, 4);
            Assert.Equal(0.7f, s, 4);
            Assert.Equal(0.9f, v, 4);
        }
    }

    [Fact]
    public void RGBToHSV_GreyHasNoHueOrSaturation()
    {
        Color.RGBToHSV(Color.gray, out var h, out var s, out var v);

        Assert.Equal((0f, 0f, 0.5f), (h, s, v));
    }
}
