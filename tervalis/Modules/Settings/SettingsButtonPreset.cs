using Arrowfall.Engine.Core;

namespace Tervalis.Modules.Settings;

/// <summary>The objects of one switch: those shown while it is on, and those shown while it is off.</summary>
public record struct SettingsButtonPreset(GameObject?[]? ActiveButton, GameObject?[]? InactiveButton);
