using Arrowfall.Game.Duel;

namespace Arrowfall.Desktop.Reporting;

/// <summary>The run report's figures from the game: the stored counters and money, and this run's stage tally.</summary>
internal sealed class GameRunProgress(GameController game, StageTally tally) : IRunProgressSource
{
    public RunProgress Read() => new(
        game.CountWin,
        game.CurLvl,
        game.CurCountMoney,
        tally.StagesCompleted,
        tally.DuelsWon,
        tally.DuelsLost,
        PlayerOptions.AimSpeed,
        tally.BonusLevelsPlayed);
}
