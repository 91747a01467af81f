using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// Tells whether a window can be opened at all. Raylib does not survive its window library failing to reach the
/// display (it crashes inside its start-up), so on Linux we first reach the X server the way that library would and
/// ask it for OpenGL, and hold our connection while the window opens: an X server that loses its last client resets,
/// and for that moment refuses new ones, the window library's included.
/// </summary>
internal static partial class DisplayProbe
{
    private const int Attempts = 5;
    private const int RetryMilliseconds = 100;

    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        using var hold = Hold();
        return hold.Problem;
    }

    /// <summary>
    /// Connects to the display and keeps the connection until disposed; <see cref="DisplayHold.Problem"/> says why no
    /// window can be opened, when none can. A display that refuses the connection is asked a few times over half a second.
    /// </summary>
    public static DisplayHold Hold()
    {
        if (!OperatingSystem.IsLinux())
            return new DisplayHold(0, null);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return new DisplayHold(0, "no display: DISPLAY is not set");
        try
        {
            var display = Connect();
            if (display == 0)
                return new DisplayHold(0, $"the X display '{name}' cannot be reached");
            // Without GLX the window library cannot make an OpenGL context on this display.
            if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            {
                XCloseDisplay(display);
                return new DisplayHold(0, $"the X display '{name}' has no OpenGL (GLX)");
            }
            return new DisplayHold(display, null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayHold(0, "the X client library (libX11) is not installed");
        }
    }

    private static nint Connect()
    {
        for (var attempt = 1; ; attempt++)
        {
            var display = XOpenDisplay(0);
            if (display != 0 || attempt == Attempts)
                return display;
            Thread.Sleep(RetryMilliseconds);
        }
    }

    /// <summary>A held connection to the X display (none off Linux, or when no window can be opened).</summary>
    internal sealed class DisplayHold(nint display, string? problem) : IDisposable
    {
        private nint _display = display;

        /// <summary>Why no window can be opened; null when one can.</summary>
        public string? Problem { get; } = problem;

        /// <summary>Whether the display's OpenGL renderer is a GPU (see <see cref="RendererProbe"/>); null when unknown or off Linux.</summary>
        public bool? IsAccelerated() => _display == 0 ? null : RendererProbe.IsAccelerated(_display);

        public void Dispose()
        {
            if (_display == 0)
                return;
            XCloseDisplay(_display);
            _display = 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
