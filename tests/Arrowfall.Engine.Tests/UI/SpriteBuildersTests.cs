/*
 * Checks sprites drawn by code by sampling single pixels at places known to be inside, outside or
 * on the edge of a shape. Icons are sampled through At in units that do not depend on their size,
 * while circle, ring and rectangle use pixel indices directly. Sampled shape points lie away from
 * outlines, because edge pixels may be partly transparent and would not match a full colour. The
 * last test covers the pixel store that the builders return.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

public class SpriteBuildersTests
{
    private const int IconSize = 64;

    /// <summary>The pixel under a point in icon units (-1..1 across the square, y up).</summary>
    private static Color32 At(Sprite sprite, float u, float v)
    {
        float half = sprite.width / 2f;
        return sprite.GetPixel((int)MathF.Floor(half + u * half), (int)MathF.Floor(half + v * half));
    }

    /// <summary>
    /// Gives the builders one common signature so that test rows can pick them by name. The speaker
    /// needs a wrapper for its extra flag and appears once for each state.
    /// </summary>
    private static readonly Dictionary<string, Func<int, Color, Sprite>> Icons = new()
    {
        ["Star"] = SpriteBuilders.Star,
        ["Heart"] = SpriteBuilders.Heart,
        ["Crosshair"] = SpriteBuilders.Crosshair,
        ["CheckMark"] = SpriteBuilders.CheckMark,
        ["Cross"] = SpriteBuilders.Cross,
        ["Play"] = SpriteBuilders.PlayTriangle,
        ["SpeakerOn"] = (size, color) => SpriteBuilders.Speaker(size, color, on: true),
        ["SpeakerOff"] = (size, color) => SpriteBuilders.Speaker(size, color, on: false),
        ["Vibration"] = SpriteBuilders.Vibration,
        ["Gear"] = SpriteBuilders.Gear,
        ["Lock"] = SpriteBuilders.Lock,
        ["Arrow"] = SpriteBuilders.Arrow,
    };

    /// <summary>
    /// Some rows belong together. The point (0.682, 0.345) is drawn for SpeakerOn and empty for
    /// SpeakerOff. For Gear, (0.85, 0) is filled while (0.785, 0.325), at the same distance from
    /// the centre but turned by 22.5 degrees, is a gap.
    /// </summary>
    [Theory]
    // icon, a point on the shape, a point off it (icon units)
    [InlineData("Star", 0f, 0.6f, 0f, -0.7f)]
    [InlineData("Heart", 0.38f, 0.3f, 0f, -0.95f)]
    [InlineData("Crosshair", 0.6f, 0f, 0.2f, 0.2f)]
    [InlineData("CheckMark", -0.2f, -0.42f, -0.6f, 0.6f)]
    [InlineData("Cross", 0.5f, 0.5f, 0f, 0.5f)]
    [InlineData("Play", 0f, 0f, 0.6f, 0.6f)]
    [InlineData("SpeakerOn", 0.682f, 0.345f, 0.9f, 0.9f)]
    [InlineData("SpeakerOff", 0.6f, 0f, 0.682f, 0.345f)]
    [InlineData("Vibration", 0.58f, 0f, 0f, 0f)]
    [InlineData("Gear", 0.85f, 0f, 0f, 0f)]
    [InlineData("Gear", 0.45f, 0f, 0.785f, 0.325f)]
    [InlineData("Lock", 0f, 0.64f, 0f, -0.24f)]
    [InlineData("Lock", 0.4f, -0.5f, 0f, 0.4f)]
    [InlineData("Arrow", 0.5f, 0.2f, -0.5f, 0.3f)]
    public void Icon_IsDrawnOnItsShapeOnly(string icon, float onU, float onV, float offU, float offV)
    {
        Sprite sprite = Icons[icon](IconSize, Color.white);

        Assert.Equal((IconSize, IconSize), (sprite.width, sprite.height));
        Assert.Equal(new Color32(255, 255, 255, 255), At(sprite, onU, onV));
        Assert.Equal(0, At(sprite, offU, offV).a);
        // Opposite corners stay transparent, so no shape spills over or fills its square.
        Assert.Equal(0, sprite.GetPixel(0, 0).a);
        Assert.Equal(0, sprite.GetPixel(IconSize - 1, IconSize - 1).a);
    }

    [Fact]
    public void Circle_IsAnAntiAliasedDiscTouchingTheEdges()
    {
        Sprite disc = SpriteBuilders.Circle(20, Color.red);

        Assert.Equal(new Color32(255, 0, 0, 255), disc.GetPixel(10, 10));
        Assert.Equal(255, disc.GetPixel(1, 10).a);
        // The outermost pixel is cut by the edge of the disc and must be partly covered, while its
        // neighbour one step inside is full.
        Assert.InRange(disc.GetPixel(0, 10).a, (byte)1, (byte)254);
        Assert.Equal(0, disc.GetPixel(0, 0).a);
        Assert.Equal(0, disc.GetPixel(1, 1).a);
        int soft = 0;
        foreach (Color32 p in disc.pixels) if (p.a is > 0 and < 255) soft++;
        // Fewer soft pixels would mean a hard, stepped edge; many more would mean that the disc is
        // blurred.
        Assert.InRange(soft, 8, 80);
    }

    [Fact]
    public void Ring_IsHollowWithItsStrokeInsideTheEdge()
    {
        Sprite ring = SpriteBuilders.Ring(40, 6, Color.green);

        Assert.Equal(0, ring.GetPixel(20, 20).a);
        // With a radius of 20 and a stroke of 6 the hole reaches about 14 pixels from the centre.
        // This pixel is about 10 away and still empty; the two below are about 17 away and lie in
        // the stroke.
        Assert.Equal(0, ring.GetPixel(30, 20).a);
        Assert.Equal(new Color32(0, 255, 0, 255), ring.GetPixel(37, 20));
        Assert.Equal(new Color32(0, 255, 0, 255), ring.GetPixel(20, 2));
        Assert.Equal(0, ring.GetPixel(0, 0).a);
    }

    [Fact]
    public void RoundedRectangle_HasRoundCorners_ABorder_AndANineSliceBorder()
    {
        Sprite panel = SpriteBuilders.RoundedRectangle(40, 20, 8, Color.blue, borderWidth: 2, borderColor: Color.white);

        Assert.Equal(new Color32(0, 0, 255, 255), panel.GetPixel(20, 10));
        // The fourth pixel from the side is already past the border of 2.
        Assert.Equal(new Color32(0, 0, 255, 255), panel.GetPixel(3, 10));
        Assert.Equal(new Color32(255, 255, 255, 255), panel.GetPixel(0, 10));
        Assert.Equal(new Color32(255, 255, 255, 255), panel.GetPixel(20, 19));
        Assert.Equal(0, panel.GetPixel(0, 0).a);
        Assert.Equal(0, panel.GetPixel(39, 19).a);
        // One more than the corner radius of 8, so the stretched middle parts contain nothing of
        // the curve.
        Assert.Equal(new Vector4(9, 9, 9, 9), panel.border);
    }

    [Fact]
    public void Coin_HasADarkerInnerRing()
    {
        var gold = new Color(1f, 0.8f, 0.2f);
        Sprite coin = SpriteBuilders.Coin(IconSize, gold);

        Assert.Equal((Color32)gold, At(coin, 0, 0));
        Color32 ring = At(coin, 0.7f, 0);
        // The ring is the coin's colour with its channels multiplied by 0.7: 0.8 becomes 0.56 and
        // 0.2 becomes 0.14.
        Assert.Equal((Color32)new Color(0.7f, 0.56f, 0.14f), ring);
        Assert.Equal(0, At(coin, 0.97f, 0.97f).a);
    }

    [Fact]
    public void Sprite_RefusesPixelsOutsideIt_AndCountsChanges()
    {
        var sprite = new Sprite(4, 2);
        ulong version = sprite.Version;

        sprite.SetPixel(3, 1, new Color32(1, 2, 3, 4));
        // The array must hold exactly width × height = 8 entries; seven are refused below.
        sprite.SetPixels(new Color32[8]);

        // Replacing all pixels counts as one change, just like writing a single one.
        Assert.Equal(version + 2, sprite.Version);
        // Columns run from 0 to 3, so 4 is the first one outside. It must throw and not wrap into
        // the next row.
        Assert.Throws<ArgumentOutOfRangeException>(() => sprite.GetPixel(4, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => sprite.SetPixel(0, -1, default));
        Assert.Throws<ArgumentException>(() => sprite.SetPixels(new Color32[7]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(0, 3));
    }
}
