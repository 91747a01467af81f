using System.Numerics;

namespace Arrowfall.Desktop.Controls;

/// <summary>This frame's raw pointer devices, positions in window pixels from the top-left corner.</summary>
internal readonly record struct PointerSources(
    bool EnterHeld,
    bool AltHeld,
    bool GamepadAHeld,
    int TouchCount,
    Vector2 TouchPosition,
    bool MouseHeld,
    Vector2 MousePosition);
