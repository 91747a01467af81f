using Arrowfall.Game.Duel;

namespace Arrowfall.Desktop.Reporting;

/// <summary>The game's own progress figures for the run report, as stored by the game.</summary>
internal readonly record struct RunProgress(
    int CountWin,
    int CurLvl,
    float Money,
    int StagesCompleted,
    int DuelsWon,
    int DuelsLost,
    AimSpeed AimSpeed = AimSpeed.Normal,
    int BonusLevels = 0);
