/*
 * Puts a named pipe at a path in a fresh data directory, runs the headless game there as a
 * separate process, and checks its exit code, its output and, where the pipe is passed by, the
 * saved wins. Opening a pipe with nobody at its other end normally blocks, so a game held by one
 * shows up as the TimeoutException from WaitForExit. The pipe must therefore exist before the
 * process starts.
 */
using Arrowfall.Desktop.Tests.Windowing;
using Arrowfall.Engine.Store;
using Arrowfall.Testing;

namespace Arrowfall.Desktop.Tests.Hosting;

/// <summary>A named pipe where the game reads or writes a file of its own never holds the game: it is passed by, said once.</summary>
public sealed class SpecialFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-fifo-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("prefs.dat.tmp", "")]
    [InlineData("prefs.dat.bak", "")]
    [InlineData("arrowfall.log", "arrowfall: cannot open {path}: it is a named pipe")]
    [InlineData("analytics.jsonl", "")]
    [InlineData("history.jsonl", "")]
    [InlineData("headless.jitprofile", "Arrowfall: '{path}' is in the way of the compiled-code record (it is a named pipe); the run goes without it")]
    public void ANamedPipeInTheDataDirectory_IsPassedBy_AndTheStagesAreSaved(string name, string said)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        var path = Path.Combine(data, name);
        NamedPipe.Make(path);

        // Leaving the method kills a game still running, before Dispose deletes the folder it
        // works in.
        using var desktop = DesktopProcess.Start("--headless", "--autoplay", "--seed", "3", "--stages", "2", "--data-dir", data);
        var (exitCode, printed) = desktop.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}: {printed}");
        // A new store reads the wins back from disk, so 2 shows that both autoplayed stages were
        // saved.
        Assert.Equal(2, new PrefsStore(data, _ => { }).GetInt("CountWin"));
        // An empty expectation leaves the output unchecked; it does not demand silence.
        if (said.Length > 0)
            Assert.Contains(said.Replace("{path}", path), printed);
    }

    [Fact]
    public void ANamedPipeInPlaceOfTheLock_RefusesTheStartWithOneLine()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        var path = Path.Combine(data, "arrowfall.lock");
        NamedPipe.Make(path);

        using var desktop = DesktopProcess.Start("--headless", "--seconds", "1", "--data-dir", data);
        var (exitCode, printed) = desktop.WaitForExit();

        Assert.Equal(3, exitCode);
        Assert.Contains($"Arrowfall: cannot lock the data directory: '{path}' is in the way (it is a named pipe)", printed);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
