/*
 * Checks the static Prefs calls against a running host, which keeps its prefs in the data
 * directory named in its options. Each test points its hosts at the temporary directory, so values
 * can pass from one host to the next and file problems can be found in the host's log.
 */
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Store;

namespace Arrowfall.Engine.Tests.Store;

public sealed class PrefsWorldTests : IDisposable
{
    private readonly TempPrefsDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Prefs_SavedByOneHost_AreSeenByTheNextHostOnTheSameDataDirectory()
    {
        // The block disposes the first host before the second starts, so the values can only
        // travel through the directory.
        using (var first = new HeadlessHost(new HostOptions { DataDirectory = _dir.Path }))
        {
            Prefs.SetInt("CountWin", 5);
            Prefs.SetFloat("CurCountMoney", 250.5f);
            Prefs.SetString("Name", "Robin");
            Prefs.SetInt("Unsaved", 1);
            // Set and deleted before the save, so the key must not reach the file.
            Prefs.DeleteKey("Unsaved");
            Prefs.Save();
            first.RunFrames(2);
        }

        using var second = new HeadlessHost(new HostOptions { DataDirectory = _dir.Path });

        Assert.Equal(5, Prefs.GetInt("CountWin"));
        Assert.Equal(250.5f, Prefs.GetFloat("CurCountMoney"));
        Assert.Equal("Robin", Prefs.GetString("Name"));
        Assert.False(Prefs.HasKey("Unsaved"));
    }

    [Fact]
    public void Prefs_ProblemsWithTheFile_GoToTheWorldLog()
    {
        // TempPrefsDirectory only makes up a path, and WriteAllText does not create missing
        // directories.
        Directory.CreateDirectory(_dir.Path);
        File.WriteAllText(_dir.Files.MainPath, "garbage");
        using var host = new HeadlessHost(new HostOptions { DataDirectory = _dir.Path });

        Assert.Equal(0, Prefs.GetInt("CountWin"));
        Assert.Contains(host.World.Log.Recent, line => line.Text.Contains(_dir.Files.MainPath));
    }
}
