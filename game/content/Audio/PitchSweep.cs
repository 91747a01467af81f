namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// A frequency that glides exponentially (evenly in musical pitch) from <see cref="StartHz"/> to <see cref="EndHz"/>
/// over <see cref="Seconds"/>, then holds <see cref="EndHz"/>. Drives oscillator pitch and filter centres alike.
/// </summary>
public readonly record struct PitchSweep(double StartHz, double EndHz, double Seconds)
{
    public static PitchSweep Constant(double hz) => new(hz, hz, 0);

    public double FrequencyAt(double seconds)
    {
        if (Seconds <= 0 || seconds >= Seconds)
            return EndHz;
        return StartHz * Math.Pow(EndHz / StartHz, Math.Max(0, seconds) / Seconds);
    }
}
