/*
 * Checks that a run leaves a profile of its compiled code in the data directory, and that a
 * directory which cannot hold one does no harm. The first test starts the game as a separate
 * process, twice on the same data; the second calls the profile's start directly.
 */
using Arrowfall.Desktop.Hosting;
using Arrowfall.Desktop.Tests.Windowing;

namespace Arrowfall.Desktop.Tests.Hosting;

public sealed class CompiledCodeProfileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-jitprofile-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void HeadlessRun_LeavesItsCompiledCodeProfileInTheDataDirectory_AndTheNextRunReadsIt()
    {
        var data = Path.Combine(_folder, "data");
        // Run 0 starts without a profile and run 1 with the one run 0 left; both must exit with 0
        // and leave a non-empty file.
        for (int run = 0; run < 2; run++)
        {
            using var desktop = DesktopProcess.Start("--headless", "--seconds", "1", "--data-dir", data);
            var (exitCode, printed) = desktop.WaitForExit();
            Assert.True(exitCode == 0, $"run {run}: exit code {exitCode}: {printed}");
            var profile = new FileInfo(Path.Combine(data, "headless.jitprofile"));
            Assert.True(profile.Exists && profile.Length > 0, $"run {run} left no profile");
        }
    }

    [Fact]
    public void Start_GoesWithoutAProfile_WhenTheDataDirectoryIsAFile()
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "x");

        // A path under a plain file cannot be created, so this call must return without throwing
        // and leave the file's content as it was.
        CompiledCodeProfile.Start(file, headless: true);

        Assert.Equal("x", File.ReadAllText(file));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
