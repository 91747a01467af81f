using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Controls;

/// <summary>The current world's input. Mouse button 0 and the "Fire1" button are the primary pointer (mouse or touch).</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner.</summary>
    public static Vector2 mousePosition => State.mousePosition;

    /// <summary>Pointer movement in screen pixels since the previous frame (x right, y up).</summary>
    public static Vector2 pointerDelta => State.pointerDelta;

    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool anyKeyDown => State.anyKeyDown;

    /// <summary>Virtual buttons: only "Fire1" (the primary pointer) exists; an unknown name reads as not pressed.</summary>
    public static bool GetButton(string buttonName) => buttonName == "Fire1" && State.PointerHeld;
    public static bool GetButtonDown(string buttonName) => buttonName == "Fire1" && State.PointerDown;
    public static bool GetButtonUp(string buttonName) => buttonName == "Fire1" && State.PointerUp;

    /// <summary>How many touches are on the screen (the pointer counts as one while held).</summary>
    public static int touchCount => State.PointerHeld ? 1 : 0;
}
