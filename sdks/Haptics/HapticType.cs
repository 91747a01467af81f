namespace Arrowfall.Sdks.Haptics;

/// <summary>The kinds of haptic feedback the device can play.</summary>
public enum HapticType
{
    /// <summary>A short tick for a changed choice.</summary>
    Selection,
    /// <summary>A light tap.</summary>
    LightImpact,
    /// <summary>A medium knock.</summary>
    MediumImpact,
    /// <summary>A heavy thud.</summary>
    HeavyImpact,
    /// <summary>The device's standard vibration.</summary>
    Vibration,
}
