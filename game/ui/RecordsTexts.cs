namespace Arrowfall.Game.Ui;

/// <summary>The keys of the texts of the records screen and of the main screen's button that opens it, gathered in one place.</summary>
internal static class RecordsTexts
{
    public const string Button = "Records_Button";
    public const string Title = "Records_Title";
    public const string Empty = "Records_Empty";
    public const string DuelsWon = "Records_DuelsWon";
    public const string DuelsLost = "Records_DuelsLost";
    public const string WinRate = "Records_WinRate";
    public const string Accuracy = "Records_Accuracy";
    public const string WeakPointRate = "Records_WeakPointRate";
    public const string BestStreak = "Records_BestStreak";
    public const string BestHit = "Records_BestHit";
    public const string MoneyEarned = "Records_MoneyEarned";
    public const string BarrelsHit = "Records_BarrelsHit";
    public const string Jackpots = "Records_Jackpots";
    public const string Skins = "Records_Skins";
    public const string Bows = "Records_Bows";
    public const string WinRateChart = "Records_WinRateChart";
    public const string AccuracyChart = "Records_AccuracyChart";
    public const string MoneyChart = "Records_MoneyChart";
    public const string LevelGroup = "Records_LevelGroup";

    /// <summary>A figure with nothing to count yet.</summary>
    public const string None = "-";
}
