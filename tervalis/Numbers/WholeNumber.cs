using System.Numerics;

namespace Tervalis.Numbers;

/// <summary>Turns any number into a whole 64-bit value the way the library's texts expect.</summary>
internal static class WholeNumber
{
    /// <summary>
    /// Integral values are taken as they are; fractional ones go to the nearest integer, halves to the even
    /// neighbour. Values beyond the 64-bit range saturate and NaN becomes 0, so a broken number still prints.
    /// </summary>
    public static long From<T>(T value) where T : INumberBase<T>
    {
        if (T.IsInteger(value))
            return long.CreateSaturating(value);
        double rounded = Math.Round(double.CreateSaturating(value), MidpointRounding.ToEven);
        return long.CreateSaturating(rounded);
    }
}
