using System.Runtime.InteropServices;
using Arrowfall.Engine.Store;
using Microsoft.Win32.SafeHandles;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// Writes a file the player named (the report, the screenshot). A named pipe there is written to only when something
/// reads it (a shell's process substitution does): opening one that nobody reads would hold the game for good.
/// </summary>
internal static partial class OutputFile
{
    private const int WriteOnly = 0x1;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int SetFlags = 4;
    private const int NoReader = 6;

    /// <summary>Writes <paramref name="contents"/> as the whole of <paramref name="path"/>; throws an <see cref="IOException"/> that says why it could not.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        if (!FileKind.IsPipe(path))
        {
            File.WriteAllBytes(path, contents);
            return;
        }
        var descriptor = open(path, WriteOnly | NonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException(error == NoReader
                ? "it is a named pipe that nothing reads"
                : $"the named pipe cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}");
        }
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        // The reader is there: from now on a full pipe is waited on, as for any program writing to it.
        fcntl(descriptor, SetFlags, 0);
        using var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        stream.Write(contents);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fcntl(int descriptor, int command, int argument);
}
