/*
 * Checks that Ray stores a unit direction, so GetPoint takes a real distance, and that a direction
 * it can't normalise is logged and replaced by +Z.
 */
using System.Numerics;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Tests.Mathematics;

public class RayTests
{
    [Fact]
    public void Direction_IsNormalised_AndGetPointWalksAlongIt()
    {
        var ray = new Ray(new Vector3(1, 2, 3), new Vector3(0, 0, 4));

        Assert.Equal(Vector3.UnitZ, ray.direction);
        Assert.Equal(new Vector3(1, 2, 5.5f), ray.GetPoint(2.5f));
    }

    /// <summary>
    /// A zero vector has no direction, and dividing an infinite one by its infinite length gives
    /// NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 1f)]
    [InlineData(float.PositiveInfinity, 0f, 0f)]
    public void UnusableDirection_IsLoggedAndPointsAlongZ(float x, float y, float z)
    {
        using var host = new HeadlessHost();

        var ray = new Ray(Vector3.One, new Vector3(x, y, z));

        Assert.Equal(Vector3.UnitZ, ray.direction);
        Assert.True(host.World.Log.Contains("points along +Z instead"));
    }
}
