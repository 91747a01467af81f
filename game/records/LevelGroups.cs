/*
 * Gathers wins and losses into two maps keyed by a group number counted from 0, first from the
 * folded years and then from the kept entries, and walks the numbers from lowest to highest to
 * build the chart's bars.
 */
namespace Arrowfall.Game.Records;

/// <summary>Counts a history's duels won and lost by groups of levels, folded years included.</summary>
internal static class LevelGroups
{
    public static IReadOnlyList<LevelGroupRate> Of(PlayHistory history, int groupSize)
    {
        // GroupOf divides by this size.
        ArgumentOutOfRangeException.ThrowIfLessThan(groupSize, 1);
        // Sorted, because First and Last below must give the lowest and highest group.
        var won = new SortedDictionary<int, int>();
        var lost = new SortedDictionary<int, int>();
        foreach (YearTotals year in history.Years)
        {
            foreach ((int level, int count) in year.WonByLevel) Add(won, GroupOf(level, groupSize), count);
            foreach ((int level, int count) in year.LostByLevel) Add(lost, GroupOf(level, groupSize), count);
        }
        foreach (DuelRecord entry in history.Entries)
        {
            if (entry.Result == DuelResult.Won) Add(won, GroupOf(entry.Level, groupSize), 1);
            else if (entry.Result == DuelResult.Lost) Add(lost, GroupOf(entry.Level, groupSize), 1);
        }
        var groups = new List<LevelGroupRate>();
        if (won.Count + lost.Count == 0) return groups;
        // An empty map yields the extreme value, so the other map decides; both being empty was
        // handled above.
        int first = Math.Min(won.Keys.DefaultIfEmpty(int.MaxValue).First(), lost.Keys.DefaultIfEmpty(int.MaxValue).First());
        int last = Math.Max(won.Keys.DefaultIfEmpty(int.MinValue).Last(), lost.Keys.DefaultIfEmpty(int.MinValue).Last());
        for (int group = first; group <= last; group++)
        {
            // With a size of 10, group 2 covers levels 21 to 30.
            groups.Add(new LevelGroupRate(group * groupSize + 1, (group + 1) * groupSize,
                won.GetValueOrDefault(group), lost.GetValueOrDefault(group)));
        }
        return groups;
    }

    // Levels count from 1; a damaged level below it joins the first group.
    private static int GroupOf(int level, int groupSize) => Math.Max(0, level - 1) / groupSize;

    private static void Add(SortedDictionary<int, int> counts, int group, int count) => counts[group] = counts.GetValueOrDefault(group) + count;
}
