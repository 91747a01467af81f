using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// Turns SIGINT, SIGTERM, SIGHUP (the terminal that started the game closed) and SIGQUIT into a polite quit request,
/// so the game ends (and saves) as if its window were closed. A second signal is the player insisting: it ends the
/// process at once, so a quit that cannot finish never leaves the game deaf.
/// </summary>
internal sealed partial class ShutdownSignals : IDisposable
{
    private const int SigInt = 2;
    private const int SigQuit = 3;
    private const int SigFileSizeLimit = 25;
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
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGQUIT, OnSignal),
        ];
    }

    /// <summary>
    /// Takes SIGINT and SIGQUIT back from an "ignore" inherited from the parent (a game started with &amp; from a
    /// script, or under a timing tool): the runtime keeps an inherited ignore, and Ctrl+C, kill -INT or kill -QUIT would
    /// never reach the game. Must run first thing in the process, before anything touches the console, which is when
    /// the runtime reads it.
    /// </summary>
    public static void TakeBackInterrupt()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        foreach (var number in new[] { SigInt, SigQuit })
        {
            var inherited = signal(number, DefaultAction);
            if (inherited != Ignore)
                signal(number, inherited);
        }
    }

    /// <summary>
    /// Ignores SIGXFSZ, which a file-size limit (ulimit -f) sends when a write reaches it and which would end the
    /// process before it could save or report: the write fails with an error instead, handled like a full disk.
    /// </summary>
    public static void IgnoreFileSizeLimitSignal()
    {
        if (OperatingSystem.IsLinux())
            signal(SigFileSizeLimit, Ignore);
    }

    /// <summary>True once a termination signal has arrived; read by the frame loop.</summary>
    public bool QuitRequested => _requested;

    /// <summary>The first termination signal that arrived; null before any.</summary>
    public PosixSignal? Received { get; private set; }

    private void OnSignal(PosixSignalContext context)
    {
        if (_requested)
            return;
        // Keep the process alive: the frame loop ends the run itself.
        context.Cancel = true;
        Received = context.Signal;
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
