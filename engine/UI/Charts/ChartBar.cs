using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI.Charts;

/// <summary>One bar of a <see cref="BarChart"/>: the caption under it, its value and its colour.</summary>
public readonly record struct ChartBar(string Label, float Value, Color Color);
