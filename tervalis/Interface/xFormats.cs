using System.Globalization;
using System.Numerics;
using Tervalis.Numbers;

namespace Tervalis.Interface;

/// <summary>Texts for durations shown in the interface.</summary>
public static class xFormats
{
    /// <summary>
    /// A duration in seconds as "MM:SS" (each part at least two digits). The value is first rounded to whole
    /// seconds, halves to even. Whole hours are dropped: 125 and 3725 both read "02:05".
    /// A negative duration carries one leading minus ("-02:05").
    /// </summary>
    public static string ToTime<T>(T Value) where T : INumberBase<T>
    {
        long seconds = WholeNumber.From(Value);
        string sign = seconds < 0 ? "-" : "";
        // Negated in unsigned arithmetic so that even long.MinValue has a magnitude.
        ulong magnitude = seconds < 0 ? 0UL - (ulong)seconds : (ulong)seconds;
        ulong minutes = magnitude / 60 % 60;
        ulong rest = magnitude % 60;
        return string.Format(CultureInfo.CurrentCulture, "{0}{1:D2}:{2:D2}", sign, minutes, rest);
    }
}
