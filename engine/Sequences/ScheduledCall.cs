using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Sequences;

/// <summary>
/// One delayed call made by <see cref="Component.Invoke"/> or <see cref="Component.InvokeRepeating"/>. Cancelling it
/// drops that call alone; other calls of the same method on the same component go on. A copy made by Instantiate
/// never shares it: a field holding one starts empty in the copy.
/// </summary>
public sealed class ScheduledCall : IRuntimeHandle
{
    private readonly InvokeScheduler? _scheduler;

    internal ScheduledCall(InvokeScheduler? scheduler, Component target, string name, MethodCache.Entry? entry, double dueAt, float repeat)
    {
        _scheduler = scheduler;
        Target = target;
        Name = name;
        Entry = entry;
        DueAt = dueAt;
        Repeat = repeat;
        Finished = entry is null || scheduler is null;
    }

    internal Component Target { get; }
    internal string Name { get; }
    internal MethodCache.Entry? Entry { get; }
    internal double DueAt;
    internal float Repeat;

    /// <summary>Cancelled, fired (once, for a call that does not repeat), or never scheduled.</summary>
    internal bool Finished;

    /// <summary>
    /// True while the call is still to come: not cancelled, its component not destroyed, and (for a call that does
    /// not repeat) not yet made. A repeating call stays pending until it is cancelled.
    /// </summary>
    public bool IsPending => !Finished && Target.Exists();

    /// <summary>Drops this call. Harmless when it has already fired, was cancelled, or its component is gone.</summary>
    public void Cancel()
    {
        if (Finished) return;
        Finished = true;
        _scheduler?.Forget(this);
    }
}
