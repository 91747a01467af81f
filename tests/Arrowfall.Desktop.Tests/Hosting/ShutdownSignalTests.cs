/*
 * Starts the desktop as a process of its own, sends it a Unix signal and checks that it ends as an
 * ordinary quit does, with exit code 0, a report and saved progress. Each test first waits for
 * arrowfall.log, because a signal sent before the handlers are in place would simply kill the
 * process. WaitUntilRunning adds a pause so that the signal meets a running game, while the test
 * of the scene build signals as soon as the file appears.
 */
using System.Text.Json;
using Arrowfall.Desktop.Tests.Windowing;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Tests.Hosting;

public sealed class ShutdownSignalTests : IDisposable
{
    private const int SigHup = 1;
    private const int SigInt = 2;
    private const int SigQuit = 3;
    private const int SigTerm = 15;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-signal-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(SigInt, false)]
    [InlineData(SigTerm, false)]
    [InlineData(SigInt, true)]
    [InlineData(SigTerm, true)]
    public void Signal_EndsAHeadlessRunLikeClosingTheWindow_WithExitZeroAndAReport(int signal, bool interruptIgnoredByTheParent)
    {
        var report = Path.Combine(_folder, "report.json");
        var data = Path.Combine(_folder, "data");
        // No time or stage limit is given, so the signal is what ends the run.
        string[] arguments = ["--headless", "--data-dir", data, "--report", report];
        // An ignored signal is inherited from the parent process, so the desktop has to end on
        // request even when it starts out ignoring the interrupt.
        using var desktop = interruptIgnoredByTheParent ? DesktopProcess.StartIgnoringInterrupt(arguments) : DesktopProcess.Start(arguments);
        WaitUntilRunning(Path.Combine(data, "arrowfall.log"));

        desktop.Signal(signal);
        var (exitCode, printed) = desktop.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}: {printed}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(0, json.RootElement.GetProperty("exceptions").GetInt32());
        Assert.Equal(File.ReadAllText(report).Trim(), printed.Trim().Split('\n')[^1].Trim());
    }

    [Theory]
    [InlineData(SigHup, "the terminal that started the game closed (SIGHUP)")]
    [InlineData(SigQuit, "asked to quit by SIGQUIT")]
    public void HangupOrQuit_SavesAsTheQuitDoes_ThenEndsWithOneLine(int signal, string said)
    {
        var report = Path.Combine(_folder, "report.json");
        var data = Path.Combine(_folder, "data");
        // Started as a script's background job: SIGQUIT comes in ignored.
        using var desktop = DesktopProcess.StartIgnoringInterrupt("--headless", "--data-dir", data, "--report", report);
        WaitUntilRunning(Path.Combine(data, "arrowfall.log"));
        // Has to come after the start and before the signal: a prefs file found later can then
        // only come from the quit.
        File.Delete(Path.Combine(data, "prefs.dat"));

        desktop.Signal(signal);
        var (exitCode, printed) = desktop.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}: {printed}");
        Assert.True(File.Exists(report), printed);
        Assert.Contains($"Arrowfall: {said}; the game ended after its quit save", printed);
        // Nothing was saved before the signal: the stored progress is the quit's.
        Assert.True(new PrefsStore(data, _ => { }).HasKey("CountWin"), "the quit did not save");
    }

    [Fact]
    public void Signal_WhileTheSceneIsBuilt_EndsTheRunBeforeItsFirstFrame_AndStillSaves()
    {
        var report = Path.Combine(_folder, "report.json");
        var data = Path.Combine(_folder, "data");
        using var desktop = DesktopProcess.Start("--headless", "--autoplay", "--data-dir", data, "--report", report);
        // Waits for the file alone, since the extra pause of WaitUntilRunning could let the build
        // finish.
        WaitUntilCreated(Path.Combine(data, "arrowfall.log"));

        desktop.Signal(SigTerm);
        var (exitCode, printed) = desktop.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}: {printed}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(0, json.RootElement.GetProperty("frames").GetInt32());
        // The default of -1 tells a stored 0 from a missing key, so this proves the save.
        Assert.Equal(0, new PrefsStore(data, _ => { }).GetInt("CountWin", -1));
    }

    /// <summary>The world opens its log file when it starts, after the signal handlers are in place.</summary>
    private static void WaitUntilRunning(string logFile)
    {
        WaitUntilCreated(logFile);
        // Gives the scene time to be built and its frames time to begin.
        Thread.Sleep(200);
    }

    private static void WaitUntilCreated(string logFile)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(logFile))
        {
            Assert.True(DateTime.UtcNow < deadline, "the desktop did not start its world within a minute");
            // The short interval matters for the build test, which has to signal before the first
            // frame.
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        // The test's using declaration has let go of the process by now, before its files are
        // deleted.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
