using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Windowing;

/// <summary>Turns SIGINT and SIGTERM into a polite quit request, so the game ends (and saves) as if its window were closed.</summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public ShutdownSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    /// <summary>True once a termination signal has arrived; read by the frame loop.</summary>
    public bool QuitRequested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        // Keep the process alive: the frame loop ends the run itself.
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
