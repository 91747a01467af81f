namespace Arrowfall.Game.Duel;

/// <summary>
/// Counts what one run of the game has played, for run summaries: stages completed (each won duel and each finished
/// bonus level), duels won, duels lost and bonus levels played. A duel is lost when the next stage is set up without a stage won since the
/// duel's own set-up (a declined revive or a taken loss reward); a duel is won the moment the win is counted.
/// </summary>
public sealed class StageTally
{
    private readonly GameController _game;
    private readonly int _winsAtStart;
    private int _winsAtSetUp;
    private bool _bonusStage;
    private int _duelsWonBefore;
    private int _duelsLost;

    /// <summary>Starts counting from the progress of <paramref name="game"/> now; <paramref name="fight"/> tells it when a stage is set up.</summary>
    public StageTally(GameController game, FightManager fight)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(fight);
        _game = game;
        _winsAtStart = game.CountWin;
        RememberSetUp(bonus: game.CurLvl >= 3);
        fight.StageSettingUp += OnNextStage;
    }

    /// <summary>Stages completed since counting started.</summary>
    public int StagesCompleted => _game.CountWin - _winsAtStart;

    /// <summary>Duels won since counting started, the one just won included.</summary>
    public int DuelsWon => _duelsWonBefore + (WonThisStage && !_bonusStage ? 1 : 0);

    /// <summary>Bonus levels finished since counting started: the stages completed that were no won duel.</summary>
    public int BonusLevelsPlayed => StagesCompleted - DuelsWon;

    /// <summary>Duels lost since counting started; a revive that then wins the duel is no loss.</summary>
    public int DuelsLost => _duelsLost;

    private bool WonThisStage => _game.CountWin > _winsAtSetUp;

    // Raised at the start of every set-up, before the counters decide what comes next.
    private void OnNextStage()
    {
        if (!_bonusStage)
        {
            if (WonThisStage) _duelsWonBefore += 1;
            else _duelsLost += 1;
        }
        RememberSetUp(bonus: _game.CurLvl > 2);
    }

    private void RememberSetUp(bool bonus)
    {
        _winsAtSetUp = _game.CountWin;
        _bonusStage = bonus;
    }
}
