namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of noise circulating in a delay one period long, softened a little
/// on every pass. Sounds like a lute or harp note, or, low and short, like a bow string.
/// </summary>
public static class PluckedString
{
    /// <param name="frequencyHz">The note's pitch.</param>
    /// <param name="seconds">Length of the rendered note.</param>
    /// <param name="ringSeconds">Time for the note to fall by 60 dB.</param>
    /// <param name="brightness">0..1: how much treble the pluck carries (0 mellow thumb, 1 sharp plectrum).</param>
    /// <param name="noise">Source of the pluck's burst, so every note is reproducible.</param>
    /// <param name="sampleRate">Samples per second of the result.</param>
    public static Signal Pluck(double frequencyHz, double seconds, double ringSeconds, double brightness, NoiseSource noise,
        int sampleRate = Signal.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequencyHz, 20.0);
        var signal = Signal.Silence(seconds, sampleRate);
        var y = signal.Samples;

        // The two-point average in the loop adds half a sample of delay; the rest is read with interpolation.
        var period = sampleRate / frequencyHz;
        var delay = period - 0.5;
        var whole = (int)delay;
        var fraction = delay - whole;
        var loss = Math.Pow(10, -3 / (ringSeconds * frequencyHz));

        var burstLength = (int)Math.Ceiling(period);
        var soften = new OnePoleLowPass(200 + 9800 * brightness * brightness, sampleRate);
        for (var i = 0; i < y.Length; i++)
        {
            var excitation = i < burstLength ? soften.Process(noise.NextSample()) : 0f;
            var delayed = At(y, i - whole) * (1 - fraction) + At(y, i - whole - 1) * fraction;
            var before = At(y, i - whole - 1) * (1 - fraction) + At(y, i - whole - 2) * fraction;
            y[i] = excitation + (float)(loss * 0.5 * (delayed + before));
        }
        return signal;
    }

    private static float At(float[] samples, int index) => index >= 0 ? samples[index] : 0f;
}
