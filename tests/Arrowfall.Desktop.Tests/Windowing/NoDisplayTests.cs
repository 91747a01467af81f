/*
 * Starts the real program with no usable X display and checks that it fails in an orderly way:
 * exit code 3, one line of explanation and a report that is still written. Each case runs five
 * times, because a crash in the window library may not show on the first attempt.
 */
using System.Text.Json;

namespace Arrowfall.Desktop.Tests.Windowing;

public sealed class NoDisplayTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-nodisplay-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Null removes DISPLAY and "" sets it to nothing; both must give the same reason. The .invalid
    /// domain is reserved and never resolves, so the last case needs no real host.
    /// </summary>
    [Theory]
    [InlineData(null, "no display: DISPLAY is not set")]
    [InlineData("", "no display: DISPLAY is not set")]
    [InlineData(":4711", "the X display ':4711' cannot be reached")]
    [InlineData("nowhere.invalid:0", "the X display 'nowhere.invalid:0' cannot be reached")]
    public void Window_WithoutADisplay_EndsWithOneLineAndExitThree_EveryTime(string? display, string reason)
    {
        // The window library does not always survive a missing display on its own; asked again and again, the game must.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            // A report name per attempt keeps an earlier run's file from satisfying a later check.
            var report = Path.Combine(_folder, $"report-{attempt}.json");
            using var desktop = DesktopProcess.Start(
                new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
                "--seconds", "1", "--data-dir", Path.Combine(_folder, "data"), "--report", report);

            var (exitCode, printed) = desktop.WaitForExit();

            Assert.True(exitCode == 3, $"attempt {attempt}: exit code {exitCode}: {printed}");
            // The text is standard output and error joined, so any extra line from a library fails
            // this too.
            Assert.Equal($"Arrowfall: could not open a window: {reason}; --headless runs without one", printed.Trim());
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            Assert.Equal(0, json.RootElement.GetProperty("exceptions").GetInt32());
            Assert.Equal(0, json.RootElement.GetProperty("frames").GetInt32());
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
