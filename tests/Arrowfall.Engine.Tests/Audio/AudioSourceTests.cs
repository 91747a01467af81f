/*
 * Checks what a sound source does when it is played, changed, stopped, copied or removed, as seen
 * through the AudioSystem of the host's world. Played and TotalPlays tell what was started, while
 * ActiveVoiceCount and isPlaying tell what still sounds. A source has one main clip, started by
 * Play, and any number of overlapping one-shots. The tests run without sound output, so a voice
 * ends by clock alone, as the host steps its frames. Sources are created without being given a
 * world, so the host has to come first.
 */
using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static AudioSource NewSource(string name = "speaker") => new GameObject(name).AddComponent<AudioSource>();

    /// <summary>
    /// Six default frames take 0.1 s of real time and, at half time scale, 0.05 s of game time. A
    /// sound started between frames carries the number of frames already run, here 6 and then 12.
    /// </summary>
    [Fact]
    public void OneShots_Overlap_AndAreRecordedWithTimeFrameAndVolume()
    {
        using var host = new HeadlessHost();
        AudioSystem audio = host.World.GetSystem<AudioSystem>();
        var twang = TestClips.Seconds("twang", 1.0);
        var thud = TestClips.Seconds("thud", 1.0);
        var source = NewSource();
        source.volume = 0.8f;
        host.World.Time.timeScale = 0.5f;
        host.RunFrames(6);

        source.PlayOneShot(twang);
        host.RunFrames(6);
        // The same clip started twice in one frame gives two voices and two records, not one
        // merged sound. Each has volume 0.8 x 0.5 = 0.4.
        source.PlayOneShot(thud, 0.5f);
        source.PlayOneShot(thud, 0.5f);

        Assert.Equal(3, audio.ActiveVoiceCount);
        Assert.True(source.isPlaying);
        Assert.Collection(audio.Played,
            p =>
            {
                Assert.Same(twang, p.Clip);
                Assert.Equal(0.8f, p.Volume, 5);
                Assert.Equal(6, p.Frame);
                Assert.Equal(0.1, p.RealTime, 6);
                Assert.Equal(0.05, p.GameTime, 6);
                Assert.True(p.OneShot);
                Assert.False(p.Loop);
                Assert.Same(source, p.Source);
            },
            p => Assert.Equal((thud, 0.4f, 12, 0.2), (p.Clip, p.Volume, p.Frame, Math.Round(p.RealTime, 6))),
            p => Assert.Equal((thud, 0.4f, 12, 0.2), (p.Clip, p.Volume, p.Frame, Math.Round(p.RealTime, 6))));
        Assert.Equal(1, audio.PlayCount(twang));
        Assert.Equal(2, audio.PlayCount(thud));
    }

    /// <summary>
    /// The volume is clamped when it is set, so the property and the record of the next sound
    /// agree: 1.7 reads back as 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(0f, 0f)]
    public void Volume_IsClampedToZeroToOne(float set, float expected)
    {
        using var host = new HeadlessHost();
        var source = NewSource();

        source.volume = set;
        source.PlayOneShot(TestClips.Seconds("click", 0.1));

        Assert.Equal(expected, source.volume);
        Assert.Equal(expected, host.World.GetSystem<AudioSystem>().Played[0].Volume);
    }

    /// <summary>
    /// The scale is clamped before it is multiplied: 2 counts as 1 and gives 0.5, where clamping
    /// the product alone would give 1. A NaN scale is logged and counts as 1, so the sound is still
    /// heard.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(2f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0.5f)]
    public void OneShotScale_MultipliesTheSourceVolume_WithinZeroToOne(float scale, float expected)
    {
        using var host = new HeadlessHost();
        var source = NewSource();
        source.volume = 0.5f;

        source.PlayOneShot(TestClips.Seconds("click", 0.1), scale);

        Assert.Equal(expected, host.World.GetSystem<AudioSystem>().Played[0].Volume, 5);
        Assert.Equal(float.IsNaN(scale), host.World.Log.Contains("volume scale NaN is not a number"));
    }

    /// <summary>
    /// Infinity is refused like NaN rather than clamped to 1, and the volume set before stays in
    /// force.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Volume_ThatIsNotANumber_IsLoggedAndIgnored(float bad)
    {
        using var host = new HeadlessHost();
        var source = NewSource("music");
        source.volume = 0.5f;

        source.volume = bad;

        Assert.Equal(0.5f, source.volume);
        Assert.True(host.World.Log.Contains($"AudioSource on 'music': volume {bad} is not a number; it stays 0.5."));
    }

    [Fact]
    public void LoopingClip_PlaysUntilStopped()
    {
        using var host = new HeadlessHost();
        var source = NewSource("music");
        source.clip = TestClips.Seconds("tune", 0.5);
        source.loop = true;

        source.Play();
        // Ten seconds are twenty rounds of the half-second clip, so the voice can't still be
        // sounding unless it loops.
        host.RunFor(10);
        Assert.True(source.isPlaying);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, host.World.GetSystem<AudioSystem>().ActiveVoiceCount);
        Assert.True(host.World.GetSystem<AudioSystem>().Played[0].Loop);
    }

    /// <summary>
    /// At time scale 0.2 the 0.55 s of real time are 0.11 s of game time, and at 0 none at all.
    /// Ending on time in all three rows shows that clip length is measured in real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    [InlineData(0f)]
    public void PlainPlay_EndsAfterTheClipLength_OnTheUnscaledClock(float timeScale)
    {
        using var host = new HeadlessHost();
        var source = NewSource();
        source.clip = TestClips.Seconds("fanfare", 0.5);
        host.World.Time.timeScale = timeScale;
        host.Frame();

        source.Play();
        host.RunFor(0.45);
        Assert.True(source.isPlaying);

        host.RunFor(0.1);
        Assert.False(source.isPlaying);
        Assert.Equal(0, host.World.GetSystem<AudioSystem>().ActiveVoiceCount);
    }

    [Fact]
    public void OneShot_EndsAfterItsOwnLength_WhileALongerOneGoesOn()
    {
        using var host = new HeadlessHost();
        AudioSystem audio = host.World.GetSystem<AudioSystem>();
        var source = NewSource();
        source.PlayOneShot(TestClips.Seconds("short", 0.2));
        source.PlayOneShot(TestClips.Seconds("long", 0.6));

        // At 0.3 s the 0.2 s sound is over and the 0.6 s one goes on; at 0.65 s both are done. The
        // source counts as playing as long as one of its voices sounds.
        host.RunFor(0.3);
        Assert.Equal(1, audio.ActiveVoiceCount);
        Assert.True(source.isPlaying);

        host.RunFor(0.35);
        Assert.Equal(0, audio.ActiveVoiceCount);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Mute changes the volume a voice sounds at, not the volume property, so 0.5 is still there
    /// when the mute is lifted.
    /// </summary>
    [Fact]
    public void MutedSource_PlaysAtVolumeZero_AndStillCountsAsPlaying()
    {
        using var host = new HeadlessHost();
        var source = NewSource();
        source.volume = 0.5f;
        source.mute = true;

        source.PlayOneShot(TestClips.Seconds("hit", 1));

        Assert.Equal(0f, host.World.GetSystem<AudioSystem>().Played[0].Volume);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.volume);
    }

    [Fact]
    public void PlayingAgain_RestartsTheMainClip_AndLeavesOneShotsSounding()
    {
        using var host = new HeadlessHost();
        AudioSystem audio = host.World.GetSystem<AudioSystem>();
        var source = NewSource();
        source.clip = TestClips.Seconds("tune", 0.5);
        source.Play();
        source.PlayOneShot(TestClips.Seconds("shot", 1.0));
        host.RunFor(0.3);

        // Restarting at 0.3 s moves the tune's end from 0.5 s to 0.8 s. At 0.6 s the tune and the
        // shot both sound, and at 0.85 s the shot is left, which runs until 1.0 s. Had the first
        // tune voice gone on beside the new one, the plays would still total 3, but the source
        // would not have restarted it.
        source.Play();
        host.RunFor(0.3);

        Assert.Equal(2, audio.ActiveVoiceCount);
        host.RunFor(0.25);
        Assert.Equal(1, audio.ActiveVoiceCount);
        Assert.Equal(3, audio.TotalPlays);
    }

    /// <summary>
    /// Attribute arguments have to be constants, so the theory passes a name and looks up the
    /// action here. A new way of removal needs an entry in this table and an InlineData row with
    /// the same text.
    /// </summary>
    private static readonly Dictionary<string, Action<AudioSource>> s_removals = new()
    {
        ["destroy the object"] = s => EngineObject.Destroy(s.gameObject),
        ["destroy the source"] = s => EngineObject.Destroy(s),
        ["deactivate the object"] = s => s.gameObject.SetActive(false),
        ["disable the source"] = s => s.enabled = false,
    };

    [Theory]
    [InlineData("destroy the object")]
    [InlineData("destroy the source")]
    [InlineData("deactivate the object")]
    [InlineData("disable the source")]
    public void RemovedSource_StopsItsLoopAndItsOneShots(string how)
    {
        using var host = new HeadlessHost();
        AudioSystem audio = host.World.GetSystem<AudioSystem>();
        // Playback events are queued only when this is on, and the check for Stop events below
        // depends on it.
        audio.QueuePlayback = true;
        var source = NewSource();
        source.clip = TestClips.Seconds("tune", 0.5);
        source.loop = true;
        source.Play();
        source.PlayOneShot(TestClips.Seconds("shot", 2.0));
        host.RunFor(1);
        // Throws away the two Start events, so that whatever is queued afterwards comes from the
        // removal.
        while (audio.TryDequeue(out _)) { }

        s_removals[how](source);
        // The checks wait for one more frame, so a removal that takes effect in the course of a
        // frame passes as well.
        host.Frame();

        Assert.False(source.isPlaying, how);
        Assert.Equal(0, audio.ActiveVoiceCount);
        var stops = new List<int>();
        while (audio.TryDequeue(out AudioPlayback e))
        {
            Assert.Equal(AudioPlaybackKind.Stop, e.Kind);
            stops.Add(e.Voice);
        }
        // Both voices, the loop and the one-shot, have to be stopped once each. Sorting leaves
        // open which of them is stopped first.
        Assert.Equal(new[] { 1, 2 }, stops.Order());
    }

    [Fact]
    public void PlayOnAwake_StartsTheClipWhenTheObjectBecomesActive_UnlessSwitchedOff()
    {
        using var host = new HeadlessHost();
        var music = new GameObject("music");
        // The object is inactive while its sources are set up; otherwise they would become active
        // before they had a clip to start.
        music.SetActive(false);
        var playing = music.AddComponent<AudioSource>();
        playing.clip = TestClips.Seconds("tune", 1);
        playing.loop = true;
        var quiet = new GameObject("quiet", music.transform).AddComponent<AudioSource>();
        quiet.clip = TestClips.Seconds("tune", 1);
        quiet.playOnAwake = false;

        // This also activates the child object that holds the quiet source. The sound starts
        // within this call, since no frame is run before the checks.
        music.SetActive(true);

        Assert.True(playing.isPlaying);
        Assert.False(quiet.isPlaying);
        Assert.Single(host.World.GetSystem<AudioSystem>().Played);
    }

    [Fact]
    public void CopyOfAPlayingSource_StartsItsOwnSound_AndStoppingOneLeavesTheOther()
    {
        using var host = new HeadlessHost();
        AudioSystem audio = host.World.GetSystem<AudioSystem>();
        var original = NewSource("music");
        original.clip = TestClips.Seconds("tune", 1);
        original.loop = true;
        original.volume = 0.3f;
        original.Play();

        // The copy starts its own voice as it is created, without a call to Play, which accounts
        // for the second play. Stopping it ends that voice and not the original's.
        var copy = EngineObject.Instantiate(original);
        copy.Stop();

        Assert.True(original.isPlaying);
        Assert.False(copy.isPlaying);
        Assert.Equal(0.3f, copy.volume);
        Assert.Equal(2, audio.TotalPlays);
        Assert.Same(copy, audio.Played[1].Source);
    }

    /// <summary>
    /// Each refused call logs its own reason and adds nothing to TotalPlays. An empty clip can't
    /// loop, because a round of zero length would never advance.
    /// </summary>
    [Fact]
    public void PlayWithoutAClip_OrOnADisabledSource_PlaysNothingAndSaysWhy()
    {
        using var host = new HeadlessHost();
        var source = NewSource("speaker");
        var looping = NewSource("empty");
        looping.clip = TestClips.Seconds("nothing", 0);
        looping.loop = true;

        source.Play();
        source.PlayOneShot(null);
        looping.Play();
        // The source gets a clip before it is disabled, so the refusals that follow can't be put
        // down to a missing clip.
        source.clip = TestClips.Seconds("tune", 1);
        source.enabled = false;
        source.Play();
        source.PlayOneShot(source.clip);

        Assert.Equal(0, host.World.GetSystem<AudioSystem>().TotalPlays);
        Assert.True(host.World.Log.Contains("AudioSource on 'speaker': Play without a clip plays nothing."));
        Assert.True(host.World.Log.Contains("AudioSource on 'speaker': PlayOneShot without a clip plays nothing."));
        Assert.True(host.World.Log.Contains("AudioSource on 'empty': the clip \"nothing\" is empty and cannot loop."));
        Assert.True(host.World.Log.Contains("AudioSource on 'speaker' is disabled or inactive: Play plays nothing."));
        Assert.True(host.World.Log.Contains("AudioSource on 'speaker' is disabled or inactive: PlayOneShot plays nothing."));
    }
}
