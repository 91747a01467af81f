using Arrowfall.Desktop.Hosting;
using Arrowfall.Desktop.Tests.Windowing;

namespace Arrowfall.Desktop.Tests.Hosting;

public sealed class DataDirectoryLockTests : IDisposable
{
    private const int SigKill = 9;

    private readonly string _folder = Directory.CreateTempSubdirectory("arrowfall-lock-").FullName;

    [Fact]
    public void TheLock_IsTakenOnce_AndFreeAgainWhenReleased()
    {
        using (var first = DataDirectoryLock.TryTake(_folder, out var none))
        {
            Assert.True(first is not null, none);
            Assert.Null(DataDirectoryLock.TryTake(_folder, out var problem));
            Assert.Equal($"the game is already running with the data directory '{_folder}' (process {Environment.ProcessId})", problem);
        }

        using var again = TakeWhenFree(_folder);
    }

    /// <summary>
    /// Takes the lock, waiting a little for it: a process another test starts at that moment holds a copy of every
    /// open file of this one from its fork until it runs its program, and with it the lock.
    /// </summary>
    internal static DataDirectoryLock TakeWhenFree(string directory)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (true)
        {
            if (DataDirectoryLock.TryTake(directory, out var problem) is { } taken)
                return taken;
            Assert.True(DateTime.UtcNow < deadline, problem);
            Thread.Sleep(10);
        }
    }

    [Fact]
    public void ASecondCopy_IsTurnedAway_AndAKilledFirstCopyLeavesNoLockBehind()
    {
        var data = Path.Combine(_folder, "data");
        using (var first = DesktopProcess.Start("--headless", "--autoplay", "--data-dir", data))
        {
            WaitUntilLocked(data);
            using (var second = DesktopProcess.Start("--headless", "--seconds", "1", "--data-dir", data))
            {
                var (exitCode, printed) = second.WaitForExit();
                Assert.Equal(3, exitCode);
                Assert.Contains($"Arrowfall: the game is already running with the data directory '{data}' (process ", printed);
            }
            first.Signal(SigKill);
            first.WaitForExit();
        }

        using var afterTheKill = TakeWhenFree(data);
    }

    // The world opens its log after the run has taken the lock.
    private static void WaitUntilLocked(string data)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(Path.Combine(data, "arrowfall.log")))
        {
            Assert.True(DateTime.UtcNow < deadline, "the game did not start its world within a minute");
            Thread.Sleep(5);
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
