/*
 * Checks that the game saves its progress as soon as its window is minimised, and that a
 * termination signal then ends it cleanly and quickly. The game runs as its own process on a
 * private Xvfb, where the test plays the window manager. The save is confirmed before the signal
 * is sent, so it cannot be the work of the quit.
 */
using System.Diagnostics;
using System.Text.Json;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Tests.Windowing;

public sealed class MinimisedWindowTests : IDisposable
{
    private const int SigTerm = 15;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-minimised-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void AMinimisedWindow_SavesAtOnce_AndASignalEndsTheRunWithinSeconds()
    {
        using var server = PrivateXServer.Start();
        Assert.True(server is not null, "Xvfb did not start in three tries");
        var data = Path.Combine(_folder, "data");
        var report = Path.Combine(_folder, "report.json");
        var (desktop, window) = DesktopProcess.StartInWindow(server, _folder, "--data-dir", data, "--report", report);
        using var running = desktop;
        var prefs = Path.Combine(data, "prefs.dat");
        // With the file gone, a CountWin key found later must come from a save made after this
        // point.
        File.Delete(prefs);

        server.Minimise(window);
        // The progress is first written on minimising (nothing was won or set up yet).
        Wait.For(() => new PrefsStore(data, _ => { }).HasKey("CountWin"), "the save on minimising");

        // The clock starts before the signal is sent, so the five seconds cover the whole
        // shutdown.
        var signalled = Stopwatch.StartNew();
        desktop.Signal(SigTerm);
        var (exitCode, printed) = desktop.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}: {printed}");
        Assert.True(signalled.Elapsed < TimeSpan.FromSeconds(5), $"the run ended {signalled.Elapsed.TotalSeconds:F1} s after the signal");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(0, json.RootElement.GetProperty("exceptions").GetInt32());
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
