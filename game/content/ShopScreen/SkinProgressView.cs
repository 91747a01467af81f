using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Texts;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.ShopScreen;

/// <summary>
/// The skin progress window at the top of the screen, beside the end-of-fight panel: the portrait of the archer being
/// won, the bar that fills a quarter per won stage with its percentage beside it, the video button ("Get +25 Progress" or
/// "Claim Skin"), the continue button that a progress video leaves in its place, and a close button for a player who
/// wants neither. Once every archer is won it says so instead. It starts hidden.
/// </summary>
internal static class SkinProgressView
{
    private const float BarLength = 440f, BarHeight = 46f;

    /// <summary>
    /// The card's top edge under the screen's top, canvas units: low enough that its close button, which stands out
    /// over the card's corner, keeps clear room under the money pill.
    /// </summary>
    private const float CardTop = -220f;

    public static void Build(Transform canvas, ShopView view, RectTransform endOfFightPanel, HudArt art)
    {
        Image window = Image(canvas, "SkinPanel", Place.Top(0, CardTop, 960, 360).PivotAt(0.5f, 1f), art.PopupPanel, Color.white);
        window.raycastTarget = true;
        window.gameObject.AddComponent<CardBesidePanel>().Panel = endOfFightPanel;
        Transform w = window.transform;
        Translated(w, "Title", Place.Top(0, -48, 700, 70), "Skin_Title", HudPalette.SmallSize, HudPalette.Gold);

        RectTransform progress = Element(w, "SkinTrackProgress", Place.Centre(0, 0, 960, 360));
        Image frame = Image(progress.transform, "Portrait", Place.Centre(-330, 20, 180, 180), art.Dot, HudPalette.StageNode);
        view.SkinTargetIco = Image(frame.transform, "SkinTargetIco", Place.Centre(0, 0, 160, 160), null, Color.white);
        Image track = Image(progress.transform, "Track", Place.Centre(50, 60, BarLength, BarHeight), HudArt.Strip((int)BarLength, (int)BarHeight), HudPalette.Track);
        Image fill = Image(track.transform, "ProgressFill", Place.Centre(0, 0, BarLength, BarHeight), HudArt.Strip((int)BarLength, (int)BarHeight), HudPalette.Gold);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        view.ProgressFill = fill;
        // Beside the bar, on the card: white reads on neither the gold fill nor all of the dark track at once.
        view.ProgressLabel = Label(progress.transform, "ProgressLabel", Place.Centre(340, 62, 120, BarHeight), GameText.Format("Skin_Percent", 0), HudPalette.SmallSize, HudPalette.Ink);
        view.SkinTrackProgress = progress.gameObject;

        Button video = Button(w, "SkinAddProgAdsBt", Place.Centre(90, -80, 520, 140), art.ButtonFace, HudPalette.Positive, view.Shop!.SkinClickBt);
        Image badge = Image(video.transform, "Video", Place.Centre(-190, 6, 96, 72), art.Pill, Color.white);
        Image(badge.transform, "Play", Place.Centre(4, 0, 40, 40), art.Play, HudPalette.Positive);
        view.LabelOnBt = Translated(video.transform, "LabelOnBt", Place.Centre(50, 8, 380, 130), "Skin_GetProgress", HudPalette.SmallSize, HudPalette.Ink);
        VideoOfferLook.Equip(video, HudPalette.Positive);
        view.SkinAddProgAdsBt = video.gameObject;

        Button next = Button(w, "SkinNextBt", Place.Centre(90, -80, 520, 140), art.ButtonFace, HudPalette.Switch, view.CloseSkinProgressWind);
        Translated(next.transform, "Caption", Place.Centre(0, 8, 480, 120), "Skin_Continue", HudPalette.ButtonSize, HudPalette.Ink);
        next.gameObject.SetActive(false);
        view.SkinNextBt = next.gameObject;

        Button close = Button(w, "SkinCloseBt", Place.TopRight(-20, -20, 96, 96), art.Disc, HudPalette.StageNode, view.CloseSkinProgressWind);
        Image(close.transform, "Cross", Place.Centre(0, 0, 48, 48), SpriteBuilders.Cross(64, Color.white), HudPalette.Ink);
        view.SkinCloseBt = close.gameObject;

        TextLabel done = Translated(w, "SkinTrackDoneLabel", Place.Centre(0, 60, 900, 100), "Skin_AllYours", HudPalette.ButtonSize, HudPalette.Ink);
        done.gameObject.SetActive(false);
        view.SkinTrackDoneLabel = done.gameObject;

        window.gameObject.SetActive(false);
        view.SkinPanel = window.gameObject;
    }
}
