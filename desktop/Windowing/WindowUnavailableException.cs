namespace Arrowfall.Desktop.Windowing;

/// <summary>No window could be opened: a clean end of a window run, not a crash.</summary>
internal sealed class WindowUnavailableException(string reason) : Exception(Describe(reason))
{
    private static string Describe(string reason) => $"could not open a window: {reason}; --headless runs without one";
}
