using Arrowfall.Engine.Core;

namespace Arrowfall.Sdks.Callbacks;

/// <summary>
/// Delivers the stand-ins' answers on the main thread at the start of a later frame, as a real service's events
/// arrive between frames: never inside the call that asked.
/// </summary>
public sealed class ServiceCallbacks : WorldSystem
{
    private readonly Queue<Action> _due = new();

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>The callbacks of <paramref name="world"/>.</summary>
    public static ServiceCallbacks Of(World world) => world.GetSystem<ServiceCallbacks>();

    /// <summary>Runs <paramref name="callback"/> at the start of the next frame.</summary>
    public void Post(Action callback) => _due.Enqueue(callback);

    public override void Run()
    {
        // Only what was posted before this frame: a callback that posts again waits for the frame after.
        for (int count = _due.Count; count > 0; count--)
        {
            Action callback = _due.Dequeue();
            try
            {
                callback();
            }
            catch (Exception e)
            {
                World.Log.Exception(e, "a service callback");
            }
        }
    }
}
