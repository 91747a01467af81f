using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Autoplay;

/// <summary>
/// What the built-in player does about skins and bows: it claims what a reveal offers, takes the skin window's
/// progress video (or goes on), and, on the main screen, opens the shop whenever something can be unlocked for a video
/// or something won is not yet chosen; in the shop it unlocks and chooses the newest items, tab by tab, then closes it.
/// It only decides which button to press next; the player presses it.
/// </summary>
internal sealed class ShopVisitor
{
    /// <summary>The button to press next for the shop's sake, or null when the shop has nothing to ask.</summary>
    public GameObject? NextButton()
    {
        UiController? ui = UiController.Instance;
        Shop? shop = Shop.Instance;
        if (ui is null || shop is null) return null;
        bool videoReady = AdsController.Instance is { } ads && ads.CanWatchVideo();

        if (Shown(ui.GetNewSkinClaimBt)) return ui.GetNewSkinClaimBt;
        if (Shown(ui.GetNewBowPanel))
        {
            if (videoReady && shop.BowContainerOpenAfterAds is { isOpen: false }) return ClaimButton(ui.GetNewBowPanel!, ui.GetNewBowPanelNoThanks);
            return Shown(ui.GetNewBowPanelNoThanks) ? ui.GetNewBowPanelNoThanks : null;
        }
        if (Shown(shop.SkinPanel))
        {
            if (Shown(shop.SkinAddProgAdsBt) && videoReady) return shop.SkinAddProgAdsBt;
            return Shown(shop.SkinNextBt) ? shop.SkinNextBt : shop.SkinCloseBt;
        }
        if (shop.IsOpen) return InTheShop(shop, videoReady);
        bool onMainScreen = GameController.Instance is { CurGameStatus: GameController.GameStatus.Idle }
            && !Shown(ui.WinOrLosePanel?.gameObject) && !Shown(ui.GetLocPanel) && !Shown(ui.ContainerForNewBow);
        if (onMainScreen && (Work(shop.AllContainer, shop.ActiveContainer, videoReady) is not null || Work(shop.AllContainerBows, shop.ActiveBowContainer, videoReady) is not null))
            return ui.ShopBt?.GetComponentInChildren<Button>()?.gameObject;
        return null;
    }

    private static GameObject? InTheShop(Shop shop, bool videoReady)
    {
        bool skinsShown = Shown(shop.ContainerPlace?.gameObject);
        ChoiseContainer? skin = Work(shop.AllContainer, shop.ActiveContainer, videoReady);
        ChoiseContainer? bow = Work(shop.AllContainerBows, shop.ActiveBowContainer, videoReady);
        if (skinsShown && skin is not null) return skin.gameObject;
        if (!skinsShown && bow is not null) return bow.gameObject;
        if (skinsShown && bow is not null) return shop.BowBt?.gameObject;
        if (!skinsShown && skin is not null) return shop.HeroBt?.gameObject;
        return shop.ShopCloseBt;
    }

    /// <summary>The tile worth a tap: an unlockable item when a video is ready, else the newest owned item that is not the chosen one.</summary>
    private static ChoiseContainer? Work<T>(List<T> tiles, T? active, bool videoReady) where T : ChoiseContainer
    {
        foreach (T tile in tiles)
        {
            if (tile.Exists() && videoReady && tile.CanOpen && !tile.isOpen) return tile;
        }
        int chosen = active.Exists() ? active.id : 0;
        for (int i = tiles.Count - 1; i >= 0; i--)
        {
            if (tiles[i].Exists() && tiles[i].isOpen) return tiles[i].id > chosen ? tiles[i] : null;
        }
        return null;
    }

    private static GameObject? ClaimButton(GameObject panel, GameObject? refusal)
    {
        foreach (Button button in panel.GetComponentsInChildren<Button>())
        {
            if (button.gameObject != refusal) return button.gameObject;
        }
        return null;
    }

    private static bool Shown(GameObject? element) => element.Exists() && element.activeInHierarchy;
}
