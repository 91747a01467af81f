using System.Numerics;

namespace Arrowfall.Game.Autoplay;

/// <summary>
/// Follows the aim marker from frame to frame as an eye would: where it is on the screen, how far it moved since the
/// last frame on each axis, and how long it has been shown and been standing still.
/// </summary>
internal sealed class MarkerWatch
{
    /// <summary>Movements below this many pixels per frame count as standing still.</summary>
    private const float StillPixels = 0.01f;

    private bool _seen;

    public Vector2 Position { get; private set; }

    /// <summary>The marker's movement over the last frame, pixels.</summary>
    public Vector2 Step { get; private set; }

    /// <summary>Seconds since the marker appeared.</summary>
    public float ShownFor { get; private set; }

    /// <summary>Seconds since the marker last moved.</summary>
    public float StillFor { get; private set; }

    /// <summary>Seconds since the current stop began (the marker appeared or the last tap was made).</summary>
    public float StopFor { get; private set; }

    public bool MovesX => MathF.Abs(Step.X) > StillPixels;

    public bool MovesY => MathF.Abs(Step.Y) > StillPixels;

    /// <summary>Takes this frame's look at the marker, shown at <paramref name="position"/>; <paramref name="seconds"/> passed since the last look.</summary>
    public void See(Vector2 position, float seconds)
    {
        Step = _seen ? position - Position : Vector2.Zero;
        Position = position;
        if (_seen)
        {
            ShownFor += seconds;
            StopFor += seconds;
        }
        StillFor = MovesX || MovesY ? 0f : StillFor + (_seen ? seconds : 0f);
        _seen = true;
    }

    /// <summary>A tap was made: the next stop begins.</summary>
    public void Tapped()
    {
        StopFor = 0f;
        StillFor = 0f;
    }

    /// <summary>The marker is gone; the next one is a new aim.</summary>
    public void Lose()
    {
        _seen = false;
        Step = Vector2.Zero;
        ShownFor = StillFor = StopFor = 0f;
    }
}
