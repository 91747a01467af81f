using Arrowfall.Engine.Core;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Services;

/// <summary>
/// The payouts of the shop's videos: a skin or a bow opened, another quarter of skin progress. Each is received only
/// while what asked for it still waits: the shop screen for a skin tile, the skin progress window for a claim or a
/// quarter, the bow reveal's tile for a bow. A world without a shop receives none of them; the shop is looked for
/// quietly until it is found, then kept.
/// </summary>
internal sealed class ShopPayouts
{
    private Shop? _shop;
    private Resolved<UiController> _ui;

    public void BindInto(RewardPayouts payouts)
    {
        payouts.Bind(TypeAdsReward.OpenNewPlayerFromShop, () => Shop?.OpenSkinForAds(), () => View is { IsOpen: true } && Shop is { SkinAwaitsVideo: true });
        payouts.Bind(TypeAdsReward.OpenNewPlayerFromWinWind, OpenClaimedSkin, () => Shop is { SkinAwaitsVideo: true });
        payouts.Bind(TypeAdsReward.OpenNewBow, () => Shop?.OpenBowForAds(), () => Shop is { BowAwaitsVideo: true });
        payouts.Bind(TypeAdsReward.AddSkinProgress, AddProgress, () => View?.SkinPanel is { } window && window.Exists() && window.activeInHierarchy
            && Shop is { SkinTrackEnded: false, SkinProgress: < 1f });
    }

    private Shop? Shop => _shop.Exists() ? _shop : _shop = World.Current.Managers.Find<Shop>();

    private ShopView? View => Shop?.GetComponent<ShopView>();

    // The skin claimed from the skin track is owned, and its reveal plays.
    private void OpenClaimedSkin()
    {
        Shop?.OpenSkinForAds();
        _ui.Value?.ShowNewSkin();
    }

    // Another quarter, and the continue button in place of the video button.
    private void AddProgress()
    {
        Shop?.AddProgressForAds();
        View?.ShowSkinNextBt(true);
    }
}
