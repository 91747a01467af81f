using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;
using Arrowfall.Sdks.Haptics;

namespace Tervalis.Device;

/// <summary>Vibrations and impact haptics through the haptics plug-in, all gated by <see cref="VibroOn"/> (off until the settings say).</summary>
public static class xVibration
{
    public enum VibroType
    {
        Light = 0,
        Medium = 1,
        Heavy = 2,
    }

    private static readonly ConditionalWeakTable<World, StrongBox<bool>> s_gates = new();

    /// <summary>The gate of every vibration: false at the start of each game, set by the settings module's redraw.</summary>
    public static bool VibroOn
    {
        get => Gate.Value;
        set => Gate.Value = value;
    }

    private static StrongBox<bool> Gate => s_gates.GetValue(World.Current, static _ => new StrongBox<bool>(false));

    /// <summary>Whether the device supports haptic feedback.</summary>
    public static bool HasHaptic => Haptics.SupportsHaptics;

    /// <summary>The device's standard vibration.</summary>
    public static void Vibrate()
    {
        if (VibroOn) Haptics.Vibrate();
    }

    /// <summary>A light, medium or heavy impact; nothing for another value.</summary>
    public static void Vibrate(VibroType Type)
    {
        if (!VibroOn) return;
        switch (Type)
        {
            case VibroType.Light: Haptics.LightImpact(); break;
            case VibroType.Medium: Haptics.MediumImpact(); break;
            case VibroType.Heavy: Haptics.HeavyImpact(); break;
        }
    }
}
