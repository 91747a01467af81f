using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Tervalis.Device;

namespace Tervalis.Modules.Settings;

/// <summary>
/// A sound switch and a vibration switch kept in the store ("SoundOn", "VibroOn"; only 1 reads as on, absent is on),
/// with the button objects that show each switch's state.
/// </summary>
public static class xSettings
{
    private const string SoundKey = "SoundOn", VibroKey = "VibroOn";

    private static readonly ConditionalWeakTable<World, State> s_states = new();

    private static State Current => s_states.GetValue(World.Current, static _ => new State());

    public static SettingsButtonPreset VibroButtons => Current.VibroButtons;
    public static SettingsButtonPreset SoundButtons => Current.SoundButtons;

    /// <summary>Called after a switch changes; may be absent.</summary>
    public static Action? OnSettingsChange => Current.OnSettingsChange;

    /// <summary>Whether sounds are on; written as 1 or 0 under "SoundOn" (not flushed).</summary>
    public static bool SoundsOn
    {
        get => Prefs.GetInt(SoundKey, 1) == 1;
        set => Prefs.SetInt(SoundKey, value ? 1 : 0);
    }

    /// <summary>Whether vibration is on; written as 1 or 0 under "VibroOn" (not flushed).</summary>
    public static bool VibroOn
    {
        get => Prefs.GetInt(VibroKey, 1) == 1;
        set => Prefs.SetInt(VibroKey, value ? 1 : 0);
    }

    public static void Launch(SettingsButtonPreset VibroButtons, SettingsButtonPreset SoundButtons, Action? Callback)
    {
        State state = Current;
        state.VibroButtons = VibroButtons;
        state.SoundButtons = SoundButtons;
        state.OnSettingsChange = Callback;
        Redraw();
    }

    /// <summary>Shows each switch's on objects while it is on and its off objects while it is off; then sets <see cref="xVibration.VibroOn"/>.</summary>
    public static void Redraw()
    {
        State state = Current;
        bool sounds = SoundsOn, vibro = VibroOn;
        Show(state.SoundButtons.ActiveButton, sounds);
        Show(state.SoundButtons.InactiveButton, !sounds);
        Show(state.VibroButtons.ActiveButton, vibro);
        Show(state.VibroButtons.InactiveButton, !vibro);
        xVibration.VibroOn = vibro;
    }

    /// <summary>Flips the chosen switch, tells <see cref="OnSettingsChange"/>, and redraws.</summary>
    public static void Change(SettingsButtonType Type)
    {
        if (Type == SettingsButtonType.Vibro) VibroOn = !VibroOn;
        else SoundsOn = !SoundsOn;
        Current.OnSettingsChange?.Invoke();
        Redraw();
    }

    // Each array by its own length: a preset may have more "on" objects than "off" ones.
    private static void Show(GameObject?[]? objects, bool shown)
    {
        if (objects is null) return;
        foreach (GameObject? go in objects)
        {
            if (go.Exists()) go.SetActive(shown);
        }
    }

    private sealed class State
    {
        public SettingsButtonPreset VibroButtons;
        public SettingsButtonPreset SoundButtons;
        public Action? OnSettingsChange;
    }
}
