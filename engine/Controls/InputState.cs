using System.Numerics;

namespace Arrowfall.Engine.Controls;

/// <summary>
/// Input as the game reads it during a frame. The host sets the raw state before the frame; the "down" and "up"
/// edges compare it with the previous frame and are cleared by <see cref="EndFrame"/>.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private bool _pointerHeld;
    private Vector2 _positionAtFrameStart;
    private bool _frameEnded;
    private (Vector2 Position, bool Held)? _nextFramePointer;

    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner.</summary>
    public Vector2 mousePosition { get; private set; }

    /// <summary>How far the pointer moved since the end of the previous frame, in pixels (zero before the first frame has ended).</summary>
    public Vector2 pointerDelta => _frameEnded ? mousePosition - _positionAtFrameStart : Vector2.Zero;

    public bool PointerHeld => _pointerHeld;
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }

    /// <summary>Moves the pointer (screen pixels, origin bottom-left).</summary>
    public void SetPointerPosition(Vector2 position) => mousePosition = position;

    /// <summary>Presses or releases the primary pointer (left mouse button, touch); edges are computed here.</summary>
    public void SetPointerHeld(bool held)
    {
        if (held && !_pointerHeld) PointerDown = true;
        if (!held && _pointerHeld) PointerUp = true;
        _pointerHeld = held;
    }

    /// <summary>
    /// Sets the pointer (screen pixels, origin bottom-left; pressed or not) for the next frame, as a host would before it,
    /// for a component that plays through the input: <see cref="EndFrame"/> applies it after clearing the running frame's
    /// edges, so the next frame sees its press or release. A host that fills the pointer itself afterwards overrides it;
    /// a second call before the end of the frame replaces the first.
    /// </summary>
    public void SetPointerNextFrame(Vector2 position, bool held) => _nextFramePointer = (position, held);

    public void SetKeyHeld(KeyCode key, bool held)
    {
        int i = (int)key;
        if (held && !_held[i]) _down[i] = true;
        if (!held && _held[i]) _up[i] = true;
        _held[i] = held;
    }

    public bool GetKey(KeyCode key) => _held[(int)key];
    public bool GetKeyDown(KeyCode key) => _down[(int)key];
    public bool GetKeyUp(KeyCode key) => _up[(int)key];

    /// <summary>True when some key went down this frame (pointer presses count too).</summary>
    public bool anyKeyDown
    {
        get
        {
            if (PointerDown) return true;
            foreach (bool d in _down) if (d) return true;
            return false;
        }
    }

    /// <summary>Clears the edges of this frame, notes where the pointer is, then applies a pointer set for the next frame; called by the world after the frame.</summary>
    public void EndFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        PointerDown = false;
        PointerUp = false;
        _positionAtFrameStart = mousePosition;
        _frameEnded = true;
        if (_nextFramePointer is not { } next) return;
        _nextFramePointer = null;
        SetPointerPosition(next.Position);
        SetPointerHeld(next.Held);
    }
}
