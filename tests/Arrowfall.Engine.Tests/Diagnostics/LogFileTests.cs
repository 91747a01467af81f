/*
 * Exercises the size limit of the log on real files: appending, moving a full file to ".old",
 * passing by a named pipe and giving up disk space. The tests work on one path inside a temporary
 * folder, mostly through Log and once through BoundedTextFile directly. xUnit makes a new instance
 * for each test, so no test sees another's files, and Dispose removes the folder afterwards.
 */
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Testing;

namespace Arrowfall.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("arrowfall-log-").FullName;
    private string LogPath => Path.Combine(_folder, "arrowfall.log");

    [Fact]
    public void Open_AppendsToASmallLog_AndMovesAFullOneAside()
    {
        File.WriteAllText(LogPath, "earlier session\n");
        // The existing file holds 16 bytes, under the limit of 64, so opening keeps it and
        // appends.
        using (var log = new Log(LogPath, verbose: false, maxFileBytes: 64)) log.Info("second session");
        Assert.Contains("earlier session", File.ReadAllText(LogPath));
        Assert.Contains("second session", File.ReadAllText(LogPath));

        // These 101 bytes take the file over 64, so the next open must move it aside.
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

        long onDisk = new FileInfo(LogPath).Length + new FileInfo(LogPath + ".old").Length;
        // The 500 lines come to over 12,000 bytes, so the file fills many times and only the
        // latest ".old" remains. The range allows two files of 1000 bytes and a little overshoot.
        Assert.InRange(onDisk, 1000, 2200);
        Assert.Contains("line 499 of a long session", File.ReadAllText(LogPath));
    }

    [Fact]
    public async Task ANamedPipeInPlaceOfTheLog_IsNeverOpened_AndSaidOnce()
    {
        NamedPipe.Make(LogPath);
        var problems = new List<string>();

        // Opening a pipe nobody reads would wait for ever: the file must be passed by at once.
        var writing = Task.Run(() =>
        {
            using var file = new BoundedTextFile(LogPath, 1000, problems.Add);
            file.WriteLine("a line", flush: true);
            return file.IsOpen;
        });

        // The time limit turns a blocked open into a failed test instead of a hung run.
        Assert.False(await writing.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal([$"cannot open {LogPath}: it is a named pipe; it is left alone and nothing is written to it"], problems);
    }

    [Fact]
    public void GiveUpSpace_RemovesTheOldFileAndEmptiesTheLog_AndLinesStillArrive()
    {
        File.WriteAllText(LogPath + ".old", new string('o', 500));
        using var log = new Log(LogPath, verbose: false, maxFileBytes: 10_000);
        log.Error("before the disk filled");

        Assert.True(log.GiveUpSpace());
        Assert.False(File.Exists(LogPath + ".old"));
        Assert.Equal(0, new FileInfo(LogPath).Length);
        // With the old file gone and the log empty there is nothing left to free, so the second
        // call answers false.
        Assert.False(log.GiveUpSpace());

        log.Error("after the save");
        Assert.DoesNotContain("before the disk filled", File.ReadAllText(LogPath));
        // The log is still open here, so the line must have reached the file without waiting for
        // Dispose.
        Assert.Contains("after the save", File.ReadAllText(LogPath));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
