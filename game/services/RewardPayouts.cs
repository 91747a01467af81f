using Arrowfall.Engine.Diagnostics;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Services;

/// <summary>
/// What each kind of rewarded video pays, and how to tell that the screen that asked for it is still waiting. The
/// feature that offers a kind binds it; the kinds are tested in a fixed order and the first match pays.
/// </summary>
public sealed class RewardPayouts
{
    /// <summary>The order in which the kinds are tested.</summary>
    public static readonly IReadOnlyList<TypeAdsReward> DispatchOrder =
    [
        TypeAdsReward.X5Reward, TypeAdsReward.UpgradeHealth, TypeAdsReward.UpgradePower, TypeAdsReward.Revive,
        TypeAdsReward.BoosterSuperShoot, TypeAdsReward.BoostShield, TypeAdsReward.AdditionallyArrow,
        TypeAdsReward.OpenNewPlayerFromShop, TypeAdsReward.OpenNewPlayerFromWinWind, TypeAdsReward.OpenNewBow,
        TypeAdsReward.AddSkinProgress,
    ];

    private readonly Dictionary<TypeAdsReward, (Action Pay, Func<bool> StillWaiting)> _bound = new();

    /// <summary>
    /// Binds <paramref name="kind"/>: <paramref name="pay"/> grants it; <paramref name="stillWaiting"/> answers whether
    /// the screen that offered it is still there to receive it. A later binding replaces an earlier one.
    /// </summary>
    public void Bind(TypeAdsReward kind, Action pay, Func<bool> stillWaiting)
    {
        ArgumentNullException.ThrowIfNull(pay);
        ArgumentNullException.ThrowIfNull(stillWaiting);
        _bound[kind] = (pay, stillWaiting);
    }

    public bool IsBound(TypeAdsReward kind) => _bound.ContainsKey(kind);

    /// <summary>Whether a payout of <paramref name="kind"/> would be received now.</summary>
    public bool IsWaiting(TypeAdsReward kind) => _bound.TryGetValue(kind, out var binding) && binding.StillWaiting();

    /// <summary>Runs the payout of <paramref name="kind"/> when its screen still waits; false (and a log line) when nothing was paid.</summary>
    public bool Pay(TypeAdsReward kind)
    {
        foreach (TypeAdsReward candidate in DispatchOrder)
        {
            if (candidate != kind) continue;
            if (!_bound.TryGetValue(kind, out var binding))
            {
                Debug.LogWarning($"ads: a {kind} video paid out, but nothing in the game receives {kind}; nothing is paid.");
                return false;
            }
            if (!binding.StillWaiting())
            {
                Debug.Log($"ads: a {kind} video paid out after the screen that asked for it had gone; nothing is paid.");
                return false;
            }
            binding.Pay();
            Debug.Log($"ads: paid out {kind}");
            return true;
        }
        Debug.LogWarning($"ads: a video paid out with the unknown kind {(int)kind}; nothing is paid.");
        return false;
    }
}
