using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// The listeners of a UI event (a button's click, a pointer zone's press), called in the order they were added. The
/// list belongs to the component that raised the event, so a copy made by Instantiate gets its own list; a listener that
/// is a method of a component inside the copied hierarchy is rebound to the copy's component (lambdas are kept as they are).
/// </summary>
public readonly struct UIEvent
{
    private readonly List<Action> _listeners;

    internal UIEvent(List<Action> listeners) => _listeners = listeners;

    /// <summary>How many listeners are registered.</summary>
    public int listenerCount => _listeners.Count;

    /// <summary>Adds a listener (adding the same one twice calls it twice); a null listener is refused with a warning.</summary>
    public void AddListener(Action listener)
    {
        if (listener is null)
        {
            Debug.LogWarning("A null listener was not added to a UI event.");
            return;
        }
        _listeners.Add(listener);
    }

    /// <summary>Removes every registration of <paramref name="listener"/>; one that was never added is no error.</summary>
    public void RemoveListener(Action listener) => _listeners.RemoveAll(l => l == listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>
    /// Calls the listeners registered when the call starts; a listener that throws is logged and the others still run.
    /// </summary>
    public void Invoke()
    {
        foreach (Action listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
