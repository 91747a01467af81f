namespace Arrowfall.Game.Records;

/// <summary>Duels won and lost at levels <see cref="FirstLevel"/> … <see cref="LastLevel"/>; one bar of the win-rate chart.</summary>
public readonly record struct LevelGroupRate(int FirstLevel, int LastLevel, int Won, int Lost)
{
    /// <summary>Won over played, 0..1; 0 when none was played.</summary>
    public float WinRate => Won + Lost > 0 ? (float)Won / (Won + Lost) : 0f;
}
