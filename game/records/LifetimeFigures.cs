/*
 * Starts from the folded years and carries the same running figures on through the kept entries,
 * oldest first. That order matters for the winning streak, which may begin in a folded year and go
 * on in the entries.
 */
namespace Arrowfall.Game.Records;

/// <summary>Sums a history's folded years and kept entries into its lifetime totals.</summary>
internal static class LifetimeFigures
{
    public static LifetimeTotals Of(PlayHistory history)
    {
        int won = 0, lost = 0, bonus = 0, shots = 0, hits = 0, weak = 0, barrels = 0, jackpots = 0, best = 0, streak = 0;
        float bestHit = 0f, money = 0f;
        foreach (YearTotals year in history.Years)
        {
            won += year.DuelsWon;
            lost += year.DuelsLost;
            bonus += year.BonusLevels;
            shots += year.Shots;
            hits += year.Hits;
            weak += year.WeakPointHits;
            barrels += year.BarrelsHit;
            jackpots += year.Jackpots;
            bestHit = MathF.Max(bestHit, year.BestHit);
            money += year.MoneyEarned;
            best = Math.Max(best, year.BestStreak);
            // Replaced, not added: only the last year's closing streak reaches the entries. If it
            // is 4 and the first two duels kept are won, the streak becomes 6.
            streak = year.StreakAtEnd;
        }
        foreach (DuelRecord entry in history.Entries)
        {
            // Accuracy is a duel's figure: a bonus level's arrows are aimed at barrels, and count there.
            if (entry.IsDuel)
            {
                shots += entry.Shots;
                hits += entry.Hits;
                weak += entry.WeakPointHits;
            }
            barrels += entry.BarrelsHit;
            jackpots += entry.Jackpot ? 1 : 0;
            bestHit = MathF.Max(bestHit, entry.BestHit);
            money += entry.MoneyEarned;
            switch (entry.Result)
            {
                case DuelResult.Won:
                    won++;
                    // Raised before it is compared, so the win just counted is included.
                    best = Math.Max(best, ++streak);
                    break;
                case DuelResult.Lost:
                    lost++;
                    streak = 0;
                    break;
                default:
                    bonus++;
                    break;
            }
        }
        // Arguments go by position and the first seven are ints, so two swapped ones would still
        // compile.
        return new LifetimeTotals(won, lost, bonus, shots, hits, weak, best, bestHit, money, barrels, jackpots);
    }
}
