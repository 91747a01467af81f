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
/// Each video offer is tried once per sight: a video that pays nothing (closed early, failed to show) leaves the
/// window as it was while the stand-in is at once ready again, so it then takes the way on instead of asking again.
/// It only decides which button to press next; the player presses it (and says so through <see cref="Pressed"/>).
/// </summary>
internal sealed class ShopVisitor
{
    private Resolved<UiController> _ui;
    private Resolved<Shop> _shop;
    private Resolved<GameController> _game;
    private Resolved<AdsController> _ads;

    // The window's offers tried while it stays shown, each with the skin progress it was tried at (a paid progress
    // video that completes the skin turns the same button into a fresh offer, the claim).
    private readonly Dictionary<GameObject, float> _triedWindows = new();
    // Unlockable tiles tried since the last duel: one that paid nothing is not asked again, nor is the shop reopened for it.
    private readonly HashSet<ChoiseContainer> _triedTiles = new();
    private (GameObject Button, GameObject Sight, float Offer)? _windowOffer;
    private (GameObject Button, ChoiseContainer Tile)? _tileOffer;

    /// <summary>The button to press next for the shop's sake, or null when the shop has nothing to ask.</summary>
    public GameObject? NextButton()
    {
        _windowOffer = null;
        _tileOffer = null;
        UiController? ui = _ui.Value;
        Shop? shop = _shop.Value;
        if (ui is null || shop is null) return null;
        ShopView? view = shop.GetComponent<ShopView>();
        ForgetUnlessShown(ui.GetNewBowPanel);
        ForgetUnlessShown(view?.SkinPanel);
        if (_game.Value is not { CurGameStatus: GameController.GameStatus.Idle }) _triedTiles.Clear();
        bool videoReady = _ads.Value is { } ads && ads.CanWatchVideo();

        if (Shown(ui.GetNewSkinClaimBt)) return ui.GetNewSkinClaimBt;
        if (Shown(ui.GetNewBowPanel))
        {
            if (videoReady && shop.BowContainerOpenAfterAds is { isOpen: false } && Untried(ui.GetNewBowPanel!, 0f)
                && ClaimButton(ui.GetNewBowPanel!, ui.GetNewBowPanelNoThanks) is { } claim)
                return WindowOffer(claim, ui.GetNewBowPanel!, 0f);
            return Shown(ui.GetNewBowPanelNoThanks) ? ui.GetNewBowPanelNoThanks : null;
        }
        if (view is not null && Shown(view.SkinPanel))
        {
            if (Shown(view.SkinAddProgAdsBt) && videoReady && Untried(view.SkinPanel!, shop.SkinProgress))
                return WindowOffer(view.SkinAddProgAdsBt!, view.SkinPanel!, shop.SkinProgress);
            return Shown(view.SkinNextBt) ? view.SkinNextBt : view.SkinCloseBt;
        }
        if (view is { IsOpen: true }) return InTheShop(shop, view, videoReady);
        bool onMainScreen = _game.Value is { CurGameStatus: GameController.GameStatus.Idle }
            && !Shown(ui.WinOrLosePanel?.gameObject) && !Shown(ui.GetLocPanel) && !Shown(ui.ContainerForNewBow);
        if (onMainScreen && (Work(shop.AllContainer, shop.ActiveContainer, videoReady) is not null || Work(shop.AllContainerBows, shop.ActiveBowContainer, videoReady) is not null))
            return ui.ShopBt?.GetComponentInChildren<Button>()?.gameObject;
        return null;
    }

    /// <summary>Marks the video offer behind <paramref name="button"/>, when it was one, as tried for this sight.</summary>
    public void Pressed(GameObject button)
    {
        if (_windowOffer is var (offerButton, sight, offer) && offerButton == button) _triedWindows[sight] = offer;
        if (_tileOffer is var (tileButton, tile) && tileButton == button) _triedTiles.Add(tile);
    }

    private GameObject WindowOffer(GameObject button, GameObject sight, float offer)
    {
        _windowOffer = (button, sight, offer);
        return button;
    }

    private bool Untried(GameObject sight, float offer) => !_triedWindows.TryGetValue(sight, out float tried) || tried != offer;

    private void ForgetUnlessShown(GameObject? sight)
    {
        if (sight is not null && !Shown(sight)) _triedWindows.Remove(sight);
    }

    private GameObject? InTheShop(Shop shop, ShopView view, bool videoReady)
    {
        bool skinsShown = Shown(shop.ContainerPlace?.gameObject);
        ChoiseContainer? skin = Work(shop.AllContainer, shop.ActiveContainer, videoReady);
        ChoiseContainer? bow = Work(shop.AllContainerBows, shop.ActiveBowContainer, videoReady);
        if (skinsShown && skin is not null) return TileOffer(skin);
        if (!skinsShown && bow is not null) return TileOffer(bow);
        if (skinsShown && bow is not null) return view.BowBt?.gameObject;
        if (!skinsShown && skin is not null) return view.HeroBt?.gameObject;
        return view.ShopCloseBt;
    }

    private GameObject TileOffer(ChoiseContainer tile)
    {
        if (!tile.isOpen) _tileOffer = (tile.gameObject, tile);
        return tile.gameObject;
    }

    /// <summary>The tile worth a tap: an unlockable item not yet tried when a video is ready, else the newest owned item that is not the chosen one.</summary>
    private ChoiseContainer? Work<T>(List<T> tiles, T? active, bool videoReady) where T : ChoiseContainer
    {
        foreach (T tile in tiles)
        {
            if (tile.Exists() && videoReady && tile.CanOpen && !tile.isOpen && !_triedTiles.Contains(tile)) return tile;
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
