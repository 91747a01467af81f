/*
 * Puts the main scene through a range of window sizes and compares the screen rectangles of cards,
 * panels and HUD pills, so that nothing meant to be read or tapped is covered or pushed away. Each
 * test builds its own scene, brings up the card by its screen name or with taps, and then repeats
 * one cycle: Resize, one Frame, read the rectangles. The Frame has to come between the other two,
 * because the layout answers the new size only when the scene runs. Rectangles are read afresh
 * after each resize for the same reason.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Scene;

// Cards that share the screen, or that a wide window could push out of reach, at every window shape from a tall phone to
// an ultra-wide monitor (each card alone is walked by the screen walk).
public class CardsFitEveryWindowTests
{
    private static RewardBreakCard Break => Screens.Break;

    [Fact]
    public void OnAnUltraWideWindow_TheRewardBreaksCloseButton_EndsTheBreak()
    {
        using MainSceneHost scene = Screens.Scene("reward break");
        Screens.Open(scene, "reward break");
        scene.World.Screen.Resize(2560, 1080);
        scene.Host.Frame();

        scene.TapOn(Break.CloseButton!);

        Assert.Null(Break.Current);
    }

    [Fact]
    public void TheSkinCardOfAWonStage_AndTheWinPanel_LieApartOnEveryWindowShape()
    {
        using MainSceneHost scene = Screens.Scene("skin card beside the win panel");
        Screens.Open(scene, "skin card beside the win panel");
        GameObject panel = scene.Ui.WinOrLosePanel!.gameObject;
        GameObject card = scene.Ui.ShopScreen!.SkinPanel!;
        // Without this check a card that never came up could pass the overlap test below without
        // having been laid out beside the panel.
        Assert.True(card.activeInHierarchy, "a won stage shows the skin card");

        foreach ((int width, int height) in Screens.Shapes)
        {
            scene.World.Screen.Resize(width, height);
            scene.Host.Frame();
            // The test relies on Intersect giving no width or no height for rectangles that lie
            // apart. Edges that merely touch pass as well: a shared strip 300 wide and 0 high has
            // the area 0.
            Rect shared = RectTransform.Of(card).screenRect.Intersect(RectTransform.Of(panel).screenRect);
            Assert.True(shared.width * shared.height == 0f, $"at {width}×{height} the skin card covers {shared} of the win panel");
        }
    }

    // The card's close button stood on its top corner a few pixels under the money pill (over it, nearly, at 21:9).
    // It keeps clear room from both corner pills of the HUD, beside the win panel and alone after a bonus level.
    [Theory]
    [InlineData("skin card beside the win panel")]
    [InlineData("bonus result")]
    public void TheSkinCardsCloseButton_KeepsClearOfTheHudsPills_AtEveryWindowShape(string screen)
    {
        // This is in screen pixels, as it is added straight to screen rectangles, so it does not
        // grow with the canvas scale.
        const float room = 16f;
        using MainSceneHost scene = Screens.Scene(screen);
        Screens.Open(scene, screen);
        GameObject card = scene.Ui.ShopScreen!.SkinPanel!;
        // Only the bonus result needs this step: there the card follows a tap, while beside the
        // win panel it is already up.
        if (!card.activeInHierarchy)
        {
            scene.Host.Tap(scene.ScreenMiddle);
            scene.Host.RunUntil(() => card.activeInHierarchy, 30, "the skin card");
        }
        // Faults are gathered instead of asserted one by one, so a single failing run lists each
        // shape and pill that is too close.
        var faults = new List<string>();
        foreach ((int width, int height) in Screens.Shapes)
        {
            scene.World.Screen.Resize(width, height);
            scene.Host.Frame();
            Rect close = RectTransform.Of(Screens.Named("SkinCloseBt")).screenRect;
            foreach (string pill in new[] { "Money", "SettingsBt" })
            {
                Rect area = RectTransform.Of(Screens.Named(pill)).screenRect;
                // Growing the pill by the room turns a distance check into an overlap check. For a
                // pill whose left edge is at 100 the grown edge is at 84, so a close button at the
                // same height that ends at 90 is a fault and one that ends at 80 is not.
                if (close.Overlaps(Rect.MinMaxRect(area.xMin - room, area.yMin - room, area.xMax + room, area.yMax + room)))
                    faults.Add($"at {width}×{height} the close button {close} crowds the {pill} {area}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheSkinCardOfABonusLevel_ComesOnceTheBowBannerHasLeft_AtEveryWindowShape()
    {
        using MainSceneHost scene = Screens.Scene("bonus result");
        scene.Host.Tap(scene.ScreenMiddle);
        GameObject card = scene.Ui.ShopScreen!.SkinPanel!;
        scene.Host.RunUntil(() => card.activeInHierarchy, 30, "the skin card");
        // With the win panel closed the card stands alone, which sets this case apart from the
        // card beside the panel.
        Assert.False(scene.Ui.WinOrLosePanel!.gameObject.activeSelf);

        foreach ((int width, int height) in Screens.Shapes)
        {
            scene.World.Screen.Resize(width, height);
            scene.Host.Frame();
            Rect banner = RectTransform.Of(scene.Ui.GetBowTopPanel!.gameObject).screenRect;
            Rect shared = banner.Intersect(RectTransform.Of(card).screenRect);
            Assert.True(shared.width * shared.height == 0f, $"at {width}×{height} the bow banner {banner} lies under the skin card");
            // Screen y grows upwards, so a lower edge at or above the window's height means that
            // the whole banner is past the top. At 2560×1080 its yMin must be 1080 or more.
            Assert.True(banner.yMin >= height, $"at {width}×{height} the bow banner is still on the screen at {banner}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void OnceTheSkinCardCloses_TheWinPanelGoesBackToTheMiddle(int width, int height)
    {
        using MainSceneHost scene = Screens.Scene("skin card beside the win panel");
        Screens.Open(scene, "skin card beside the win panel");
        GameObject panel = scene.Ui.WinOrLosePanel!.gameObject;
        scene.World.Screen.Resize(width, height);
        scene.Host.Frame();
        // Taken while the card is still open, this is the position the panel has to leave; were
        // both centres equal, the card would never have moved it aside.
        Vector2 beside = RectTransform.Of(panel).screenRect.center;

        scene.TapOn(Screens.Named("SkinCloseBt"));
        scene.Host.Frame();

        Vector2 alone = RectTransform.Of(panel).screenRect.center;
        Assert.NotEqual(beside, alone);
        // Laid out 20 canvas units above the middle, where its fit keeps it.
        Assert.Equal(new Vector2(width / 2f, height / 2f + 20f * Canvas.ScaleFor(width, height)), alone, Near);
    }

    /// <summary>
    /// Half a pixel of distance absorbs rounding in the layout: an error of (0.3, 0.3) is about
    /// 0.42 and passes, one of (0.4, 0.4) is about 0.57 and fails.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;
}
