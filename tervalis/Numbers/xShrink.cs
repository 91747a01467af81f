using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.UI;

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

    /// <summary>
    /// Counts <paramref name="ToLabel"/> up from "$0" to "$" + <see cref="Shrink{T}"/> of <paramref name="ToValue"/> in
    /// 21 label updates (fractions 0, 1/20, ... 1 of the value), in a sequence hosted by <paramref name="Value"/>. The
    /// first update happens at once; each one is followed by a wait of <paramref name="Speed"/> seconds of scaled time,
    /// and the sequence ends after the wait that follows the full value. Each update also plays the state "Add" on
    /// <paramref name="MyAnimator"/> when one is given. The count ends early when the host is deactivated or destroyed,
    /// when the label is destroyed, or when a newer count starts on the same label. A missing host or label is reported
    /// and nothing starts; a wait that is negative or not a finite number is reported and taken as 0 (one update a frame).
    /// </summary>
    /// <returns>The running count (yield it to wait for its end), or null when nothing started.</returns>
    public static Coroutine? SmoothShrink(Component? Value, TextLabel? ToLabel, long ToValue, float Speed, Animator? MyAnimator)
    {
        if (!Value.Exists() || !ToLabel.Exists())
        {
            Debug.LogWarning("xShrink.SmoothShrink: " + (Value.Exists() ? "there is no label to count on." : "there is no component to host the count."));
            return null;
        }
        if (!(Speed >= 0f) || float.IsInfinity(Speed))
        {
            Debug.LogWarning($"xShrink.SmoothShrink: a step wait of {Speed} s is not a time; 0 is used.");
            Speed = 0f;
        }
        return Value.StartCoroutine(LabelCountUp.Run(ToLabel, ToValue, Speed, MyAnimator));
    }
}
