/*
 * Covers the sound and vibration switches, the settings panel and the audio controller in a booted
 * test scene. A switch passes from SettingsController to the source volumes, the haptics, the
 * icons and the stored preferences, and the tests read it at each of those ends. Creating a second
 * scene over the same data directory stands for the next start of the game. The switches are
 * static, so the tests judge them after a scene has been created and has loaded them from its own
 * directory.
 */
using SoundType = Arrowfall.Game.Ui.AudioController.SoundType;
using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Tests.Content.Audio;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Haptics;

namespace Arrowfall.Game.Tests.Ui;

public sealed class SettingsAndAudioTests : IClassFixture<SoundLibraryFixture>, IDisposable
{
    /// <summary>
    /// Shared through the class fixture, so the clips are not made again for each test.
    /// </summary>
    private readonly SoundLibrary _library;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each begins with no stored
    /// preferences, while two scenes within one test share them.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "arrowfall-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsAndAudioTests(SoundLibraryFixture fixture) => _library = fixture.Library;

    public void Dispose()
    {
        // Checked first because deleting a directory that was never made would throw.
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    /// <summary>
    /// Owns the host. Dispose it before creating another scene over the same directory, as the
    /// tests of a restart do.
    /// </summary>
    private sealed record Scene(HeadlessHost Host, AudioController Audio, AudioSource Music, SettingsController Settings) : IDisposable
    {
        public AudioSystem Sounds => Host.World.GetSystem<AudioSystem>();
        public void Dispose() => Host.Dispose();
    }

    // The booted scene's audio controller, with the synthesised clips and the music, and its settings panel, whose
    // icons are named after what they show; first frame run.
    private Scene Create()
    {
        var host = new HeadlessHost(new HostOptions { DataDirectory = _dataDirectory });
        TestScene.Boot(host.World, _ => TestTemplates.Register(), _library);
        var audio = TestScene.Part<AudioController>(host.World);
        var settings = TestScene.Part<SettingsController>(host.World);
        // Set before the first frame, in which the panel picks the icons to show; the tests then
        // tell them apart by name.
        settings.sprite_lock_Sound = new Sprite(1, 1, "sound off");
        settings.sprite_unlock_Sound = new Sprite(1, 1, "sound on");
        settings.sprite_lock_Vibro = new Sprite(1, 1, "vibro off");
        settings.sprite_unlock_Vibro = new Sprite(1, 1, "vibro on");
        host.Frame();
        return new Scene(host, audio, audio._AudioSourceMusick!, settings);
    }

    /// <summary>
    /// A new store over the same directory reads what was written to disk, not what the running
    /// scene holds in memory.
    /// </summary>
    private PrefsStore StoreOnDisk() => new(_dataDirectory, _ => { });

    [Fact]
    public void AFreshInstall_HasSoundAtHalfVolume_VibrationOn_AndTheUnlockedIcons()
    {
        using Scene scene = Create();

        // The two switches have opposite senses: stateSound is true when the sound is muted,
        // stateVibro is true when vibration is on.
        Assert.False(SettingsController.stateSound);
        Assert.True(SettingsController.stateVibro);
        Assert.True(Haptics.HapticsEnabled);
        Assert.Equal(0.5f, scene.Audio._soundsPoint.volume);
        Assert.Equal(0.5f, scene.Music.volume);
        Assert.Equal("sound on", scene.Settings.img_Sound!.sprite!.name);
        Assert.Equal("vibro on", scene.Settings.img_Vibro!.sprite!.name);
    }

    [Fact]
    public void SwitchingSoundOff_SilencesBothSources_StoresIt_AndTheNextStartStaysMuted()
    {
        using (Scene scene = Create())
        {
            scene.Settings.SwitchSound();

            Assert.Equal(0f, scene.Audio._soundsPoint.volume);
            Assert.Equal(0f, scene.Music.volume);
            Assert.Equal("sound off", scene.Settings.img_Sound!.sprite!.name);
            // 1 means muted. The default of -1 would show that the key was not written at all.
            Assert.Equal(1, StoreOnDisk().GetInt("SettingsController_stateSound", -1));
            // Vibration was not touched, but its state is stored along with the sound's.
            Assert.Equal(1, StoreOnDisk().GetInt("SettingsController_stateVibro", -1));
        }
        // The first scene is disposed by now, so the muted state can come only from the stored
        // preferences.
        using (Scene scene = Create())
        {
            Assert.True(SettingsController.stateSound);
            Assert.Equal(0f, scene.Music.volume);
        }
    }

    [Fact]
    public void SwitchingVibrationOff_StoresIt_AndDropsTheTapOfEverySound_AndBackOnGivesOneSelectionTap()
    {
        using (Scene scene = Create())
        {
            scene.Settings.SwitchVibro();
            scene.Audio.Play(AudioController.SoundType.Hit);

            Assert.False(Haptics.HapticsEnabled);
            // Playing a sound normally gives a light tap; with vibration off none reaches the
            // device, and switching off gives no selection tap either.
            Assert.Equal(0, Haptics.Device.Count(HapticType.LightImpact));
            Assert.Equal(0, Haptics.Device.Count(HapticType.Selection));
            Assert.Equal("vibro off", scene.Settings.img_Vibro!.sprite!.name);
            Assert.Equal(0, StoreOnDisk().GetInt("SettingsController_stateVibro", -1));
        }
        using (Scene scene = Create())
        {
            Assert.False(SettingsController.stateVibro);
            Assert.False(Haptics.HapticsEnabled);
            scene.Settings.SwitchVibro();
            // The player feels one tap as proof that vibration is back.
            Assert.Equal(1, Haptics.Device.Count(HapticType.Selection));
            Assert.Equal(1, StoreOnDisk().GetInt("SettingsController_stateVibro", -1));
        }
    }

    /// <summary>
    /// Any value but zero reads as true: a stored 5 mutes the sound, and -1 leaves vibration on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 1, true, true)]
    [InlineData(5, 0, true, false)]
    [InlineData(0, -1, false, true)]
    public void StoredSwitches_ReadAsTrueWhenNonZero(int sound, int vibro, bool muted, bool vibration)
    {
        // A bare host, with no scene in it, writes the preferences and is disposed before the
        // scene that reads them is created.
        using (var host = new HeadlessHost(new HostOptions { DataDirectory = _dataDirectory }))
        {
            Prefs.SetInt("SettingsController_stateSound", sound);
            Prefs.SetInt("SettingsController_stateVibro", vibro);
            Prefs.Save();
        }
        using Scene scene = Create();
        Assert.Equal((muted, vibration), (SettingsController.stateSound, SettingsController.stateVibro));
        Assert.Equal(vibration, Haptics.HapticsEnabled);
    }

    [Fact]
    public void SwitchMusickAndSwitchSound_ToggleTheSameSwitch()
    {
        using Scene scene = Create();
        // One call of each brings the switch back to where it began, which would fail if music and
        // sound had switches of their own.
        scene.Settings.SwitchMusick();
        Assert.True(SettingsController.stateSound);
        scene.Settings.SwitchSound();
        Assert.False(SettingsController.stateSound);
        Assert.Equal(0.5f, scene.Music.volume);
    }

    [Fact]
    public void SetVolume_TrueSilencesOnlyTheMusic_AndFalseRestoresBoth()
    {
        using Scene scene = Create();
        // Unlike the settings switch, true here leaves the sound effects at 0.5 and silences just
        // the music.
        scene.Audio.SetVolume(true);
        Assert.Equal((0.5f, 0f), (scene.Audio._soundsPoint.volume, scene.Music.volume));
        scene.Audio.SetVolume(false);
        Assert.Equal((0.5f, 0.5f), (scene.Audio._soundsPoint.volume, scene.Music.volume));
    }

    [Fact]
    public void ShowSettings_OpensThePanelIn0Point2Seconds_AndClosesItIn0Point3()
    {
        using Scene scene = Create();
        Transform panel = scene.Settings.settings_panel!.transform;
        // Starts the panel closed: it opens and closes by its height alone, from 0 to 1.
        panel.localScale = new System.Numerics.Vector3(1, 0, 1);

        scene.Settings.ShowSettings();
        // The same call opens and closes. The state flips at once, while the height follows over
        // the next frames.
        Assert.True(scene.Settings.stateShow);
        // Past the 0.2 seconds of opening, so the height has reached 1, to three decimal places.
        scene.Host.RunFor(0.25);
        Assert.Equal(1f, panel.localScale.Y, 3);

        scene.Settings.ShowSettings();
        Assert.False(scene.Settings.stateShow);
        scene.Host.RunFor(0.2);
        // After 0.2 of the 0.3 seconds it is still partly open, so closing is slower than opening;
        // the next 0.15 takes it past the end.
        Assert.True(panel.localScale.Y > 0.01f);
        scene.Host.RunFor(0.15);
        Assert.Equal(0f, panel.localScale.Y, 3);
    }

    [Fact]
    public void EverySoundType_PlaysOneOfItsSynthesisedClips_OnceOverTheOthers_WithALightTap()
    {
        using Scene scene = Create();
        foreach (AudioController.SoundType type in Enum.GetValues<AudioController.SoundType>())
        {
            int before = scene.Sounds.TotalPlays;
            scene.Audio.Play(type);
            // The frame lets the audio system carry out the play before its record is read.
            scene.Host.Frame();

            PlayedSound played = scene.Sounds.Played[^1];
            Assert.Equal(before + 1, scene.Sounds.TotalPlays);
            Assert.True(played.OneShot, type.ToString());
            Assert.Same(scene.Audio._soundsPoint, played.Source);
            // A type may have several clips, so the test accepts whichever of them was chosen.
            Assert.Contains(played.Clip, _library.Clips(type));
        }
        // One light tap for each type played in the loop, none missing and none doubled.
        Assert.Equal(Enum.GetValues<AudioController.SoundType>().Length, Haptics.Device.Count(HapticType.LightImpact));
    }

    [Fact]
    public void WithSoundOff_PlayStillTaps_AndPlaysTheClipAtVolumeZero()
    {
        using Scene scene = Create();
        scene.Settings.SwitchSound();

        scene.Audio.Play(AudioController.SoundType.Hit);
        scene.Host.Frame();

        // The clip is still played and recorded while muted; just its volume is zero.
        Assert.Equal(0f, scene.Sounds.Played[^1].Volume);
        Assert.Equal(1, Haptics.Device.Count(HapticType.LightImpact));
    }

    [Fact]
    public void AMissingClip_PlaysNothing_ButTheTapStillComes()
    {
        using Scene scene = Create();
        // Three ways to have no clip: an empty field, an empty list and a value outside the enum.
        // None may throw or play, and each still gives its tap, hence the count of three.
        scene.Audio._uiClick = null;
        scene.Audio._hitSounds.Clear();
        int before = scene.Sounds.TotalPlays;

        scene.Audio.Play(AudioController.SoundType.UiClick);
        scene.Audio.Play(AudioController.SoundType.Hit);
        scene.Audio.Play((AudioController.SoundType)99);
        scene.Host.Frame();

        Assert.Equal(before, scene.Sounds.TotalPlays);
        Assert.Equal(3, Haptics.Device.Count(HapticType.LightImpact));
    }
}
