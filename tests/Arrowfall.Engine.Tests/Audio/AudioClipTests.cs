/*
 * Checks the clip type's arithmetic, its validation and its two ways of getting samples: an array
 * handed over at once, or a maker function run at the first read. With an array, bad input fails
 * in the constructor. With a maker, the constructor can't see the samples, so the same kind of
 * checks fail when the data is loaded or read.
 */
using Arrowfall.Engine.Audio;

namespace Arrowfall.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void AudioClip_ReportsFramesAndSeconds_ForInterleavedStereo()
    {
        // The array holds 88,200 values, which two channels share as 44,100 frames; at 22,050
        // frames a second that is 2 s. So samples counts frames, while data counts single values.
        var clip = new AudioClip("stereo", new float[44_100 * 2], channels: 2, frequency: 22_050);

        Assert.Equal("stereo", clip.name);
        Assert.Equal(2, clip.channels);
        Assert.Equal(22_050, clip.frequency);
        Assert.Equal(44_100, clip.samples);
        Assert.Equal(2f, clip.length, 6);
        Assert.Equal(88_200, clip.data.Length);
    }

    [Fact]
    public void AudioClip_KeepsItsOwnCopy_WhenTheCallerChangesTheArray()
    {
        var samples = new[] { 0.1f, -0.2f, 0.3f };
        var clip = new AudioClip("copy", samples, 1, 8_000);

        samples[0] = 0.9f;

        Assert.Equal(0.1f, clip.data[0]);
    }

    [Fact]
    public void AudioClip_AllowsAnEmptyClip()
    {
        var clip = new AudioClip("empty", [], 1, 44_100);

        Assert.Equal(0, clip.samples);
        Assert.Equal(0f, clip.length);
    }

    /// <summary>
    /// Each row breaks one rule and keeps the rest valid, such as nine values for nine channels, so
    /// that the message can be tied to that rule.
    /// </summary>
    [Theory]
    [InlineData("", 1, 44_100, 4, 0f, "needs a name")]
    [InlineData("  ", 1, 44_100, 4, 0f, "needs a name")]
    [InlineData("bad", 0, 44_100, 4, 0f, "channels must be 1..8, got 0")]
    [InlineData("bad", 9, 44_100, 9, 0f, "channels must be 1..8, got 9")]
    [InlineData("bad", 1, 0, 4, 0f, "frequency must be 1..384000 Hz, got 0")]
    [InlineData("bad", 1, 500_000, 4, 0f, "frequency must be 1..384000 Hz, got 500000")]
    [InlineData("bad", 2, 44_100, 5, 0f, "5 samples do not make whole frames of 2 channels")]
    [InlineData("bad", 1, 44_100, 4, float.NaN, "sample 2 is NaN")]
    [InlineData("bad", 1, 44_100, 4, float.PositiveInfinity, "sample 2 is")]
    public void AudioClip_RejectsInvalidInput_WithAMessageNamingTheProblem(
        string name, int channels, int frequency, int sampleCount, float thirdSample, string expected)
    {
        var samples = new float[sampleCount];
        // Writing to index 2 means each row needs at least three samples. The index in the message
        // counts from zero.
        samples[2] = thirdSample;

        var error = Assert.Throws<ArgumentException>(() => new AudioClip(name, samples, channels, frequency));

        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Frame count and rate are given up front, so the length is 4,000 / 8,000 = 0.5 s without
    /// running the maker.
    /// </summary>
    [Fact]
    public void AudioClip_WithSamplesToCome_KnowsItsLengthAtOnce_AndMakesTheSamplesOnceWhenFirstRead()
    {
        var made = 0;
        var clip = new AudioClip("later", 2, 8_000, 4_000, () =>
        {
            // The maker may run on any of the parallel threads below, so the counter is raised
            // atomically to make a second run show up reliably.
            Interlocked.Increment(ref made);
            var samples = new float[8_000];
            samples[1] = 0.25f;
            return samples;
        });

        Assert.Equal(4_000, clip.samples);
        Assert.Equal(0.5f, clip.length);
        Assert.False(clip.isLoaded);
        Assert.Equal(0, made);

        Parallel.For(0, 8, _ => clip.LoadAudioData());

        Assert.True(clip.isLoaded);
        Assert.Equal(0.25f, clip.data[1]);
        Assert.Equal(8_000, clip.data.Length);
        Assert.Equal(1, made);
    }

    /// <summary>
    /// The row with 9 values also holds a NaN, yet the count is what gets reported, so the length
    /// is checked before the values.
    /// </summary>
    [Theory]
    [InlineData(9, float.NaN, "expected 10 samples, the clip's maker gave 9")]
    [InlineData(10, float.NaN, "sample 3 is NaN")]
    public void AudioClip_WithSamplesToCome_RejectsWhatItsMakerGives_EveryTimeItIsRead(int made, float fourthSample, string expected)
    {
        var calls = 0;
        var clip = new AudioClip("later", 1, 8_000, 10, () =>
        {
            calls++;
            var samples = new float[made];
            samples[3] = fourthSample;
            return samples;
        });

        var first = Assert.Throws<InvalidOperationException>(() => clip.LoadAudioData());
        var again = Assert.Throws<InvalidOperationException>(() => clip.data.Length);

        Assert.Contains(expected, first.Message);
        Assert.Contains(expected, again.Message);
        // The failure is remembered: the second read throws again with the same problem, but the
        // maker is not run a second time.
        Assert.Equal(1, calls);
        Assert.Equal(10, clip.samples);
    }
}
