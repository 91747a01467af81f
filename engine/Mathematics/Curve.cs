namespace Arrowfall.Engine.Mathematics;

/// <summary>
/// A number along 0..1, interpolated linearly between keys and held before the first key and after the last (a size
/// that pops up and shrinks away, say). Immutable, so one curve can be shared by any number of effects.
/// </summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    /// <summary>A curve through <paramref name="keys"/>, given in any order. No keys gives constant 1 (with a warning).</summary>
    public Curve(params CurveKey[] keys) => _keys = Keyframes.SortedCopy(keys, new CurveKey(0f, 1f), "curve");

    /// <summary>A straight line from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Curve Line(float start, float end) => new(new CurveKey(0f, start), new CurveKey(1f, end));

    /// <summary>The keys, sorted by time.</summary>
    public ReadOnlySpan<CurveKey> keys => _keys;

    /// <summary>The value at <paramref name="time"/> (clamped to 0..1).</summary>
    public float Evaluate(float time)
    {
        int i = Keyframes.Locate(_keys, time, out float fraction);
        return fraction == 0f ? _keys[i].value : Mathf.LerpUnclamped(_keys[i].value, _keys[i + 1].value, fraction);
    }
}
