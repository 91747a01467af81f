using Arrowfall.Desktop.Windowing;
using Arrowfall.Engine.Controls;
using Raylib_cs;

namespace Arrowfall.Desktop.Controls;

/// <summary>Copies Raylib's mouse, touch, keyboard and gamepad state into the engine's input before each frame.</summary>
internal static class RaylibInput
{
    private const int Gamepad = 0;

    /// <summary>Fills the keys, and the pointer unless <paramref name="pointer"/> is false (something else works it).</summary>
    public static void Fill(InputState input, int width, int height, bool pointer = true)
    {
        foreach (var (engine, raylib) in KeyMap.Pairs)
            input.SetKeyHeld(engine, Raylib.IsKeyDown(raylib));
        if (!pointer)
            return;

        var touchCount = Raylib.GetTouchPointCount();
        var sources = new PointerSources(
            EnterHeld: Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter),
            AltHeld: GameWindow.IsAltDown(),
            GamepadAHeld: Raylib.IsGamepadAvailable(Gamepad) && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown),
            TouchCount: touchCount,
            TouchPosition: touchCount > 0 ? Raylib.GetTouchPosition(0) : default,
            MouseHeld: Raylib.IsMouseButtonDown(MouseButton.Left),
            MousePosition: Raylib.GetMousePosition());
        var (position, held) = PointerRules.Resolve(sources, width, height);
        input.SetPointerPosition(position);
        input.SetPointerHeld(held);
    }
}
