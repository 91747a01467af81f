using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// Tells whether a window can be opened at all. Raylib does not survive asking for a window without a display (it
/// crashes inside its start-up), so on Linux we first try to reach the X server the way its window library would,
/// and ask it for OpenGL.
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
            // Without GLX the window library cannot make an OpenGL context on this display.
            var hasOpenGl = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(display);
            return hasOpenGl ? null : $"the X display '{Environment.GetEnvironmentVariable("DISPLAY")}' has no OpenGL (GLX)";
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

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
