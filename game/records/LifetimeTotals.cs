namespace Arrowfall.Game.Records;

/// <summary>
/// The player's figures over every stage ever recorded, folded years included. Rates are fractions 0..1 (0 when there
/// is nothing to count): the win rate over duels, the accuracy over shots, the weak-point rate over hits. The counts mean
/// what the same figures of <see cref="DuelRecord"/> mean; <see cref="BestStreak"/> is the longest run of won duels (a
/// bonus level neither counts nor breaks it). Skins and bows owned are the shop's to tell.
/// </summary>
public sealed record LifetimeTotals(
    int DuelsWon,
    int DuelsLost,
    int BonusLevels,
    int Shots,
    int Hits,
    int WeakPointHits,
    int BestStreak,
    float BestHit,
    float MoneyEarned,
    int BarrelsHit,
    int Jackpots)
{
    public float WinRate => Rate(DuelsWon, DuelsWon + DuelsLost);
    public float Accuracy => Rate(Hits, Shots);
    public float WeakPointRate => Rate(WeakPointHits, Hits);

    private static float Rate(int part, int whole) => whole > 0 ? (float)part / whole : 0f;
}
