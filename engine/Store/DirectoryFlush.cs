using System.Runtime.InteropServices;

namespace Arrowfall.Engine.Store;

/// <summary>
/// Makes the renames in a directory durable: a rename reaches the disk with the directory, so a save that must survive
/// a power cut flushes the directory too. Where that cannot be done the rename stands as it is.
/// </summary>
internal static class DirectoryFlush
{
    private const int ReadOnly = 0;
    private const int DirectoryOnly = 0x10000;

    public static void Flush(string directory)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            var descriptor = open(directory, ReadOnly | DirectoryOnly);
            if (descriptor < 0)
                return;
            fsync(descriptor);
            close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
