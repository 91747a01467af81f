using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Texts;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The dimming cover and the end-of-fight panel in its win, loss, revive and bonus-result forms: the cup and "VICTORY!"
/// or the loss caption, the reward with its coin, and the offer buttons. Each refusal sits under its offer button, so a
/// form that hides an offer hides its refusal with it, and no refusal of an earlier form shows through; only the
/// extra-arrow refusal sits on the panel itself, since the bonus result offers it also after the extra arrow.
/// </summary>
internal static class EndOfFightPanelView
{
    private static readonly Place OfferPlace = Place.Centre(0, -290, 600, 150);
    private static readonly Place RefusalPlace = Place.Centre(0, -140, 440, 84);
    private static readonly Place PanelRefusalPlace = RefusalPlace with { Position = OfferPlace.Position + RefusalPlace.Position };

    public static void Build(Transform canvas, UiController ui, FightManager fight, HudArt art)
    {
        Image dim = Screen(canvas, "BlackScreen", HudPalette.Dim);
        dim.gameObject.SetActive(false);
        ui.BlackScreen = dim;

        Image panel = Image(canvas, "WinOrLosePanel", Place.Centre(0, 20, 880, 1000), art.FramedPanel, Color.white);
        panel.raycastTarget = true;
        panel.gameObject.AddComponent<FitInsideScreen>();
        panel.gameObject.SetActive(false);
        ui.WinOrLosePanel = panel.rectTransform;
        Transform p = panel.transform;

        RectTransform cup = Element(p, "CupIco", Place.Centre(0, 210, 700, 520));
        Image(cup.transform, "Rays", Place.Centre(0, 70, 440, 440), art.Sunburst, HudPalette.Gold.WithAlpha(0.35f));
        Image(cup.transform, "Cup", Place.Centre(0, 70, 290, 290), art.Cup, Color.white);
        Translated(cup.transform, "Title", Place.Centre(0, -160, 700, 130), "End_Victory", HudPalette.TitleSize, HudPalette.Gold);
        ui.CupIco = cup.gameObject;

        ui.LoseLabel = Translated(p, "LoseLabel", Place.Centre(0, 50, 760, 130), "End_YouLost", HudPalette.TitleSize, HudPalette.Loss);
        ui.LoseIcon = Image(ui.LoseLabel.transform, "BrokenHeart", Place.Centre(0, 230, 230, 230), art.BrokenHeart, HudPalette.Loss).gameObject;
        ui.LoseLabel.gameObject.SetActive(false);

        Translated(p, "RewardCaption", Place.Centre(0, -40, 600, 60), "End_Reward", HudPalette.SmallSize, HudPalette.SoftInk);
        Image reward = Image(p, "Reward", Place.Centre(0, -130, 440, 116), art.Pill, HudPalette.Shade);
        Image(reward.transform, "Coin", Place.Centre(-130, 0, 84, 84), art.Coin, Color.white);
        ui.RewardLabel = Label(reward.transform, "RewardLabel", Place.Centre(46, 2, 260, 100), "0", HudPalette.RewardSize, HudPalette.Ink, TextAlignment.Left);

        (ui.X5RewardButton, ui.NoThanksRewardButton) = Offer(p, "X5RewardButton", "End_FiveFoldReward", HudPalette.Positive, ui.GetRewardForAds,
            "NoThanksRewardButton", () => ui.GetReward(1), art);
        (ui.ReviveButton, ui.NoThanksReviveButton) = Offer(p, "ReviveButton", "End_Revive", HudPalette.Revive, fight.GetReviveForAds,
            "NoThanksReviveButton", fight.ContinueWithoutRevive, art);
        Resolved<BonusLevelController> bonus = default;
        (ui.ExtraShootForBonusButton, ui.NoThanksExtraShootForBonusButton) = Offer(p, "ExtraShootForBonusButton", "End_ExtraArrow", HudPalette.Switch,
            () => bonus.Value?.GetAdditionallyArrow(), "NoThanksExtraShootForBonusButton", () => ui.GetReward(1), art, refusalOnPanel: true);
        ui.BonusRefusalCaption = ui.NoThanksExtraShootForBonusButton.GetComponentInChildren<TextLabel>(true);
    }

    // A raised offer button with a video badge, and below it its refusal (inside the offer, or on the panel itself),
    // hidden until the panel's delayed call shows it.
    private static (GameObject Offer, GameObject Refusal) Offer(Transform panel, string name, string caption, Color color, Action take,
        string refusalName, Action refuse, HudArt art, bool refusalOnPanel = false)
    {
        Button offer = Button(panel, name, OfferPlace, art.ButtonFace, color, take);
        Transform t = offer.transform;
        Image badge = Image(t, "Video", Place.Centre(-200, 6, 96, 72), art.Pill, Color.white);
        Image(badge.transform, "Play", Place.Centre(4, 0, 40, 40), art.Play, color);
        Translated(t, "Caption", Place.Centre(40, 8, 440, 120), caption, HudPalette.ButtonSize, HudPalette.Ink);
        VideoOfferLook.Equip(offer, color);

        Button refusal = refusalOnPanel
            ? Button(panel, refusalName, PanelRefusalPlace, null, Color.clear, refuse)
            : Button(t, refusalName, RefusalPlace, null, Color.clear, refuse);
        refusal.targetGraphic = Translated(refusal.transform, "Caption", Place.Centre(0, 0, 440, 84), "Common_NoThanks", HudPalette.RefusalSize, HudPalette.SoftInk);
        refusal.gameObject.SetActive(false);
        offer.gameObject.SetActive(false);
        return (offer.gameObject, refusal.gameObject);
    }
}
