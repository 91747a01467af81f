namespace Arrowfall.Sdks.Haptics;

/// <summary>One haptic the device played: its kind and the engine's scaled game time (seconds) when it was asked for.</summary>
public readonly record struct HapticPulse(HapticType Type, float Time);
