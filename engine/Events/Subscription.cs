namespace Arrowfall.Engine.Events;

/// <summary>One subscriber's hold on a kind of fact of an <see cref="EventHub"/>; disposing it ends the subscription at once.</summary>
public abstract class Subscription : IDisposable
{
    /// <summary>The subscriber still hears the facts it subscribed to (false once disposed).</summary>
    public bool IsActive { get; private set; } = true;

    public void Dispose()
    {
        if (!IsActive) return;
        IsActive = false;
        End();
    }

    protected abstract void End();
}
