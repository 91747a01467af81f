namespace Arrowfall.Game.Duel;

/// <summary>How fast the aim marker sweeps: the game's own pace, or slower for players who need more time to stop it.</summary>
public enum AimSpeed
{
    Normal = 0,
    Slow = 1,
    Slowest = 2,
}
