using System.Numerics;

namespace Arrowfall.Desktop.Controls;

/// <summary>
/// Folds the mouse, touch, Enter and the gamepad into the engine's one pointer. The left button or a touch is the pointer;
/// Enter (without Alt, which toggles fullscreen) or a gamepad's A button press it at the window's centre,
/// so the game can be played with one button and no mouse.
/// </summary>
internal static class PointerRules
{
    /// <summary>The pointer as the engine sees it: position in pixels from the bottom-left corner, and whether it is pressed.</summary>
    public static (Vector2 Position, bool Held) Resolve(in PointerSources sources, int width, int height)
    {
        var centreTap = (sources.EnterHeld && !sources.AltHeld) || sources.GamepadAHeld;
        var touching = sources.TouchCount > 0;
        var position = centreTap
            ? new Vector2(width / 2f, height / 2f)
            : touching ? sources.TouchPosition : sources.MousePosition;
        // Raylib counts pixels from the top-left corner, the engine from the bottom-left.
        return (new Vector2(position.X, height - position.Y), centreTap || touching || sources.MouseHeld);
    }
}
