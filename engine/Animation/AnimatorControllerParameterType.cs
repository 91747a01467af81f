namespace Arrowfall.Engine.Animation;

/// <summary>The kinds of parameter an animation controller declares.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A number; tested with <see cref="AnimatorConditionMode.Greater"/> and <see cref="AnimatorConditionMode.Less"/>.</summary>
    Float,
    /// <summary>A whole number; tested with equals, not-equal, greater and less.</summary>
    Int,
    /// <summary>A flag; tested with <see cref="AnimatorConditionMode.If"/> and <see cref="AnimatorConditionMode.IfNot"/>.</summary>
    Bool,
    /// <summary>A flag that stays set until a transition that tests it is taken (or it is reset); tested with <see cref="AnimatorConditionMode.If"/>.</summary>
    Trigger,
}
