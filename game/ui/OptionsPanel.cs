using Arrowfall.Engine.Core;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Services;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The comfort options card opened from the settings panel: music and effects volumes in quarter steps, the reduced
/// motion switch, the aim speed, the frame-rate cap, the come-back messages switch and the language. Every change is
/// stored at once and heard or seen at once.
/// </summary>
public class OptionsPanel : Component
{
    /// <summary>The step of the volume buttons.</summary>
    public const float VolumeStep = 0.25f;

    /// <summary>The card with its backdrop; set in the scene.</summary>
    public GameObject? Card;

    public TextLabel? MusicValue;
    public TextLabel? EffectsValue;
    public TextLabel? ReducedMotionValue;
    public TextLabel? AimSpeedValue;
    public TextLabel? MaxFpsValue;
    public TextLabel? ComeBackMessagesValue;
    public TextLabel? LanguageValue;

    private Resolved<AudioController> _audio;

    /// <summary>Whether the card is up.</summary>
    public bool IsOpen => Card.Exists() && Card.activeSelf;

    protected override void Start() => Redraw();

    protected override void OnDestroy() => ClockHolds.Release(gameObject.world, this);

    /// <summary>Opens the card.</summary>
    public void Open()
    {
        Redraw();
        if (Card.Exists()) Card.SetActive(true);
        _audio.Value?.Play(AudioController.SoundType.UiClick);
    }

    /// <summary>Opens the card as a pause: the game clock stands still until it closes. Nothing happens while something else holds the clock.</summary>
    public void OpenAsPause()
    {
        if (Time.clockHeld) return;
        Open();
        ClockHolds.Hold(gameObject.world, this);
    }

    /// <summary>Closes the card, and ends the pause it was opened as.</summary>
    public void Close()
    {
        if (Card.Exists()) Card.SetActive(false);
        ClockHolds.Release(gameObject.world, this);
        _audio.Value?.Play(AudioController.SoundType.UiClick);
    }

    public void MusicDown() => ChangeVolumes(() => PlayerOptions.SetMusicVolume(PlayerOptions.MusicVolume - VolumeStep));

    public void MusicUp() => ChangeVolumes(() => PlayerOptions.SetMusicVolume(PlayerOptions.MusicVolume + VolumeStep));

    public void EffectsDown() => ChangeVolumes(() => PlayerOptions.SetEffectsVolume(PlayerOptions.EffectsVolume - VolumeStep));

    public void EffectsUp() => ChangeVolumes(() => PlayerOptions.SetEffectsVolume(PlayerOptions.EffectsVolume + VolumeStep));

    public void SwitchReducedMotion()
    {
        PlayerOptions.SetReducedMotion(!PlayerOptions.ReducedMotion);
        Redraw();
        _audio.Value?.Play(AudioController.SoundType.UiClick);
    }

    public void SwitchComeBackMessages()
    {
        NotificationsController.SetComeBackMessages(!NotificationsController.ComeBackMessages);
        Redraw();
        _audio.Value?.Play(AudioController.SoundType.UiClick);
    }

    /// <summary>Normal, then slow, then slowest, then normal again.</summary>
    public void NextAimSpeed()
    {
        PlayerOptions.SetAimSpeed((AimSpeed)(((int)PlayerOptions.AimSpeed + 1) % Enum.GetValues<AimSpeed>().Length));
        Redraw();
        _audio.Value?.Play(AudioController.SoundType.UiClick);
    }

    /// <summary>30, then 60, then 120 frames a second, then no cap, then 30 again.</summary>
    public void NextMaxFps()
    {
        ReadOnlySpan<int> choices = PlayerOptions.MaxFpsChoices;
        int current = Math.Max(0, choices.IndexOf(PlayerOptions.MaxFps));
        PlayerOptions.SetMaxFps(choices[(current + 1) % choices.Length]);
        Redraw();
        _audio.Value?.Play(AudioController.SoundType.UiClick);
    }

    /// <summary>English, then each other language in turn, then English again: every text switches at once.</summary>
    public void NextLanguage()
    {
        GameLanguage.Choose(GameLanguage.Current.Next());
        Redraw();
        _audio.Value?.Play(AudioController.SoundType.UiClick);
    }

    /// <summary>The text of a frame-rate cap on the card.</summary>
    public static string MaxFpsText(int maxFps) => maxFps == 0 ? GameText.Get("Options_Uncapped") : GameText.Format("Options_Fps", maxFps);

    /// <summary>The text of an aim speed on the card.</summary>
    public static string AimSpeedText(AimSpeed speed) => speed switch
    {
        AimSpeed.Slow => GameText.Get("Options_AimSlow"),
        AimSpeed.Slowest => GameText.Get("Options_AimSlowest"),
        _ => GameText.Get("Options_AimNormal"),
    };

    private void ChangeVolumes(Action change)
    {
        change();
        _audio.Value?.MuteMusick();
        Redraw();
        // The click is heard at the new effects volume.
        _audio.Value?.Play(AudioController.SoundType.UiClick);
    }

    private void Redraw()
    {
        if (MusicValue.Exists()) MusicValue.text = Percent(PlayerOptions.MusicVolume);
        if (EffectsValue.Exists()) EffectsValue.text = Percent(PlayerOptions.EffectsVolume);
        if (ReducedMotionValue.Exists()) ReducedMotionValue.text = OnOff(PlayerOptions.ReducedMotion);
        if (AimSpeedValue.Exists()) AimSpeedValue.text = AimSpeedText(PlayerOptions.AimSpeed);
        if (MaxFpsValue.Exists()) MaxFpsValue.text = MaxFpsText(PlayerOptions.MaxFps);
        if (ComeBackMessagesValue.Exists()) ComeBackMessagesValue.text = OnOff(NotificationsController.ComeBackMessages);
        // Each language is named in itself, so a player lost in a foreign one finds their own.
        if (LanguageValue.Exists()) LanguageValue.text = GameLanguage.Current.NativeName;
    }

    private static string Percent(float volume) => GameText.Format("Options_Volume", MathF.Round(volume * 100f));

    private static string OnOff(bool on) => GameText.Get(on ? "Options_On" : "Options_Off");
}
