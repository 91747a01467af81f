namespace Arrowfall.Engine.Mathematics;

/// <summary>A value at a position from 0 to 1 along a <see cref="Curve"/>.</summary>
public readonly record struct CurveKey(float time, float value) : IKeyframe;
