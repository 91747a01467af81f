namespace Arrowfall.Game.Content.Audio;

/// <summary>Another envelope with a fast rise and fall of loudness on top, like a quivering arrow shaft.</summary>
public readonly record struct TremoloEnvelope(double RateHz, IEnvelope Inner) : IEnvelope
{
    public float LevelAt(double seconds) =>
        Inner.LevelAt(seconds) * (float)(0.5 + 0.5 * Math.Cos(2 * Math.PI * RateHz * seconds));
}
