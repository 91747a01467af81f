/*
 * Runs the game as a separate process under a file-size limit, then compares its exit code, its
 * printed report and the progress a new store reads back from the data directory.
 */
using System.Text.Json;
using Arrowfall.Desktop.Tests.Windowing;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Tests.Hosting;

/// <summary>A file-size limit (ulimit -f, in KiB) makes writes fail like a full disk: the game neither dies of it nor loses the stages.</summary>
public sealed class FileSizeLimitTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; Dispose therefore checks that the folder exists before deleting
    /// it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-fsize-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// With a limit of 0 KiB no file can grow, so the run ends with 4 and stores 0 stages, yet
    /// still reports 2 completed.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 2)]
    [InlineData(64, 0, 2)]
    [InlineData(0, 4, 0)]
    public void UnderAFileSizeLimit_TheRunEndsWithItsReport_AndSavesWhatFits(int kibibytes, int expectedExit, int storedStages)
    {
        var data = Path.Combine(_folder, "data");
        using var desktop = DesktopProcess.StartAfter($"ulimit -f {kibibytes}", "--headless", "--autoplay", "--seed", "2", "--stages", "2", "--data-dir", data);
        var (exitCode, printed) = desktop.WaitForExit();

        Assert.True(exitCode == expectedExit, $"exit code {exitCode}: {printed}");
        var lines = printed.Trim().Split('\n');
        // Other output may surround the report, so the last line starting with a brace is taken.
        var report = JsonDocument.Parse(lines.Last(line => line.StartsWith('{'))).RootElement;
        Assert.Equal(2, report.GetProperty("stagesCompleted").GetInt32());
        Assert.Equal(storedStages, new PrefsStore(data, _ => { }).GetInt("CountWin"));
        if (expectedExit == 4)
            Assert.Contains("saves of the progress failed", printed);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
