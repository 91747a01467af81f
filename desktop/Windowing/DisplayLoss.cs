using System.Globalization;
using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// Hears the X display fail under the window. By default the X library ends the process on the spot (exit code 1)
/// when a request fails, as when the window is destroyed from outside, and when the connection is lost (the client
/// killed, the server gone); the game would lose what it had not saved. Here a failed request ends the run at the
/// next frame, through the usual quit and its save; a lost connection, after which the X library lets no call
/// return, runs the quit's last words (see <see cref="LastWords"/>) and ends the process with <see cref="ExitCode"/>.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    /// <summary>The exit code of a run whose display went away; the quit's save was made first.</summary>
    public const int ExitCode = 6;

    private const int ErrorCodeOffset = 32;
    private const int RequestCodeOffset = 33;

    private static volatile string? s_problem;
    private static bool s_watching;

    /// <summary>What went wrong with the display; null while it is fine.</summary>
    public static string? Problem => s_problem;

    /// <summary>
    /// What a lost connection runs before the process ends, on the thread that found it: the quit, its save and the
    /// run's report; it answers the exit code. Null until the run has a world to save.
    /// </summary>
    public static Func<string, int>? LastWords { get; set; }

    /// <summary>Takes over the X library's error handlers, for every display of the process; once is enough.</summary>
    public static void Watch()
    {
        if (s_watching || !OperatingSystem.IsLinux())
            return;
        try
        {
            XSetErrorHandler(&OnRequestFailed);
            XSetIOErrorHandler(&OnConnectionLost);
            s_watching = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [UnmanagedCallersOnly]
    private static int OnRequestFailed(nint display, byte* errorEvent)
    {
        s_problem ??= string.Create(CultureInfo.InvariantCulture,
            $"the window was taken away (the X server refused request {errorEvent[RequestCodeOffset]} with error {errorEvent[ErrorCodeOffset]})");
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        const string problem = "the connection to the X display was lost";
        s_problem ??= problem;
        var exitCode = ExitCode;
        try
        {
            if (LastWords is { } lastWords)
                exitCode = lastWords(problem);
            else
                Console.Error.WriteLine($"Arrowfall: {problem} before the game began; nothing was changed");
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Arrowfall: {problem}, and the quit after it failed: {e.Message}");
        }
        Environment.Exit(exitCode);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, byte*, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
