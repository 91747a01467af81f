using System.Numerics;
using Arrowfall.Desktop.Rendering;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Desktop.Tests.Rendering;

public class PointLightReachTests
{
    // A box from (0, 0, 0) to (2, 2, 2).
    private static readonly Bounds Box = new(new Vector3(1f, 1f, 1f), new Vector3(2f, 2f, 2f));

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f, true)]      // inside the box
    [InlineData(4.5f, 1f, 1f, 3f, true)]      // 2.5 from the nearest face
    [InlineData(5f, 1f, 1f, 3f, false)]       // just faded out at the face
    [InlineData(4f, 4f, 1f, 2.8f, false)]     // 2.83 from the nearest edge
    [InlineData(4f, 4f, 1f, 2.9f, true)]
    [InlineData(1f, 1f, 1f, 0f, false)]       // a light of no range lights nothing
    public void Reaches_WhenTheLightsRangeGetsIntoTheBox(float x, float y, float z, float range, bool reaches)
    {
        var lights = new PointLightReach();
        lights.Add(new Vector3(x, y, z), range);

        Assert.Equal(reaches, lights.Reaches(Box));
    }

    [Fact]
    public void Reaches_Nothing_WithoutLights_OrAfterClear()
    {
        var lights = new PointLightReach();
        Assert.False(lights.Reaches(Box));

        lights.Add(new Vector3(1f, 1f, 1f), 5f);
        lights.Clear();

        Assert.Equal(0, lights.Count);
        Assert.False(lights.Reaches(Box));
    }

    // The shader lights by its first four point lights only.
    [Fact]
    public void LightsBeyondTheShadersFour_AreLeftOut()
    {
        var lights = new PointLightReach();
        for (var i = 0; i < 4; i++)
            lights.Add(new Vector3(100f + i, 0f, 0f), 1f);
        lights.Add(new Vector3(1f, 1f, 1f), 5f);

        Assert.Equal(4, lights.Count);
        Assert.False(lights.Reaches(Box));
    }
}
