namespace Arrowfall.Game.Records;

/// <summary>The health of both archers at one step of a duel: before the first shot, then after each shot (whole points).</summary>
public readonly record struct HealthStep(float Player, float Enemy);
