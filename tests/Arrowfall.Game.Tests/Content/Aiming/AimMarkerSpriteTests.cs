/*
 * Samples single pixels of one marker picture, built once and shared by the tests, to show that it
 * stays readable on light and dark backgrounds. Positions are given as fractions of the half side,
 * so the checks hold at other picture sizes.
 */
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Aiming;

namespace Arrowfall.Game.Tests.Content.Aiming;

public class AimMarkerSpriteTests
{
    private static readonly Sprite Marker = AimMarkerSprite.Build();

    /// <summary>The pixel at (x, y) in units of half the picture's side from its centre, y up.</summary>
    private static Color32 At(float x, float y)
    {
        const float half = AimMarkerSprite.Pixels / 2f;
        // The cast cuts off the fraction, and (0, 0) lands on pixel Pixels / 2. Keep x and y below
        // 1, since 1 would give the index Pixels, one past the last.
        return Marker.GetPixel((int)(half + x * half), (int)(half + y * half));
    }

    private static float Brightness(Color32 c) => (c.r + c.g + c.b) / (3f * 255f);

    [Theory]
    [InlineData(0.75f, 0f, 0f, 1f)]
    [InlineData(0f, -0.8f, 1f, 0f)]
    [InlineData(0.6f * 0.7071f, 0.6f * 0.7071f, 1f, 1f)]
    public void EveryWhiteStroke_CarriesADarkEdge_SoTheMarkerReadsOnSnowAndSky(float x, float y, float acrossX, float acrossY)
    {
        Color32 stroke = At(x, y);
        Assert.True(stroke.a > 240 && Brightness(stroke) > 0.95f, $"the stroke at ({x}, {y}) is {stroke}");

        // Just past the stroke's side, across it.
        const float step = 0.08f;
        // Scaling the direction to length 1 keeps the step at 0.08 on diagonals too: (1, 1) moves
        // about 0.057 along each axis.
        float norm = MathF.Sqrt(acrossX * acrossX + acrossY * acrossY);
        Color32 edge = At(x + acrossX / norm * step, y + acrossY / norm * step);
        Assert.True(edge.a > 180 && Brightness(edge) < 0.2f, $"the edge beside ({x}, {y}) is {edge}");
    }

    [Fact]
    public void TheCentre_IsARedDot_AndTheCornersAreClear()
    {
        Color32 centre = At(0f, 0f);
        Assert.True(centre.r > 200 && centre.g < 80 && centre.a == 255, $"the centre is {centre}");
        Assert.Equal(0, At(-0.95f, -0.95f).a);
        Assert.Equal(0, At(0.95f, 0.95f).a);
    }
}
