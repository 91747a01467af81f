namespace Arrowfall.Game.Content.Audio;

/// <summary>Tone and noise sources. Saw and square are band-limited (PolyBLEP), so high notes do not alias harshly.</summary>
public static class Oscillator
{
    /// <summary>
    /// A tone following <paramref name="pitch"/>, optionally with vibrato (a sine wobble of
    /// <paramref name="vibratoCents"/> at <paramref name="vibratoHz"/>).
    /// </summary>
    public static Signal Tone(Waveform wave, PitchSweep pitch, double seconds,
        double vibratoHz = 0, double vibratoCents = 0, int sampleRate = Signal.DefaultSampleRate)
    {
        var signal = Signal.Silence(seconds, sampleRate);
        var samples = signal.Samples;
        double phase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            var frequency = pitch.FrequencyAt(t);
            if (vibratoCents != 0)
                frequency *= Math.Pow(2, vibratoCents / 1200 * Math.Sin(2 * Math.PI * vibratoHz * t));
            var step = frequency / sampleRate;
            samples[i] = Sample(wave, phase, step);
            phase += step;
            phase -= Math.Floor(phase);
        }
        return signal;
    }

    /// <summary>White noise from <paramref name="source"/>.</summary>
    public static Signal Noise(NoiseSource source, double seconds, int sampleRate = Signal.DefaultSampleRate)
    {
        var signal = Signal.Silence(seconds, sampleRate);
        for (var i = 0; i < signal.Samples.Length; i++)
            signal.Samples[i] = source.NextSample();
        return signal;
    }

    /// <summary>One sample of <paramref name="wave"/> at <paramref name="phase"/> (cycles, 0..1); <paramref name="step"/> is the phase advance per sample.</summary>
    public static float Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => (float)(1 - 4 * Math.Abs(phase - 0.5)),
        Waveform.Saw => (float)(2 * phase - 1 - PolyBlep(phase, step)),
        Waveform.Square => (float)((phase < 0.5 ? 1 : -1) + PolyBlep(phase, step) - PolyBlep((phase + 0.5) % 1, step)),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "Unknown waveform."),
    };

    // Smooths the jump of a saw or square over one sample either side of it.
    private static double PolyBlep(double phase, double step)
    {
        if (step <= 0)
            return 0;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
