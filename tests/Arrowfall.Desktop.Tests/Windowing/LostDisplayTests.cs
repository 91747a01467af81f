/*
 * Runs the game as a separate process on a private Xvfb, takes its display away in one of three
 * ways and checks how the run ends. Each case waits for the first frame to show up in the game's
 * log, causes the loss through the server, then reads four results: the exit code, the printed
 * text, the JSON report and the saved progress. The game's files live in a folder with a fresh
 * name, which Dispose removes.
 */
using System.Text.Json;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>A window whose display goes away (closed from outside, its connection killed, the server gone) saves, reports and says so.</summary>
public sealed class LostDisplayTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-lostdisplay-" + Guid.NewGuid().ToString("N"));

    [XvfbTheory]
    [InlineData("the window destroyed from outside", "the window was taken away")]
    [InlineData("the connection killed", "the connection to the X display was lost")]
    [InlineData("the X server crashing", "the connection to the X display was lost")]
    public void ALostDisplay_EndsTheRunThroughItsQuitSave_WithExitSixAndOneLine(string loss, string said)
    {
        using var server = PrivateXServer.Start();
        Assert.True(server is not null, "Xvfb did not start in three tries");
        var data = Path.Combine(_folder, "data");
        var report = Path.Combine(_folder, "report.json");
        var (desktop, window) = DesktopProcess.StartInWindow(server, _folder, "--data-dir", data, "--report", report);
        // Disposal runs in reverse order of declaration, so the game process is let go before the
        // server it draws on.
        using var running = desktop;
        Wait.For(() => FirstFrameDrawn(Path.Combine(data, "arrowfall.log")), "the game's first frame", seconds: 60);
        File.Delete(Path.Combine(data, "prefs.dat"));

        // Destroying the window leaves the connection open, while the other two losses both break
        // it; hence two messages for three cases.
        switch (loss)
        {
            case "the window destroyed from outside": server.DestroyWindow(window); break;
            case "the connection killed": server.KillClientOf(window); break;
            default: server.Crash(); break;
        }
        var (exitCode, printed) = desktop.WaitForExit();

        Assert.True(exitCode == 6, $"exit code {exitCode}: {printed}");
        Assert.Contains($"Arrowfall: {said}", printed);
        Assert.Contains("the game ended after its quit save", printed);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(0, json.RootElement.GetProperty("exceptions").GetInt32());
        // The file was removed before the display went: what is there now is the quit's save.
        Assert.True(new PrefsStore(data, _ => { }).HasKey("CountWin"), "the quit did not save");
    }

    private static bool FirstFrameDrawn(string log)
    {
        try
        {
            // The game may still be writing its log, so the file is opened with write sharing.
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Contains("the game's first frame was drawn");
        }
        catch (IOException)
        {
            // A log or folder that does not exist yet also lands here and counts as not drawn, so
            // Wait.For asks again.
            return false;
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
