using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Engine.UI.Charts;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Records;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The records screen the main screen's button opens: the player's lifetime totals, and three charts of how their
/// play goes over time (win rate by groups of levels, accuracy over the last duels, money earned stage by stage).
/// Without a duel recorded it says so in the charts' place. It covers the main screen and takes every tap, and while
/// it is up the game clock stands still.
/// </summary>
public class RecordsScreen : ClockHoldingCard
{
    /// <summary>The fewest levels to a bar of the win-rate chart; more when there would be more than <see cref="MostBars"/> bars.</summary>
    internal const int LevelsPerBar = 4, MostBars = 5;

    /// <summary>The main screen's button that opens the screen.</summary>
    public GameObject? OpenButton;

    public BarChart? WinRateChart;
    public LineChart? AccuracyChart, MoneyChart;

    /// <summary>The charts with their captions, and the note in their place while no duel is recorded.</summary>
    public GameObject? Charts, EmptyNote;

    public TextLabel? DuelsWon, DuelsLost, WinRate, Accuracy, WeakPointRate, BestStreak, BestHit, MoneyEarned, BarrelsHit, Jackpots, Skins, Bows;

    public Color BarColor = Color.yellow, AccuracyColor = Color.cyan, MoneyColor = Color.yellow;

    private Resolved<PlayRecorder> _recorder;
    private Resolved<Shop> _shop;

    // The history as it is now.
    protected override void Fill() => Show(_recorder.Value?.History ?? PlayHistory.Empty);

    private void Show(PlayHistory history)
    {
        LifetimeTotals totals = history.Totals();
        bool played = totals.DuelsWon + totals.DuelsLost > 0;
        SetText(DuelsWon, Whole(totals.DuelsWon));
        SetText(DuelsLost, Whole(totals.DuelsLost));
        SetText(WinRate, played ? DuelStatsCard.Percent(totals.WinRate) : RecordsTexts.None);
        SetText(Accuracy, totals.Shots > 0 ? DuelStatsCard.Percent(totals.Accuracy) : RecordsTexts.None);
        SetText(WeakPointRate, totals.Hits > 0 ? DuelStatsCard.Percent(totals.WeakPointRate) : RecordsTexts.None);
        SetText(BestStreak, Whole(totals.BestStreak));
        SetText(BestHit, DuelStatsCard.Whole(totals.BestHit));
        SetText(MoneyEarned, FormattingNum.Get(totals.MoneyEarned));
        SetText(BarrelsHit, Whole(totals.BarrelsHit));
        SetText(Jackpots, Whole(totals.Jackpots));
        Shop? shop = _shop.Value;
        SetText(Skins, shop is null ? RecordsTexts.None : Owned(shop.AllContainer));
        SetText(Bows, shop is null ? RecordsTexts.None : Owned(shop.AllContainerBows));

        if (Charts.Exists()) Charts.SetActive(played);
        if (EmptyNote.Exists()) EmptyNote.SetActive(!played);
        if (!played) return;
        ShowWinRate(history);
        ShowAccuracy(history);
        ShowMoney(history);
    }

    private void ShowWinRate(PlayHistory history)
    {
        if (!WinRateChart.Exists()) return;
        int levels = LevelsPerBar;
        IReadOnlyList<LevelGroupRate> groups = history.WinRateByLevel(levels);
        while (groups.Count > MostBars) groups = history.WinRateByLevel(levels *= 2);
        WinRateChart.valueFrom = 0f;
        WinRateChart.valueTo = 100f;
        WinRateChart.valueFormat = PercentTick;
        WinRateChart.SetBars(groups.Select(g =>
            new ChartBar(GameText.Format(RecordsTexts.LevelGroup, g.FirstLevel, g.LastLevel), g.WinRate * 100f, BarColor)));
    }

    // Duels count from 1, the oldest of the last ones shown first.
    private void ShowAccuracy(PlayHistory history)
    {
        if (!AccuracyChart.Exists()) return;
        AccuracyChart.valueFrom = 0f;
        AccuracyChart.valueTo = 100f;
        AccuracyChart.valueFormat = PercentTick;
        List<Vector2> points = history.RecentAccuracy().Select((share, i) => new Vector2(i + 1, share * 100f)).ToList();
        AccuracyChart.SetSeries([new ChartSeries(points, AccuracyColor)]);
    }

    // Stages count from 1; a first point for folded years stands at 0.
    private void ShowMoney(PlayHistory history)
    {
        if (!MoneyChart.Exists()) return;
        MoneyChart.valueFrom = 0f;
        MoneyChart.valueFormat = MoneyTick;
        IReadOnlyList<MoneyPoint> money = history.MoneyOverTime();
        int first = history.Years.Count > 0 ? 0 : 1;
        List<Vector2> points = money.Select((point, i) => new Vector2(first + i, point.Total)).ToList();
        MoneyChart.SetSeries([new ChartSeries(points, MoneyColor)]);
    }

    private static string Owned<T>(List<T> tiles) where T : ChoiseContainer =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", tiles.Count(t => t.Exists() && t.isOpen), tiles.Count);

    private static string PercentTick(double value) => value.ToString("0", CultureInfo.InvariantCulture) + "%";

    // Short money for a tick: 500, 1.5K, 2M.
    internal static string MoneyTick(double value) => Math.Abs(value) switch
    {
        >= 1e6 => (value / 1e6).ToString("0.#", CultureInfo.InvariantCulture) + "M",
        >= 1e3 => (value / 1e3).ToString("0.#", CultureInfo.InvariantCulture) + "K",
        _ => value.ToString("0.#", CultureInfo.InvariantCulture),
    };

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
