/*
 * Checks the options card from tap to effect: what it shows, what the game then applies and what
 * reaches the disk. Most tests let the scene settle, open the card through
 * MainSceneHost.OpenOptions and tap controls by name; the tests of stored options instead fill a
 * data directory before the scene is created and look after its first frame. Values reads the
 * card's texts and Volumes reads the audio actually in force, so a test can tell a changed caption
 * from a changed setting. StoreOnDisk reads the saved file anew on every call.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Notifications;

namespace Arrowfall.Game.Tests.Scene;

public class OptionsPanelTests
{
    [Fact]
    public void ByDefault_VolumesAreFull_MotionIsNotReduced_AndTheAimSweepsAtTheGamesPace_WithNothingStored()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        OptionsPanel options = scene.OpenOptions();

        Assert.Equal(["100%", "100%", "OFF", "NORMAL", "60 FPS"], Values(options));
        // A full volume option plays at 0.5: the audio volume is half the option's value, for the
        // music and the effects alike.
        Assert.Equal((0.5f, 0.5f), Volumes());
        Assert.Equal((false, 1f), (PlayerOptions.ReducedMotion, PlayerOptions.AimSweepFactor));
        Assert.Equal(60, scene.World.Application.targetFrameRate);
        var stored = scene.StoreOnDisk();
        // Opening the card must not write the defaults back, so the keys are still absent from the
        // store on disk.
        Assert.False(stored.HasKey("Options_musicVolume") || stored.HasKey("Options_aimSpeed"));
    }

    [Fact]
    public void EachTap_ChangesItsOption_ShowsIt_AppliesIt_AndStoresIt()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        OptionsPanel options = scene.OpenOptions();

        // A tap moves a volume by 25 points, so two take the music from 100% to 50% and one takes
        // the effects to 75%. At half the option's value, these play at 0.25 and 0.375.
        scene.TapOn("MusicDown");
        scene.TapOn("MusicDown");
        scene.TapOn("EffectsDown");
        scene.TapOn("ReducedMotionButton");
        scene.TapOn("AimSpeedButton");
        scene.TapOn("AimSpeedButton");
        scene.TapOn("MaxFpsButton");
        scene.TapOn("MaxFpsButton");

        Assert.Equal(["50%", "75%", "ON", "SLOWEST", "UNCAPPED"], Values(options));
        Assert.Equal((0.25f, 0.375f), Volumes());
        // Uncapped is int.MaxValue for the running application but is stored as 0, as the check of
        // the stored cap below shows.
        Assert.Equal(int.MaxValue, scene.World.Application.targetFrameRate);
        // Reading from disk while the card is still open shows that a tap saves at once, without
        // waiting for the Done button. The fallback of -1 tells a missing key from a stored 0.
        var stored = scene.StoreOnDisk();
        Assert.Equal((0.5f, 0.75f), (stored.GetFloat("Options_musicVolume", -1f), stored.GetFloat("Options_effectsVolume", -1f)));
        Assert.Equal((1, 2), (stored.GetInt("Options_reducedMotion", -1), stored.GetInt("Options_aimSpeed", -1)));
        Assert.Equal(0, stored.GetInt("Options_maxFps", -1));

        // Both buttons go round in a cycle: one more tap takes the aim from SLOWEST back to
        // NORMAL, and the cap from UNCAPPED to its lowest step, 30.
        scene.TapOn("AimSpeedButton");
        scene.TapOn("MaxFpsButton");
        Assert.Equal(("NORMAL", "30 FPS"), (options.AimSpeedValue!.text, options.MaxFpsValue!.text));
        Assert.Equal(30, scene.World.Application.targetFrameRate);
        scene.TapOn("DoneButton");
        Assert.False(options.Card!.activeSelf);
    }

    [Fact]
    public void TheComeBackMessagesSwitch_IsOnByDefault_TurnedOffItCancelsWhatIsScheduled_AndSchedulesNoMore_UntilItIsOnAgain()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        NotificationCenter center = NotificationCenter.Of(scene.World);
        scene.Host.RunFor(0.5);
        OptionsPanel options = scene.OpenOptions();
        Assert.Equal("ON", options.ComeBackMessagesValue!.text);
        // Losing the focus is what schedules the messages, two of them while the switch is on.
        scene.Host.Focus(false);
        Assert.Equal(2, center.Pending.Count);

        // The tap comes while both messages are pending, so it has to cancel them as well as store
        // the switch as 0.
        scene.TapOn("ComeBackMessagesButton");
        Assert.Equal("OFF", options.ComeBackMessagesValue.text);
        Assert.Empty(center.Pending);
        Assert.Equal(0, scene.StoreOnDisk().GetInt("Options_comeBackMessages", -1));
        // The focus has to return before it can be lost again; this second loss would schedule two
        // messages if the switch were still on.
        scene.Host.Focus(true);
        scene.Host.Focus(false);
        Assert.Empty(center.Pending);

        scene.TapOn("ComeBackMessagesButton");
        Assert.Equal("ON", options.ComeBackMessagesValue.text);
        Assert.Equal(1, scene.StoreOnDisk().GetInt("Options_comeBackMessages", -1));
        // The same round of focus now schedules two messages again, which shows that the switch
        // works both ways within one run.
        scene.Host.Focus(true);
        scene.Host.Focus(false);
        Assert.Equal(2, center.Pending.Count);
    }

    // Volumes stop at silence and at full.
    [Theory]
    [InlineData("MusicDown", 6, "0%")]
    [InlineData("MusicUp", 3, "100%")]
    public void TheVolumeSteps_StopAtTheirEnds(string button, int taps, string shown)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        OptionsPanel options = scene.OpenOptions();

        // From 100%, four steps down reach 0%, so the last two of the six taps must change
        // nothing. The three taps up start at the upper end already.
        for (int i = 0; i < taps; i++) scene.TapOn(button);

        Assert.Equal(shown, options.MusicValue!.text);
    }

    [Fact]
    public void StoredOptions_AreAppliedOnTheFirstFrame_ToTheVolumes_TheSlowMotion_AndTheSceneFlight()
    {
        // Every value here differs from its default, so a setting that was not read from the store
        // would show up in the checks.
        string directory = MainSceneHost.StoredProgress(store =>
        {
            store.SetFloat("Options_musicVolume", 0.25f);
            store.SetFloat("Options_effectsVolume", 0.5f);
            store.SetInt("Options_reducedMotion", 1);
            store.SetInt("Options_aimSpeed", 1);
            store.SetInt("Options_maxFps", 120);
        });
        using MainSceneHost scene = MainSceneHost.Create(directory);
        scene.Host.Frame();

        // Halved as always, the stored 0.25 and 0.5 play at 0.125 and 0.25.
        Assert.Equal((0.125f, 0.25f), Volumes());
        // Aim speed 1 is the step between NORMAL (0) and SLOWEST (2), and sweeps at three quarters
        // of the normal pace.
        Assert.Equal(0.75f, PlayerOptions.AimSweepFactor);
        Assert.Equal(120, scene.World.Application.targetFrameRate);
        CameraController camera = CameraController.Instance!;
        // The camera is driven directly, without a duel, to see reduced motion at work: following
        // the enemy sets the time scale to 0.4, and the win flight leaves the camera's animator
        // disabled.
        camera.StartFollowToObject(scene.Fight.EnemyArcher!.transform);
        Assert.Equal(0.4f, Time.timeScale);
        camera.CanShowSlowmoForPlayer = false;
        camera.StartWinFly();
        Assert.False(camera.CamAnimator!.enabled);
    }

    /// <summary>
    /// The rows lie above the range, below it and, with NaN, outside any ordering: every comparison
    /// with NaN is false, so it needs rejecting in its own right. A cap such as 45 is refused
    /// although it is a plausible rate, because it is not one of the offered steps.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 7, 45)]
    [InlineData(-0.2f, -1, -30)]
    [InlineData(float.NaN, 99, 1000)]
    public void StoredOptionsOutOfRange_AreLoggedAndTakeTheirDefaults(float volume, int aimSpeed, int maxFps)
    {
        string directory = MainSceneHost.StoredProgress(store =>
        {
            store.SetFloat("Options_musicVolume", volume);
            store.SetInt("Options_aimSpeed", aimSpeed);
            store.SetInt("Options_maxFps", maxFps);
        });
        using MainSceneHost scene = MainSceneHost.Create(directory);
        scene.Host.Frame();

        // A bad value takes the default and is not clamped to the nearest end: -0.2 gives a full
        // volume, not silence.
        Assert.Equal((1f, AimSpeed.Normal, 60), (PlayerOptions.MusicVolume, PlayerOptions.AimSpeed, PlayerOptions.MaxFps));
        Assert.Equal(60, scene.World.Application.targetFrameRate);
        Assert.Contains(scene.World.Log.Recent, line => line.Text.StartsWith("Options: the stored frame-rate cap", StringComparison.Ordinal));
        Assert.Contains(scene.World.Log.Recent, line => line.Text.StartsWith("Options: the stored", StringComparison.Ordinal));
    }

    // The card and its dimmed backdrop draw over everything the main screen shows, the pulsing caption included.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheOpenOptionsCard_DrawsOverEveryOtherPartOfTheScreen(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
        scene.Host.RunFor(0.5);
        OptionsPanel options = scene.OpenOptions();

        var items = new List<UIDrawItem>();
        // The items come in drawing order, so whatever follows the backdrop in the list is painted
        // over it.
        scene.World.GetSystem<UISystem>().CollectDrawItems(items);
        int backdrop = items.FindIndex(item => item.graphic.gameObject == options.Card);
        // Of the items after the backdrop only those outside the card's own hierarchy are kept;
        // the names are collected so that a failure says which element shows through.
        string[] drawnOver = items.Skip(backdrop + 1)
            .Where(item => !item.graphic.transform.IsChildOf(options.Card!.transform))
            .Select(item => item.graphic.name).ToArray();
        // FindIndex gives -1 when the backdrop is not drawn at all, and the list above would then
        // say nothing about what covers it.
        Assert.True(backdrop >= 0);
        Assert.Empty(drawnOver);
    }

    // The card's frame and every control on it stay on the screen, tall or wide.
    [Theory]
    [MemberData(nameof(MainHudTests.TallAndWideScreens), MemberType = typeof(MainHudTests))]
    public void TheOpenOptionsCard_FitsOnTheScreen_WithEveryControlInside(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
        scene.Host.RunFor(0.5);
        OptionsPanel options = scene.OpenOptions();

        // The panel's Card object is the dimmed backdrop; the frame to be measured is its child
        // named "Card".
        Transform card = options.Card!.transform.Find("Card")!;
        // Each rectangle is compared with the screen's four edges, and an offender is kept with
        // its name and area, so a failure lists them all at once.
        string[] outside = [.. card.GetComponentsInChildren<RectTransform>()
            .Where(r => r.screenRect is var area && (area.xMin < 0 || area.yMin < 0 || area.xMax > width || area.yMax > height))
            .Select(r => $"{r.name} {r.screenRect}")];
        Assert.Empty(outside);
    }



    /// <summary>
    /// The order is fixed, as the tests compare the whole array: music, effects, reduced motion,
    /// aim speed, frame-rate cap. The come-back messages switch is not among them and is read
    /// directly by its own test.
    /// </summary>
    private static string[] Values(OptionsPanel options) =>
        [options.MusicValue!.text, options.EffectsValue!.text, options.ReducedMotionValue!.text, options.AimSpeedValue!.text, options.MaxFpsValue!.text];

    /// <summary>
    /// These are the volumes set on the audio objects themselves, half of what the options hold, so
    /// they show that a setting was applied and not just remembered. The scene must already exist,
    /// since the controller is reached through its static Instance.
    /// </summary>
    private static (float music, float effects) Volumes()
    {
        AudioController audio = AudioController.Instance!;
        return (audio._AudioSourceMusick!.volume, audio._soundsPoint.volume);
    }
}
