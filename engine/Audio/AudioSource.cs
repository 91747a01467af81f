using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Audio;

/// <summary>
/// Plays clips in the scene: one main clip with <see cref="Play"/> (optionally looping, as music does) and any number
/// of overlapping <see cref="PlayOneShot"/> sounds. All of them follow the source's <see cref="volume"/> and
/// <see cref="mute"/> while they sound, and stop when the source is stopped, disabled, deactivated or destroyed.
/// Sound runs on the unscaled clock (see <see cref="AudioSystem"/>).
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _mute;
    [NotCopied] private AudioSystem? _system;
    [NotCopied] private int _mainVoice;

    /// <summary>The clip that <see cref="Play"/> plays. Changing it does not affect a clip already sounding.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>
    /// Loudness 0..1 (default 1), applied at once to every sound of this source, those already sounding included.
    /// Values outside the range are clamped; a value that is not a number is logged and ignored.
    /// </summary>
    public float volume
    {
        get => _volume;
        set
        {
            if (!float.IsFinite(value))
            {
                gameObject.world.Log.Warning($"AudioSource on '{name}': volume {value} is not a number; it stays {_volume}.");
                return;
            }
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == _volume) return;
            _volume = clamped;
            _system?.VolumeChanged(this);
        }
    }

    /// <summary>Silences every sound of this source (they keep playing at volume 0 and still count as playing).</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            _system?.VolumeChanged(this);
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until <see cref="Stop"/>; read when Play starts.</summary>
    public bool loop { get; set; }

    /// <summary>Whether the source plays its clip each time it becomes enabled and active (default true).</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>
    /// True while any sound of this source sounds: a looping clip until it is stopped, any other clip (main or
    /// one-shot) until its length in unscaled seconds has passed since it started.
    /// </summary>
    public bool isPlaying => _system is not null && _system.IsSounding(this);

    /// <summary>
    /// Plays <see cref="clip"/> from its beginning, looping when <see cref="loop"/> is set. A main clip that is still
    /// sounding is cut off and restarted; one-shots go on. Nothing plays (with a log line) without a clip or while the
    /// source is disabled or inactive, nor when a looping clip is empty.
    /// </summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        if (clip is null)
        {
            gameObject.world.Log.Warning($"AudioSource on '{name}': Play without a clip plays nothing.");
            return;
        }
        if (loop && clip.samples == 0)
        {
            gameObject.world.Log.Warning($"AudioSource on '{name}': the clip \"{clip.name}\" is empty and cannot loop.");
            return;
        }
        AudioSystem system = System;
        if (_mainVoice != 0) system.StopVoice(_mainVoice);
        _mainVoice = system.StartVoice(this, clip, 1f, loop, oneShot: false);
    }

    /// <summary>
    /// Plays <paramref name="oneShotClip"/> once over whatever this source is already playing; nothing is queued or cut
    /// off. Its volume is <see cref="volume"/> × <paramref name="volumeScale"/> (the scale is clamped to 0..1).
    /// Nothing plays (with a log line) without a clip or while the source is disabled or inactive.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (!CanPlay("PlayOneShot")) return;
        if (oneShotClip is null)
        {
            gameObject.world.Log.Warning($"AudioSource on '{name}': PlayOneShot without a clip plays nothing.");
            return;
        }
        if (!float.IsFinite(volumeScale))
        {
            gameObject.world.Log.Warning($"AudioSource on '{name}': volume scale {volumeScale} is not a number; using 1.");
            volumeScale = 1f;
        }
        System.StartVoice(this, oneShotClip, Math.Clamp(volumeScale, 0f, 1f), loop: false, oneShot: true);
    }

    /// <summary>Stops every sound of this source at once, the main clip and the one-shots.</summary>
    public void Stop()
    {
        _mainVoice = 0;
        _system?.StopAll(this);
    }

    /// <summary>The world-unique number the playback events carry for this source; 0 until it first plays.</summary>
    [field: NotCopied] internal int SourceId { get; set; }

    internal float VolumeFor(float scale) => _mute ? 0f : _volume * scale;

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    private AudioSystem System => _system ??= gameObject.world.GetSystem<AudioSystem>();

    private bool CanPlay(string what)
    {
        if (isActiveAndEnabled) return true;
        gameObject.world.Log.Warning($"AudioSource on '{name}' is disabled or inactive: {what} plays nothing.");
        return false;
    }
}
