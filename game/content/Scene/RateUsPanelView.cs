using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.ShopScreen;
using Arrowfall.Game.Services;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The rate-us canvas: its controller and, over a dimmed screen that keeps taps from the game beneath, a panel with
/// five gold stars, a short ask, a rate button and a "Not now" under it. The panel starts hidden.
/// </summary>
internal static class RateUsPanelView
{
    /// <summary>Draw order: over the HUD and every card (the settings, the shop, the reveals), under the breaks and the covers.</summary>
    public const int SortingOrder = RevealView.PanelOrder + 5;

    private const float StarSize = 110f, StarGap = 130f;

    /// <summary>An inactive canvas carrying the controller and its panel; the rate button opens <paramref name="storePageUrl"/>.</summary>
    public static RateUsController Build(HudArt art, string? storePageUrl)
    {
        var root = new GameObject("RateUsCanvas");
        root.SetActive(false);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var rate = root.AddComponent<RateUsController>();
        rate._storePageUrl = storePageUrl;

        Image cover = Screen(root.transform, "RateUsPanel", HudPalette.Dim);
        Image panel = Image(cover.transform, "Panel", Place.Centre(0, 20, 860, 820), art.FramedPanel, Color.white);
        panel.raycastTarget = true;
        panel.gameObject.AddComponent<FitInsideScreen>();
        Transform p = panel.transform;
        Translated(p, "Title", Place.Centre(0, 290, 780, 120), "Rate_Title", HudPalette.TitleSize, HudPalette.Gold);
        for (int i = 0; i < 5; i++)
            Image(p, $"Star{i}", Place.Centre((i - 2) * StarGap, 150, StarSize, StarSize), art.Star, HudPalette.Gold);
        Translated(p, "Ask", Place.Centre(0, 30, 760, 60), "Rate_Ask", HudPalette.SmallSize, HudPalette.Ink);
        Translated(p, "Why", Place.Centre(0, -30, 760, 60), "Rate_Why", HudPalette.SmallSize, HudPalette.SoftInk);

        Button rateButton = Button(p, "RateButton", Place.Centre(0, -170, 520, 150), art.ButtonFace, HudPalette.Positive, rate.SetRate);
        Image(rateButton.transform, "Star", Place.Centre(-150, 6, 70, 70), art.Star, HudPalette.Ink);
        Translated(rateButton.transform, "Caption", Place.Centre(30, 8, 320, 120), "Rate_Button", HudPalette.ButtonSize, HudPalette.Ink);

        Button notNow = Button(p, "NotNowButton", Place.Centre(0, -310, 440, 84), null, Color.clear, rate.NotSetRate);
        notNow.targetGraphic = Translated(notNow.transform, "Caption", Place.Centre(0, 0, 440, 84), "Rate_NotNow", HudPalette.RefusalSize, HudPalette.SoftInk);
        rate._declineButton = notNow.gameObject;

        rate.panelRateUs = cover.gameObject;
        cover.gameObject.SetActive(false);
        return rate;
    }
}
