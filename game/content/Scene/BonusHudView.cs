using System.Numerics;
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
/// stand high in the middle of the view with the player below them, so the counter sits in the bottom-right corner
/// with the hint above it, both clear of the player. The banner hangs at the top only on a tall screen: on a squarer
/// one the wheel reaches up to the pills and it stands over the counter at the right, on a wide one the barrels and
/// the wheel fill the top of the aim's view and it stands beside the counter, smaller. The counter's pill goes with
/// its last arrow.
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

    /// <summary>The banner's rectangle, and its face inside it (its middle a little below the rectangle's), canvas units.</summary>
    private static readonly Vector2 BannerSize = new(760f, 300f), FaceSize = new(700f, 200f);

    private const float FaceDrop = 20f;

    /// <summary>On a tall screen: the banner's top edge under the screen's top, under the pills.</summary>
    private const float BannerTallY = -150f;

    /// <summary>On a screen neither tall nor wide: the face's right edge from the screen's right, and its lower edge over the counter's top.</summary>
    private const float BannerSquareEdge = 40f, BannerOverCounter = 25f;

    /// <summary>On a wide screen: the face's gap to the counter on its left, and its scale (the counter's height).</summary>
    private const float BannerBesideCounter = 30f, BannerWideScale = 0.75f;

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

        RectTransform banner = Element(canvas, "GetBowTopPanel", Place.Top(0, BannerHiddenY, BannerSize.X, BannerSize.Y).PivotAt(0.5f, 1f));
        Image face = Image(banner.transform, "Banner", Place.Centre(0, -FaceDrop, FaceSize.X, FaceSize.Y), art.PopupPanel, Color.white);
        var place = banner.gameObject.AddComponent<BowBannerPlace>();
        PlaceBanner(place, counterPlace);
        ui.GetBowTopPlace = place;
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

    // The banner's stands, given by where its face goes: at the top on a tall screen; low on the right over the
    // counter on a squarer one; beside the counter, as high as it, on a wide one (placed from the middle, as the
    // counter is).
    private static void PlaceBanner(BowBannerPlace place, Place counter)
    {
        place.Tall = new BannerStand(Pose(Place.Top(0, BannerTallY, BannerSize.X, BannerSize.Y).PivotAt(0.5f, 1f)), 1f);
        float counterTop = counter.Position.Y + counter.Size.Y / 2f;
        place.Square = LowStand(new Vector2(1f, 0f), -BannerSquareEdge, counterTop + BannerOverCounter, 1f);
        float counterLeft = HalfWideCanvas - CounterLandscapeEdge - counter.Size.X;
        float wideFaceBottom = CounterLandscapeY - BannerWideScale * FaceSize.Y / 2f;
        place.Wide = LowStand(new Vector2(0.5f, 0f), counterLeft - BannerBesideCounter, wideFaceBottom, BannerWideScale);
    }

    // A stand that puts the face's right edge <paramref name="faceRight"/> canvas units right of the anchor and its
    // lower edge <paramref name="faceBottom"/> above the screen's bottom.
    private static BannerStand LowStand(Vector2 anchor, float faceRight, float faceBottom, float scale)
    {
        Vector2 frame = (BannerSize - FaceSize) / 2f;
        float below = frame.Y - FaceDrop;
        var position = new Vector2(faceRight + scale * frame.X, faceBottom - scale * below);
        return new BannerStand(new RectPose(anchor, anchor, new Vector2(1f, 0f), position, BannerSize), scale);
    }
}
