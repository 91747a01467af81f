using Arrowfall.Engine.Core;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Services;

/// <summary>
/// The payouts of the shop's videos: a skin or a bow opened, another quarter of skin progress. Each is received only
/// while what asked for it still waits: the shop screen for a skin tile, the skin progress window for a claim or a
/// quarter, the bow reveal's tile for a bow. A world without a shop receives none of them.
/// </summary>
internal static class ShopPayouts
{
    public static void BindInto(RewardPayouts payouts)
    {
        payouts.Bind(TypeAdsReward.OpenNewPlayerFromShop, () => Shop?.OpenSkinForAds(), () => View is { IsOpen: true } && Shop is { SkinAwaitsVideo: true });
        payouts.Bind(TypeAdsReward.OpenNewPlayerFromWinWind, OpenClaimedSkin, () => Shop is { SkinAwaitsVideo: true });
        payouts.Bind(TypeAdsReward.OpenNewBow, () => Shop?.OpenBowForAds(), () => Shop is { BowAwaitsVideo: true });
        payouts.Bind(TypeAdsReward.AddSkinProgress, AddProgress, () => View?.SkinPanel is { } window && window.Exists() && window.activeInHierarchy
            && Shop is { SkinTrackEnded: false, SkinProgress: < 1f });
    }

    private static Shop? Shop => World.Current.Managers.Find<Shop>();

    private static ShopView? View => Shop?.GetComponent<ShopView>();

    // The skin claimed from the skin track is owned, and its reveal plays.
    private static void OpenClaimedSkin()
    {
        Shop?.OpenSkinForAds();
        UiController.Instance?.ShowNewSkin();
    }

    // Another quarter, and the continue button in place of the video button.
    private static void AddProgress()
    {
        Shop?.AddProgressForAds();
        View?.ShowSkinNextBt(true);
    }
}
