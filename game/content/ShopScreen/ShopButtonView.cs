using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Bows;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.ShopScreen;

/// <summary>
/// The shop button in the main screen's bottom-left corner, with a red badge while something can be unlocked. It
/// sits in the HUD's draw order just after the bottom panel, so the end-of-fight panel's dimming covers it.
/// </summary>
internal static class ShopButtonView
{
    public static void Build(UiController ui, ShopView view, HudArt art)
    {
        Transform canvas = ui.transform;
        // The slot is at y 0 in view, as the controller's slides expect; the button stands inside it.
        RectTransform slot = Element(canvas, "ShopBt", new Place(new(0f, 0f), new(0f, 0f), new(0f, 0f), new(0.5f, 0.5f)));
        if (ui.BottomPanel is { } bottom) slot.transform.SetSiblingIndex(bottom.transform.GetSiblingIndex() + 1);
        ui.ShopBt = slot;
        ui.ShopScreen = view;

        // It keeps to the corner beside the bottom panel's upgrade tiles, in line with them.
        const float size = BottomPanelView.SideButton, centre = BottomPanelView.Margin + size / 2f;
        Button button = Button(slot.transform, "ShopButton", Place.Centre(centre, centre, size, size), art.Disc, HudPalette.Switch, view.OpenShop);
        Image(button.transform, "Bow", Place.Centre(0, 14, 110, 110), BowIcon.Of(BowCatalog.Bows[2]), Color.white);
        Translated(button.transform, "Caption", Place.Centre(0, -58, size, 56), "Hud_ShopButton", HudPalette.SmallSize, HudPalette.Ink);

        Image badge = Image(button.transform, "IndicatorvailablePurchases", Place.Centre(62, 62, 60, 60), art.Dot, HudPalette.Alert);
        Translated(badge.transform, "Mark", Place.Centre(0, 2, 66, 60), "Hud_NewMark", HudPalette.SmallSize, HudPalette.Ink);
        badge.gameObject.SetActive(false);
        ui.IndicatorvailablePurchases = badge.gameObject;
    }
}
