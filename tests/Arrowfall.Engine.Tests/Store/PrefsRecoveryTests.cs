/*
 * Damages, blocks or deletes the files a prefs store keeps and checks that the last save survives
 * in one of them. A save leaves the same values in the main file and its backup and goes through a
 * temp file on the way, so the tests save first, spoil one or more of these paths, and open a new
 * store to see what it recovers. Where the log is cleared after the setup, an empty log later
 * means that the store found nothing to report.
 */
using System.Text;
using Arrowfall.Engine.Store;
using Arrowfall.Testing;

namespace Arrowfall.Engine.Tests.Store;

public sealed class PrefsRecoveryTests : IDisposable
{
    private readonly TempPrefsDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("truncated", "truncated")]
    [InlineData("garbage", "no end marker")]
    [InlineData("flipped byte", "checksum")]
    [InlineData("empty", "empty")]
    [InlineData("missing", "missing")]
    [InlineData("named pipe", "named pipe")]
    [InlineData("directory", "directory")]
    public void Open_RestoresTheLastSaveFromTheBackup_WhenTheFileIsDamaged(string damage, string reported)
    {
        SaveTwoGenerations();
        Damage(_dir.Files.MainPath, damage);

        var prefs = _dir.Open();

        Assert.Equal(2, prefs.GetInt("generation"));
        Assert.Contains(_dir.Log, line => line.Contains(_dir.Files.MainPath) && line.Contains(reported));
        Assert.Contains(_dir.Log, line => line.Contains("restored") && line.Contains(_dir.Files.BackupPath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Open_StartsEmptyAndLogs_WhenNoGoodCopyIsLeft(bool withDamagedBackup)
    {
        SaveTwoGenerations();
        Damage(_dir.Files.MainPath, "garbage");
        Damage(_dir.Files.BackupPath, withDamagedBackup ? "garbage" : "missing");

        var prefs = _dir.Open();

        Assert.False(prefs.HasKey("generation"));
        Assert.Contains(_dir.Log, line => line.Contains(_dir.Files.MainPath));
        Assert.Contains(_dir.Log, line => line.Contains(_dir.Files.BackupPath) && line.Contains("starting with empty prefs"));
    }

    [Fact]
    public void Open_KeepsTheLastSave_WhenASaveCrashedBeforeTheRename()
    {
        SaveTwoGenerations();
        var good = File.ReadAllBytes(_dir.Files.MainPath);
        // Half a save at the temp path stands for a crash before the rename. The main file is
        // whole, so the leftover must be passed over without a word in the log.
        File.WriteAllBytes(_dir.Files.TempPath, good[..(good.Length / 2)]);

        var prefs = _dir.Open();
        Assert.Equal(2, prefs.GetInt("generation"));
        Assert.Empty(_dir.Log);

        prefs.SetInt("generation", 3);
        prefs.Save();
        Assert.Equal(3, _dir.Open().GetInt("generation"));
    }

    [Fact]
    public void Save_AfterRecovery_RepairsTheFileAndKeepsTheGoodBackup()
    {
        SaveTwoGenerations();
        Damage(_dir.Files.MainPath, "truncated");
        // No value is set here, yet the save has to rewrite the main file from the recovered
        // values.
        _dir.Open().Save();
        _dir.Log.Clear();

        Assert.Equal(2, _dir.Open().GetInt("generation"));
        Assert.Empty(_dir.Log);

        // Damaging the file a second time tests the backup: had the repairing save copied the
        // truncated file over it, nothing good would be left.
        Damage(_dir.Files.MainPath, "truncated");
        Assert.Equal(2, _dir.Open().GetInt("generation"));
    }

    [Fact]
    public void Save_WritesTheLastKeyToTheBackupToo()
    {
        var prefs = _dir.Open();
        prefs.SetInt("CountWin", 5);
        prefs.Save();
        prefs.SetInt("isFirst", 1);
        prefs.Save();

        // isFirst was set only before the last save, so finding it with the main file gone shows
        // that the backup does not lag one save behind.
        File.Delete(_dir.Files.MainPath);
        var restored = _dir.Open();

        Assert.Equal(5, restored.GetInt("CountWin"));
        Assert.Equal(1, restored.GetInt("isFirst"));
    }

    [Theory]
    [InlineData("a directory in place of the temp file", true)]
    [InlineData("a read-only temp file", true)]
    [InlineData("a directory in place of the backup", false)]
    [InlineData("a named pipe in place of the temp file", true)]
    public void Save_StillReachesTheFile_WhenALeftoverBlocksTheTempOrTheBackup(string leftover, bool backupRefreshed)
    {
        var prefs = _dir.Open();
        prefs.SetInt("CountWin", 1);
        prefs.Save();
        switch (leftover)
        {
            case "a directory in place of the temp file":
                // The inner directory keeps this one from being empty, so a plain delete of it
                // fails.
                Directory.CreateDirectory(Path.Combine(_dir.Files.TempPath, "inside"));
                break;
            case "a read-only temp file":
                File.WriteAllText(_dir.Files.TempPath, "half a save");
                File.SetAttributes(_dir.Files.TempPath, FileAttributes.ReadOnly);
                break;
            case "a named pipe in place of the temp file":
                NamedPipe.Make(_dir.Files.TempPath);
                break;
            case "a directory in place of the backup":
                File.Delete(_dir.Files.BackupPath);
                Directory.CreateDirectory(Path.Combine(_dir.Files.BackupPath, "inside"));
                break;
        }
        _dir.Log.Clear();

        prefs.SetInt("CountWin", 2);
        Assert.True(prefs.Save());

        Assert.Equal(0, prefs.FailedSaves);
        Assert.Null(prefs.SaveProblem);
        Assert.Equal(2, _dir.Open().GetInt("CountWin"));
        // A backup that cannot be refreshed costs only a log line; the save itself still counts as
        // a success.
        Assert.Equal(backupRefreshed, !_dir.Log.Exists(line => line.Contains("could not refresh the backup")));
        Assert.False(File.Exists(_dir.Files.OwnTempPath));
        // Only in this case was the temp path free beforehand, so only here does the test ask that
        // the save leave nothing there.
        if (leftover == "a directory in place of the backup")
            Assert.False(File.Exists(_dir.Files.TempPath));
    }

    [Fact]
    public void Save_ThatFails_IsAnErrorCountedUntilASaveSucceeds()
    {
        var errors = new List<string>();
        var prefs = new PrefsStore(_dir.Path, _dir.Log.Add, errors.Add);
        prefs.SetInt("CountWin", 1);
        prefs.Save();
        var blocker = Path.Combine(_dir.Files.MainPath + ".blocked");
        File.Move(_dir.Files.MainPath, blocker);
        // A rename cannot replace a directory that is not empty, so saves fail for as long as it
        // stands.
        Directory.CreateDirectory(Path.Combine(_dir.Files.MainPath, "inside"));

        prefs.SetInt("CountWin", 2);
        Assert.False(prefs.Save());
        Assert.False(prefs.Save());

        Assert.Equal(2, prefs.FailedSaves);
        Assert.NotNull(prefs.SaveProblem);
        Assert.Equal(2, errors.Count);
        Assert.All(errors, line => Assert.Contains($"could not save {_dir.Files.MainPath}", line));

        Directory.Delete(_dir.Files.MainPath, recursive: true);
        // No value is set again: the 2 from before the failures must still be waiting to be
        // written. Success clears SaveProblem, but FailedSaves is a running total and stays at 2.
        Assert.True(prefs.Save());
        Assert.Null(prefs.SaveProblem);
        Assert.Equal(2, prefs.FailedSaves);
        Assert.Equal(2, _dir.Open().GetInt("CountWin"));
    }

    /// <summary>
    /// Both copies hold generation 2 afterwards, so a result of 2 can come from either file, and
    /// the log has to tell which.
    /// </summary>
    private void SaveTwoGenerations()
    {
        var prefs = _dir.Open();
        prefs.SetInt("generation", 1);
        prefs.Save();
        prefs.SetInt("generation", 2);
        prefs.Save();
        _dir.Log.Clear();
    }

    /// <summary>
    /// The path must be an existing, readable file, because its bytes are read first, even for
    /// kinds of damage that do not use them.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        var contents = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(path, contents[..^10]);
                break;
            case "garbage":
                File.WriteAllBytes(path, Encoding.UTF8.GetBytes("\u0001\u00ff not a prefs file at all"));
                break;
            case "flipped byte":
                // Byte 20 lies in the first value line, after the 17-byte header and an i, a tab
                // and a g. The flip only changes the case of a letter, so the checksum is what
                // notices it.
                contents[20] ^= 0x20;
                File.WriteAllBytes(path, contents);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "missing":
                File.Delete(path);
                break;
            case "named pipe":
                File.Delete(path);
                NamedPipe.Make(path);
                break;
            case "directory":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
    }
}
