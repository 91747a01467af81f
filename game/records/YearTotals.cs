namespace Arrowfall.Game.Records;

/// <summary>
/// What old entries of one year (by the device clock, UTC) leave behind once the history has folded them: their sums,
/// their wins and losses by level, their best streak and the streak still running at the last folded duel, so lifetime
/// figures stay whole however many duels were played. The sums mean what the same figures of <see cref="DuelRecord"/>
/// mean, added over the year's folded entries; <see cref="BestHit"/> is their largest.
/// </summary>
public sealed record YearTotals
{
    /// <summary>The calendar year (UTC) of the folded entries.</summary>
    public int Year { get; init; }
    public int DuelsWon { get; init; }
    public int DuelsLost { get; init; }
    public int BonusLevels { get; init; }
    public int Shots { get; init; }
    public int Hits { get; init; }
    public int WeakPointHits { get; init; }
    public float DamageDealt { get; init; }
    public float DamageTaken { get; init; }
    public float BestHit { get; init; }
    public float MoneyEarned { get; init; }
    public int BarrelsHit { get; init; }
    public int Jackpots { get; init; }

    /// <summary>The longest run of won duels among the folded ones (bonus levels neither count nor break it).</summary>
    public int BestStreak { get; init; }

    /// <summary>The run of won duels at the last folded duel of the year, which the next duels may carry on.</summary>
    public int StreakAtEnd { get; init; }

    /// <summary>Duels won at each level.</summary>
    public IReadOnlyDictionary<int, int> WonByLevel { get; init; } = new Dictionary<int, int>();

    /// <summary>Duels lost at each level.</summary>
    public IReadOnlyDictionary<int, int> LostByLevel { get; init; } = new Dictionary<int, int>();

    /// <summary>When the last folded entry of the year ended: where the money line's folded part stands.</summary>
    public DateTimeOffset LastWhen { get; init; }
}
