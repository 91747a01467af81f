using System.Globalization;

namespace Arrowfall.Engine.Mathematics;

/// <summary>A number drawn anew each time from <see cref="min"/> to <see cref="max"/> (both included); a plain number converts to a constant.</summary>
public readonly record struct MinMax(float min, float max)
{
    /// <summary>Always <paramref name="constant"/>.</summary>
    public MinMax(float constant) : this(constant, constant)
    {
    }

    public static implicit operator MinMax(float constant) => new(constant);

    /// <summary>The value <paramref name="t"/> of the way from <see cref="min"/> to <see cref="max"/> (t from 0 to 1).</summary>
    public float Lerp(float t) => min + (max - min) * t;

    public override string ToString() =>
        min == max ? min.ToString(CultureInfo.InvariantCulture) : string.Create(CultureInfo.InvariantCulture, $"{min}..{max}");
}
