using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI.Charts;

/// <summary>
/// One line of a <see cref="LineChart"/>: its points (x a whole count such as a turn or a round, y the value), in the
/// order they are joined, and its colour. A stepped line holds each value flat until the next point's x and only then
/// moves to it, as a value that changes at moments does.
/// </summary>
public sealed record ChartSeries(IReadOnlyList<Vector2> Points, Color Color, bool Stepped = false);
