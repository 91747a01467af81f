namespace Arrowfall.Engine.Mathematics;

/// <summary>
/// Colours (alpha included) along 0..1, blended linearly between keys and held before the first key and after the last.
/// Immutable, so one gradient can be shared by any number of effects.
/// </summary>
public sealed class Gradient
{
    private readonly GradientKey[] _keys;

    /// <summary>A gradient through <paramref name="keys"/>, given in any order. No keys gives plain white (with a warning).</summary>
    public Gradient(params GradientKey[] keys) => _keys = Keyframes.SortedCopy(keys, new GradientKey(0f, Color.white), "gradient");

    /// <summary>A blend from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Gradient Blend(Color start, Color end) => new(new GradientKey(0f, start), new GradientKey(1f, end));

    /// <summary>The keys, sorted by time.</summary>
    public ReadOnlySpan<GradientKey> keys => _keys;

    /// <summary>The colour at <paramref name="time"/> (clamped to 0..1).</summary>
    public Color Evaluate(float time)
    {
        int i = Keyframes.Locate(_keys, time, out float fraction);
        return fraction == 0f ? _keys[i].color : Color.Lerp(_keys[i].color, _keys[i + 1].color, fraction);
    }
}
