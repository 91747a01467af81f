using System.Globalization;

namespace Arrowfall.Engine.UI.Charts;

/// <summary>
/// A chart axis from <see cref="Minimum"/> to <see cref="Maximum"/> with round tick values: the whole multiples of
/// <see cref="Step"/> between the ends, the step being 1, 2, 2.5 or 5 times a power of ten. A scale made by
/// <see cref="Of"/> has ticks at both ends; one made by <see cref="Within"/> ends where the data does.
/// </summary>
public readonly record struct NiceScale(double Minimum, double Maximum, double Step)
{
    private static readonly double[] s_mantissas = [1, 2, 2.5, 5];

    /// <summary>The lowest tick value: the first multiple of the step from <see cref="Minimum"/> up.</summary>
    public double FirstTick => Math.Ceiling(Minimum / Step - 1e-9) * Step;

    /// <summary>How many tick values the axis shows.</summary>
    public int TickCount => (int)Math.Floor((Maximum - FirstTick) / Step + 1e-9) + 1;

    /// <summary>The <paramref name="index"/>th tick value from the bottom (0 is <see cref="FirstTick"/>).</summary>
    public double Tick(int index) => FirstTick + index * Step;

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
        (low, high) = Widened(low, high, whole);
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

    /// <summary>
    /// The scale from exactly <paramref name="low"/> to <paramref name="high"/> (widened and read as <see cref="Of"/> does)
    /// with the step <see cref="Of"/> would choose, so at most <paramref name="maxTicks"/> round ticks lie between them.
    /// </summary>
    public static NiceScale Within(double low, double high, int maxTicks, bool whole = false)
    {
        (low, high) = Widened(low, high, whole);
        return new NiceScale(low, high, Of(low, high, maxTicks, whole).Step);
    }

    private static (double Low, double High) Widened(double low, double high, bool whole)
    {
        if (!double.IsFinite(low) || !double.IsFinite(high)) return (0, 1);
        if (high < low) (low, high) = (high, low);
        if (high != low) return (low, high);
        double pad = whole || low == 0 ? 1 : Math.Abs(low) / 2;
        return (low - pad, high + pad);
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
