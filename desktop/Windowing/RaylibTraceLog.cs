using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// Raylib's own messages go to the game's log, never to the terminal: its warnings and errors are handed to a sink,
/// its chatter below warnings is not even formatted. Raylib calls this from the thread that owns the window.
/// </summary>
internal static unsafe partial class RaylibTraceLog
{
    /// <summary>The least severe of Raylib's messages that reaches the log.</summary>
    public const TraceLogLevel Level = TraceLogLevel.Warning;

    private const int MessageBytes = 1024;

    private static Action<string>? s_sink;
    private static bool s_installed;

    /// <summary>Sends Raylib's warnings and errors to <paramref name="sink"/> from now on, as "raylib: " and the message.</summary>
    public static void RouteTo(Action<string> sink)
    {
        s_sink = sink;
        Raylib.SetTraceLogLevel(Level);
        if (s_installed)
            return;
        Raylib.SetTraceLogCallback(&OnMessage);
        s_installed = true;
    }

    /// <summary>Keeps Raylib silent until disposed, for a call whose failure the caller reports in its own words.</summary>
    public static Silence Muted()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        return new Silence();
    }

    /// <summary>Gives Raylib's messages back to the log when disposed.</summary>
    internal readonly struct Silence : IDisposable
    {
        public void Dispose() => Raylib.SetTraceLogLevel(Level);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        if (s_sink is not { } sink || level < (int)Level)
            return;
        try
        {
            byte* text = stackalloc byte[MessageBytes];
            var length = vsnprintf(text, MessageBytes, format, arguments);
            if (length < 0)
                return;
            sink("raylib: " + Marshal.PtrToStringUTF8((nint)text));
        }
        catch (Exception e)
        {
            // An exception must not unwind into Raylib's native frames.
            Console.Error.WriteLine($"Arrowfall: a Raylib message could not be logged: {e.Message}");
        }
    }

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
