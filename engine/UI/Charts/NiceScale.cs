using System.Globalization;

namespace Arrowfall.Engine.UI.Charts;

/// <summary>
/// A chart axis with round tick values: from <see cref="Minimum"/> to <see cref="Maximum"/> in steps of
/// <see cref="Step"/>, the step being 1, 2, 2.5 or 5 times a power of ten, and both ends whole multiples of it.
/// </summary>
public readonly record struct NiceScale(double Minimum, double Maximum, double Step)
{
    private static readonly double[] s_mantissas = [1, 2, 2.5, 5];

    /// <summary>How many tick values the axis shows, both ends included.</summary>
    public int TickCount => (int)Math.Round((Maximum - Minimum) / Step) + 1;

    /// <summary>The <paramref name="index"/>th tick value from the bottom (0 is <see cref="Minimum"/>).</summary>
    public double Tick(int index) => Minimum + index * Step;

    /// <summary>Where <paramref name="value"/> lies between the ends: 0 at <see cref="Minimum"/>, 1 at <see cref="Maximum"/>.</summary>
    public float Fraction(double value) => (float)((value - Minimum) / (Maximum - Minimum));

    /// <summary>
    /// The scale with the fewest round steps, at most <paramref name="maxTicks"/> tick values (at least 2), that holds
    /// <paramref name="low"/> to <paramref name="high"/> (in either order). With <paramref name="whole"/> every tick is a
    /// whole number. Equal ends are widened around the value (by 1 for whole numbers, else by half the value, or by 1
    /// at 0); ends that are not numbers read as 0 and 1.
    /// </summary>
    public static NiceScale Of(double low, double high, int maxTicks, bool whole = false)
    {
        if (!double.IsFinite(low) || !double.IsFinite(high)) (low, high) = (0, 1);
        if (high < low) (low, high) = (high, low);
        if (high == low)
        {
            double pad = whole || low == 0 ? 1 : Math.Abs(low) / 2;
            (low, high) = (low - pad, high + pad);
        }
        int intervals = Math.Max(1, maxTicks - 1);
        for (int exponent = (int)Math.Floor(Math.Log10((high - low) / intervals)) - 1; ; exponent++)
        {
            foreach (double mantissa in s_mantissas)
            {
                // Rounded to the decimals of its power of ten, so a step of 0.3 is 0.3 and not 0.30000000000000004.
                double step = Math.Round(mantissa * Math.Pow(10, exponent), Math.Clamp(1 - exponent, 0, 15));
                if (whole && (step < 1 || step % 1 != 0)) continue;
                double bottom = Math.Floor(low / step + 1e-9), top = Math.Ceiling(high / step - 1e-9);
                if (top - bottom <= intervals) return new NiceScale(bottom * step, top * step, step);
            }
        }
    }

    /// <summary>The value written with as many decimals as the step needs (invariant culture): 0, 2.5, 0.25.</summary>
    public string Format(double value)
    {
        int decimals = 0;
        while (decimals < 6 && Math.Abs(Step * Math.Pow(10, decimals) - Math.Round(Step * Math.Pow(10, decimals))) > 1e-6) decimals++;
        double rounded = Math.Round(value, decimals);
        return (rounded == 0 ? 0 : rounded).ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }
}
