using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>
/// An Xvfb of the test's own, with no window manager, and a client connection to it that can do what a window manager
/// would to the game's window (minimise it).
/// </summary>
internal sealed partial class PrivateXServer : IDisposable
{
    /// <summary>
    /// The ICCCM value for a minimised window in the WM_STATE property.
    /// </summary>
    private const int IconicState = 3;

    private static int s_started;

    private readonly Process _server;
    private readonly nint _display;

    private PrivateXServer(Process server, nint display, string name)
    {
        _server = server;
        _display = display;
        Display = name;
    }

    /// <summary>The DISPLAY value of this server.</summary>
    public string Display { get; }

    /// <summary>The Xvfb program, or null when it is not installed.</summary>
    public static string? Program => new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    /// <summary>A running server, or null when Xvfb is not installed or did not come up in three tries.</summary>
    public static PrivateXServer? Start()
    {
        var xvfb = Program;
        if (xvfb is null)
            return null;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            // Servers started side by side by one test run need numbers of their own: a second server on a taken
            // number fails, and the test would reach (and change) the first test's server instead.
            var started = Interlocked.Increment(ref s_started);
            var name = ":" + (1200 + (Environment.ProcessId * 7 + started * 37 + attempt * 131) % 3000).ToString(CultureInfo.InvariantCulture);
            var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { name, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
                info.ArgumentList.Add(argument);
            var server = Process.Start(info)!;
            _ = server.StandardError.ReadToEndAsync();
            _ = server.StandardOutput.ReadToEndAsync();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !server.HasExited)
            {
                var display = XOpenDisplay(name);
                if (display != 0)
                    return new PrivateXServer(server, display, name);
                Thread.Sleep(50);
            }
            if (!server.HasExited)
                server.Kill();
            server.Dispose();
        }
        return null;
    }

    /// <summary>Waits up to <paramref name="timeout"/> for a top-level window titled <paramref name="title"/>.</summary>
    public nint WaitForWindow(string title, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (FindWindow(title) is { } window)
                return window;
            Thread.Sleep(50);
        }
        throw new TimeoutException($"no window '{title}' appeared on {Display}");
    }

    /// <summary>Marks the window minimised, as a window manager does when the player minimises it.</summary>
    public void Minimise(nint window)
    {
        var wmState = XInternAtom(_display, "WM_STATE", false);
        // For 32-bit format Xlib reads an array of C longs, which are 8 bytes on 64-bit Linux,
        // hence long[]. The second value is the icon window, here none.
        long[] state = [IconicState, 0];
        // The property's type is the WM_STATE atom itself, and mode 0 replaces the earlier value.
        XChangeProperty(_display, window, wmState, wmState, 32, 0, state, state.Length);
        // Xlib buffers requests; without the flush this one could stay unsent while the test
        // waits.
        XFlush(_display);
    }

    /// <summary>Destroys the window from outside, as xdotool windowclose does.</summary>
    public void DestroyWindow(nint window)
    {
        XDestroyWindow(_display, window);
        XFlush(_display);
    }

    /// <summary>Closes the connection of the client that owns the window, as xkill does.</summary>
    public void KillClientOf(nint window)
    {
        XKillClient(_display, window);
        XFlush(_display);
    }

    /// <summary>Ends the server at once, as a crash of the X server would.</summary>
    public void Crash()
    {
        _server.Kill();
        _server.WaitForExit();
    }

    private nint? FindWindow(string title)
    {
        // Only direct children of the root are searched. That is enough here, as no window manager
        // wraps windows in frames.
        if (XQueryTree(_display, XDefaultRootWindow(_display), out _, out _, out var children, out var count) == 0)
            return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Window ids in the returned array are C unsigned longs, as wide as a pointer on
                // Linux.
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(_display, child, out var name) != 0 && name != 0)
                {
                    var found = Marshal.PtrToStringUTF8(name) == title;
                    // Xlib allocated the name, so it is freed on a match and a mismatch alike,
                    // before returning.
                    XFree(name);
                    if (found)
                        return child;
                }
            }
            return null;
        }
        finally
        {
            if (children != 0)
                XFree(children);
        }
    }

    public void Dispose()
    {
        if (!_server.HasExited)
            XCloseDisplay(_display);
        if (!_server.HasExited)
            _server.Kill();
        _server.Dispose();
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(nint display, nint window, out nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, long[] data, int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(nint display, nint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XKillClient(nint display, nint resource);
}
