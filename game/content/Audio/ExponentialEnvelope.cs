namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// A struck or plucked sound's curve: a linear rise over <see cref="Attack"/> s, then a fall by a factor of e
/// every <see cref="DecaySeconds"/> s.
/// </summary>
public readonly record struct ExponentialEnvelope(double Attack, double DecaySeconds) : IEnvelope
{
    public float LevelAt(double seconds)
    {
        if (seconds < 0)
            return 0;
        if (seconds < Attack)
            return (float)(seconds / Attack);
        return (float)Math.Exp(-(seconds - Attack) / DecaySeconds);
    }
}
