using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Duel;

/// <summary>
/// Counts what happened in this run, for the run report: stages won (each rise of <c>CountWin</c>), the duels among
/// them, and duels lost (a player archer falling; a revived archer falling again in the same duel counts once).
/// It looks at the game after every frame and changes nothing.
/// </summary>
public class DuelTally : Component
{
    private int _lastCountWin = -1;
    private Archer? _fallenPlayer;
    private Archer? _lostTo;

    /// <summary>Stages won in this run: duels and bonus levels.</summary>
    public int StagesCompleted { get; private set; }

    /// <summary>Duels won in this run.</summary>
    public int DuelsWon { get; private set; }

    /// <summary>Duels lost in this run.</summary>
    public int DuelsLost { get; private set; }

    protected override void LateUpdate()
    {
        if (GameController.Instance is { } game)
        {
            int countWin = game.CountWin;
            if (_lastCountWin >= 0 && countWin > _lastCountWin)
            {
                StagesCompleted += countWin - _lastCountWin;
                if (BonusLevelController.Instance is not { BonusLevelActivated: true }) DuelsWon += countWin - _lastCountWin;
            }
            _lastCountWin = countWin;
        }

        FightManager? fight = FightManager.Instance;
        Archer? player = fight?.PlayerArcher;
        if (!player.Exists() || !player.IsDead || player == _fallenPlayer) return;
        _fallenPlayer = player;
        Archer? enemy = fight!.EnemyArcher;
        if (enemy.Exists() && enemy == _lostTo) return;
        _lostTo = enemy;
        DuelsLost++;
    }
}
