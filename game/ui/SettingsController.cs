using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Sdks.Haptics;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The settings panel with its sound and vibration switches. The switches are stored (as 1 or 0, flushed at once)
/// under "SettingsController_stateSound" and "SettingsController_stateVibro"; sound reaches the game only through
/// the two volumes, vibration only through the haptics plug-in's global switch.
/// </summary>
public class SettingsController : Component
{
    private const string SoundKey = "SettingsController_stateSound";

    private const string VibroKey = "SettingsController_stateVibro";

    private static readonly WorldLocal<bool> s_stateSound = new(() => false);
    private static readonly WorldLocal<bool> s_stateVibro = new(() => true);

    /// <summary>The panel that opens and closes; set in the scene.</summary>
    public GameObject? settings_panel;

    public Image? img_Sound;
    public Image? img_Vibro;
    public Sprite? sprite_lock_Sound;
    public Sprite? sprite_unlock_Sound;
    public Sprite? sprite_lock_Vibro;
    public Sprite? sprite_unlock_Vibro;

    /// <summary>Whether the panel is open; false at start.</summary>
    public bool stateShow;

    private Resolved<AudioController> _audio;

    /// <summary>True means all sound is muted.</summary>
    public static bool stateSound
    {
        get => s_stateSound.Value;
        set => s_stateSound.Value = value;
    }

    /// <summary>True means vibration is on.</summary>
    public static bool stateVibro
    {
        get => s_stateVibro.Value;
        set => s_stateVibro.Value = value;
    }

    protected override void Start()
    {
        stateSound = Prefs.GetInt(SoundKey, 0) != 0;
        stateVibro = Prefs.GetInt(VibroKey, 1) != 0;
        Haptics.HapticsEnabled = stateVibro;
        PlayerOptions.Load();
        _audio.Value?.MuteMusick();
        RedrawIcons();
    }

    /// <summary>Opens the panel (its height grows to full over 0.2 s) or closes it (shrinks to nothing over 0.3 s).</summary>
    public void ShowSettings()
    {
        bool wasOpen = stateShow;
        stateShow = !stateShow;
        if (!settings_panel.Exists()) return;
        settings_panel.transform.ScaleYTo(wasOpen ? 0f : 1f, wasOpen ? 0.3f : 0.2f);
    }

    /// <summary>Mutes or unmutes all sound, effects and music together.</summary>
    public void SwitchSound()
    {
        stateSound = !stateSound;
        _audio.Value?.MuteMusick();
        RedrawIcons();
        Save();
    }

    /// <summary>The same switch as <see cref="SwitchSound"/>: effects and music share it.</summary>
    public void SwitchMusick() => SwitchSound();

    /// <summary>Turns vibration off or on; switching it on is felt at once as a selection tick.</summary>
    public void SwitchVibro()
    {
        stateVibro = !stateVibro;
        Haptics.HapticsEnabled = stateVibro;
        Haptics.Selection();
        RedrawIcons();
        Save();
    }

    private void RedrawIcons()
    {
        if (img_Sound.Exists()) img_Sound.sprite = stateSound ? sprite_lock_Sound : sprite_unlock_Sound;
        if (img_Vibro.Exists()) img_Vibro.sprite = stateVibro ? sprite_unlock_Vibro : sprite_lock_Vibro;
    }

    private static void Save()
    {
        Prefs.SetInt(SoundKey, stateSound ? 1 : 0);
        Prefs.SetInt(VibroKey, stateVibro ? 1 : 0);
        Prefs.Save();
    }
}
