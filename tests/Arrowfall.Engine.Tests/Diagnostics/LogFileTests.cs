/*
 * Runs Log against real files to check how it continues an earlier log, moves a full one aside and
 * limits what stays on disk. xUnit creates a new instance for each test, so each one works in its
 * own temporary folder, which Dispose deletes.
 */
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("arrowfall-log-").FullName;
    private string LogPath => Path.Combine(_folder, "arrowfall.log");

    [Fact]
    public void Open_AppendsToASmallLog_AndMovesAFullOneAside()
    {
        File.WriteAllText(LogPath, "earlier session\n");
        // Leaving the using scope closes the log before its file is read back.
        using (var log = new Log(LogPath, verbose: false, maxFileBytes: 64)) log.Info("second session");
        Assert.Contains("earlier session", File.ReadAllText(LogPath));
        Assert.Contains("second session", File.ReadAllText(LogPath));

        // These 101 characters take the file past the 64-byte limit, so the next Log has to move
        // it to ".old" before writing.
        File.AppendAllText(LogPath, new string('x', 100) + "\n");
        using (var log = new Log(LogPath, verbose: false, maxFileBytes: 64)) log.Info("third session");

        Assert.Contains("second session", File.ReadAllText(LogPath + ".old"));
        Assert.DoesNotContain("second session", File.ReadAllText(LogPath));
        Assert.Contains("third session", File.ReadAllText(LogPath));
    }

    [Fact]
    public void Writing_StartsANewFileWhenFull_SoTheLogsNeverHoldMoreThanTwiceTheLimit()
    {
        using (var log = new Log(LogPath, verbose: false, maxFileBytes: 1000))
            for (var i = 0; i < 500; i++) log.Info($"line {i} of a long session");

        // The 500 lines come to over 12,000 characters, so older text must have been dropped; 2200
        // is two full files plus some slack.
        long onDisk = new FileInfo(LogPath).Length + new FileInfo(LogPath + ".old").Length;
        Assert.InRange(onDisk, 1000, 2200);
        Assert.Contains("line 499 of a long session", File.ReadAllText(LogPath));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
