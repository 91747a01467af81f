namespace Arrowfall.Game.Content.Audio;

/// <summary>The last steps every clip goes through: no offset, no clicks at the ends, a set peak level.</summary>
public static class Mastering
{
    /// <summary>Peak level of a typical effect: loud but with headroom for overlapping one-shots.</summary>
    public const double EffectPeakDb = -3;

    public const double FadeInSeconds = 0.002;

    public const double FadeOutSeconds = 0.012;

    public static float DbToGain(double db) => (float)Math.Pow(10, db / 20);

    public static double GainToDb(float gain) => 20 * Math.Log10(gain);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0;
        double sum = 0;
        foreach (var s in samples)
            sum += s * (double)s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Takes out any slow drift or offset (a 20 Hz high-pass) so a one-shot settles back to exactly zero.
    /// Not for loops: the filter starts from rest, which would put a seam at the loop point.
    /// </summary>
    public static void BlockDc(float[] samples, int sampleRate)
    {
        var highPass = new OnePoleHighPass(20, sampleRate);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = highPass.Process(samples[i]);
    }

    /// <summary>Subtracts the mean: removes a constant offset without touching the shape, so loops stay seamless.</summary>
    public static void RemoveMean(float[] samples)
    {
        if (samples.Length == 0)
            return;
        double sum = 0;
        foreach (var s in samples)
            sum += s;
        var mean = (float)(sum / samples.Length);
        for (var i = 0; i < samples.Length; i++)
            samples[i] -= mean;
    }

    /// <summary>Raised-cosine fades at both ends; the first and last samples become exactly 0.</summary>
    public static void Fade(float[] samples, int sampleRate, double fadeInSeconds, double fadeOutSeconds)
    {
        var fadeIn = Math.Min(samples.Length / 2, (int)(fadeInSeconds * sampleRate));
        var fadeOut = Math.Min(samples.Length / 2, (int)(fadeOutSeconds * sampleRate));
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= RaisedCosine((double)i / fadeIn);
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= RaisedCosine((double)i / fadeOut);
    }

    /// <summary>Scales the samples so the loudest one sits at <paramref name="peakDb"/> dBFS; silence stays silence.</summary>
    public static void NormalizeToPeak(float[] samples, double peakDb)
    {
        var peak = Peak(samples);
        if (peak <= 0)
            return;
        var gain = DbToGain(peakDb) / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    private static float RaisedCosine(double t) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * t));
}
