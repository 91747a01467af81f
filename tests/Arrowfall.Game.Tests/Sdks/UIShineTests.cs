/*
 * Checks the band of light that sweeps across a button, first alone on a bare canvas and then on
 * the super-shot button of the main scene. The first test samples the band's position frame by
 * frame and looks at its visibility between sweeps; the second sets the ad network's mode and
 * checks that colour and shine follow it.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Services;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Sdks.Ads;
using Arrowfall.Sdks.Shine;

namespace Arrowfall.Game.Tests.Sdks;

public class UIShineTests
{
    [Fact]
    public void TheBand_SweepsFromLeftToRightOnRealTime_HidesBetweenSweeps_AndWhileTheShineIsOff()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = new GameObject("Button", canvas.transform);
        RectTransform.Of(button).sizeDelta = new System.Numerics.Vector2(200, 100);
        var band = new GameObject("Band", button.transform);
        RectTransform.Of(band).sizeDelta = new System.Numerics.Vector2(50, 100);
        var shine = button.AddComponent<UIShine>();
        shine.Band = RectTransform.Of(band);
        // At a tenth of the normal speed, a band driven by game time would fall far behind the
        // timings expected below.
        host.World.Time.timeScale = 0.1f;

        var xs = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            host.Frame();
            if (band.activeSelf) xs.Add(RectTransform.Of(band).anchoredPosition.X);
        }
        Assert.InRange(xs.Count, 30, 30);
        // Each position is paired with the next, so a single frame of standing still or jumping
        // back fails the test.
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second > p.First), "the band does not move steadily to the right");
        // The sweep starts with the band just outside the button: half of 200 plus half of 50 is
        // 125 left of the centre. The first sample comes a frame later, slightly further right.
        Assert.InRange(xs[0], -125f, -110f);
        host.RunFor(0.5);
        Assert.False(band.activeSelf);
        host.RunFor(1.0);
        Assert.True(band.activeSelf);

        shine.enabled = false;
        // Switching the shine off hides the band at once, without a frame. The 2 s that follow are
        // longer than the 1.5 s in which it came back before.
        Assert.False(band.activeSelf);
        host.RunFor(2);
        Assert.False(band.activeSelf);
    }

    [Theory]
    [InlineData(AdMode.Instant, "#C2540A", true)]
    [InlineData(AdMode.NoFill, "#6B7280", false)]
    public void AVideoButton_ShinesInItsColour_WhileAVideoIsReady_AndIsGreyAndStillWhileNoneIs(AdMode mode, string colour, bool shines)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        Ads.Network.Mode = mode;
        // The mode is set on a scene that already exists, so the button needs some time to take it
        // up.
        scene.Host.RunFor(0.5);
        GameObject button = scene.Ui.SuperShootRT!.gameObject;

        Assert.Equal(Color.FromHex(colour), button.GetComponent<Image>()!.color);
        Assert.Equal(shines, button.GetComponentInChildren<UIShine>(true)!.enabled);
        Assert.NotNull(button.GetComponent<CheckAds>());
    }
}
