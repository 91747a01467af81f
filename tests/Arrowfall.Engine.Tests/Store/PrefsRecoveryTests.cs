using System.Text;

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
    public void Open_RestoresTheBackup_WhenTheFileIsDamaged(string damage, string reported)
    {
        SaveTwoGenerations();
        Damage(_dir.Files.MainPath, damage);

        var prefs = _dir.Open();

        Assert.Equal(1, prefs.GetInt("generation"));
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
        _dir.Open().Save();
        _dir.Log.Clear();

        Assert.Equal(1, _dir.Open().GetInt("generation"));
        Assert.Empty(_dir.Log);

        Damage(_dir.Files.MainPath, "truncated");
        Assert.Equal(1, _dir.Open().GetInt("generation"));
    }

    [Fact]
    public void Save_LogsAndKeepsTheValues_WhenTheDirectoryCannotBeWritten()
    {
        File.WriteAllText(_dir.Path, "a file where the directory should be");
        var prefs = _dir.Open();
        prefs.SetInt("CountWin", 4);

        prefs.Save();

        Assert.Equal(4, prefs.GetInt("CountWin"));
        Assert.Contains(_dir.Log, line => line.Contains("could not save") && line.Contains(_dir.Files.MainPath));

        File.Delete(_dir.Path);
        prefs.Save();
        Assert.Equal(4, _dir.Open().GetInt("CountWin"));
    }

    private void SaveTwoGenerations()
    {
        var prefs = _dir.Open();
        prefs.SetInt("generation", 1);
        prefs.Save();
        prefs.SetInt("generation", 2);
        prefs.Save();
        _dir.Log.Clear();
    }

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
                contents[20] ^= 0x20;
                File.WriteAllBytes(path, contents);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "missing":
                File.Delete(path);
                break;
        }
    }
}
