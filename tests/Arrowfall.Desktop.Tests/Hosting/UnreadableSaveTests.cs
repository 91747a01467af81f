/*
 * Saves progress as root, takes read access to the save, its backup or both away from a second
 * user, then starts the game as that user. The start must end with code 3 and a message, and the
 * bytes on disk must be the same before and after. AnotherUserTheoryAttribute skips these cases
 * where the change of user is impossible, since root would read the files whatever their modes.
 */
using System.Runtime.InteropServices;
using Arrowfall.Desktop.Tests.Windowing;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Tests.Hosting;

/// <summary>Saved progress that another user's file modes keep from the game is neither replaced nor played over.</summary>
public sealed class UnreadableSaveTests : IDisposable
{
    private const int Nobody = 65534;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-unreadable-" + Guid.NewGuid().ToString("N"));

    [AnotherUserTheory]
    [InlineData("the file and its backup")]
    [InlineData("the file, with a good backup")]
    [InlineData("the backup, with no file")]
    public void ASaveTheGameCannotRead_StopsTheStartWithOneLine_AndStaysAsItWas(string unreadable)
    {
        var data = Path.Combine(_folder, "data");
        var store = new PrefsStore(data, _ => { });
        store.SetInt("CountWin", 6);
        store.SetFloat("CurCountMoney", 280f);
        store.Save();
        var main = Path.Combine(data, "prefs.dat");
        var backup = main + ".bak";
        // One Save has to leave a backup too: the chown of it below asserts success, which a
        // missing file would fail.
        if (unreadable == "the backup, with no file")
            File.Delete(main);
        // The whole folder goes to the game's user first, so that only the chosen files stand in
        // its way; done after the next step, this would hand those files over as well.
        GiveTo(_folder, Nobody);
        // The bits are octal 600, read and write for the owner alone; with root as owner the
        // game's user gets nothing.
        foreach (var path in unreadable switch { "the file and its backup" => new[] { main, backup }, "the file, with a good backup" => [main], _ => [backup] })
            GiveTo(path, 0, 0b110_000_000);
        // This process runs as root, so it can still read the files it has just closed to the
        // game.
        var before = Snapshot(main, backup);

        using var desktop = DesktopProcess.StartAsUser(Nobody, "--headless", "--autoplay", "--seed", "4", "--stages", "1", "--data-dir", data);
        var (exitCode, printed) = desktop.WaitForExit();

        Assert.Equal(3, exitCode);
        Assert.Contains("Arrowfall: the saved progress cannot be read (", printed);
        Assert.Equal(before, Snapshot(main, backup));
    }

    private static string Snapshot(params string[] paths) =>
        string.Join(" | ", paths.Select(path => File.Exists(path) ? Convert.ToHexString(File.ReadAllBytes(path)) : "none"));

    private static void GiveTo(string path, int owner, int? mode = null)
    {
        if (Directory.Exists(path))
        {
            // The enumeration leaves out the folder itself, hence the Append. The mode is not
            // applied to a folder.
            foreach (var entry in Directory.EnumerateFileSystemEntries(path, "*", SearchOption.AllDirectories).Append(path))
                Assert.Equal(0, chown(entry, owner, owner));
            return;
        }
        Assert.Equal(0, chown(path, owner, owner));
        if (mode is { } bits)
            Assert.Equal(0, chmod(path, bits));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int chown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int owner, int group);

    [DllImport("libc", SetLastError = true)]
    private static extern int chmod([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}

/// <summary>A test that runs the game as another user; skipped, with the reason, unless root with setpriv can.</summary>
public sealed class AnotherUserTheoryAttribute : TheoryAttribute
{
    public AnotherUserTheoryAttribute()
    {
        // The system check comes first so that geteuid is called only on Linux.
        if (!OperatingSystem.IsLinux() || geteuid() != 0)
            Skip = "needs root, to run the game as another user (file modes do not hold for root)";
        else if (!new[] { "/usr/bin/setpriv", "/bin/setpriv" }.Any(File.Exists))
            Skip = "needs setpriv (util-linux)";
    }

    [DllImport("libc")]
    private static extern uint geteuid();
}
