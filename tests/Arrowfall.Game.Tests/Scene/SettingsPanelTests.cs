/*
 * Checks the panel behind the gear button: its rolling open and shut, and its sound and vibration
 * switches. The switches are followed from the tap to the icons, the store, the two volumes and
 * the static Haptics flag, and then the other way, from stored values to the same effects after
 * one frame. The panel has to be unrolled before its switches are tapped.
 */
using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Haptics;

namespace Arrowfall.Game.Tests.Scene;

public class SettingsPanelTests
{
    [Fact]
    public void TheGearButton_UnrollsThePanelIn02Seconds_AndRollsItUpIn03Seconds()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        var settings = EngineObject.FindObjectOfType<SettingsController>()!;
        Transform panel = settings.settings_panel!.transform;
        // The panel rolls by its vertical scale, so 0 means fully rolled up and 1 fully open.
        Assert.Equal(0f, panel.localScale.Y);

        scene.TapOn(scene.Ui.SettingsBt!.gameObject);
        scene.Host.RunFor(0.2);
        Assert.Equal((true, 1f), (settings.stateShow, panel.localScale.Y));

        // The same button closes the panel again, and this way takes 0.3 seconds instead of 0.2.
        scene.TapOn(scene.Ui.SettingsBt.gameObject);
        scene.Host.RunFor(0.3);
        Assert.Equal((false, 0f), (settings.stateShow, panel.localScale.Y));
    }

    [Fact]
    public void TheSwitches_StoreTheirStates_SwapTheirIcons_AndReachTheVolumesAndTheHaptics()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        var settings = EngineObject.FindObjectOfType<SettingsController>()!;
        AudioSource music = AudioController.Instance!._AudioSourceMusick!;
        // With nothing stored, both switches start on and show their "unlock" sprites.
        Assert.Equal((settings.sprite_unlock_Sound, settings.sprite_unlock_Vibro), (settings.img_Sound!.sprite, settings.img_Vibro!.sprite));
        Assert.Equal((0.5f, true), (music.volume, music.isPlaying));
        scene.TapOn(scene.Ui.SettingsBt!.gameObject);
        scene.Host.RunFor(0.3);

        // The icon is a child of its switch, so the tap goes to the parent object.
        scene.TapOn(settings.img_Sound.transform.parent!.gameObject);
        scene.TapOn(settings.img_Vibro.transform.parent!.gameObject);

        var stored = scene.StoreOnDisk();
        // The two stored states run in opposite senses: sound 1 means muted, while vibration 0
        // means off.
        Assert.Equal((1, 0), (stored.GetInt("SettingsController_stateSound", -1), stored.GetInt("SettingsController_stateVibro", -1)));
        Assert.Equal((settings.sprite_lock_Sound, settings.sprite_lock_Vibro), (settings.img_Sound.sprite, settings.img_Vibro.sprite));
        // Muting sets the volumes to zero.
        Assert.Equal((0f, 0f), (music.volume, AudioController.Instance._soundsPoint.volume));
        Assert.False(Haptics.HapticsEnabled);
    }

    [Fact]
    public void TheStoredSwitches_AreAppliedOnTheFirstFrame()
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("SettingsController_stateSound", 1);
            store.SetInt("SettingsController_stateVibro", 0);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored);

        // No tap is sent and the panel stays shut, so the effects below come from the stored
        // values alone.
        scene.Host.Frame();

        var settings = EngineObject.FindObjectOfType<SettingsController>()!;
        Assert.Equal((settings.sprite_lock_Sound, settings.sprite_lock_Vibro), (settings.img_Sound!.sprite, settings.img_Vibro!.sprite));
        Assert.Equal(0f, AudioController.Instance!._AudioSourceMusick!.volume);
        Assert.False(Haptics.HapticsEnabled);
    }
}
