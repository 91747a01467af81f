using System.Numerics;
using Arrowfall.Desktop.Rendering;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Desktop.Tests.Rendering;

public sealed class DetailChoiceTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });

    // A 90° view 960 pixels high puts 480 pixels on a metre one metre away. With at most 0.75 px of stray on screen, a
    // level erring by 0.01 m may be drawn from 6.4 m away, one erring by 0.04 m from 25.6 m (distances to the box's nearest face).
    [Theory]
    [InlineData(0.2f, 1f, "full")]     // the camera inside the box
    [InlineData(2.5f, 1f, "full")]
    [InlineData(6.8f, 1f, "full")]     // 6.3 m from its near face
    [InlineData(7.0f, 1f, "coarse")]   // 6.5 m
    [InlineData(25.9f, 1f, "coarse")]  // 25.4 m
    [InlineData(26.2f, 1f, "coarsest")] // 25.7 m
    [InlineData(26.2f, 2f, "coarse")]  // drawn twice as large, its errors are twice as large too
    [InlineData(60f, 4f, "coarse")]
    public void Pick_DrawsTheSimplestLevel_WhoseErrorStaysUnderThreeQuartersOfAPixel(float distance, float scale, string expected)
    {
        var full = MeshGenerators.Box(Vector3.One);
        var coarse = MeshGenerators.Box(Vector3.One);
        var coarsest = MeshGenerators.Box(Vector3.One);
        full.SetDetailLevels(() => [new MeshDetail(coarsest, 0.04f), new MeshDetail(coarse, 0.01f)]);
        _ = full.detailLevels;
        var box = new Bounds(new Vector3(0f, 0f, distance), Vector3.One);

        var picked = DetailChoice.Pick(full, box, scale, Vector3.Zero, 480f);

        Assert.Same(expected switch { "full" => full, "coarse" => coarse, _ => coarsest }, picked);
    }

    [Fact]
    public void Pick_DrawsTheFullMesh_UntilItsLevelsAreBuilt()
    {
        var full = MeshGenerators.Box(Vector3.One);
        var coarse = MeshGenerators.Box(Vector3.One);
        using var release = new ManualResetEventSlim();
        full.SetDetailLevels(() =>
        {
            release.Wait();
            return [new MeshDetail(coarse, 0.01f)];
        });
        var far = new Bounds(new Vector3(0f, 0f, 100f), Vector3.One);

        Assert.Same(full, DetailChoice.Pick(full, far, 1f, Vector3.Zero, 480f));
        release.Set();
        _ = full.detailLevels;
        Assert.Same(coarse, DetailChoice.Pick(full, far, 1f, Vector3.Zero, 480f));
    }

    [Fact]
    public void Pick_AMeshWithoutLevels_IsDrawnItself()
    {
        var mesh = MeshGenerators.Box(Vector3.One);

        Assert.Same(mesh, DetailChoice.Pick(mesh, new Bounds(new Vector3(0f, 0f, 500f), Vector3.One), 1f, Vector3.Zero, 480f));
    }

    [Fact]
    public void PixelsAtUnitDistance_FollowTheScreenHeightAndTheFieldOfView()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 90f;
        Assert.Equal(480f, DetailChoice.PixelsAtUnitDistance(camera), 0.01f);

        camera.fieldOfView = 60f;
        Assert.Equal(831.38f, DetailChoice.PixelsAtUnitDistance(camera), 0.01f);
    }

    public void Dispose() => _host.Dispose();
}
