using System.Numerics;

namespace Tervalis.Numbers;

/// <summary>Small arithmetic helpers.</summary>
public static class xMathf
{
    /// <summary>
    /// How much of <paramref name="MaxNumber"/> the <paramref name="Value"/> is, in float: a fraction
    /// (1 = all of it) when <paramref name="ClampToOne"/> is true, a percentage (100 = all of it) otherwise.
    /// Nothing is clamped despite the name, so values above the maximum give more than 1 (or 100);
    /// a maximum of 0 gives an infinity or NaN.
    /// </summary>
    public static float PercentageFromNumber<T>(T Value, T MaxNumber, bool ClampToOne) where T : INumberBase<T>
    {
        float value = float.CreateSaturating(Value);
        float max = float.CreateSaturating(MaxNumber);
        return ClampToOne ? value / max : 100f * value / max;
    }
}
