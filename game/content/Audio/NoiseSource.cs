namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// A small seeded generator (xorshift32) for noise and random detail, so every sound comes out
/// the same on every machine and every run.
/// </summary>
public sealed class NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed)
    {
        // Xorshift never leaves zero, so a zero seed is replaced by a fixed non-zero one.
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A uniform value in -1..1.</summary>
    public float NextSample() => NextUnit() * 2 - 1;

    /// <summary>A uniform value in 0..1 (1 excluded).</summary>
    public float NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / (1 << 24));
    }

    /// <summary>A uniform value in <paramref name="min"/>..<paramref name="max"/>.</summary>
    public double Range(double min, double max) => min + (max - min) * NextUnit();
}
