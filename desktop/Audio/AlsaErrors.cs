using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Audio;

/// <summary>
/// ALSA, the Linux sound library under Raylib's audio, prints every failure of its device search straight to the
/// terminal: on a machine without a sound card, some twenty lines before the game says in one line that it runs
/// silently. Its error handler is replaced by one that drops them; whether a device opened is told by the audio output.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    /// <summary>Drops ALSA's printed errors from now on; nothing happens off Linux or where ALSA is not installed.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing of it can print.
        }
    }

    // ALSA's handler takes a printf format and its variadic arguments after these; a handler that reads none of them is
    // called the same way.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
