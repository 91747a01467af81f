using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Store;

namespace Arrowfall.Game.Duel;

/// <summary>
/// The comfort options of the settings panel, stored with the other settings and flushed at once: separate music and
/// effects volumes (0 … 1, full by default), reduced motion (no camera flights around the arrow or the scene, gentler
/// slow motion; off by default), the aim marker's sweep speed (the game's own pace by default) and the most frames a
/// second the window draws (the game's own 60 by default; more for a fast display, fewer to spare a battery, or no cap).
/// </summary>
public static class PlayerOptions
{
    public const string MusicVolumeKey = "Options_musicVolume";
    public const string EffectsVolumeKey = "Options_effectsVolume";
    public const string ReducedMotionKey = "Options_reducedMotion";
    public const string AimSpeedKey = "Options_aimSpeed";
    public const string MaxFpsKey = "Options_maxFps";

    /// <summary>The frame-rate caps to choose from, in the order a tap steps through them; 0 is no cap.</summary>
    public static ReadOnlySpan<int> MaxFpsChoices => [30, 60, 120, 0];

    /// <summary>The game's own frame rate.</summary>
    public const int DefaultMaxFps = 60;

    /// <summary>With reduced motion, no slow motion runs slower than this time scale.</summary>
    public const float GentlestTimeScale = 0.4f;

    private static readonly WorldLocal<State> s_state = new(() => new State());

    /// <summary>Music volume, 0 … 1.</summary>
    public static float MusicVolume => s_state.Value.Music;

    /// <summary>Sound effects volume, 0 … 1.</summary>
    public static float EffectsVolume => s_state.Value.Effects;

    /// <summary>No camera flights and gentler slow motion, for players who get motion sick.</summary>
    public static bool ReducedMotion => s_state.Value.ReducedMotion;

    public static AimSpeed AimSpeed => s_state.Value.Aim;

    /// <summary>The most frames a second the window draws, one of <see cref="MaxFpsChoices"/>; 0 for as many as it can.</summary>
    public static int MaxFps => s_state.Value.MaxFps;

    /// <summary>The share of the game's own sweep pace the marker moves at.</summary>
    public static float AimSweepFactor => AimSpeed switch
    {
        AimSpeed.Slow => 0.75f,
        AimSpeed.Slowest => 0.5f,
        _ => 1f,
    };

    /// <summary>The time scale a slow-motion shot asks for, made gentler under reduced motion.</summary>
    public static float SlowMotion(float timeScale) => ReducedMotion ? MathF.Max(timeScale, GentlestTimeScale) : timeScale;

    /// <summary>Reads the stored options; a value out of range is logged and replaced by its default.</summary>
    public static void Load()
    {
        State state = s_state.Value;
        state.Music = Volume(MusicVolumeKey);
        state.Effects = Volume(EffectsVolumeKey);
        state.ReducedMotion = Prefs.GetInt(ReducedMotionKey, 0) != 0;
        int aim = Prefs.GetInt(AimSpeedKey, (int)AimSpeed.Normal);
        if (!Enum.IsDefined((AimSpeed)aim))
        {
            Debug.LogWarning($"Options: the stored aim speed {aim} is not one of the choices; the normal speed is used.");
            aim = (int)AimSpeed.Normal;
        }
        state.Aim = (AimSpeed)aim;
        int maxFps = Prefs.GetInt(MaxFpsKey, DefaultMaxFps);
        if (!MaxFpsChoices.Contains(maxFps))
        {
            Debug.LogWarning($"Options: the stored frame-rate cap {maxFps} is not one of the choices; the game's own {DefaultMaxFps} is used.");
            maxFps = DefaultMaxFps;
        }
        state.MaxFps = maxFps;
        ApplyMaxFps();
    }

    public static void SetMusicVolume(float volume) => Store(() => s_state.Value.Music = Math.Clamp(volume, 0f, 1f));

    public static void SetEffectsVolume(float volume) => Store(() => s_state.Value.Effects = Math.Clamp(volume, 0f, 1f));

    public static void SetReducedMotion(bool on) => Store(() => s_state.Value.ReducedMotion = on);

    public static void SetAimSpeed(AimSpeed speed) => Store(() => s_state.Value.Aim = Enum.IsDefined(speed) ? speed : AimSpeed.Normal);

    /// <summary>Sets the frame-rate cap (one of <see cref="MaxFpsChoices"/>, else the game's own) and hands it to the host at once.</summary>
    public static void SetMaxFps(int maxFps)
    {
        Store(() => s_state.Value.MaxFps = MaxFpsChoices.Contains(maxFps) ? maxFps : DefaultMaxFps);
        ApplyMaxFps();
    }

    private static void ApplyMaxFps() => Application.targetFrameRate = MaxFps == 0 ? ApplicationState.Uncapped : MaxFps;

    private static void Store(Action change)
    {
        change();
        State state = s_state.Value;
        Prefs.SetFloat(MusicVolumeKey, state.Music);
        Prefs.SetFloat(EffectsVolumeKey, state.Effects);
        Prefs.SetInt(ReducedMotionKey, state.ReducedMotion ? 1 : 0);
        Prefs.SetInt(AimSpeedKey, (int)state.Aim);
        Prefs.SetInt(MaxFpsKey, state.MaxFps);
        Prefs.Save();
    }

    private static float Volume(string key)
    {
        float volume = Prefs.GetFloat(key, 1f);
        if (float.IsFinite(volume) && volume is >= 0f and <= 1f) return volume;
        Debug.LogWarning($"Options: the stored {key} {volume} is not between 0 and 1; full volume is used.");
        return 1f;
    }

    private sealed class State
    {
        public float Music = 1f;
        public float Effects = 1f;
        public bool ReducedMotion;
        public AimSpeed Aim = AimSpeed.Normal;
        public int MaxFps = DefaultMaxFps;
    }
}
