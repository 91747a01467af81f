/*
 * Checks how a Loot_Box_FX opens on a tap and closes when shown again. Box builds a small box with
 * its own headless host; each test taps through that host, runs it for a time and reads which
 * objects are active and how bright the inside light is. The timing is the core of it: the glow
 * comes first, then the rays and the fade of the light.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Scenery;

namespace Arrowfall.Game.Tests.Progression;

public class LootBoxFxTests
{
    private sealed class Box : IDisposable
    {
        public Box()
        {
            var go = new GameObject("LootBox");
            Fx = go.AddComponent<Loot_Box_FX>();
            Fx.lootBoxFX = new GameObject("Burst", go.transform);
            Fx.godRays = new GameObject("Rays", go.transform);
            Fx.buildupGlow = new GameObject("Glow", go.transform);
            Fx.insideLight = new GameObject("Light", go.transform).AddComponent<Light>();
            Fx.insideLight.type = LightType.Point;
            // The component was added before its objects were assigned. Switching the box off and
            // on makes it set itself up again with them in place.
            go.SetActive(false);
            go.SetActive(true);
            Host.Frame();
        }

        /// <summary>
        /// This initializer runs before the constructor body, so the host exists before any game
        /// object is made.
        /// </summary>
        public HeadlessHost Host { get; } = new(new HostOptions());
        public Loot_Box_FX Fx { get; }
        public void Dispose() => Host.Dispose();
    }

    [Theory]
    // seconds after the tap: glow shown, rays shown, the inside light's intensity
    [InlineData(0.5, true, false, 5f)]
    [InlineData(1.5, true, false, 5f)]
    [InlineData(2.45, true, true, 2.5f)]
    [InlineData(3.35, true, true, 0f)]
    [InlineData(5.0, true, true, 0f)]
    public void ATap_OpensTheBox_AndOnceOpenItsLightFadesFromFiveToNothingOver1Point8Seconds(double seconds, bool glow, bool rays, float intensity)
    {
        using var box = new Box();
        Assert.False(box.Fx.lootBoxFX!.activeSelf || box.Fx.godRays!.activeSelf || box.Fx.buildupGlow!.activeSelf);

        box.Host.Tap();
        box.Host.RunFor(seconds);

        Assert.Equal(glow, box.Fx.buildupGlow!.activeSelf);
        Assert.True(box.Fx.lootBoxFX!.activeSelf);
        Assert.Equal(rays, box.Fx.godRays!.activeSelf);
        Assert.Equal(intensity, box.Fx.insideLight!.intensity, 1);
    }

    [Fact]
    public void AnOpenBox_IgnoresTaps_AndIsClosedAgainWhenShownAgain()
    {
        using var box = new Box();
        box.Host.Tap();
        box.Host.RunFor(3.5);
        Assert.True(box.Fx.boxOpened);

        box.Host.Tap();
        box.Host.RunFor(0.5);
        // The light was already out at 3.5 seconds; a second opening would have lit it again.
        Assert.Equal(0f, box.Fx.insideLight!.intensity);

        box.Fx.gameObject.SetActive(false);
        box.Fx.gameObject.SetActive(true);
        Assert.False(box.Fx.boxOpened);
        Assert.Equal(5f, box.Fx.insideLight.intensity);
        Assert.False(box.Fx.godRays!.activeSelf);
    }

    [Fact]
    public void ASecondTapWhileTheBoxOpens_DoesNotStartASecondOpening()
    {
        using var box = new Box();
        box.Host.Tap();
        box.Host.RunFor(0.5);
        box.Host.Tap();
        // 0.5 + 1.95 puts this at 2.45 seconds after the first tap, the middle of its fade; the
        // 0.9 seconds run later reach the end.
        box.Host.RunFor(1.95);

        // One fade, halfway through: two would have dimmed it to below 1.5.
        Assert.InRange(box.Fx.insideLight!.intensity, 2.2f, 2.8f);
        box.Host.RunFor(0.9);
        Assert.Equal(0f, box.Fx.insideLight.intensity, 1);
        Assert.True(box.Fx.boxOpened);
    }
}
