namespace Arrowfall.Engine.Animation;

/// <summary>One test of a transition: <see cref="Parameter"/> compared by <see cref="Mode"/> with <see cref="Threshold"/>.</summary>
internal readonly record struct AnimatorCondition(AnimatorConditionMode Mode, float Threshold, string Parameter);
