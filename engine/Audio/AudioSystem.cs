using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Audio;

/// <summary>
/// The world's audio model. Audio sources start and stop voices here; the system turns that into
/// <see cref="AudioPlayback"/> events for a host that makes sound, and remembers what played for tests and reports.
/// <para>
/// Audio runs on the unscaled clock: a clip takes its own length in real seconds at any time scale (slow motion does
/// not slow the sound), and a voice that is not looping ends once that much <c>Time.unscaledTime</c> has passed.
/// </para>
/// <para>
/// A host that plays sound sets <see cref="QueuePlayback"/> right after creating the world, and after every
/// <c>World.Step</c> takes the events with <see cref="TryDequeue"/> until it returns false. A headless host leaves
/// the queue off and reads <see cref="Played"/> and <see cref="PlayCount"/>.
/// </para>
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    /// <summary>How many of the latest sounds <see cref="Played"/> keeps.</summary>
    public const int RecordCapacity = 256;

    private readonly List<ActiveVoice> _voices = new(32);
    private readonly Queue<AudioPlayback> _pending = new(64);
    private readonly PlayRecord _played = new(RecordCapacity);
    private readonly Dictionary<AudioClip, int> _playCounts = new();
    private bool _queuePlayback;
    private int _lastVoice;
    private int _lastSource;

    /// <summary>Ends voices whose clip has played through, after LateUpdate.</summary>
    public override FramePhase Phase => FramePhase.EndOfFrame;

    /// <summary>
    /// Whether playback events are queued for <see cref="TryDequeue"/>. Off by default, so a world whose host plays no
    /// sound keeps no queue; switching it off drops what is waiting.
    /// </summary>
    public bool QueuePlayback
    {
        get => _queuePlayback;
        set
        {
            _queuePlayback = value;
            if (!value) _pending.Clear();
        }
    }

    /// <summary>Events waiting for the host, in the order they happened.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>The latest sounds that started (up to <see cref="RecordCapacity"/>), oldest first.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Every sound started since the world began, including those <see cref="Played"/> no longer holds.</summary>
    public int TotalPlays { get; private set; }

    /// <summary>Voices sounding now, one-shots and looping ones together.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            double now = World.Time.unscaledTimeAsDouble;
            int count = 0;
            foreach (ActiveVoice voice in _voices)
                if (voice.SoundsAt(now)) count++;
            return count;
        }
    }

    /// <summary>How many times <paramref name="clip"/> has started since the world began.</summary>
    public int PlayCount(AudioClip clip) => _playCounts.GetValueOrDefault(clip);

    /// <summary>Takes the oldest waiting playback event; false when none is left.</summary>
    public bool TryDequeue(out AudioPlayback playback) => _pending.TryDequeue(out playback);

    /// <inheritdoc />
    public override void Run()
    {
        double now = World.Time.unscaledTimeAsDouble;
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (!_voices[i].SoundsAt(now)) RemoveAt(i);
    }

    internal int StartVoice(AudioSource source, AudioClip clip, float scale, bool loop, bool oneShot)
    {
        if (source.SourceId == 0) source.SourceId = ++_lastSource;
        double now = World.Time.unscaledTimeAsDouble;
        var voice = new ActiveVoice
        {
            Id = ++_lastVoice,
            Source = source,
            Scale = scale,
            Volume = source.VolumeFor(scale),
            Loop = loop,
            EndsAt = now + clip.length,
        };
        _voices.Add(voice);
        Enqueue(new AudioPlayback(AudioPlaybackKind.Start, voice.Id, source.SourceId, clip, voice.Volume, loop));

        TotalPlays++;
        _playCounts[clip] = _playCounts.GetValueOrDefault(clip) + 1;
        _played.Add(new PlayedSound(clip, voice.Volume, loop, oneShot, source, World.Time.timeAsDouble, now, World.Time.frameCount));
        return voice.Id;
    }

    internal void StopVoice(int id)
    {
        double now = World.Time.unscaledTimeAsDouble;
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Id != id) continue;
            if (_voices[i].SoundsAt(now)) Enqueue(StopEvent(_voices[i]));
            RemoveAt(i);
            return;
        }
    }

    internal void StopAll(AudioSource source)
    {
        double now = World.Time.unscaledTimeAsDouble;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Source != source) continue;
            if (_voices[i].SoundsAt(now)) Enqueue(StopEvent(_voices[i]));
            RemoveAt(i);
        }
    }

    internal bool IsSounding(AudioSource source)
    {
        double now = World.Time.unscaledTimeAsDouble;
        foreach (ActiveVoice voice in _voices)
            if (voice.Source == source && voice.SoundsAt(now)) return true;
        return false;
    }

    internal void VolumeChanged(AudioSource source)
    {
        double now = World.Time.unscaledTimeAsDouble;
        for (int i = 0; i < _voices.Count; i++)
        {
            ActiveVoice voice = _voices[i];
            if (voice.Source != source || !voice.SoundsAt(now)) continue;
            float volume = source.VolumeFor(voice.Scale);
            if (volume == voice.Volume) continue;
            voice.Volume = volume;
            _voices[i] = voice;
            Enqueue(new AudioPlayback(AudioPlaybackKind.Volume, voice.Id, source.SourceId, null, volume, voice.Loop));
        }
    }

    private static AudioPlayback StopEvent(in ActiveVoice voice) =>
        new(AudioPlaybackKind.Stop, voice.Id, voice.Source.SourceId, null, 0f, voice.Loop);

    private void RemoveAt(int index)
    {
        int last = _voices.Count - 1;
        _voices[index] = _voices[last];
        _voices.RemoveAt(last);
    }

    private void Enqueue(in AudioPlayback playback)
    {
        if (_queuePlayback) _pending.Enqueue(playback);
    }
}
