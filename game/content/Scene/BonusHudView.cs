using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The bonus level's HUD: the arrow counter (three upright arrows on a pill) with the hint under it at the bottom
/// of the screen, the banner of the bow to win at the top, and the gold stars lit at the top after a jackpot. The
/// counter starts hidden and the banner out of view above the screen. On a wide screen the barrels and the wheel
/// stand high in the middle of the view with the player below them, so the banner hangs at the top left, beside the
/// options button, and the counter sits in the bottom-right corner with the hint above it, both clear of the player.
/// The counter's pill goes with its last arrow.
/// </summary>
internal static class BonusHudView
{
    /// <summary>Banner y when out of view (the controller's slides use the same values).</summary>
    private const float BannerHiddenY = 386f;

    private const float ArrowIconWidth = 56f, ArrowIconHeight = 112f;

    /// <summary>On a wide screen: the counter's middle from the bottom, and its outer edge from the right, canvas units.</summary>
    private const float CounterLandscapeY = 115f, CounterLandscapeEdge = 40f;

    /// <summary>On a wide screen: the hint's middle above the middle of its sliding holder, canvas units: a clear gap over the counter.</summary>
    private const float HintLandscapeY = 175f;

    /// <summary>On a wide screen: the banner's left edge from the screen's left (clear of the options button), and its face's rise above the place it has on a tall screen, canvas units.</summary>
    private const float BannerLandscapeEdge = 195f, BannerLandscapeRise = 190f;

    /// <summary>Half the landscape canvas's width, canvas units (the counter and banner are placed from the middle of a centred parent).</summary>
    private const float HalfWideCanvas = 960f;

    public static void Build(Transform canvas, UiController ui, BonusLevelController bonus, HudArt art, OrientationLayout layout)
    {
        RectTransform panel = Element(canvas, "ArrowPanel", Place.Bottom(0, 0, 1080, 420).PivotAt(0.5f, 0f));
        var counterPlace = Place.Bottom(0, 360, 360, 150);
        Image counter = Image(panel.transform, "Arrows", counterPlace, art.Pill, HudPalette.Shade);
        counter.gameObject.AddComponent<ShownWhileItHoldsSomething>();
        layout.Add(RectTransform.Of(counter.gameObject), Pose(counterPlace),
            Pose(counterPlace with { Position = new(HalfWideCanvas - CounterLandscapeEdge - counterPlace.Size.X / 2f, CounterLandscapeY) }));
        Sprite arrow = BonusArt.UprightArrow();
        for (int i = 0; i < 3; i++)
        {
            Image icon = Image(counter.transform, $"Arrow{i + 1}", Place.Centre((i - 1) * 96f, 0, ArrowIconWidth, ArrowIconHeight), arrow, Color.white);
            bonus.AllArrowOnUI.Add(icon.gameObject);
        }

        RectTransform tips = Element(panel.transform, "CurrentTips", Place.Bottom(0, -400, 900, 220).PivotAt(0.5f, 0f));
        // The hint sits a clear gap under the arrow counter; on a wide screen, where the player stands in the middle of
        // the bottom, it stands on the right above the counter instead. The hints' holder slides, so only the
        // hint is laid out by the screen's shape.
        var hintPlace = Place.Centre(0, 80, 860, 150);
        Image tip = Image(tips.transform, "Hint", hintPlace, art.Pill, HudPalette.Shade);
        layout.Add(RectTransform.Of(tip.gameObject), Pose(hintPlace),
            Pose(hintPlace with { Position = new(HalfWideCanvas - CounterLandscapeEdge - hintPlace.Size.X / 2f, HintLandscapeY) }));
        Image(tip.transform, "Coin", Place.Centre(-350, 0, 84, 84), art.Coin, Color.white);
        Translated(tip.transform, "Caption", Place.Centre(40, 2, 700, 120), "Bonus_HitTheBarrels", HudPalette.HintSize, HudPalette.Ink);
        bonus.CurrentTips = tips;
        panel.gameObject.SetActive(false);
        bonus.ArrowPanel = panel.gameObject;

        RectTransform banner = Element(canvas, "GetBowTopPanel", Place.Top(0, BannerHiddenY, 760, 300).PivotAt(0.5f, 1f));
        var facePlace = Place.Centre(0, -20, 700, 200);
        Image face = Image(banner.transform, "Banner", facePlace, art.PopupPanel, Color.white);
        // The banner's own rectangle slides in and out, so only its face is laid out by the screen's shape.
        layout.Add(RectTransform.Of(face.gameObject), Pose(facePlace),
            Pose(facePlace with { Position = new(BannerLandscapeEdge + facePlace.Size.X / 2f - HalfWideCanvas, facePlace.Position.Y + BannerLandscapeRise) }));
        Image slot = Image(face.transform, "BowSlot", Place.Centre(-240, 0, 150, 150), art.Dot, HudPalette.StageNode);
        ui.GetBowIcoTopPanel = Image(slot.transform, "BowIco", Place.Centre(0, 0, 120, 120), BonusArt.Bow(), Color.white);
        Translated(face.transform, "Title", Place.Centre(80, 30, 460, 70), "Bonus_JackpotTitle", HudPalette.SmallSize, HudPalette.Gold);
        Translated(face.transform, "Caption", Place.Centre(80, -36, 460, 70), "Bonus_JackpotCaption", HudPalette.CounterSize, HudPalette.Ink);
        ui.GetBowTopPanel = banner;

        RectTransform sparkle = Element(canvas, "PS_top_panel", Place.Top(0, -150, 1080, 300));
        foreach (var (x, y, size) in new[] { (-420f, 40f, 70f), (-250f, -60f, 44f), (-90f, 70f, 56f), (90f, -40f, 64f), (260f, 60f, 48f), (420f, -30f, 72f) })
        {
            Image(sparkle.transform, "Star", Place.Centre(x, y, size, size), art.Star, HudPalette.Gold);
        }
        sparkle.gameObject.SetActive(false);
        bonus.PS_top_panel = sparkle.gameObject;
    }

    private static RectPose Pose(Place place) => new(place.Anchor, place.Anchor, place.Pivot, place.Position, place.Size);
}
