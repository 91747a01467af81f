using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// Checks for numeric settings: a refused value is logged as a warning (naming <c>owner</c>, when given, and
/// <c>what</c>) and the current value stays. Nothing is allocated unless a value is refused.
/// </summary>
internal static class Setting
{
    /// <summary><paramref name="value"/> if it is finite and 0 or more, else <paramref name="current"/>; <paramref name="what"/> names the setting in the warning.</summary>
    public static float NonNegative(float value, float current, string what, EngineObject? owner = null) =>
        float.IsFinite(value) && value >= 0f ? value : Refuse(value, current, what, owner, "a finite number of 0 or more");

    /// <summary><paramref name="value"/> if it is finite and above 0, else <paramref name="current"/>.</summary>
    public static float Positive(float value, float current, string what, EngineObject? owner = null) =>
        float.IsFinite(value) && value > 0f ? value : Refuse(value, current, what, owner, "a finite number above 0");

    /// <summary><paramref name="value"/> if it is finite, else <paramref name="current"/>.</summary>
    public static float Finite(float value, float current, string what, EngineObject? owner = null) =>
        float.IsFinite(value) ? value : Refuse(value, current, what, owner, "a finite number");

    private static float Refuse(float value, float current, string what, EngineObject? owner, string wanted)
    {
        string who = owner is null ? what : $"{owner.GetType().Name} '{owner.name}': {what}";
        Debug.LogWarning($"{who} of {value} is not {wanted}; it stays {current}.");
        return current;
    }
}
