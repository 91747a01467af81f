/*
 * Holds delayed calls in one pending list until the world's time reaches them. Schedule resolves
 * the method name through MethodCache and queues the call; FireDue copies the due calls to a
 * second list, sorts and runs them, then sweeps finished ones out of the pending list.
 * Cancellation works through the Finished flag, which both lists see because they share the same
 * call objects.
 */
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Sequences;

/// <summary>Delayed calls by method name, fired after the frame's sequences in the order they fall due.</summary>
internal sealed class InvokeScheduler
{
    private readonly World _world;
    private readonly List<ScheduledCall> _pending = new();
    /// <summary>
    /// Separate from the pending list so that a called method can schedule or cancel while FireDue
    /// is looping.
    /// </summary>
    private readonly List<ScheduledCall> _due = new();

    public InvokeScheduler(World world) => _world = world;

    /// <summary>Schedules the call; an unknown method is logged and gets a handle that is never pending.</summary>
    public ScheduledCall Schedule(Component target, string name, float seconds, float repeat)
    {
        MethodCache.Entry? entry = MethodCache.Parameterless(target.GetType(), name);
        var call = new ScheduledCall(this, target, name, entry, _world.Time.timeAsDouble + Math.Max(0f, seconds), repeat);
        if (entry is null)
        {
            _world.Log.Error($"Invoke: {target.GetType().Name} on '{target.name}' has no parameterless method '{name}'.");
            return call;
        }
        _pending.Add(call);
        return call;
    }

    public void Cancel(Component target, string? name)
    {
        // Setting the flag, not just removing, also stops a call FireDue has already collected. A
        // null name matches all of the target's calls.
        foreach (ScheduledCall call in _pending)
            if (call.Target == target && (name is null || call.Name == name)) call.Finished = true;
        _pending.RemoveAll(static call => call.Finished);
    }

    /// <summary>Takes a call cancelled through its handle off the list.</summary>
    public void Forget(ScheduledCall call) => _pending.Remove(call);

    public bool IsInvoking(Component target, string? name)
    {
        // A one-shot call being fired stays listed until the sweep, so Finished must be checked.
        foreach (ScheduledCall call in _pending)
            if (!call.Finished && call.Target == target && (name is null || call.Name == name)) return true;
        return false;
    }

    public void FireDue()
    {
        if (_pending.Count == 0) return;
        double now = _world.Time.timeAsDouble;
        foreach (ScheduledCall call in _pending)
            if (call.DueAt <= now + 1e-9) _due.Add(call);
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.DueAt.CompareTo(b.DueAt));
        foreach (ScheduledCall call in _due)
        {
            if (call.Finished) continue;
            // Updated before the call, so the method sees its own new state. Repeats step from the
            // due time, not from now: due at 1.0, repeating every 0.5 and fired at 1.7, it is next
            // due at 1.5 and fires in the next pass.
            if (call.Repeat > 0f) call.DueAt += call.Repeat;
            else call.Finished = true;
            if (!call.Target.Exists()) { call.Finished = true; continue; }
            try
            {
                call.Entry!.Call(call.Target, null);
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, $"Invoke '{call.Name}' of {call.Target.GetType().Name} on '{call.Target.name}'");
            }
        }
        _due.Clear();
        _pending.RemoveAll(static call => call.Finished);
    }
}
