/*
 * Checks xSettings, which keeps the sound and vibration switches as integers in Prefs and shows or
 * hides button objects to match. Launch has to come before Change, since it hands over the presets
 * and the callback that Change works with. The vibration switch is also copied to
 * xVibration.VibroOn, the gate for haptics.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Store;
using Tervalis.Device;
using Tervalis.Modules.Settings;

namespace Tervalis.Tests.Modules;

public class xSettingsTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyAStoredOne_ReadsAsOn_AndNothingStoredIsOn(int? stored, bool on)
    {
        using var host = new HeadlessHost();
        if (stored is { } value)
        {
            Prefs.SetInt("SoundOn", value);
            Prefs.SetInt("VibroOn", value);
        }

        Assert.Equal((on, on), (xSettings.SoundsOn, xSettings.VibroOn));
    }

    [Fact]
    public void Change_FlipsTheChosenSwitchInTheStore_WithoutFlushing_TellsTheCallback_AndRedraws()
    {
        using var host = new HeadlessHost();
        var vibroOn = new GameObject("VibroOn");
        var vibroOff = new GameObject("VibroOff");
        int changes = 0;
        // The vibration preset goes first and the sound preset second. Launch draws the buttons
        // and sets the gate itself but does not run the callback, or the count below would be 2.
        xSettings.Launch(new SettingsButtonPreset([vibroOn], [vibroOff]), new SettingsButtonPreset([], []), () => changes++);
        Assert.True(xVibration.VibroOn);
        Assert.Equal((true, false), (vibroOn.activeSelf, vibroOff.activeSelf));

        xSettings.Change(SettingsButtonType.Vibro);

        // The default of 9 tells a stored 0 from a missing entry.
        Assert.Equal(0, Prefs.GetInt("VibroOn", 9));
        Assert.False(xVibration.VibroOn);
        Assert.Equal((false, true), (vibroOn.activeSelf, vibroOff.activeSelf));
        Assert.Equal(1, changes);
        Assert.True(xSettings.SoundsOn);
        // A second store on the same directory sees only what has reached the disk, so the missing
        // key shows that Change has not flushed.
        Assert.False(new PrefsStore(host.World.DataDirectory, _ => { }).HasKey("VibroOn"));

        xSettings.Change(SettingsButtonType.Sounds);
        Assert.Equal((0, 0, 2), (Prefs.GetInt("SoundOn", 9), Prefs.GetInt("VibroOn", 9), changes));
    }

    [Fact]
    public void Redraw_ShowsEveryObjectOfEachArray_WhateverTheLengthOfTheOthers()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt("SoundOn", 0);
        GameObject[] soundOn = [new("S1"), new("S2"), new("S3")];
        GameObject[] soundOff = [new("s1"), new("s2")];
        var vibroOn = new GameObject("V1");
        // The sound objects all start opposite to the state expected of them, so a loop that
        // stopped at the length of a shorter array would leave S3 or s2 wrong.
        foreach (GameObject go in soundOff) go.SetActive(false);

        // A preset may lack one of its arrays, and the callback may be null.
        xSettings.Launch(new SettingsButtonPreset([vibroOn], null), new SettingsButtonPreset(soundOn, soundOff), null);

        Assert.All(soundOn, go => Assert.False(go.activeSelf));
        Assert.All(soundOff, go => Assert.True(go.activeSelf));
        Assert.True(vibroOn.activeSelf);
    }
}
