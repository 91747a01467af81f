namespace Arrowfall.Game.Autoplay;

/// <summary>
/// A hand's unsteadiness, from its own seeded random sequence (the game's random is left alone): a normal spread
/// around the aim, and now and then a fumble that lands well away from it.
/// </summary>
internal sealed class Scatter(int seed, float spread = Scatter.Spread, double fumbleChance = Scatter.FumbleChance)
{
    /// <summary>Standard deviation of an ordinary stop, canvas units.</summary>
    public const float Spread = 14f;

    /// <summary>How often a stop is fumbled.</summary>
    public const double FumbleChance = 0.12;

    /// <summary>How far, at least, a fumbled stop lands from the aim, canvas units.</summary>
    public const float FumbleDistance = 110f;

    private readonly System.Random _random = new(seed);

    /// <summary>A hand that stops exactly where it means to (its reaction times still vary).</summary>
    public static Scatter Steady(int seed) => new(seed, 0f, 0.0);

    /// <summary>How far one stop lands from where the hand meant it, canvas units, either side.</summary>
    public float NextOffset()
    {
        float offset = spread * Normal();
        if (_random.NextDouble() >= fumbleChance) return offset;
        float side = _random.NextDouble() < 0.5 ? -1f : 1f;
        return offset + side * FumbleDistance * (1f + (float)_random.NextDouble());
    }

    /// <summary>A uniform draw from [<paramref name="min"/>, <paramref name="max"/>), such as a reaction time in seconds.</summary>
    public float Between(float min, float max) => min + (max - min) * (float)_random.NextDouble();

    /// <summary>True with probability <paramref name="chance"/>.</summary>
    public bool Chance(double chance) => _random.NextDouble() < chance;

    // Box–Muller: one standard normal draw from two uniform ones.
    private float Normal()
    {
        double u = 1.0 - _random.NextDouble();
        double v = _random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}
