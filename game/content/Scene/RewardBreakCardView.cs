using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Texts;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The reward-break card on a canvas of its own over everything but the start cover: an opaque backdrop that takes
/// every tap, and on a framed panel the title, the plain words on what this is, the countdown ring, what is at stake,
/// a tip (tap it for another) and the close button, or in its place, until a short break may be skipped, how long until it may.
/// </summary>
internal static class RewardBreakCardView
{
    /// <summary>Draw order: over the video's black cover, under the start cover.</summary>
    public const int SortingOrder = 95;

    public static RewardBreakCard Build(HudArt art)
    {
        var root = new GameObject("RewardBreakCanvas");
        root.SetActive(false);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var card = root.AddComponent<RewardBreakCard>();

        Image backdrop = Screen(root.transform, "RewardBreak", HudPalette.Panel);
        card.Card = backdrop.gameObject;
        Image panel = Image(backdrop.transform, "Panel", Place.Centre(0, 20, 900, 1360), art.FramedPanel, Color.white);
        panel.gameObject.AddComponent<FitInsideScreen>();
        Transform p = panel.transform;

        card.Title = Label(p, "Title", Place.Centre(0, 540, 820, 130), GameText.Get("Break_RewardTitle"), HudPalette.TitleSize, HudPalette.Gold);
        card.Purpose = Wrapped(Label(p, "Purpose", Place.Centre(0, 360, 780, 190), "", HudPalette.SmallSize, HudPalette.SoftInk));

        Image(p, "RingTrack", Place.Centre(0, 90, 300, 300), art.Ring, HudPalette.Track);
        Image ring = Image(p, "CountdownRing", Place.Centre(0, 90, 300, 300), art.Ring, HudPalette.Gold);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = FillOrigin.Top;
        card.CountdownRing = ring;
        card.Countdown = Label(p, "Countdown", Place.Centre(0, 92, 240, 140), "5", HudPalette.TitleSize, HudPalette.Ink);

        card.Stake = Wrapped(Label(p, "Stake", Place.Centre(0, -170, 800, 170), "", HudPalette.CounterSize, HudPalette.Ink));

        Button tip = Button(p, "Tip", Place.Centre(0, -390, 800, 200), art.Panel, HudPalette.Shade, card.NextTip);
        card.Tip = Wrapped(Label(tip.transform, "Caption", Place.Centre(0, 0, 740, 180), "", HudPalette.SmallSize, HudPalette.SoftInk));

        Place closePlace = Place.Centre(0, -580, 600, 120);
        card.SkipWait = Label(p, "SkipWait", closePlace, "", HudPalette.CounterSize, HudPalette.SoftInk);
        Button close = Button(p, "CloseButton", closePlace, art.ButtonFace, HudPalette.Switch, card.Close);
        card.CloseCaption = Label(close.transform, "Caption", Place.Centre(0, 6, 560, 110), GameText.Get("Break_CloseNoReward"), HudPalette.CounterSize, HudPalette.Ink);
        card.CloseButton = close.gameObject;
        return card;
    }

    private static TextLabel Wrapped(TextLabel label)
    {
        label.enableWordWrapping = true;
        return label;
    }
}
