using System.Globalization;
using System.Numerics;

namespace Tervalis.Numbers;

/// <summary>Short texts for big numbers ("1.5K", "2.5M") and grouped whole numbers, in the current locale.</summary>
public static class xShrink
{
    private readonly record struct Tier(long LowerBound, double Divisor, string Pattern);

    // Checked from the top down; the first tier whose lower bound the value reaches wins.
    // One decimal takes over once the mantissa reaches three digits (two for Qa),
    // except for Qi, which cannot grow past 9.22 in a 64-bit value.
    private static readonly Tier[] Tiers =
    [
        new(1_000_000_000_000_000_000, 1e18, "0.##Qi"),
        new(10_000_000_000_000_000, 1e15, "0.#Qa"),
        new(1_000_000_000_000_000, 1e15, "0.##Qa"),
        new(10_000_000_000_000, 1e12, "0.#T"),
        new(1_000_000_000_000, 1e12, "0.##T"),
        new(10_000_000_000, 1e9, "0.#B"),
        new(1_000_000_000, 1e9, "0.##B"),
        new(100_000_000, 1e6, "0.#M"),
        new(1_000_000, 1e6, "0.##M"),
        new(100_000, 1e3, "0.#K"),
        new(1_000, 1e3, "0.##K"),
    ];

    /// <summary>
    /// The value as a short text: below 1000 (negatives included) the whole number with group separators,
    /// from 1000 up a mantissa with up to two decimals and a suffix (K, M, B, T, Qa, Qi).
    /// Fractional values are first rounded to the nearest whole number, halves to even.
    /// </summary>
    public static string Shrink<T>(T Value) where T : INumberBase<T>
    {
        long whole = WholeNumber.From(Value);
        foreach (Tier tier in Tiers)
        {
            if (whole >= tier.LowerBound)
                return (whole / tier.Divisor).ToString(tier.Pattern, CultureInfo.CurrentCulture);
        }
        return whole.ToString("#,0", CultureInfo.CurrentCulture);
    }

    /// <summary>The value with group separators and no decimals (the standard "N0" number format).</summary>
    public static string Format<T>(T Value) where T : INumberBase<T>
    {
        return Value.ToString("N0", CultureInfo.CurrentCulture);
    }
}
