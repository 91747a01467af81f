namespace Arrowfall.Engine.Mathematics;

/// <summary>A colour at a position from 0 to 1 along a <see cref="Gradient"/>.</summary>
public readonly record struct GradientKey(float time, Color color) : IKeyframe;
