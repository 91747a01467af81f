namespace Arrowfall.Game.Records;

/// <summary>The money earned by all stages up to <see cref="When"/>; one point of the money chart.</summary>
public readonly record struct MoneyPoint(DateTimeOffset When, float Total);
