/*
 * Tests the building blocks of sound synthesis one at a time: pitch sweeps, envelopes,
 * oscillators, plucked strings, filters, noise and the final mastering into a clip. Sweeps and
 * envelopes are checked against values worked out by hand, while tones are rendered and then
 * measured. Pitch comes from EstimateFrequency, which finds the lag at which a signal repeats, and
 * filter strength comes from RMS levels.
 */
using Arrowfall.Game.Content.Audio;

namespace Arrowfall.Game.Tests.Content.Audio;

public class SynthesisTests
{
    private const int Rate = Signal.DefaultSampleRate;

    /// <summary>
    /// From 100 to 400 Hz is two octaves, so halfway in time is one octave up, 200 Hz; a sweep
    /// linear in hertz would give 250. Past the end, the last pitch stays.
    /// </summary>
    [Theory]
    [InlineData(0.0, 100.0)]
    [InlineData(0.5, 200.0)]
    [InlineData(1.0, 400.0)]
    [InlineData(3.0, 400.0)]
    public void PitchSweep_GlidesEvenlyInPitch_ThenHolds(double seconds, double expectedHz)
    {
        var sweep = new PitchSweep(100, 400, 1);

        Assert.Equal(expectedHz, sweep.FrequencyAt(seconds), 6);
    }

    /// <summary>
    /// At 0.2 s the decay from 1 to 0.5 is half done, giving 0.75. The gate closes at 1 s, so 1.05
    /// s is halfway through the release from 0.5, giving 0.25, and by 1.1 s the level is zero.
    /// </summary>
    [Theory]
    [InlineData(0.05, 0.5f)]
    [InlineData(0.1, 1f)]
    [InlineData(0.2, 0.75f)]
    [InlineData(0.5, 0.5f)]
    [InlineData(1.05, 0.25f)]
    [InlineData(1.2, 0f)]
    public void AdsrEnvelope_RisesFallsHoldsAndReleases(double seconds, float expected)
    {
        var envelope = new AdsrEnvelope(Attack: 0.1, Decay: 0.2, Sustain: 0.5f, Release: 0.1, Gate: 1);

        Assert.Equal(expected, envelope.LevelAt(seconds), 4);
    }

    [Fact]
    public void AdsrEnvelope_ReleasesFromWhereItWas_WhenLetGoDuringTheAttack()
    {
        // Let go halfway up the one-second attack, the level is 0.5. At 1.0 s half the release has
        // passed, so 0.25 remains; a release starting from full level would give 0.5.
        var envelope = new AdsrEnvelope(Attack: 1, Decay: 0.2, Sustain: 0.5f, Release: 1, Gate: 0.5);

        Assert.Equal(0.25f, envelope.LevelAt(1.0), 4);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Oscillator_PlaysTheAskedPitch_WithinFullScale(Waveform wave)
    {
        var tone = Oscillator.Tone(wave, PitchSweep.Constant(441), 1).Samples;

        Assert.InRange(EstimateFrequency(tone, 40, 400), 439, 443);
        // The limit is a little over 1, so a slight overshoot at a wave's edges passes.
        Assert.True(Mastering.Peak(tone) < 1.1f);
    }

    [Theory]
    [InlineData(110.0)]
    [InlineData(440.0)]
    [InlineData(784.0)]
    public void PluckedString_IsInTune(double hz)
    {
        var note = PluckedString.Pluck(hz, 0.5, 1, 0.5, new NoiseSource(7)).Samples;

        // Skipping the first 2,000 samples keeps the onset of the pluck out of the measurement.
        // Searching only within 20% of the expected period stops the estimate from locking on to
        // another octave.
        var measured = EstimateFrequency(note.AsSpan(2000).ToArray(), (int)(Rate / hz * 0.8), (int)(Rate / hz * 1.2));

        // Half a percent is a little under 9 cents, far less than a semitone.
        Assert.InRange(measured / hz, 0.995, 1.005);
    }

    [Fact]
    public void ResonantBandPass_KeepsItsCentre_AndRejectsFarAway()
    {
        // Only the second half of the one-second tone is measured, after the filter has settled
        // from its silent start.
        float LevelThrough(double hz) => Mastering.Rms(
            Oscillator.Tone(Waveform.Sine, PitchSweep.Constant(hz), 1).Filter(new ResonantBandPass(1000, 4)).Samples.AsSpan(Rate / 2));

        // A full-scale sine has an RMS of 1/√2, about 0.707, so dividing by it turns each level
        // into the filter's gain.
        var sineLevel = (float)(1 / Math.Sqrt(2));
        Assert.InRange(LevelThrough(1000) / sineLevel, 0.95f, 1.05f);
        Assert.True(LevelThrough(100) / sineLevel < 0.05f);
        Assert.True(LevelThrough(10_000) / sineLevel < 0.05f);
    }

    [Fact]
    public void OnePoleFilters_SplitSteadyFromFast()
    {
        var steady = Enumerable.Repeat(1f, Rate).ToArray();
        // Each filter gets its own clone, so neither can see samples the other has changed.
        var lowPassed = new Signal((float[])steady.Clone()).Filter(new OnePoleLowPass(100)).Samples;
        var highPassed = new Signal((float[])steady.Clone()).Filter(new OnePoleHighPass(100)).Samples;

        Assert.Equal(1f, lowPassed[^1], 4);
        Assert.Equal(0f, highPassed[^1], 4);
    }

    [Fact]
    public void NoiseSource_RepeatsItsSequence_ForTheSameSeed()
    {
        // Each draw moves a source on, so the comparison needs separate instances and not one
        // source read twice.
        var first = new NoiseSource(42);
        var second = new NoiseSource(42);
        var other = new NoiseSource(43);

        var a = Enumerable.Range(0, 1000).Select(_ => first.NextSample()).ToArray();
        var b = Enumerable.Range(0, 1000).Select(_ => second.NextSample()).ToArray();
        var c = Enumerable.Range(0, 1000).Select(_ => other.NextSample()).ToArray();

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(a.Average(), -0.1, 0.1);
    }

    [Fact]
    public void NoiseSource_StillMakesNoise_FromSeedZero()
    {
        var noise = new NoiseSource(0);

        Assert.Contains(Enumerable.Range(0, 10).Select(_ => noise.NextSample()), s => s != 0);
    }

    [Fact]
    public void ToClip_FadesBothEnds_SettlesOffsets_AndSetsThePeak()
    {
        // The square wave swings about ±3 after the gain and, with 0.8 added, from about -2.2 to
        // 3.8: both too loud and off centre, so the clip is right only if both are corrected.
        var loudWithOffset = Oscillator.Tone(Waveform.Square, PitchSweep.Constant(200), 0.5).Gain(3);
        for (var i = 0; i < loudWithOffset.Samples.Length; i++)
            loudWithOffset.Samples[i] += 0.8f;

        var clip = loudWithOffset.ToClip("test", -3);

        Assert.Equal(Mastering.DbToGain(-3), Mastering.Peak(clip.data), 4);
        Assert.Equal(0f, clip.data[0]);
        Assert.Equal(0f, clip.data[^1]);
        // The slice starts a quarter second in, once the offset has had time to settle, and stops
        // 1,000 samples before the end of the half-second clip, away from the fade-out.
        var settled = clip.data[(clip.frequency / 4)..(clip.frequency / 2 - 1000)];
        Assert.InRange(settled.ToArray().Average(), -0.01, 0.01);
    }

    // The lag (in samples) at which the signal best matches itself, turned into a frequency.
    private static double EstimateFrequency(float[] samples, int minLag, int maxLag)
    {
        var bestLag = minLag;
        var best = double.MinValue;
        // The window is cut so that i + lag stays inside the array even at maxLag + 1, and so that
        // each lag sums equally many products; otherwise short lags would score higher just by
        // overlapping more. The samples must outnumber maxLag + 1.
        var window = samples.Length - maxLag - 1;
        var scores = new double[maxLag + 2];
        // One extra lag is scored on each side, because the parabola below needs both neighbours
        // even when the best lag is at a limit. So minLag must be at least 1.
        for (var lag = minLag - 1; lag <= maxLag + 1; lag++)
        {
            double sum = 0;
            for (var i = 0; i < window; i++)
                sum += samples[i] * (double)samples[i + lag];
            scores[lag] = sum;
        }
        for (var lag = minLag; lag <= maxLag; lag++)
        {
            if (scores[lag] > best)
            {
                best = scores[lag];
                bestLag = lag;
            }
        }
        // A parabola through the peak and its neighbours finds the lag between whole samples.
        var (left, centre, right) = (scores[bestLag - 1], scores[bestLag], scores[bestLag + 1]);
        // Scores of 8, 10 and 9 give 0.5 × (8 - 9) / (8 - 20 + 9), about 0.17, moving the peak
        // towards the higher right neighbour.
        var offset = 0.5 * (left - right) / (left - 2 * centre + right);
        return Rate / (bestLag + offset);
    }
}
