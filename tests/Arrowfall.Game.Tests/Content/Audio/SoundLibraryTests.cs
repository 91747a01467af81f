/*
 * Measures the synthesised sound effects and the music by their samples: length, peak, RMS level,
 * how quietly a clip ends and how the music loop joins up. xUnit creates a new test object for
 * each case but hands all of them one fixture, so they read the same library and must not change
 * its samples. The variant table feeds the two theories that run once per kind, and a separate
 * fact compares that table with the enum.
 */
using SoundType = Arrowfall.Game.Ui.AudioController.SoundType;
using Arrowfall.Engine.Audio;
using Arrowfall.Game.Content.Audio;

namespace Arrowfall.Game.Tests.Content.Audio;

public class SoundLibraryTests(SoundLibraryFixture fixture) : IClassFixture<SoundLibraryFixture>
{
    private readonly SoundLibrary _library = fixture.Library;

    public static TheoryData<SoundType, int> KindsWithVariants => new()
    {
        { SoundType.Hit, 3 },
        { SoundType.Shoot, 3 },
        { SoundType.UiClick, 1 },
        { SoundType.Win, 3 },
        { SoundType.Death, 3 },
        { SoundType.HitFemale, 1 },
        { SoundType.Bowstring, 1 },
        { SoundType.Lose, 2 },
        { SoundType.Miss, 3 },
        { SoundType.AfterHitAtEnemy, 3 },
        { SoundType.Upgrade, 1 },
        { SoundType.BonusLevelWin, 1 },
        { SoundType.Barrel, 3 },
    };

    [Fact]
    public void SoundLibrary_CoversEveryKind_InTheVariantTable()
    {
        // Rows come out as object arrays, so the kind is cast from the first column. Comparing
        // sets ignores order and fails for a kind added to the enum but not to the table.
        var listed = KindsWithVariants.Select(row => (SoundType)row[0]).ToHashSet();

        Assert.Equal(Enum.GetValues<SoundType>().ToHashSet(), listed);
    }

    [Theory]
    [MemberData(nameof(KindsWithVariants))]
    public void SoundLibrary_BuildsCleanClips_ForEveryKind(SoundType kind, int variants)
    {
        var clips = _library.Clips(kind);

        Assert.Equal(variants, clips.Count);
        foreach (var clip in clips)
        {
            Assert.InRange(clip.length, 0.05f, 3f);
            var data = clip.data;
            Assert.True(Mastering.Peak(data) <= 1f, $"{clip.name} clips");
            Assert.True(Mastering.Rms(data) > 0.02f, $"{clip.name} is nearly silent");
            // The tail is frequency / 200 samples, or 5 ms of a one-channel clip: 220 samples at
            // 44,100 Hz. A wave cut off while still loud would be heard as a click.
            Assert.True(Mastering.Peak(data[^(clip.frequency / 200)..]) < 0.01f, $"{clip.name} ends with a click");
            Assert.Equal(0f, data[0]);
        }
    }

    [Theory]
    [MemberData(nameof(KindsWithVariants))]
    public void SoundLibrary_BuildsTheSameSamples_EveryTime(SoundType kind, int variants)
    {
        // A second library has to synthesise afresh; asking the shared one again would only
        // compare its kept clips with themselves.
        var again = new SoundLibrary().Clips(kind);

        Assert.Equal(variants, again.Count);
        for (var i = 0; i < variants; i++)
            Assert.True(_library.Clips(kind)[i].data.SequenceEqual(again[i].data), $"{again[i].name} differs between builds");
    }

    [Fact]
    public void SoundLibrary_BuildsEachKindOnce_AndReturnsTheSameClips()
    {
        Assert.Same(_library.Clips(SoundType.Hit), _library.Clips(SoundType.Hit));
        Assert.Same(_library.Music, _library.Music);
    }

    [Fact]
    public void SoundLibrary_NamesEveryClipDifferently()
    {
        var names = Enum.GetValues<SoundType>().SelectMany(_library.Clips).Select(clip => clip.name).Append(_library.Music.name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void SoundLibrary_ReturnsNoClips_ForAValueOutsideTheKinds()
    {
        // C# lets any number be cast to an enum, so such a value can reach the library and must
        // give an empty list instead of an exception.
        Assert.Empty(_library.Clips((SoundType)99));
    }

    [Fact]
    public void Music_IsALoopOfSensibleLengthAndModestLevel()
    {
        var music = _library.Music;

        Assert.InRange(music.length, 16f, 30f);
        // In linear gain, -6 dB is about 0.50 and -3 dB about 0.71, which leaves headroom for
        // effects played over the tune.
        Assert.InRange(Mastering.Peak(music.data), Mastering.DbToGain(-6), Mastering.DbToGain(-3));
        Assert.True(Mastering.Rms(music.data) > Mastering.DbToGain(-35), "the tune is too quiet to hear");
    }

    [Fact]
    public void Music_EndJoinsItsStart_WithoutAJumpOrALevelChange()
    {
        var music = _library.Music;
        var data = music.data;

        // The seam is judged against the tune itself: the sorted sample-to-sample steps give the
        // 99th percentile, and the jump from last sample to first may not exceed it.
        var steps = new float[data.Length - 1];
        for (var i = 0; i < steps.Length; i++)
            steps[i] = Math.Abs(data[i + 1] - data[i]);
        Array.Sort(steps);
        var typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        Assert.True(Math.Abs(data[0] - data[^1]) <= typicalLargeStep,
            $"the seam jumps by {Math.Abs(data[0] - data[^1])}, more than {typicalLargeStep}");

        // A window of frequency / 40 samples lasts 25 ms in one channel. The level may at most
        // double or halve across the seam, about 6 dB either way.
        var window = music.frequency / 40;
        var endLevel = Mastering.Rms(data[^window..]);
        var startLevel = Mastering.Rms(data[..window]);
        Assert.InRange(startLevel / endLevel, 0.5f, 2f);
    }
}
