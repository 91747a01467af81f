/*
 * Checks the figures that PlayHistory works out for its statistics: lifetime totals, win rate by
 * level, recent accuracy and money over time. Most tests share one fixture, a folded year followed
 * by five single entries, so each result shows how the yearly sums and the entries are joined. The
 * fixture is only read, which is why it can be static.
 */
using Arrowfall.Game.Records;

namespace Arrowfall.Game.Tests.Records;

public class PlayHistoryTests
{
    /// <summary>
    /// Four hours before the midnight that Hour counts from, so the folded year lies before every
    /// entry.
    /// </summary>
    private static readonly DateTimeOffset LastFolded = new(2025, 12, 31, 20, 0, 0, TimeSpan.Zero);

    // One folded year, then two wins, a bonus level, a loss and a win in 2026.
    private static readonly PlayHistory Fixture = new(
    [
        new YearTotals
        {
            // The wins by level add up to the 10 duels won and the losses to the 5 lost. Bonus
            // levels appear in neither.
            Year = 2025, DuelsWon = 10, DuelsLost = 5, BonusLevels = 3, Shots = 40, Hits = 30, WeakPointHits = 12, BestHit = 90,
            MoneyEarned = 1000, BarrelsHit = 7, Jackpots = 1, BestStreak = 4, StreakAtEnd = 3, LastWhen = LastFolded,
            WonByLevel = new Dictionary<int, int> { [1] = 4, [2] = 3, [12] = 3 },
            LostByLevel = new Dictionary<int, int> { [2] = 2, [12] = 3 },
        },
    ],
    [
        Duel(1, 13, DuelResult.Won, shots: 4, hits: 2, weak: 1, bestHit: 80, money: 200),
        Duel(2, 14, DuelResult.Won, shots: 2, hits: 2, weak: 2, bestHit: 100, money: 225),
        Duel(3, 16, DuelResult.Bonus, shots: 3, hits: 0, weak: 0, bestHit: 0, money: 130) with { BarrelsHit = 3, Jackpot = true },
        Duel(4, 17, DuelResult.Lost, shots: 5, hits: 1, weak: 0, bestHit: 40, money: 50),
        Duel(5, 17, DuelResult.Won, shots: 4, hits: 3, weak: 1, bestHit: 95, money: 250),
    ]);

    [Fact]
    public void Totals_AddTheFoldedYearsToTheEntries_AndCarryTheirStreakOn()
    {
        LifetimeTotals totals = Fixture.Totals();

        // The streak of 3 at the end of 2025 runs on through the two wins of 2026: 5; the bonus level does not break it,
        // and its three arrows at barrels are not shots of the accuracy: 40 + 4 + 2 + 5 + 4.
        Assert.Equal(new LifetimeTotals(DuelsWon: 13, DuelsLost: 6, BonusLevels: 4, Shots: 55, Hits: 38, WeakPointHits: 16,
            BestStreak: 5, BestHit: 100, MoneyEarned: 1855, BarrelsHit: 10, Jackpots: 2), totals);
        // Bonus levels are left out of the win rate, 13 of 13 + 6 duels. The weak-point rate is
        // taken over the hits, not over the shots.
        Assert.Equal(13f / 19f, totals.WinRate);
        Assert.Equal(38f / 55f, totals.Accuracy);
        Assert.Equal(16f / 38f, totals.WeakPointRate);
    }

    [Fact]
    public void AnEmptyHistory_HasNothingToDraw()
    {
        LifetimeTotals totals = PlayHistory.Empty.Totals();

        // Each rate is 0 when there is nothing to divide by; a plain float division of 0 by 0
        // would give NaN.
        Assert.Equal((0, 0f, 0f, 0f), (totals.DuelsWon, totals.WinRate, totals.Accuracy, totals.WeakPointRate));
        Assert.Empty(PlayHistory.Empty.WinRateByLevel(10));
        Assert.Empty(PlayHistory.Empty.RecentAccuracy());
        Assert.Empty(PlayHistory.Empty.MoneyOverTime());
    }

    [Fact]
    public void WinRateByLevel_CountsEachGroup_ThoseNotPlayedBetweenIncluded()
    {
        // Levels 11 to 20 have 3 wins from the folded year and those on 13, 14 and 17, against 3
        // folded losses and the one on 17. The bonus level on 16 is not counted.
        Assert.Equal([new LevelGroupRate(1, 10, 7, 2), new LevelGroupRate(11, 20, 6, 4)], Fixture.WinRateByLevel(10));
        Assert.Equal(
            [new LevelGroupRate(1, 5, 7, 2), new LevelGroupRate(6, 10, 0, 0), new LevelGroupRate(11, 15, 5, 3), new LevelGroupRate(16, 20, 1, 1)],
            Fixture.WinRateByLevel(5));
        Assert.Equal(0.6f, Fixture.WinRateByLevel(10)[1].WinRate);
    }

    [Fact]
    public void TheAccuracyChart_ShowsTheLastFiftyDuels_WithoutTheBonusLevels()
    {
        // These are 2 of 4, 2 of 2, 1 of 5 and 3 of 4. The folded year adds no points, as it holds
        // sums and no single duels.
        Assert.Equal([0.5f, 1f, 0.2f, 0.75f], Fixture.RecentAccuracy());

        // 60 duels hitting 1, 2, 3, 4, 0, 1, … of 4 arrows, a bonus level after every tenth.
        var entries = new List<DuelRecord>();
        for (int i = 1; i <= 60; i++)
        {
            entries.Add(Duel(i, i, DuelResult.Won, shots: 4, hits: i % 5, weak: 0, bestHit: 0, money: 0));
            if (i % 10 == 0) entries.Add(Duel(i, i, DuelResult.Bonus, shots: 3, hits: 0, weak: 0, bestHit: 0, money: 0));
        }
        // The last fifty duels are 11 to 60, so the list begins with 11 % 5 = 1 hit of 4. If the
        // fifty were taken before the bonus levels are dropped, only 45 would be left.
        IReadOnlyList<float> recent = new PlayHistory([], entries).RecentAccuracy();

        Assert.Equal(50, recent.Count);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 0f], recent.Take(5));
        Assert.Equal(0f, recent[^1]);
    }

    [Fact]
    public void TheMoneyChart_RunsOnFromWhatTheFoldedYearsEarned()
    {
        // Each point is the running sum after an entry, and the bonus level counts here: 1425 +
        // 130 = 1555. The folded year is a single point at its last time.
        Assert.Equal(
        [
            new MoneyPoint(LastFolded, 1000),
            new MoneyPoint(Hour(1), 1200),
            new MoneyPoint(Hour(2), 1425),
            new MoneyPoint(Hour(3), 1555),
            new MoneyPoint(Hour(4), 1605),
            new MoneyPoint(Hour(5), 1855),
        ], Fixture.MoneyOverTime());
    }

    private static DateTimeOffset Hour(int hour) => new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).AddHours(hour);

    /// <summary>
    /// The hour sets only the time of the entry, so the fixture has to list its entries in the
    /// order of their hours.
    /// </summary>
    private static DuelRecord Duel(int hour, int level, DuelResult result, int shots, int hits, int weak, float bestHit, float money) => new()
    {
        When = Hour(hour),
        Level = level,
        Result = result,
        Shots = shots,
        Hits = hits,
        WeakPointHits = weak,
        BestHit = bestHit,
        MoneyEarned = money,
    };
}
