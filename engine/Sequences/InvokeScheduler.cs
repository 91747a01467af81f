/*
 * Holds calls that fall due at a point in scaled time, once or repeatedly. Schedule resolves the
 * method name up front, and FireDue collects the due entries, sorts them and calls them. A called
 * method may schedule or cancel calls, so FireDue walks the separate _due list while _pending
 * changes, and the Cancelled flag reaches entries that are in both.
 */
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Sequences;

/// <summary>Delayed calls by method name, fired after the frame's sequences in the order they fall due.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Pending
    {
        public required Component Target;
        public required string Name;
        public required MethodCache.Entry Entry;
        public double DueAt;
        /// <summary>
        /// Seconds between calls; 0 or less means the call is made once.
        /// </summary>
        public float Repeat;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();

    public InvokeScheduler(World world) => _world = world;

    public void Schedule(Component target, string name, float seconds, float repeat)
    {
        MethodCache.Entry? entry = MethodCache.Parameterless(target.GetType(), name);
        if (entry is null)
        {
            _world.Log.Error($"Invoke: {target.GetType().Name} on '{target.name}' has no parameterless method '{name}'.");
            return;
        }
        // A negative delay counts as 0, which makes the call due at the next FireDue.
        _pending.Add(new Pending
        {
            Target = target,
            Name = name,
            Entry = entry,
            DueAt = _world.Time.timeAsDouble + Math.Max(0f, seconds),
            Repeat = repeat,
        });
    }

    public void Cancel(Component target, string? name)
    {
        // The flag is set before removal because FireDue may still hold the entry in _due and must
        // skip it there.
        foreach (Pending p in _pending)
            if (p.Target == target && (name is null || p.Name == name)) p.Cancelled = true;
        _pending.RemoveAll(static p => p.Cancelled);
    }

    public bool IsInvoking(Component target, string? name)
    {
        foreach (Pending p in _pending)
            if (!p.Cancelled && p.Target == target && (name is null || p.Name == name)) return true;
        return false;
    }

    public void FireDue()
    {
        if (_pending.Count == 0) return;
        double now = _world.Time.timeAsDouble;
        foreach (Pending p in _pending)
            if (p.DueAt <= now + 1e-9) _due.Add(p);
        if (_due.Count == 0) return;
        // Entries with equal due times have no guaranteed order, as this sort is not stable.
        _due.Sort(static (a, b) => a.DueAt.CompareTo(b.DueAt));
        foreach (Pending p in _due)
        {
            if (p.Cancelled) continue;
            // Counts from the due time, not from now, so lateness does not add up: due at 1.0 with
            // a repeat of 0.5 and fired at 1.2, it is next due at 1.5. Both branches run before
            // the call, so a one-time method no longer sees itself in IsInvoking.
            if (p.Repeat > 0f) p.DueAt += p.Repeat;
            else p.Cancelled = true;
            if (!p.Target.Exists()) { p.Cancelled = true; continue; }
            try
            {
                p.Entry.Call(p.Target, null);
            }
            catch (Exception e)
            {
                // The failure is only logged: later entries still fire, and a repeating call stays
                // scheduled.
                _world.Log.Exception(e, $"Invoke '{p.Name}' of {p.Target.GetType().Name} on '{p.Target.name}'");
            }
        }
        _due.Clear();
        _pending.RemoveAll(static p => p.Cancelled);
    }
}
