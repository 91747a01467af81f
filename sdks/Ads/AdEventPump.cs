using Arrowfall.Engine.Core;

namespace Arrowfall.Sdks.Ads;

/// <summary>
/// Delivers the stand-in's events on the main thread at the start of a later frame than the one that raised them, so
/// no handler ever runs inside the call that asked (as with a real SDK's callbacks).
/// </summary>
internal sealed class AdEventPump : WorldSystem
{
    private readonly List<(long Frame, Action Deliver)> _queue = new();
    private readonly List<Action> _due = new();

    public override FramePhase Phase => FramePhase.Input;

    public void Post(Action deliver) => _queue.Add((World.Time.frameCount, deliver));

    public override void Run()
    {
        if (_queue.Count == 0) return;
        TakeDue(World.Time.frameCount);
        foreach (Action deliver in _due)
        {
            try
            {
                deliver();
            }
            catch (Exception e)
            {
                World.Log.Exception(e, "an ad event handler");
            }
        }
        _due.Clear();
    }

    // Moves the events queued before this frame to the due list, keeping the rest in order, without a capturing
    // lambda: this runs every frame.
    private void TakeDue(long frame)
    {
        int kept = 0;
        for (int i = 0; i < _queue.Count; i++)
        {
            (long queuedAt, Action deliver) = _queue[i];
            if (queuedAt < frame) _due.Add(deliver);
            else _queue[kept++] = _queue[i];
        }
        _queue.RemoveRange(kept, _queue.Count - kept);
    }
}
