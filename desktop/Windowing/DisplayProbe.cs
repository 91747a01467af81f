using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// Tells whether a window can be opened at all. Raylib does not survive asking for a window without a display (it
/// crashes inside its start-up), so on Linux we first try to reach the X server the way its window library would.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display: DISPLAY is not set";
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return $"the X display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be reached";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X client library (libX11) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
