/*
 * Checks the static Haptics calls against the device that records their pulses. Each test creates
 * a HeadlessHost first, because the switch and the device belong to its world, then makes requests
 * and reads the device's counts and recent pulses.
 */
using Arrowfall.Engine.Hosting;
using Arrowfall.Sdks.Haptics;

namespace Arrowfall.Game.Tests.Sdks;

public class HapticsTests
{
    /// <summary>
    /// The order matters: the first test expects the recorded types in this same sequence.
    /// </summary>
    private static readonly Action[] Requests = [Haptics.Selection, Haptics.LightImpact, Haptics.MediumImpact, Haptics.HeavyImpact, Haptics.Vibrate];

    [Fact]
    public void EveryKindOfRequest_IsPlayedWhileTheSwitchIsOn_AndDroppedWhileItIsOff()
    {
        using var host = new HeadlessHost();
        Assert.True(Haptics.HapticsEnabled);
        foreach (Action request in Requests) request();

        Haptics.HapticsEnabled = false;
        foreach (Action request in Requests) request();
        Haptics.LightImpact();

        // A count of 1 for each type shows that the six requests made while the switch was off
        // left no trace.
        foreach (HapticType type in Enum.GetValues<HapticType>()) Assert.Equal(1, Haptics.Device.Count(type));
        Assert.Equal(
            [HapticType.Selection, HapticType.LightImpact, HapticType.MediumImpact, HapticType.HeavyImpact, HapticType.Vibration],
            Haptics.Device.Recent.Select(p => p.Type));

        Haptics.HapticsEnabled = true;
        Haptics.HeavyImpact();
        // The two are the first request and this one. The request dropped in between is not made
        // up for.
        Assert.Equal(2, Haptics.Device.Count(HapticType.HeavyImpact));
    }

    [Fact]
    public void Pulses_CarryTheGameTime_AndOnlyTheMostRecentAreKept()
    {
        using var host = new HeadlessHost();
        host.RunFor(1);
        for (int i = 0; i < HapticDevice.RecentCapacity + 10; i++) Haptics.LightImpact();

        Assert.Equal(HapticDevice.RecentCapacity + 10, Haptics.Device.Count(HapticType.LightImpact));
        Assert.Equal(HapticDevice.RecentCapacity, Haptics.Device.Recent.Count);
        // All the requests fall between two frames, so they share one time stamp. The second run
        // beforehand moves that time away from zero.
        Assert.All(Haptics.Device.Recent, p => Assert.Equal(host.World.Time.time, p.Time));
    }

    [Fact]
    public void EachWorld_HasItsOwnDevice_SwitchedOnAtFirst()
    {
        using (var first = new HeadlessHost())
        {
            Haptics.HapticsEnabled = false;
            Haptics.Selection();
        }
        using var second = new HeadlessHost();
        Assert.True(Haptics.HapticsEnabled);
        Assert.Empty(Haptics.Device.Recent);
    }
}
