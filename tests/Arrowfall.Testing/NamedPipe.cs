using System.Runtime.InteropServices;

namespace Arrowfall.Testing;

/// <summary>Makes named pipes, the special file that holds whoever opens it until the other end is opened too.</summary>
public static class NamedPipe
{
    public static void Make(string path)
    {
        if (mkfifo(path, 0x180) != 0)
            throw new InvalidOperationException($"could not make a named pipe at {path}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
