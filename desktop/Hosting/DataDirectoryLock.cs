using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// One game per data directory: two copies would each save over the other's progress. The first copy holds an
/// exclusive lock on <see cref="FileName"/> in the directory for as long as it runs; the system drops the lock when
/// the process ends in any way, a kill included, so a lock is never left behind. The file holds the owner's process id.
/// </summary>
internal sealed partial class DataDirectoryLock : IDisposable
{
    public const string FileName = "arrowfall.lock";

    private const int ReadWrite = 0x2;
    private const int Create = 0x40;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int Exclusive = 2;
    private const int DoNotWait = 4;
    private const int WouldBlock = 11;

    private readonly SafeFileHandle _handle;

    private DataDirectoryLock(SafeFileHandle handle) => _handle = handle;

    /// <summary>
    /// Takes the lock of <paramref name="directory"/>; null with <paramref name="problem"/> saying why when another
    /// game holds it or it cannot be taken. Off Linux there is no lock to take, and none is needed to play.
    /// </summary>
    public static DataDirectoryLock? TryTake(string directory, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
            return new DataDirectoryLock(new SafeFileHandle());
        var path = Path.Combine(directory, FileName);
        // Opened without waiting: a named pipe in its place must not hold the game.
        var descriptor = open(path, ReadWrite | Create | NonBlocking | CloseOnExec, 0b110_100_100);
        if (descriptor < 0)
        {
            problem = $"cannot open the lock file '{path}': {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}";
            return null;
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Engine.Store.FileKind.WhyNotRegular(path) is { } notRegular)
        {
            handle.Dispose();
            problem = $"cannot lock the data directory: '{path}' is in the way ({notRegular})";
            return null;
        }
        if (flock(descriptor, Exclusive | DoNotWait) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            problem = error == WouldBlock
                ? $"the game is already running with the data directory '{directory}'{Owner(path)}"
                : $"cannot lock the data directory through '{path}': {Marshal.GetPInvokeErrorMessage(error)}";
            return null;
        }
        WriteOwner(handle);
        return new DataDirectoryLock(handle);
    }

    // Read through a descriptor of our own: .NET's own opening of the file would ask for the lock the owner holds.
    private static string Owner(string path)
    {
        var descriptor = open(path, NonBlocking | CloseOnExec, 0);
        if (descriptor < 0)
            return "";
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var bytes = new byte[32];
        try
        {
            var text = Encoding.ASCII.GetString(bytes, 0, RandomAccess.Read(handle, bytes, 0)).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? $" (process {pid})" : "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    // The process id is a help to whoever finds the game running, not part of the lock: a failed write changes nothing.
    private static void WriteOwner(SafeFileHandle handle)
    {
        try
        {
            var text = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            RandomAccess.SetLength(handle, 0);
            RandomAccess.Write(handle, text, 0);
        }
        catch (Exception e) when (Engine.Store.WriteErrors.IsWriteFailure(e))
        {
        }
    }

    public void Dispose() => _handle.Dispose();

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int descriptor, int operation);
}
