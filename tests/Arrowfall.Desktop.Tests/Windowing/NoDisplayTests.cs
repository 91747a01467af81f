using System.Text.Json;

namespace Arrowfall.Desktop.Tests.Windowing;

public sealed class NoDisplayTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-nodisplay-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(null, "no display: DISPLAY is not set")]
    [InlineData(":4711", "the X display ':4711' cannot be reached")]
    public void Window_WithoutADisplay_FailsCleanlyWithExitOneAndAReport(string? display, string reason)
    {
        var report = Path.Combine(_folder, "report.json");
        using var desktop = DesktopProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--seconds", "1", "--data-dir", Path.Combine(_folder, "data"), "--report", report);

        var (exitCode, printed) = desktop.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Contains($"could not open a window: {reason}", printed);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(1, json.RootElement.GetProperty("exceptions").GetInt32());
        Assert.Equal(0, json.RootElement.GetProperty("frames").GetInt32());
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
