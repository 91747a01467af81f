namespace Arrowfall.Game.Records;

/// <summary>
/// The player's history as read from the data directory: the totals of folded years and the entries kept whole, oldest
/// first, and the views the records screen draws from them.
/// </summary>
public sealed class PlayHistory
{
    /// <summary>How many recent duels the accuracy chart shows.</summary>
    public const int RecentDuels = 50;

    /// <summary>An empty history.</summary>
    public static readonly PlayHistory Empty = new([], []);

    public PlayHistory(IReadOnlyList<YearTotals> years, IReadOnlyList<DuelRecord> entries)
    {
        ArgumentNullException.ThrowIfNull(years);
        ArgumentNullException.ThrowIfNull(entries);
        Years = years;
        Entries = entries;
    }

    /// <summary>Totals of the folded years, oldest first.</summary>
    public IReadOnlyList<YearTotals> Years { get; }

    /// <summary>The entries kept whole, oldest first.</summary>
    public IReadOnlyList<DuelRecord> Entries { get; }

    /// <summary>The figures of every stage recorded, folded years included.</summary>
    public LifetimeTotals Totals() => LifetimeFigures.Of(this);

    /// <summary>
    /// Win rate by level in groups of <paramref name="groupSize"/> levels (1 … size, size + 1 … 2·size, …), from the first
    /// group to the last one played; a group between them that saw no duel is there with no wins and no losses.
    /// </summary>
    public IReadOnlyList<LevelGroupRate> WinRateByLevel(int groupSize) => LevelGroups.Of(this, groupSize);

    /// <summary>The accuracy (0..1) of each of the last <see cref="RecentDuels"/> duels, oldest first.</summary>
    public IReadOnlyList<float> RecentAccuracy() =>
        Entries.Where(e => e.IsDuel).TakeLast(RecentDuels).Select(e => e.Accuracy).ToList();

    /// <summary>
    /// The money earned over time: one point per kept entry with the running total, which starts from what the folded
    /// years earned (a first point stands for them when there are any).
    /// </summary>
    public IReadOnlyList<MoneyPoint> MoneyOverTime()
    {
        var points = new List<MoneyPoint>();
        float total = 0f;
        foreach (YearTotals year in Years) total += year.MoneyEarned;
        if (Years.Count > 0) points.Add(new MoneyPoint(Years[^1].LastWhen, total));
        foreach (DuelRecord entry in Entries)
        {
            total += entry.MoneyEarned;
            points.Add(new MoneyPoint(entry.When, total));
        }
        return points;
    }
}
