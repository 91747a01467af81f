using Arrowfall.Engine.Core;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Content that failed to draw: each faulty component is reported once, and the frame goes on without it, so broken
/// content shows as nothing instead of ending the game.
/// </summary>
internal sealed class ContentFaults(Action<string> warn)
{
    private readonly HashSet<Component> _reported = new(ReferenceEqualityComparer.Instance);

    public void Report(Component component, Exception fault)
    {
        if (_reported.Add(component))
            warn($"{component.GetType().Name} on '{component.name}' could not be drawn and shows as nothing: {fault.Message}");
    }
}
