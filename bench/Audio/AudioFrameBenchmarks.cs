/*
 * Times one engine frame that carries sound. Setup builds the host, one source for one-shots and
 * one for music, then calls the measured method 120 times, so warm-up and measurement take the
 * same path. Each call starts sounds, steps the host and empties the playback queue, so no events
 * are left over for the next call.
 */
using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Audio;

/// <summary>
/// The audio model in a busy frame: looping music, three overlapping one-shots and a volume change, with the host
/// draining the playback queue. Steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AudioFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private AudioSystem _audio = null!;
    private AudioSource _effects = null!;
    private AudioSource _music = null!;
    private AudioClip[] _clips = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _audio = _host.World.GetSystem<AudioSystem>();
        _audio.QueuePlayback = true;
        _clips = new[] { Clip("hit", 0.2), Clip("shoot", 0.1), Clip("miss", 0.3) };
        _effects = new GameObject("effects").AddComponent<AudioSource>();
        _music = new GameObject("music").AddComponent<AudioSource>();
        _music.clip = Clip("tune", 8);
        _music.loop = true;
        _music.Play();
        for (int i = 0; i < 120; i++) FrameWithSounds();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int FrameWithSounds()
    {
        foreach (AudioClip clip in _clips) _effects.PlayOneShot(clip, 0.8f);
        // The counter's lowest bit alternates the volume, 0.5 on even counts and 0.4 on odd ones,
        // so each frame sets a value unlike the last.
        _music.volume = (_frame++ & 1) == 0 ? 0.5f : 0.4f;
        _host.Frame();
        int events = 0;
        while (_audio.TryDequeue(out _)) events++;
        return events;
    }

    /// <summary>
    /// The length is in samples: 0.2 s at 8000 a second gives 1600 zeros.
    /// </summary>
    private static AudioClip Clip(string name, double seconds) => new(name, new float[(int)(seconds * 8000)], 1, 8000);
}
