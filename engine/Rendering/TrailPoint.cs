using System.Numerics;

namespace Arrowfall.Engine.Rendering;

/// <summary>One recorded point of a <see cref="TrailRenderer"/>: a world position and the scaled time it was recorded at.</summary>
public readonly record struct TrailPoint(Vector3 position, double time);
