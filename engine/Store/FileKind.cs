using System.Runtime.InteropServices;

namespace Arrowfall.Engine.Store;

/// <summary>
/// Tells a regular file from the other things a path can name. A named pipe opened for reading or writing waits for
/// the other end for good, so the game opens nothing but regular files in its data directory; .NET reports pipes,
/// sockets and devices as normal files.
/// </summary>
public static class FileKind
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int PipeType = 0x1000;

    /// <summary>Null when <paramref name="path"/> names a regular file (or nothing at all); otherwise what it names instead.</summary>
    public static string? WhyNotRegular(string path)
    {
        if (Directory.Exists(path))
            return "it is a directory";
        if (!OperatingSystem.IsLinux() || !File.Exists(path))
            return null;
        var mode = ModeOf(path);
        if (mode is null || (mode & TypeMask) == RegularType)
            return null;
        return (mode & TypeMask) switch
        {
            PipeType => "it is a named pipe",
            0xC000 => "it is a socket",
            0x2000 or 0x6000 => "it is a device",
            _ => "it is not a regular file",
        };
    }

    /// <summary>Whether <paramref name="path"/> names a named pipe (an anonymous one too, through /proc or /dev/fd).</summary>
    public static bool IsPipe(string path) => OperatingSystem.IsLinux() && (ModeOf(path) & TypeMask) == PipeType;

    private static int? ModeOf(string path)
    {
        var buffer = new byte[256];
        try
        {
            if (statx(AtCurrentDirectory, path, 0, StatxType, buffer) != 0)
                return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return BitConverter.ToUInt16(buffer, ModeOffset);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directoryFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
