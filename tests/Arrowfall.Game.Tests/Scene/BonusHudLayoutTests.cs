using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Tests.Scene;

public class BonusHudLayoutTests
{
    // Portrait at both reference sizes and a landscape window: once the bonus level's banner and hint are in, nothing
    // of its HUD lies over another part of it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void TheBonusLevelsHud_KeepsTheJackpotBannerOffTheMoney_AndTheArrowsOffTheHint(int width, int height)
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CurLvl", 3);
            store.SetInt("isFirst", 1);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored, width, height);
        scene.Host.RunFor(3);

        Rect banner = Named("Banner"), money = Named("Money"), arrows = Named("Arrows"), hint = Named("Hint");
        Assert.True(banner.yMax > 0 && banner.yMin < height, $"the banner is out of view at {banner}");
        Assert.False(Overlap(banner, money), $"the banner {banner} covers the money {money}");
        Assert.False(Overlap(arrows, hint), $"the arrows {arrows} lie over the hint {hint}");
    }

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static Rect Named(string name) =>
        RectTransform.Of(Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name == name).gameObject).screenRect;
}
