/*
 * Checks the place MissWordSpot.On gives the word for a landing, passed as a viewport point with
 * its depth, a screen size and a canvas scale. The tests cover a spot inside the screen, no spot,
 * and a screen narrower than the word.
 */
using System.Numerics;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Tests.Archery;

public class MissWordSpotTests
{
    // A 1080 × 1920 screen at canvas scale 1: the full-grown word is 400 × 176 and rises 100, the bars hold the top 288.
    [Theory]
    [InlineData(0.5f, 0.5f, 540f, 960f)]
    [InlineData(0.1f, 0.5f, 200f, 960f)]
    [InlineData(0.95f, 0.02f, 880f, 88f)]
    [InlineData(0.5f, 0.99f, 540f, 1444f)]
    public void ALandingInView_PutsTheWordOverIt_MovedInOnlyAsFarAsTheWordNeeds(float x, float y, float expectedX, float expectedY)
    {
        // Half the word is 200 × 88, so x is held within 200 … 880 and y within 88 … 1920 − 288 −
        // 100 − 88 = 1444; x = 0.95 lands at 1026 and moves in to 880.
        Vector2? spot = MissWordSpot.On(new Vector3(x, y, 10f), new Vector2(1080f, 1920f), 1f);

        Assert.NotNull(spot);
        Assert.Equal(expectedX, spot.Value.X, 2);
        Assert.Equal(expectedY, spot.Value.Y, 2);
    }

    /// <summary>
    /// Each row breaks one condition: a negative depth in mid-screen, x left of 0, y above 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -3f)]
    [InlineData(-0.2f, 0.5f, 10f)]
    [InlineData(0.5f, 1.3f, 10f)]
    public void ALandingBehindTheCameraOrOffTheScreen_HasNoSpot(float x, float y, float depth)
    {
        Assert.Null(MissWordSpot.On(new Vector3(x, y, depth), new Vector2(1080f, 1920f), 1f));
    }

    [Fact]
    public void OnAScreenTooNarrowForTheWord_ItStandsInTheMiddle()
    {
        // 300 pixels across at scale 1: the word's 400 do not fit.
        Vector2? spot = MissWordSpot.On(new Vector3(0.1f, 0.5f, 10f), new Vector2(300f, 1920f), 1f);

        Assert.Equal(150f, spot!.Value.X, 2);
    }
}
