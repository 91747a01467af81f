namespace Arrowfall.Game.Content.Audio;

/// <summary>The voices the game's sounds are made of: thumps, noise bursts, bells, brass, clicks.</summary>
internal static class Instruments
{
    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Hz(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>A falling sine "boom": the body of every impact.</summary>
    public static Signal Thump(double startHz, double endHz, double decaySeconds, double seconds) =>
        Oscillator.Tone(Waveform.Sine, new PitchSweep(startHz, endHz, decaySeconds * 2), seconds)
            .Shape(new ExponentialEnvelope(0.001, decaySeconds));

    /// <summary>A decaying burst of noise through <paramref name="filter"/>: dirt, splinters, skin, air.</summary>
    public static Signal NoiseBurst(NoiseSource noise, IFilter filter, double attackSeconds, double decaySeconds, double seconds) =>
        Oscillator.Noise(noise, seconds).Filter(filter).Shape(new ExponentialEnvelope(attackSeconds, decaySeconds));

    /// <summary>A struck metal bell or coin: a few inharmonic partials, the higher ones dying sooner.</summary>
    public static Signal Bell(double hz, double decaySeconds, double seconds)
    {
        var bell = Signal.Silence(seconds);
        ReadOnlySpan<(double Ratio, float Gain)> partials = [(1, 1f), (2.76, 0.45f), (5.4, 0.25f), (8.93, 0.12f)];
        foreach (var (ratio, gain) in partials)
        {
            bell.Mix(Oscillator.Tone(Waveform.Sine, PitchSweep.Constant(hz * ratio), seconds)
                .Shape(new ExponentialEnvelope(0.001, decaySeconds / ratio)), gain: gain);
        }
        return bell;
    }

    /// <summary>A soft brass note: saw and square through a low-pass, with a swell and a vibrato.</summary>
    public static Signal Brass(double hz, double gateSeconds, double releaseSeconds)
    {
        var seconds = gateSeconds + releaseSeconds;
        var saw = Oscillator.Tone(Waveform.Saw, PitchSweep.Constant(hz), seconds, vibratoHz: 5.5, vibratoCents: 12);
        var square = Oscillator.Tone(Waveform.Square, PitchSweep.Constant(hz), seconds, vibratoHz: 5.5, vibratoCents: 12);
        return saw.Mix(square, gain: 0.4f)
            .Filter(new OnePoleLowPass(Math.Min(hz * 4, 5000)))
            .Filter(new OnePoleLowPass(Math.Min(hz * 6, 8000)))
            .Shape(new AdsrEnvelope(0.03, 0.12, 0.75f, releaseSeconds, gateSeconds));
    }

    /// <summary>A tiny knock of wood or plastic: an impulse ringing through a narrow band.</summary>
    public static Signal Click(double centreHz, double q, double seconds)
    {
        var click = Signal.Silence(seconds);
        click.Samples[0] = 1;
        click.Samples[1] = -0.5f;
        return click.Filter(new ResonantBandPass(centreHz, q));
    }
}
