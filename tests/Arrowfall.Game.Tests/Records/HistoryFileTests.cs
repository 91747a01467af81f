/*
 * Checks how play records are stored in a text file, one JSON line each, how they are read back as
 * a PlayHistory, and how the oldest are folded into yearly totals. Each test prepares the file or
 * puts something else in its place, drives HistoryFile through Append and ReplaceLast, then looks
 * at the raw lines, at a fresh Read and at the collected warnings. Entry and Patterned build the
 * records from fixed figures, so the expected sums can be worked out by hand.
 */
using System.Diagnostics;
using Arrowfall.Game.Records;

namespace Arrowfall.Game.Tests.Records;

public sealed class HistoryFileTests : IDisposable
{
    /// <summary>
    /// Midnight UTC on 25 December 2025, which leaves exactly 168 hours of that year. The folding
    /// test's split between the years at i = 168 rests on this.
    /// </summary>
    private static readonly DateTimeOffset NewYearsEve = new(2025, 12, 25, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance for each test, so neither this directory nor the list of
    /// warnings is shared between tests.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("arrowfall-history-").FullName;
    private readonly List<string> _warnings = new();

    private string HistoryPath => Path.Combine(_data, HistoryFile.FileName);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Reading_SkipsDamagedAndUnknownLines_WithALogLineEach_AndReadsANewerVersionsFields()
    {
        File.WriteAllLines(HistoryPath,
        [
            HistoryFormat.Line(Entry(1, DuelResult.Won)),
            "{\"kind\":\"duel\",\"when\":\"2026-01-02T03:04:05Z\",\"level\":7,\"result\":\"lost\",\"shots\":4,\"hits\":1,\"wind\":{\"speed\":3},\"arrows\":[1,2]}",
            "not json at all",
            "{\"kind\":\"duel\",\"when\":\"2026-01-02T03:04:05Z\",\"result\":\"won\",\"shots\":-1}",
            "{\"kind\":\"duel\",\"when\":\"2026-01-02T03:04:05Z\",\"result\":\"drawn\"}",
            "{\"kind\":\"tournament\",\"rounds\":3}",
            "[1,2,3]",
            "",
            "{\"kind\":\"duel\",\"when\":\"yesterday\",\"result\":\"won\"}",
        ]);

        PlayHistory history = HistoryFile.Read(_data, _warnings.Add);

        Assert.Equal([1, 7], history.Entries.Select(e => e.Level));
        DuelRecord newer = history.Entries[1];
        // A figure the line does not carry reads as zero, here the money.
        Assert.Equal((DuelResult.Lost, 4, 1, 0f), (newer.Result, newer.Shots, newer.Hits, newer.MoneyEarned));
        Assert.Equal(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero), newer.When);
        Assert.Equal(4, _warnings.Count);
        Assert.Contains("line 3 is skipped", _warnings[0]);
        Assert.Contains("line 4 is skipped", _warnings[1]);
        Assert.Contains("line 5 is skipped", _warnings[2]);
        Assert.Equal("The history " + HistoryPath + ": 3 more lines are skipped.", _warnings[3]);
    }

    [Fact]
    public void ALine_ReadsBackAsItWasWritten()
    {
        DuelRecord duel = Entry(3, DuelResult.Lost) with
        {
            Words = new Dictionary<string, int> { ["Great"] = 2, ["WOW"] = 1 },
            Health = [new HealthStep(100, 125), new HealthStep(60, 125), new HealthStep(0, 45)],
            SuperShots = 1,
            BestHit = 80,
            DamageDealt = 80.5f,
        };
        DuelRecord bonus = Entry(4, DuelResult.Bonus) with { BarrelsHit = 3, Jackpot = true, MoneyEarned = 250 };

        foreach (DuelRecord record in new[] { duel, bonus })
        {
            string line = HistoryFormat.Line(record);
            Assert.True(HistoryFormat.TryRead(line, out DuelRecord? read, out YearTotals? year, out _));
            Assert.Null(year);
            // Comparing the written text instead of the records makes the contents of the
            // dictionary and the health list count, not their references.
            Assert.Equal(line, HistoryFormat.Line(read!));
        }
    }

    [Fact]
    public void PastTwoThousandEntries_TheOldestAreFoldedIntoYearlyTotals_AndTheLifetimeFiguresStayWhole()
    {
        // Hourly from Christmas 2025: won, won, lost, bonus, over and over; each shoots 3, hits 2 and earns 10. A bonus
        // level's arrows go at barrels, so the totals' shots and hits are the duels' only.
        File.WriteAllLines(HistoryPath, Enumerable.Range(0, 2000).Select(i => HistoryFormat.Line(Patterned(i))));
        // Reading 2000 entries folds nothing yet. The append of the 2001st sets it off, otherwise
        // the kept entries would not begin at hour 501.
        var file = new HistoryFile(_data, _warnings.Add);
        LifetimeTotals before = file.History.Totals();

        file.Append(Patterned(2000));

        // 501 folded: 168 in the last week of 2025 (i 0 … 167), 333 in 2026 (i 168 … 500, the last one a win).
        string[] lines = File.ReadAllLines(HistoryPath);
        // 2001 entries less the 501 folded leave 1500, and each of the two years adds a line of
        // its own.
        Assert.Equal(2 + HistoryFile.KeptEntries, lines.Length);
        PlayHistory reread = HistoryFile.Read(_data, _warnings.Add);
        Assert.Equal(HistoryFile.KeptEntries, reread.Entries.Count);
        Assert.Equal(NewYearsEve.AddHours(501), reread.Entries[0].When);
        YearTotals y2025 = reread.Years[0], y2026 = reread.Years[1];
        // 168 entries are 42 rounds of the pattern: 84 wins, 42 losses and 42 bonus levels. The
        // 126 duels give 378 shots and 252 hits, while the money counts all 168. The last duel of
        // the year, i = 166, is a loss, so no streak is left at its end.
        Assert.Equal((2025, 84, 42, 42, 378, 252, 1680f, 2, 0), (y2025.Year, y2025.DuelsWon, y2025.DuelsLost, y2025.BonusLevels, y2025.Shots, y2025.Hits, y2025.MoneyEarned, y2025.BestStreak, y2025.StreakAtEnd));
        // 333 entries are 83 rounds and one more win, so 250 duels give 750 shots. That last win
        // is the streak of 1 carried out of the fold, and the first kept entry, i = 501, makes it
        // 2.
        Assert.Equal((2026, 167, 83, 83, 750, 500, 3330f, 2, 1), (y2026.Year, y2026.DuelsWon, y2026.DuelsLost, y2026.BonusLevels, y2026.Shots, y2026.Hits, y2026.MoneyEarned, y2026.BestStreak, y2026.StreakAtEnd));
        Assert.Equal(84, y2025.WonByLevel[1]);
        Assert.Equal(NewYearsEve.AddHours(500), y2026.LastWhen);
        LifetimeTotals after = reread.Totals();
        Assert.Equal((1001, 500, 500, 4503, 3002, 2, 20010f), (after.DuelsWon, after.DuelsLost, after.BonusLevels, after.Shots, after.Hits, after.BestStreak, after.MoneyEarned));
        // Compared with the totals before the append, only the figures of the one added win may
        // differ.
        Assert.Equal(before with { DuelsWon = 1001, Shots = 4503, Hits = 3002, MoneyEarned = 20010f }, after);
        Assert.False(File.Exists(HistoryPath + ".tmp"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void AFold_KeepsANewerVersionsLines_AndDropsTheDamagedOnes()
    {
        File.WriteAllLines(HistoryPath, Enumerable.Range(0, 2000).Select(i => HistoryFormat.Line(Patterned(i)))
            .Prepend("{\"kind\":\"tournament\",\"rounds\":3}").Prepend("{\"kind\":\"duel\",\"when\""));
        var file = new HistoryFile(_data, _warnings.Add);

        file.Append(Patterned(2000));

        string[] lines = File.ReadAllLines(HistoryPath);
        Assert.Equal(3 + HistoryFile.KeptEntries, lines.Length);
        Assert.Equal("{\"kind\":\"tournament\",\"rounds\":3}", lines[2]);
    }

    [Fact]
    public void ReplacingTheLastLine_RewritesOnlyIt()
    {
        var file = new HistoryFile(_data, _warnings.Add);
        file.Append(Entry(1, DuelResult.Won));
        file.Append(Entry(2, DuelResult.Won) with { MoneyEarned = 150 });

        // The first record must keep its exact text, and the second must be exchanged, not added
        // as a third line.
        file.ReplaceLast(Entry(2, DuelResult.Won) with { MoneyEarned = 750, Videos = 1 });

        Assert.Equal([HistoryFormat.Line(Entry(1, DuelResult.Won)), HistoryFormat.Line(Entry(2, DuelResult.Won) with { MoneyEarned = 750, Videos = 1 })],
            File.ReadAllLines(HistoryPath));
        Assert.Equal([10f, 750f], HistoryFile.Read(_data, _warnings.Add).Entries.Select(e => e.MoneyEarned));
    }

    /// <summary>
    /// Opening a named pipe that nobody writes to blocks on Unix, so the "fifo" case would hang if
    /// the path were simply opened for reading. It needs the mkfifo tool.
    /// </summary>
    public static TheoryData<string> ThingsInTheWay => new() { "directory", "fifo" };

    [Theory]
    [MemberData(nameof(ThingsInTheWay))]
    public void APathThatIsNoFile_IsLeftAlone_WithOneLogLine_AndTheGameGoesOn(string thing)
    {
        if (thing == "directory") Directory.CreateDirectory(HistoryPath);
        else Process.Start("mkfifo", HistoryPath).WaitForExit();

        var file = new HistoryFile(_data, _warnings.Add);
        file.Append(Entry(1, DuelResult.Won));
        file.Append(Entry(2, DuelResult.Lost));
        file.ReplaceLast(Entry(2, DuelResult.Lost) with { Videos = 1 });

        // Opening, two appends and a replacement share one warning, while the records are still
        // kept in memory.
        Assert.Contains("cannot be kept", Assert.Single(_warnings));
        Assert.Equal(2, file.History.Entries.Count);
        Assert.Equal(thing == "directory", Directory.Exists(HistoryPath));
    }

    [Fact]
    public void AFileWrittenOverByADirectoryLater_FailsOnce_AndWritingResumesWhenItIsGone()
    {
        var file = new HistoryFile(_data, _warnings.Add);
        // File.Delete does nothing if there is no file, so this holds whether or not the
        // constructor has made one. CreateDirectory would throw if a file were still there.
        File.Delete(HistoryPath);
        Directory.CreateDirectory(HistoryPath);
        file.Append(Entry(1, DuelResult.Won));
        file.Append(Entry(2, DuelResult.Won));
        // This deletes an empty directory only, so it would throw if an append had left something
        // inside.
        Directory.Delete(HistoryPath);

        file.Append(Entry(3, DuelResult.Won));

        Assert.Single(_warnings);
        // The two records that could not be written are not made up for later; the file holds just
        // the third.
        Assert.Equal([3], HistoryFile.Read(_data, _warnings.Add).Entries.Select(e => e.Level));
    }

    private static DuelRecord Entry(int level, DuelResult result) => new()
    {
        When = NewYearsEve,
        Level = level,
        Result = result,
        Shots = 3,
        Hits = 2,
        MoneyEarned = 10,
    };

    /// <summary>
    /// By i % 4, remainders 0 and 1 are wins, 2 is a loss and 3 a bonus level, one hour apart and
    /// all on level 1.
    /// </summary>
    private static DuelRecord Patterned(int i) => Entry(1, (i % 4) switch
    {
        2 => DuelResult.Lost,
        3 => DuelResult.Bonus,
        _ => DuelResult.Won,
    }) with { When = NewYearsEve.AddHours(i) };
}
