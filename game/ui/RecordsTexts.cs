namespace Arrowfall.Game.Ui;

/// <summary>The words of the records screen and of the main screen's button that opens it, gathered in one place.</summary>
internal static class RecordsTexts
{
    public const string Button = "RECORDS";
    public const string Title = "RECORDS";
    public const string Empty = "No duels yet.\nWin or lose one, and your record starts here.";

    public const string DuelsWon = "DUELS WON", DuelsLost = "DUELS LOST", WinRate = "WIN RATE", Accuracy = "ACCURACY",
        WeakPointRate = "WEAK POINTS", BestStreak = "BEST STREAK", BestHit = "BEST HIT", MoneyEarned = "MONEY EARNED",
        BarrelsHit = "BARRELS HIT", Jackpots = "JACKPOTS", Skins = "SKINS", Bows = "BOWS";

    public const string WinRateChart = "WIN RATE BY LEVEL";
    public const string AccuracyChart = "ACCURACY, LAST 50 DUELS";
    public const string MoneyChart = "MONEY EARNED, STAGE BY STAGE";

    /// <summary>A bar's caption: the group's first and last level.</summary>
    public const string LevelGroup = "{0}–{1}";

    /// <summary>A figure with nothing to count yet.</summary>
    public const string None = "-";
}
