using Arrowfall.Engine.Audio;

namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// A mono sound being built: samples at a fixed rate. Each step changes the samples in place and returns
/// the same signal, so a sound's recipe reads top to bottom.
/// </summary>
public sealed class Signal
{
    /// <summary>The rate every synthesised sound of the game uses, in samples per second.</summary>
    public const int DefaultSampleRate = 44_100;

    public Signal(float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public double Duration => (double)Samples.Length / SampleRate;

    public static Signal Silence(double seconds, int sampleRate = DefaultSampleRate) =>
        new(new float[Frames(seconds, sampleRate)], sampleRate);

    /// <summary>How many samples <see cref="Silence"/> makes for <paramref name="seconds"/>.</summary>
    public static int Frames(double seconds, int sampleRate = DefaultSampleRate) => (int)Math.Round(seconds * sampleRate);

    /// <summary>An independent copy, for building several layers from one source.</summary>
    public Signal Copy() => new((float[])Samples.Clone(), SampleRate);

    /// <summary>Multiplies every sample by the envelope's level at that sample's time.</summary>
    public Signal Shape(IEnvelope envelope)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= envelope.LevelAt((double)i / SampleRate);
        return this;
    }

    public Signal Filter(IFilter filter)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = filter.Process(Samples[i]);
        return this;
    }

    public Signal Gain(float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain;
        return this;
    }

    /// <summary>Soft saturation (tanh) that thickens impacts; <paramref name="drive"/> 1 is gentle, 4 is rough.</summary>
    public Signal Saturate(float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = MathF.Tanh(Samples[i] * drive) / norm;
        return this;
    }

    /// <summary>
    /// Adds <paramref name="other"/> (same sample rate) starting at <paramref name="atSeconds"/>;
    /// whatever would fall past this signal's end is dropped.
    /// </summary>
    public Signal Mix(Signal other, double atSeconds = 0, float gain = 1)
    {
        if (other.SampleRate != SampleRate)
            throw new ArgumentException($"Cannot mix {other.SampleRate} Hz into {SampleRate} Hz.", nameof(other));
        var start = (int)Math.Round(atSeconds * SampleRate);
        var count = Math.Min(other.Samples.Length, Samples.Length - start);
        for (var i = Math.Max(0, -start); i < count; i++)
            Samples[start + i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>
    /// A finished one-shot clip: drift removed, a few milliseconds of fade at both ends so it starts and stops
    /// without a click, and scaled so its loudest sample sits at <paramref name="peakDb"/> dBFS.
    /// </summary>
    public AudioClip ToClip(string name, double peakDb = Mastering.EffectPeakDb)
    {
        Mastering.BlockDc(Samples, SampleRate);
        Mastering.Fade(Samples, SampleRate, Mastering.FadeInSeconds, Mastering.FadeOutSeconds);
        Mastering.NormalizeToPeak(Samples, peakDb);
        return new AudioClip(name, Samples, 1, SampleRate);
    }

    /// <summary>
    /// A finished looping clip: like <see cref="ToClip"/> but without fades, since the end runs straight into the start.
    /// </summary>
    public AudioClip ToLoopClip(string name, double peakDb)
    {
        Mastering.RemoveMean(Samples);
        Mastering.NormalizeToPeak(Samples, peakDb);
        return new AudioClip(name, Samples, 1, SampleRate);
    }
}
