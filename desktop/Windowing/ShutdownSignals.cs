using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Windowing;

/// <summary>Turns SIGINT and SIGTERM into a polite quit request, so the game ends (and saves) as if its window were closed.</summary>
internal sealed partial class ShutdownSignals : IDisposable
{
    private const int SigInt = 2;
    private const nint DefaultAction = 0;
    private const nint Ignore = 1;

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

    /// <summary>
    /// Takes SIGINT back from an "ignore" inherited from the parent (a game started with &amp; from a script, or under a
    /// timing tool): the runtime keeps an inherited ignore, and Ctrl+C or kill -INT would never reach the game. Must run
    /// first thing in the process, before anything touches the console, which is when the runtime reads it.
    /// </summary>
    public static void TakeBackInterrupt()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        var inherited = signal(SigInt, DefaultAction);
        if (inherited != Ignore)
            signal(SigInt, inherited);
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

    [LibraryImport("libc")]
    private static partial nint signal(int signalNumber, nint handler);
}
