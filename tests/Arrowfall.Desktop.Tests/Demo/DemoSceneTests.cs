/*
 * Builds the demo scene in a headless host and checks it through the objects a player would see or
 * tap. The constructor builds the scene and runs two frames, so each test starts from a running
 * scene. Objects are found by name, which ties the tests to the names the scene gives them.
 */
using Arrowfall.Desktop.Demo;
using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;

namespace Arrowfall.Desktop.Tests.Demo;

public sealed class DemoSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });

    public DemoSceneTests()
    {
        new DemoScene().Build(_host.World);
        _host.RunFrames(2);
    }

    /// <summary>
    /// Looked up anew on each access, so a colour read through it is the current one and not a copy
    /// from before a tap.
    /// </summary>
    private static MeshRenderer Ball => GameObject.Find("Ball")!.GetComponent<MeshRenderer>()!;

    private static Image Swatch => GameObject.Find("Swatch")!.GetComponent<Image>()!;

    [Fact]
    public void Build_ShowsACameraALightAndShapes_UnderACanvas()
    {
        var scene = RenderScene.Of(_host.World);

        Assert.NotNull(scene.MainCamera);
        Assert.Contains(scene.Lights.ToArray(), light => light.type == LightType.Directional);
        Assert.True(scene.MeshRenderers.Length >= 5);
        Assert.Equal("Arrowfall", GameObject.Find("Title")!.GetComponent<TextLabel>()!.text);
    }

    [Fact]
    public void Button_GivesBallAndSwatchTheNextColour_WithAClick_OnEveryTap()
    {
        var audio = _host.World.GetSystem<AudioSystem>();
        var button = GameObject.Find("Button")!.GetComponent<RectTransform>()!.screenRect.center;
        var first = Ball.sharedMaterial!.color;
        Assert.Equal(first, Swatch.color);
        // Taken as a baseline, so sounds started before the first tap do not count; two taps must
        // then add exactly two plays.
        var clicks = audio.TotalPlays;

        _host.Tap(button);
        _host.Frame();
        var second = Ball.sharedMaterial!.color;
        _host.Tap(button);
        _host.Frame();

        Assert.NotEqual(first, second);
        Assert.NotEqual(second, Ball.sharedMaterial!.color);
        Assert.Equal(Ball.sharedMaterial!.color, Swatch.color);
        Assert.Equal(clicks + 2, audio.TotalPlays);
    }

    [Fact]
    public void Tap_AwayFromTheButton_ChangesNothing()
    {
        var before = Ball.sharedMaterial!.color;

        // This point must stay outside the button's rectangle; a layout that moves the button over
        // it would make the test fail.
        _host.Tap(new System.Numerics.Vector2(270, 600));
        _host.Frame();

        Assert.Equal(before, Ball.sharedMaterial!.color);
    }

    public void Dispose() => _host.Dispose();
}
