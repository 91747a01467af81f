using System.Numerics;

namespace Arrowfall.Engine.UI;

/// <summary>The state of one press of the pointer, from going down to coming up; positions are screen pixels, origin bottom-left.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(Vector2 position, Graphic? pressedGraphic)
    {
        this.position = position;
        pressPosition = position;
        this.pressedGraphic = pressedGraphic;
    }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; }

    /// <summary>How far the pointer moved since the previous call of a drag (since the press, for the first one).</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>The topmost ray-cast target under the pointer when it went down (null: none).</summary>
    public Graphic? pressedGraphic { get; }

    /// <summary>True once the pointer has moved far enough from the press to count as a drag.</summary>
    public bool dragging { get; internal set; }
}
