/*
 * Checks the two things the audio system keeps: a queue of playback events for a host that makes
 * real sound, and a bounded record of the sounds played with full counts beside it. Sources feed
 * both when they play; the queue must be switched on first, while the record needs no setup. The
 * tests drive sources, then read the queue through Drain or look at the record and counts.
 */
using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// Reading takes the events out of the queue, so a second call returns just what was added
    /// since the first.
    /// </summary>
    private static List<AudioPlayback> Drain(AudioSystem audio)
    {
        var events = new List<AudioPlayback>();
        while (audio.TryDequeue(out AudioPlayback e)) events.Add(e);
        return events;
    }

    /// <summary>
    /// Events come in the order of the calls, across both sources. Start events carry the clip;
    /// Volume and Stop events carry null, so the host has to find the sound by its numbers.
    /// </summary>
    [Fact]
    public void Queue_TellsTheHostEveryStartVolumeChangeAndStop_InOrder()
    {
        using var host = new HeadlessHost();
        AudioSystem audio = host.World.GetSystem<AudioSystem>();
        audio.QueuePlayback = true;
        var tune = TestClips.Seconds("tune", 0.5);
        var click = TestClips.Seconds("click", 5);
        var music = new GameObject("music").AddComponent<AudioSource>();
        var effects = new GameObject("effects").AddComponent<AudioSource>();
        music.clip = tune;
        music.loop = true;
        music.volume = 0.5f;

        music.Play();
        effects.PlayOneShot(click, 0.5f);
        host.Frame();
        // Sets the value the source already has, which queues no event.
        music.volume = 0.5f;
        effects.mute = true;
        music.volume = 0f;
        // Unmuting brings the one-shot back to 0.5, so the scale given to PlayOneShot stays with
        // the voice while it sounds.
        effects.mute = false;
        music.Stop();
        effects.Stop();

        Assert.Equal(new[]
        {
            new AudioPlayback(AudioPlaybackKind.Start, 1, 1, tune, 0.5f, true),
            new AudioPlayback(AudioPlaybackKind.Start, 2, 2, click, 0.5f, false),
            new AudioPlayback(AudioPlaybackKind.Volume, 2, 2, null, 0f, false),
            new AudioPlayback(AudioPlaybackKind.Volume, 1, 1, null, 0f, true),
            new AudioPlayback(AudioPlaybackKind.Volume, 2, 2, null, 0.5f, false),
            new AudioPlayback(AudioPlaybackKind.Stop, 1, 1, null, 0f, true),
            new AudioPlayback(AudioPlaybackKind.Stop, 2, 2, null, 0f, false),
        }, Drain(audio));
        Assert.Equal(0, audio.PendingCount);
    }

    /// <summary>
    /// A sound that plays to its end queues no Stop, and later changes to its source no longer
    /// mention it. The host has to notice the end of a clip by itself.
    /// </summary>
    [Fact]
    public void Queue_NamesNoVoiceAfterItPlayedThrough()
    {
        using var host = new HeadlessHost();
        AudioSystem audio = host.World.GetSystem<AudioSystem>();
        audio.QueuePlayback = true;
        var source = new GameObject("effects").AddComponent<AudioSource>();
        source.PlayOneShot(TestClips.Seconds("hit", 0.2));
        Drain(audio);

        host.RunFor(0.5);
        source.volume = 0.1f;
        source.Stop();

        Assert.Empty(Drain(audio));
    }

    [Fact]
    public void Queue_IsOffByDefault_SoAHostThatPlaysNoSoundKeepsNothing()
    {
        using var host = new HeadlessHost();
        AudioSystem audio = host.World.GetSystem<AudioSystem>();
        var source = new GameObject("effects").AddComponent<AudioSource>();

        for (int i = 0; i < 100; i++) source.PlayOneShot(TestClips.Seconds("hit", 0.1));

        Assert.Equal(0, audio.PendingCount);
        Assert.Equal(100, audio.TotalPlays);

        audio.QueuePlayback = true;
        source.PlayOneShot(TestClips.Seconds("hit", 0.1));
        // Switching the queue off also drops the event already waiting in it.
        audio.QueuePlayback = false;
        Assert.Equal(0, audio.PendingCount);
    }

    [Fact]
    public void Record_KeepsOnlyTheLatestSounds_AndCountsEveryPlayPerClip()
    {
        using var host = new HeadlessHost();
        AudioSystem audio = host.World.GetSystem<AudioSystem>();
        var hit = TestClips.Seconds("hit", 0.05);
        var miss = TestClips.Seconds("miss", 0.05);
        var source = new GameObject("effects").AddComponent<AudioSource>();
        // With a capacity of C this makes 3C + 7 plays: C + 3 misses and 2C + 4 hits. Both exceed
        // C, so neither count could be taken from the record alone.
        int plays = AudioSystem.RecordCapacity * 3 + 7;

        for (int i = 0; i < plays; i++)
        {
            source.PlayOneShot(i % 3 == 0 ? miss : hit);
            host.Frame();
        }

        Assert.Equal(AudioSystem.RecordCapacity, audio.Played.Count);
        Assert.Equal(plays, audio.TotalPlays);
        Assert.Equal((plays + 2) / 3, audio.PlayCount(miss));
        Assert.Equal(plays - (plays + 2) / 3, audio.PlayCount(hit));
        // Play number i, counted from zero, comes before frame i has run and is recorded as frame
        // i. The oldest entry left is therefore plays minus the capacity, and the newest is plays
        // - 1.
        Assert.Equal(plays - AudioSystem.RecordCapacity, audio.Played[0].Frame);
        Assert.Equal(plays - 1, audio.Played[^1].Frame);
        Assert.Equal(Enumerable.Range(plays - AudioSystem.RecordCapacity, AudioSystem.RecordCapacity).Select(f => (long)f), audio.Played.Select(p => p.Frame));
        Assert.Equal(0, audio.PlayCount(TestClips.Seconds("never", 1)));
    }
}
