using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// Asks an X display, before any window is open, whether its OpenGL renderer is a GPU or a software rasteriser
/// (Mesa's llvmpipe, as on a machine without a graphics driver or under a virtual X server). Only Mesa answers
/// (GLX_MESA_query_renderer); other drivers leave it unknown.
/// </summary>
internal static unsafe partial class RendererProbe
{
    private const int AcceleratedAttribute = 0x8186;

    /// <summary>True for a GPU, false for a software renderer, null when the display's OpenGL does not say.</summary>
    public static bool? IsAccelerated(nint display)
    {
        try
        {
            var screen = XDefaultScreen(display);
            // Asking for the extensions sets up the display's OpenGL, which the query needs.
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, screen)) ?? "";
            if (!extensions.Contains("GLX_MESA_query_renderer", StringComparison.Ordinal))
                return null;
            var query = (delegate* unmanaged<nint, int, int, int, uint*, int>)glXGetProcAddressARB("glXQueryRendererIntegerMESA");
            uint accelerated = 0;
            if (query == null || query(display, screen, 0, AcceleratedAttribute, &accelerated) == 0)
                return null;
            return accelerated != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);
}
