using Arrowfall.Engine.Core;
using Arrowfall.Game.Services;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Autoplay;

/// <summary>
/// The built-in player's taste for video offers, from its own seeded sequence: each time an offer comes into view it
/// decides once whether to take it (a revive or an extra arrow more often than a booster), and only offers whose video
/// is ready can be taken. Offers it passes over are left to the refusal buttons, as before.
/// </summary>
internal sealed class OfferTaker(int seed)
{
    /// <summary>How likely it takes each kind of offer when it sees one.</summary>
    public const float ReviveChance = 0.6f, ExtraArrowChance = 0.75f, FiveFoldChance = 0.35f, BoosterChance = 0.25f;

    private readonly Random _random = new(seed);
    private readonly Dictionary<GameObject, bool> _decided = new();

    /// <summary>The offer in view now that it has decided to take; null when there is none.</summary>
    public GameObject? Wanted(Func<GameObject, bool> inView)
    {
        UiController? ui = UiController.Instance;
        if (ui is null || AdsController.Instance is not { } ads || !ads.CanWatchVideo()) return null;
        GameObject? wanted = null;
        foreach ((GameObject? offer, float chance) in Offers(ui))
        {
            if (!offer.Exists()) continue;
            if (!inView(offer))
            {
                _decided.Remove(offer);
                continue;
            }
            if (!_decided.TryGetValue(offer, out bool take))
            {
                take = _random.NextDouble() < chance;
                _decided[offer] = take;
            }
            if (take) wanted ??= offer;
        }
        return wanted;
    }

    /// <summary>Forgets the decision about <paramref name="offer"/> once it has been taken, so a tap is made only once per sight.</summary>
    public void Taken(GameObject offer) => _decided[offer] = false;

    private static IEnumerable<(GameObject? Offer, float Chance)> Offers(UiController ui)
    {
        yield return (ui.ReviveButton, ReviveChance);
        yield return (ui.ExtraShootForBonusButton, ExtraArrowChance);
        yield return (ui.X5RewardButton, FiveFoldChance);
        yield return (ui.SuperShootRT?.gameObject, BoosterChance);
        yield return (ui.ShieldRT?.gameObject, BoosterChance);
    }
}
