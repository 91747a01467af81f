namespace Arrowfall.Engine.Animation;

/// <summary>A parameter declared by an animation controller; every animator starts with it at 0 / false / not set.</summary>
public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type);
