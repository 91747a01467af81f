/*
 * Drives xVibration on a headless host and reads back what the haptic device has played. The
 * static VibroOn is the gate: calls made while it is shut play nothing, and a new host starts with
 * it shut.
 */
using Arrowfall.Engine.Hosting;
using Arrowfall.Sdks.Haptics;
using Tervalis.Device;

namespace Tervalis.Tests.Device;

public class xVibrationTests
{
    [Theory]
    [InlineData(xVibration.VibroType.Light, HapticType.LightImpact)]
    [InlineData(xVibration.VibroType.Medium, HapticType.MediumImpact)]
    [InlineData(xVibration.VibroType.Heavy, HapticType.HeavyImpact)]
    [InlineData((xVibration.VibroType)7, null)]
    public void EachKind_PlaysItsImpact_OnlyOnceTheGateIsOpen(xVibration.VibroType kind, HapticType? played)
    {
        using var host = new HeadlessHost();
        xVibration.Vibrate(kind);
        xVibration.Vibrate();
        // Calls made at a shut gate are dropped, not queued, so they are also missing from the
        // list checked at the end.
        Assert.Empty(Haptics.Device.Recent);

        xVibration.VibroOn = true;
        xVibration.Vibrate(kind);
        xVibration.Vibrate();

        // An undefined kind such as 7 plays nothing, which leaves only the plain vibration of the
        // call without an argument.
        HapticType[] expected = played is { } type ? [type, HapticType.Vibration] : [HapticType.Vibration];
        Assert.Equal(expected, Haptics.Device.Recent.Select(p => p.Type));
    }

    [Fact]
    public void TheDesktop_ReportsNoHapticHardware_AndEveryGameStartsWithTheGateShut()
    {
        // The gate is left open on purpose, so a flag that outlived its host would still read true
        // in the second one.
        using (var first = new HeadlessHost()) xVibration.VibroOn = true;
        using var second = new HeadlessHost();
        Assert.False(xVibration.VibroOn);
        Assert.False(xVibration.HasHaptic);
    }
}
