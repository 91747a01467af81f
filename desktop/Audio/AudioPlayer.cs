using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using System.Diagnostics;
using Raylib_cs;

namespace Arrowfall.Desktop.Audio;

/// <summary>
/// Makes the world's sounds audible: takes the audio system's playback events after every frame and turns them into Raylib
/// sounds (one-shots and plain clips) and streams (looping clips). While suspended every voice holds still.
/// A clip whose samples are still being made waits without holding up the frame: a loop starts once they are there,
/// a one-shot too unless it would come so late that it no longer goes with what made it.
/// </summary>
internal sealed class AudioPlayer : IDisposable
{
    private readonly AudioSystem _system;
    private readonly SoundBank _bank = new();
    private readonly Dictionary<int, PooledSound> _sounds = new();
    private readonly Dictionary<int, LoopingVoice> _loops = new();
    private readonly List<WaitingVoice> _waiting = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _suspended;

    /// <summary>The longest a one-shot may wait for its samples before it is dropped, in real seconds.</summary>
    public const double LatestOneShotSeconds = 0.25;

    public AudioPlayer(World world)
    {
        _system = world.GetSystem<AudioSystem>();
        _system.QueuePlayback = true;
    }

    /// <summary>Call after every world step: frees voices that have played out, applies new events, keeps loops fed.</summary>
    public void Update()
    {
        ReleaseFinished();
        StartWaiting();
        while (_system.TryDequeue(out var playback))
            Apply(playback);
        foreach (var loop in _loops.Values)
            loop.Update();
    }

    /// <summary>Pauses every voice (the window went to the background) or resumes them.</summary>
    public void Suspend(bool suspended)
    {
        if (suspended == _suspended)
            return;
        _suspended = suspended;
        foreach (var pooled in _sounds.Values)
        {
            if (suspended)
                Raylib.PauseSound(pooled.Sound);
            else
                Raylib.ResumeSound(pooled.Sound);
        }
        foreach (var loop in _loops.Values)
        {
            if (suspended)
                loop.Pause();
            else
                loop.Resume();
        }
    }

    private void Apply(in AudioPlayback playback)
    {
        switch (playback.Kind)
        {
            case AudioPlaybackKind.Start when playback.Clip is { } clip:
                Start(playback.Voice, clip, playback.Volume, playback.Loop);
                break;
            case AudioPlaybackKind.Stop:
                Stop(playback.Voice);
                break;
            case AudioPlaybackKind.Volume:
                int waiting = WaitingIndex(playback.Voice);
                if (waiting >= 0)
                    _waiting[waiting] = _waiting[waiting] with { Volume = playback.Volume };
                else if (_sounds.TryGetValue(playback.Voice, out var pooled))
                    Raylib.SetSoundVolume(pooled.Sound, playback.Volume);
                else if (_loops.TryGetValue(playback.Voice, out var loop))
                    loop.SetVolume(playback.Volume);
                break;
        }
    }

    private void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        if (clip.samples == 0)
            return;
        if (!clip.isLoaded)
        {
            _waiting.Add(new WaitingVoice(voice, clip, volume, loop, _clock.Elapsed.TotalSeconds));
            // Made on first use when nobody is making it already; a clip that cannot be made keeps its fault and is not played.
            _ = Task.Run(clip.LoadAudioData);
            return;
        }
        if (loop)
        {
            _loops[voice] = new LoopingVoice(clip, volume);
            return;
        }
        var pooled = _bank.Acquire(clip);
        Raylib.SetSoundVolume(pooled.Sound, volume);
        Raylib.PlaySound(pooled.Sound);
        _sounds[voice] = pooled;
    }

    private void StartWaiting()
    {
        if (_suspended)
            return;
        double now = _clock.Elapsed.TotalSeconds;
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            WaitingVoice waiting = _waiting[i];
            bool stale = !waiting.Loop && now - waiting.Since > LatestOneShotSeconds;
            if (!waiting.Clip.isLoaded && !stale)
                continue;
            _waiting.RemoveAt(i);
            if (!stale)
                Start(waiting.Voice, waiting.Clip, waiting.Volume, waiting.Loop);
        }
    }

    private int WaitingIndex(int voice)
    {
        for (var i = 0; i < _waiting.Count; i++)
        {
            if (_waiting[i].Voice == voice)
                return i;
        }
        return -1;
    }

    private void Stop(int voice)
    {
        int waiting = WaitingIndex(voice);
        if (waiting >= 0)
        {
            _waiting.RemoveAt(waiting);
            return;
        }
        if (_sounds.Remove(voice, out var pooled))
        {
            Raylib.StopSound(pooled.Sound);
            pooled.Held = false;
        }
        else if (_loops.Remove(voice, out var loop))
        {
            loop.Dispose();
        }
    }

    private void ReleaseFinished()
    {
        // A paused sound does not count as playing, so nothing is released while suspended.
        if (_suspended)
            return;
        foreach (var (voice, pooled) in _sounds)
        {
            if (Raylib.IsSoundPlaying(pooled.Sound))
                continue;
            pooled.Held = false;
            _sounds.Remove(voice);
        }
    }

    public void Dispose()
    {
        _system.QueuePlayback = false;
        foreach (var loop in _loops.Values)
            loop.Dispose();
        _loops.Clear();
        _sounds.Clear();
        _waiting.Clear();
        _bank.Dispose();
    }
}
