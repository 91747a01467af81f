using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Engine.UI.Charts;
using Arrowfall.Game.Records;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The card the end-of-fight panel's "STATS" button opens over it: how the duel just played went, as the health of
/// both archers after each shot (a stepped line each, the player's in its health bar's green, the enemy's in red) and
/// its figures. While it is up it takes every tap and the game clock stands still, so the panel behind it waits as
/// it was; its close button goes back to the panel.
/// </summary>
public class DuelStatsCard : ClockHoldingCard
{
    public LineChart? HealthChart;

    /// <summary>In the chart's place when no arrow flew.</summary>
    public GameObject? NoShots;

    /// <summary>The level and the result, under the title.</summary>
    public TextLabel? Result;

    public TextLabel? Shots, Hits, Accuracy, WeakPoints, BestHit, DamageDealt, DamageTaken;

    /// <summary>The lines' colours: the health bars' own. Set in the scene.</summary>
    public Color PlayerColor = Color.green, EnemyColor = Color.red;

    private Resolved<PlayRecorder> _recorder;

    // The duel the recorder holds: the one just decided.
    protected override void Fill() => Show(_recorder.Value?.Current);

    private void Show(DuelRecord? duel)
    {
        DuelRecord record = duel ?? new DuelRecord();
        SetText(Result, GameText.Format(record.Result == DuelResult.Won ? StatsCardTexts.WonAtLevel : StatsCardTexts.LostAtLevel, record.Level));
        SetText(Shots, Whole(record.Shots));
        SetText(Hits, Whole(record.Hits));
        SetText(Accuracy, Percent(record.Accuracy));
        SetText(WeakPoints, Whole(record.WeakPointHits));
        SetText(BestHit, Whole(record.BestHit));
        SetText(DamageDealt, Whole(record.DamageDealt));
        SetText(DamageTaken, Whole(record.DamageTaken));
        bool shot = record.Health.Count > 1;
        if (NoShots.Exists()) NoShots.SetActive(!shot);
        if (!HealthChart.Exists()) return;
        HealthChart.gameObject.SetActive(shot);
        HealthChart.valueFrom = 0f;
        HealthChart.valueTo = MathF.Max(record.PlayerMaxHealth, record.EnemyMaxHealth);
        HealthChart.SetSeries(shot ? [Line(record, s => s.Player, PlayerColor), Line(record, s => s.Enemy, EnemyColor)] : []);
    }

    // Step 0 is the health before the first shot; step n the health after the nth.
    private static ChartSeries Line(DuelRecord record, Func<HealthStep, float> health, Color color) =>
        new(record.Health.Select((step, shot) => new Vector2(shot, health(step))).ToList(), color, Stepped: true);

    internal static string Whole(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);

    internal static string Percent(float share) => MathF.Round(share * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
}
