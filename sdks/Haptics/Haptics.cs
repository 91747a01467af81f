using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;

namespace Arrowfall.Sdks.Haptics;

/// <summary>
/// The haptics plug-in as the game calls it: a global on/off switch and four kinds of pulse, all acting on the
/// current world's <see cref="HapticDevice"/>. Every call is fire-and-forget.
/// </summary>
public static class Haptics
{
    private static readonly ConditionalWeakTable<World, HapticDevice> s_devices = new();

    /// <summary>The current world's device (created, switched on, on first use).</summary>
    public static HapticDevice Device => s_devices.GetValue(World.Current, static _ => new HapticDevice());

    /// <summary>The global switch; while it is off, every request below is dropped.</summary>
    public static bool HapticsEnabled
    {
        get => Device.HapticsEnabled;
        set => Device.HapticsEnabled = value;
    }

    /// <summary>Whether the device can play haptic feedback: the desktop has no motor, so false (pulses are still recorded).</summary>
    public static bool SupportsHaptics => false;

    public static void Selection() => Play(HapticType.Selection);
    public static void LightImpact() => Play(HapticType.LightImpact);
    public static void MediumImpact() => Play(HapticType.MediumImpact);
    public static void HeavyImpact() => Play(HapticType.HeavyImpact);

    /// <summary>The device's standard vibration, longer than an impact.</summary>
    public static void Vibrate() => Play(HapticType.Vibration);

    private static void Play(HapticType type) => Device.Play(type, World.Current.Time.time);
}
