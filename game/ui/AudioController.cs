using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Sdks.Haptics;
using Tervalis.Numbers;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Plays every sound effect of the game by kind, each with a light haptic tap, and holds the volumes of the
/// effects source and the music source. Kinds with a list of clips pick one at random on every call.
/// </summary>
public partial class AudioController : Component, INewsListener
{
    /// <summary>The kinds of sound effect.</summary>
    public enum SoundType
    {
        Hit = 0,
        Shoot = 1,
        UiClick = 2,
        Win = 3,
        Death = 4,
        HitFemale = 5,
        Bowstring = 6,
        Lose = 7,
        Miss = 8,
        AfterHitAtEnemy = 9,
        Upgrade = 10,
        BonusLevelWin = 11,
        Barrel = 12,
    }

    public List<AudioClip> _hitSounds = new();
    public List<AudioClip> _afterHitAtEnemy = new();
    public List<AudioClip> _shootSounds = new();
    public List<AudioClip> _win = new();
    public List<AudioClip> _lose = new();
    public List<AudioClip> _death = new();
    public List<AudioClip> _miss = new();
    public List<AudioClip> _barrelHit = new();
    public AudioClip? _bowstring;
    public AudioClip? _uiClick;
    public AudioClip? _hitFemale;
    public AudioClip? _upgrade;
    public AudioClip? _bonusLevelWin;

    /// <summary>Volume of both sources while sound is on.</summary>
    private const float SoundOnVolume = 0.5f;

    /// <summary>The effects source, made by the controller on its own object when it is created.</summary>
    public AudioSource _soundsPoint = null!;

    /// <summary>The music source; set in the scene, which also starts the music. Only its volume is changed here.</summary>
    public AudioSource? _AudioSourceMusick;

    /// <summary>The most recently created controller.</summary>
    public static AudioController? Instance => Published<AudioController>.Value;

    /// <summary>Answers the rules' news; each area's subscriptions are in its own part of this class.</summary>
    public void Listen(EventHub news)
    {
        ListenToDuel(news);
        ListenToArchery(news);
        ListenToProgression(news);
    }

    protected override void Awake()
    {
        _soundsPoint = gameObject.AddComponent<AudioSource>();
        _soundsPoint.playOnAwake = false;
        Published<AudioController>.Value = this;
    }

    /// <summary>
    /// Plays the sound of <paramref name="type"/> once, over anything still playing, at the effects source's volume.
    /// The light haptic tap comes on every call, whether or not a clip is found.
    /// </summary>
    public void Play(SoundType type)
    {
        Haptics.LightImpact();
        AudioClip? clip = ClipFor(type);
        if (clip is not null) _soundsPoint.PlayOneShot(clip);
    }

    /// <summary>Applies the sound switch: both sources silent while sound is muted, else both at 0.5.</summary>
    public void MuteMusick()
    {
        float volume = SettingsController.stateSound ? 0f : SoundOnVolume;
        _soundsPoint.volume = volume * PlayerOptions.EffectsVolume;
        if (_AudioSourceMusick.Exists()) _AudioSourceMusick.volume = volume * PlayerOptions.MusicVolume;
    }

    /// <summary>True silences only the music; false applies the sound switch to both sources as <see cref="MuteMusick"/> does.</summary>
    public void SetVolume(bool _muteState)
    {
        if (!_muteState)
        {
            MuteMusick();
            return;
        }
        if (_AudioSourceMusick.Exists()) _AudioSourceMusick.volume = 0f;
    }

    /// <summary>The clip a call for <paramref name="type"/> plays: a fresh random pick for kinds with a list; null when there is none.</summary>
    internal AudioClip? ClipFor(SoundType type) => type switch
    {
        SoundType.Hit => Pick(_hitSounds),
        SoundType.Shoot => Pick(_shootSounds),
        SoundType.UiClick => _uiClick,
        SoundType.Win => Pick(_win),
        SoundType.Death => Pick(_death),
        SoundType.HitFemale => _hitFemale,
        SoundType.Bowstring => _bowstring,
        SoundType.Lose => Pick(_lose),
        SoundType.Miss => Pick(_miss),
        SoundType.AfterHitAtEnemy => Pick(_afterHitAtEnemy),
        SoundType.Upgrade => _upgrade,
        SoundType.BonusLevelWin => _bonusLevelWin,
        SoundType.Barrel => Pick(_barrelHit),
        _ => null,
    };

    // An empty list plays nothing (xRandom logs it).
    private static AudioClip? Pick(List<AudioClip> clips) => xRandom.RandomItem(clips);
}
