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
    private Resolved<UiController> _ui;
    private Resolved<AdsController> _ads;

    /// <summary>How likely it takes each kind of offer when it sees one.</summary>
    public const float ReviveChance = 0.6f, ExtraArrowChance = 0.75f, FiveFoldChance = 0.35f, BoosterChance = 0.25f;

    private readonly Random _random = new(seed);
    private readonly Dictionary<GameObject, bool> _decided = new();
    private readonly (GameObject? Offer, float Chance)[] _offers = new (GameObject?, float)[5];

    /// <summary>
    /// The offer in view now that it has decided to take; null when there is none. An offer it has passed over is only
    /// watched for going out of view (<paramref name="shown"/>: active and inside the screen); whether it is the topmost
    /// thing under its middle (<paramref name="fullyInView"/>) is asked at first sight and while it means to take it.
    /// </summary>
    public GameObject? Wanted(World world, Func<World, GameObject, bool> shown, Func<World, GameObject, bool> fullyInView)
    {
        UiController? ui = _ui.Value;
        if (ui is null || _ads.Value is not { } ads || !ads.CanWatchVideo()) return null;
        GameObject? wanted = null;
        foreach ((GameObject? offer, float chance) in Offers(ui))
        {
            if (!offer.Exists()) continue;
            bool decided = _decided.TryGetValue(offer, out bool take);
            bool inView = decided && !take ? shown(world, offer) : fullyInView(world, offer);
            if (!inView)
            {
                _decided.Remove(offer);
                continue;
            }
            if (!decided)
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

    private (GameObject? Offer, float Chance)[] Offers(UiController ui)
    {
        _offers[0] = (ui.ReviveButton, ReviveChance);
        _offers[1] = (ui.ExtraShootForBonusButton, ExtraArrowChance);
        _offers[2] = (ui.X5RewardButton, FiveFoldChance);
        _offers[3] = (ui.SuperShootRT?.gameObject, BoosterChance);
        _offers[4] = (ui.ShieldRT?.gameObject, BoosterChance);
        return _offers;
    }
}
