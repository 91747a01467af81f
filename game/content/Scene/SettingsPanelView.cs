using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The settings canvas: the round gear button in the top-left corner (tinted per location) and, under it, the panel
/// that unrolls downwards with the sound and vibration switches and the button of the options card, which Escape opens as a pause.
/// The panel starts rolled up (closed).
/// </summary>
internal static class SettingsPanelView
{
    /// <summary>Draw order of the settings canvas: over the HUD, so the gear stays reachable behind the end-of-fight panel.</summary>
    public const int SortingOrder = 10;

    private const float Switch = 104f;

    /// <summary>An inactive canvas carrying the settings controller, its panel and its switches, and the gear button given to <paramref name="ui"/>.</summary>
    public static SettingsController Build(UiController ui, HudArt art)
    {
        var root = new GameObject("SettingsCanvas");
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var settings = root.AddComponent<SettingsController>();
        Transform t = root.transform;

        Button gear = Button(t, "SettingsBt", Place.TopLeft(100, -100, 124, 124), art.Disc, HudPalette.SettingsButton, settings.ShowSettings);
        Image(gear.transform, "Gear", Place.Centre(0, 4, 76, 76), art.Gear, HudPalette.Ink);
        ui.SettingsBt = gear.GetComponent<Image>();
        ui.Settings = settings;

        Image panel = Image(t, "SettingsPanel", Place.TopLeft(100, -176, 140, 420).PivotAt(0.5f, 1f), art.PopupPanel, Color.white);
        panel.raycastTarget = true;
        panel.transform.localScale = new Vector3(1f, 0f, 1f);
        settings.settings_panel = panel.gameObject;

        settings.img_Sound = SwitchButton(panel.transform, "SoundSwitch", 128, settings.SwitchSound, art);
        settings.img_Vibro = SwitchButton(panel.transform, "VibroSwitch", 0, settings.SwitchVibro, art);
        OptionsPanel options = OptionsPanelView.Build(t, root, art);
        root.AddComponent<PauseOnEscape>().Options = options;
        Button more = Button(panel.transform, "OptionsButton", Place.Centre(0, -128, Switch, Switch), art.Disc, HudPalette.Switch, options.Open);
        // Three dots, drawn as images so that they roll up with the panel.
        for (int dot = -1; dot <= 1; dot++) Image(more.transform, "Dot", Place.Centre(dot * 22, 4, 14, 14), art.Dot, HudPalette.Ink);
        settings.sprite_unlock_Sound = art.SoundOn;
        settings.sprite_lock_Sound = art.SoundOff;
        settings.sprite_unlock_Vibro = art.VibrationOn;
        settings.sprite_lock_Vibro = art.VibrationOff;
        return settings;
    }

    private static Image SwitchButton(Transform panel, string name, float y, Action onClick, HudArt art)
    {
        Button button = Button(panel, name, Place.Centre(0, y, Switch, Switch), art.Disc, HudPalette.Switch, onClick);
        return Image(button.transform, "Icon", Place.Centre(0, 4, 64, 64), null, HudPalette.Ink);
    }
}
