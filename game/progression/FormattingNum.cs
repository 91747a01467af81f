using System.Globalization;

namespace Arrowfall.Game.Progression;

/// <summary>The money texts of the HUD and the upgrade prices, and two duration texts.</summary>
public static class FormattingNum
{
    private readonly record struct Band(double LowerBound, string Suffix);

    // From the smallest up; each band's divisor is its lower bound. Sx has no upper bound.
    private static readonly Band[] Bands =
    [
        new(1e3, "K"),
        new(1e6, "M"),
        new(1e9, "B"),
        new(1e12, "T"),
        new(1e15, "Qa"),
        new(1e18, "Qi"),
        new(1e21, "Sx"),
    ];

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Money as shown to the player: below 1000 the whole amount ("0", "999", "1000" for 999.5), from 1000 up
    /// the amount over its band's divisor with exactly two decimals and the suffix ("1.50K", "25.00Sx").
    /// The band is picked from the unrounded amount, so 999999 reads "1000.00K". Always a point as decimal
    /// separator and no grouping; halves round away from zero. A non-finite amount reads "0".
    /// </summary>
    public static string Get(double num)
    {
        if (!double.IsFinite(num))
            return "0";
        if (num < Bands[0].LowerBound)
        {
            // Adding zero turns the -0 that small negative amounts round to into a plain 0.
            double whole = Math.Round(num, MidpointRounding.AwayFromZero) + 0.0;
            return whole.ToString("0", Invariant);
        }
        Band band = BandOf(num);
        // The custom pattern rounds the shown digits half away from zero, so 1005 reads 1.01K
        // even though 1005 / 1000 is a hair below 1.005 in binary.
        return (num / band.LowerBound).ToString("0.00", Invariant) + band.Suffix;
    }

    /// <summary>A duration in seconds as "MM:SS"; whole hours are not shown (75.3 → "01:15", 3725 → "02:05").</summary>
    public static string FormatTime(float time)
    {
        Duration d = Duration.Of(time);
        return string.Format(Invariant, "{0}{1:D2}:{2:D2}", d.Sign, d.Minutes, d.Seconds);
    }

    /// <summary>A duration in seconds as "HH:MM:SS", hours counting past a day (3725 → "01:02:05", 90000 → "25:00:00").</summary>
    public static string FullFormatTime(float time)
    {
        Duration d = Duration.Of(time);
        return string.Format(Invariant, "{0}{1:D2}:{2:D2}:{3:D2}", d.Sign, d.Hours, d.Minutes, d.Seconds);
    }

    private static Band BandOf(double num)
    {
        for (int i = 1; i < Bands.Length; i++)
        {
            if (num < Bands[i].LowerBound)
                return Bands[i - 1];
        }
        return Bands[^1];
    }

    /// <summary>A duration split into whole hours, minutes and seconds, with its sign kept apart.</summary>
    private readonly record struct Duration(string Sign, long Hours, int Minutes, int Seconds)
    {
        public static Duration Of(float seconds)
        {
            // Taken to the nearest millisecond first, as a time span would; NaN counts as no time,
            // and a duration too long for 64-bit seconds is held at the longest one.
            double milliseconds = double.IsNaN(seconds) ? 0 : Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero);
            long total = long.CreateSaturating(Math.Floor(Math.Abs(milliseconds) / 1000));
            return new Duration(milliseconds < 0 ? "-" : "", total / 3600, (int)(total / 60 % 60), (int)(total % 60));
        }
    }
}
