using Arrowfall.Engine.Sequences;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The delayed calls one panel has made: a button it shows a moment after it opens, its own closing. They belong to
/// the panel: once it closes, or another form of it replaces it, the calls still to come are cancelled, so no button
/// comes up later on a panel it was never meant for.
/// </summary>
internal sealed class PanelCalls
{
    private readonly List<ScheduledCall> _calls = new();

    /// <summary>Keeps <paramref name="call"/> until it has fired or the panel goes.</summary>
    public void Add(ScheduledCall call)
    {
        _calls.RemoveAll(static earlier => !earlier.IsPending);
        _calls.Add(call);
    }

    /// <summary>Cancels every call still to come.</summary>
    public void CancelAll()
    {
        foreach (ScheduledCall call in _calls) call.Cancel();
        _calls.Clear();
    }
}
