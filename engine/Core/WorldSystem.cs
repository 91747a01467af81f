namespace Arrowfall.Engine.Core;

/// <summary>A world-wide service that runs once per frame (or per fixed step) in its <see cref="Phase"/>.</summary>
public abstract class WorldSystem
{
    /// <summary>The world this system belongs to; set before <see cref="OnAttached"/>.</summary>
    protected World World { get; private set; } = null!;

    public abstract FramePhase Phase { get; }

    /// <summary>Does this system's work for the frame (or the fixed step).</summary>
    public abstract void Run();

    /// <summary>Called once when the system joins its world.</summary>
    protected virtual void OnAttached() { }

    internal void Attach(World world)
    {
        World = world;
        OnAttached();
    }
}
