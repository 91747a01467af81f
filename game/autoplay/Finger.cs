using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Autoplay;

/// <summary>
/// Taps the screen the way a host passes a player's finger to the game: the pointer goes down at a screen point
/// (pixels, origin bottom-left) at the start of the next frame and comes up there a frame later.
/// </summary>
internal sealed class Finger
{
    private Vector2 _at;

    /// <summary>The pointer is down, or about to go down, and not yet released.</summary>
    public bool IsTapping { get; private set; }

    /// <summary>Presses at <paramref name="screenPoint"/> from the next frame on; ignored while a tap is under way.</summary>
    public void Tap(World world, Vector2 screenPoint)
    {
        if (IsTapping) return;
        IsTapping = true;
        _at = screenPoint;
        world.Input.SetPointerNextFrame(screenPoint, true);
    }

    /// <summary>Once per frame: lifts a pointer that went down this frame, so it comes up next frame.</summary>
    public void Follow(World world)
    {
        if (!IsTapping || !world.Input.PointerHeld) return;
        world.Input.SetPointerNextFrame(_at, false);
        IsTapping = false;
    }
}
