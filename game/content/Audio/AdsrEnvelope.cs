namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// The classic attack / decay / sustain / release curve of a held note: rises to 1 over <see cref="Attack"/> s,
/// falls to <see cref="Sustain"/> over <see cref="Decay"/> s, holds until the note is let go at <see cref="Gate"/> s,
/// then falls to 0 over <see cref="Release"/> s.
/// </summary>
public readonly record struct AdsrEnvelope(double Attack, double Decay, float Sustain, double Release, double Gate) : IEnvelope
{
    public float LevelAt(double seconds)
    {
        if (seconds < 0)
            return 0;
        if (seconds < Gate)
            return Held(seconds);
        if (Release <= 0 || seconds >= Gate + Release)
            return 0;
        return Held(Gate) * (float)(1 - (seconds - Gate) / Release);
    }

    private float Held(double seconds)
    {
        if (seconds < Attack)
            return (float)(seconds / Attack);
        var intoDecay = seconds - Attack;
        if (intoDecay < Decay)
            return 1 - (1 - Sustain) * (float)(intoDecay / Decay);
        return Sustain;
    }
}
