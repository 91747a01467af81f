/*
 * Turns one stage's record into totals for a single entry and adds two totals together, so a
 * year's sum grows by making totals of each entry and merging them in. Both methods build new
 * records and dictionaries and leave their inputs as they were. Neither compares years, so the
 * caller must pair totals of the same year. The caller also supplies the run of wins before an
 * entry, since that run crosses year boundaries.
 */
namespace Arrowfall.Game.Records;

/// <summary>Folds old entries into their year's totals.</summary>
internal static class YearFolding
{
    /// <summary>
    /// The totals of <paramref name="entry"/> alone, in its year; <paramref name="streakBefore"/> is the run of won duels
    /// just before it, over every year.
    /// </summary>
    public static YearTotals Of(DuelRecord entry, int streakBefore)
    {
        // With 4 wins before it, a win gives 5, a loss 0 and a bonus level leaves 4.
        int streak = entry.Result switch
        {
            DuelResult.Won => streakBefore + 1,
            DuelResult.Lost => 0,
            _ => streakBefore,
        };
        var byLevel = new Dictionary<int, int> { [entry.Level] = 1 };
        // The year is taken in UTC, so an entry at 00:30 on 1 January at offset +02:00 falls in
        // the year before. Shots and hits count only for duels, but damage, money and barrels
        // count for bonus levels too.
        return new YearTotals
        {
            Year = entry.When.UtcDateTime.Year,
            DuelsWon = entry.Result == DuelResult.Won ? 1 : 0,
            DuelsLost = entry.Result == DuelResult.Lost ? 1 : 0,
            BonusLevels = entry.Result == DuelResult.Bonus ? 1 : 0,
            Shots = entry.IsDuel ? entry.Shots : 0,
            Hits = entry.IsDuel ? entry.Hits : 0,
            WeakPointHits = entry.IsDuel ? entry.WeakPointHits : 0,
            DamageDealt = entry.DamageDealt,
            DamageTaken = entry.DamageTaken,
            BestHit = entry.BestHit,
            MoneyEarned = entry.MoneyEarned,
            BarrelsHit = entry.BarrelsHit,
            Jackpots = entry.Jackpot ? 1 : 0,
            BestStreak = streak,
            StreakAtEnd = streak,
            WonByLevel = entry.Result == DuelResult.Won ? byLevel : new Dictionary<int, int>(),
            LostByLevel = entry.Result == DuelResult.Lost ? byLevel : new Dictionary<int, int>(),
            LastWhen = entry.When,
        };
    }

    /// <summary>Two totals of the same year as one (an entry folded in, or a file that held the year twice); the later one's streak runs on.</summary>
    public static YearTotals Merge(YearTotals first, YearTotals second)
    {
        // Copied so the merge does not write into the first totals; levels {3: 2} and {3: 1, 4: 1}
        // give {3: 3, 4: 1}.
        var won = first.WonByLevel.ToDictionary();
        foreach ((int level, int count) in second.WonByLevel) won[level] = won.GetValueOrDefault(level) + count;
        var lost = first.LostByLevel.ToDictionary();
        foreach ((int level, int count) in second.LostByLevel) lost[level] = lost.GetValueOrDefault(level) + count;
        // Year stays the first's. Streaks are not added, because a single entry's streak already
        // includes the run before it. On equal times the second's closing streak wins, so argument
        // order matters there.
        return first with
        {
            DuelsWon = first.DuelsWon + second.DuelsWon,
            DuelsLost = first.DuelsLost + second.DuelsLost,
            BonusLevels = first.BonusLevels + second.BonusLevels,
            Shots = first.Shots + second.Shots,
            Hits = first.Hits + second.Hits,
            WeakPointHits = first.WeakPointHits + second.WeakPointHits,
            DamageDealt = first.DamageDealt + second.DamageDealt,
            DamageTaken = first.DamageTaken + second.DamageTaken,
            BestHit = MathF.Max(first.BestHit, second.BestHit),
            MoneyEarned = first.MoneyEarned + second.MoneyEarned,
            BarrelsHit = first.BarrelsHit + second.BarrelsHit,
            Jackpots = first.Jackpots + second.Jackpots,
            BestStreak = Math.Max(first.BestStreak, second.BestStreak),
            StreakAtEnd = second.LastWhen >= first.LastWhen ? second.StreakAtEnd : first.StreakAtEnd,
            WonByLevel = won,
            LostByLevel = lost,
            LastWhen = second.LastWhen > first.LastWhen ? second.LastWhen : first.LastWhen,
        };
    }
}
