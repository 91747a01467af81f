/*
 * Takes a health bar from the built main scene, gives it a maximum and a current value, and checks
 * its fill, label, portrait, place on the screen and that it ignores taps.
 */
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Feedback;

namespace Arrowfall.Game.Tests.Content.Feedback;

public class HealthBarBuilderTests
{
    [Theory]
    [InlineData(true, FillOrigin.Left)]
    [InlineData(false, FillOrigin.Right)]
    public void AHudBar_FillsFromItsOuterEnd_ShowsAPortrait_AndLetsTapsThrough(bool player, FillOrigin origin)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        HealthBar bar = player ? scene.Fight._playerHealthBar! : scene.Fight._enemyHealthBar!;
        scene.Host.Frame();

        // The maximum is 120, so redrawing at 30 must fill 30 / 120 = 0.25.
        bar.Launch(null, 120f);
        bar.Redraw(30f);

        Assert.Equal((origin, origin), (bar._barValue!.fillOrigin, bar._barValueAnim!.fillOrigin));
        Assert.Equal((ImageType.Filled, 0.25f, "30"), (bar._barValue.type, bar._barValue.fillAmount, bar._barLabel!.text));
        Assert.NotNull(bar._icon!.sprite);
        Assert.All(bar.GetComponentsInChildren<Graphic>(), g => Assert.False(g.raycastTarget));
        Rect area = bar.GetComponent<RectTransform>()!.screenRect;
        // Y grows upwards here, so the bar must lie above 1440 on a screen 1920 high.
        Assert.True(area.yMin > 1920 * 0.75f && area.yMax < 1920f, $"the bar sits at the top of the screen: {area}");
        // 540 is half of a 1080-wide screen: player left, enemy right.
        Assert.Equal(player, area.center.X < 540f);
    }
}
