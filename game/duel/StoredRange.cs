using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Game.Duel;

/// <summary>
/// Brings a value read from the store into the range the game can work with, saying so in the log: a hand-edited or
/// damaged save with a valid checksum must not overflow the health formula or leave the money not a number.
/// </summary>
internal static class StoredRange
{
    /// <summary>Highest stage count and upgrade level kept: far beyond play, far below where the health and damage formulas overflow.</summary>
    public const int MaxCount = 1_000_000;

    /// <summary>Most money kept: beyond any play, and far from where sums of it overflow a float.</summary>
    public const float MaxMoney = 1e12f;

    public static int Clamp(string key, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        int kept = Math.Clamp(value, min, max);
        Debug.LogWarning($"The stored \"{key}\" was {value}, outside {min}..{max}; it is taken as {kept}.");
        return kept;
    }

    public static float ClampMoney(string key, float value)
    {
        if (value is >= 0f and <= MaxMoney) return value;
        float kept = float.IsNaN(value) || value < 0f ? 0f : MaxMoney;
        Debug.LogWarning($"The stored \"{key}\" was {value}, outside 0..{MaxMoney}; it is taken as {kept}.");
        return kept;
    }
}
