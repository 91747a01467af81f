using System.Numerics;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Tests.Archery;

public class BallisticAimTests
{
    private static readonly Vector3 Earth = new(0f, -9.81f, 0f);

    // From the bow to the enemy's chest 12 m away, to the ground far down the lane, up to a barrel on a post, off to
    // one side: the arc at 100 m/s passes within a millimetre of the point.
    [Theory]
    [InlineData(0.02f, 1.55f, 0.06f, -0.15f, 1.21f, 11.93f)]
    [InlineData(0f, 1.5f, 0f, -1.27f, 0f, 33.64f)]
    [InlineData(0f, 1.5f, 0f, 0f, 4f, 8f)]
    [InlineData(0f, 1.5f, 0f, 3f, 1.5f, 10f)]
    public void TheLaunchDirection_SendsTheArcThroughThePoint(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        Vector3 from = new(fx, fy, fz), to = new(tx, ty, tz);
        Vector3 direction = BallisticAim.LaunchDirection(from, to, 100f, Earth);

        Assert.Equal(1f, direction.Length(), 5);
        Vector3 flat = new(to.X - from.X, 0f, to.Z - from.Z);
        float t = flat.Length() / (100f * new Vector2(direction.X, direction.Z).Length());
        Vector3 reached = from + 100f * direction * t + 0.5f * Earth * t * t;
        Assert.True(Vector3.Distance(reached, to) < 0.001f, $"the arc passes {reached}, not {to}");
    }

    [Fact]
    public void OverALevelTwelveMetres_TheArrowIsSentSevenCentimetresHigh()
    {
        Vector3 direction = BallisticAim.LaunchDirection(Vector3.Zero, new Vector3(0f, 0f, 12f), 100f, Earth);

        // g·x / (2·v²) = 9.81 · 12 / 20000 for the low arc's slope.
        Assert.Equal(0.0706f, 12f * direction.Y / direction.Z, 3);
    }

    public static TheoryData<Vector3, Vector3, float, Vector3, Vector3> StraightCases => new()
    {
        // Without gravity, straight up, and out of reach at that speed: straight at the point.
        { Vector3.Zero, new Vector3(0f, 0f, 12f), 100f, Vector3.Zero, Vector3.UnitZ },
        { Vector3.Zero, new Vector3(0f, 5f, 0f), 100f, Earth, Vector3.UnitY },
        { Vector3.Zero, new Vector3(0f, 0f, 40f), 5f, Earth, Vector3.UnitZ },
        // The point itself: nowhere to go.
        { Vector3.One, Vector3.One, 100f, Earth, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(StraightCases))]
    public void WithNothingToLiftFor_OrNoWayToReachIt_TheDirectionIsStraightAtThePoint(Vector3 from, Vector3 to, float speed, Vector3 gravity, Vector3 expected)
    {
        Vector3 direction = BallisticAim.LaunchDirection(from, to, speed, gravity);

        Assert.True(Vector3.Distance(direction, expected) < 1e-5f, $"{direction}");
    }
}
