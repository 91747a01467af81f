/*
 * Checks VectorMath against values worked out by hand: Slerp, which turns the direction and blends
 * the length separately, and LargestScale, which reads the longest axis of a transform.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Tests.Mathematics;

public class VectorMathTests
{
    /// <summary>
    /// Halfway from length 2 to length 4 is length 3 at 45 degrees, so both components are the root
    /// of 4.5. Fractions of 1.5 and -1 are held to the ends. A zero vector has no direction, so the
    /// result takes the other one's: a quarter of 4 along y.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Cases => new()
    {
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 4f, 0f), 0f, new Vector3(2f, 0f, 0f) },
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 4f, 0f), 1f, new Vector3(0f, 4f, 0f) },
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 4f, 0f), 0.5f, new Vector3(MathF.Sqrt(4.5f), MathF.Sqrt(4.5f), 0f) },
        { new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f), 1f / 3f, new Vector3(MathF.Cos(MathF.PI / 6f), 0f, MathF.Sin(MathF.PI / 6f)) },
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 4f, 0f), 1.5f, new Vector3(0f, 4f, 0f) },
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 4f, 0f), -1f, new Vector3(2f, 0f, 0f) },
        { new Vector3(0f, 0f, 0f), new Vector3(0f, 4f, 0f), 0.25f, new Vector3(0f, 1f, 0f) },
        { new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, 5f), 0.5f, new Vector3(0f, 0f, 4f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Slerp_TurnsTheDirectionByTheFraction_AndBlendsTheLength(Vector3 a, Vector3 b, float t, Vector3 expected) =>
        Near(expected, VectorMath.Slerp(a, b, t));

    [Fact]
    public void Slerp_BetweenOppositeDirections_TurnsAroundRatherThanThroughTheOrigin()
    {
        Vector3 halfway = VectorMath.Slerp(new Vector3(3f, 0f, 0f), new Vector3(-3f, 0f, 0f), 0.5f);
        Assert.Equal(3f, halfway.Length(), 4);
        // Opposite directions leave the plane of the turn open, so only the length and the zero x
        // are checked.
        Assert.Equal(0f, halfway.X, 4);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 1f)]
    [InlineData(2f, 1f, 3f, 0f, 3f)]
    [InlineData(2f, 1f, 3f, 40f, 3f)]
    [InlineData(0.5f, 0.25f, 0.5f, 90f, 0.5f)]
    public void LargestScale_IsTheLongestAxisOfTheTurnedAndScaledSpace(float x, float y, float z, float degrees, float expected)
    {
        // Turned by 40 degrees, the axis of length 3 has only 3 * cos 40 = 2.30 on the diagonal,
        // so the whole axis must be measured. The translation must not count.
        var transform = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateRotationY(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(5f, 1f, 2f);

        Assert.Equal(expected, VectorMath.LargestScale(transform), 1e-5f);
    }
}
