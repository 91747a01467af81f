/*
 * Checks how PrefsStore treats files that are unreadable, damaged or only partly understood: the
 * first kind blocks a save when it is the main file, and the others are put aside under a dated
 * name. Each test plants files in a temporary directory, opens a store on them, and looks at the
 * bytes, names and log lines that are left. A new store stands for a new session, so opening a
 * second one shows what a save really wrote.
 */
using System.Security.Cryptography;
using System.Text;
using Arrowfall.Engine.Store;

namespace Arrowfall.Engine.Tests.Store;

/// <summary>A save that cannot be read is never written over, and a file a save must replace is kept first.</summary>
public sealed class PrefsKeepingTests : IDisposable
{
    /// <summary>
    /// The fixed clock fixes the kept names too: year, month and day, a dash, then hour, minute and
    /// second.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2027, 1, 4, 13, 32, 37, TimeSpan.Zero);

    private readonly TempPrefsDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private PrefsStore Open() => new(_dir.Path, _dir.Log.Add, now: () => Now);

    [Fact]
    public void AFileThatCannotBeRead_IsNeverWrittenOver_AndTheStoreSaysWhy()
    {
        SaveGeneration(6);
        var backup = File.ReadAllBytes(_dir.Files.BackupPath);
        // Reading /proc/self/mem from its start fails with an IO error, as a failing disk or a file of another user does.
        File.Delete(_dir.Files.MainPath);
        File.CreateSymbolicLink(_dir.Files.MainPath, "/proc/self/mem");

        var prefs = Open();
        prefs.SetInt("generation", 1);

        // Even with a good backup the save is refused, because it would replace a main file whose
        // contents are unknown.
        Assert.False(prefs.Save());
        Assert.Equal(1, prefs.FailedSaves);
        Assert.Contains(_dir.Files.MainPath, prefs.ReadProblem);
        Assert.Contains(_dir.Files.MainPath, PrefsStore.WhyUnreadable(_dir.Path));
        Assert.Equal("/proc/self/mem", new FileInfo(_dir.Files.MainPath).LinkTarget);
        Assert.Equal(backup, File.ReadAllBytes(_dir.Files.BackupPath));
        Assert.Empty(Directory.GetFiles(_dir.Path, "prefs.dat.tmp*"));
    }

    [Fact]
    public void ABackupThatCannotBeRead_BesideAGoodFile_IsKeptAside_AndTheGamePlaysOn()
    {
        SaveGeneration(6);
        File.Delete(_dir.Files.BackupPath);
        File.CreateSymbolicLink(_dir.Files.BackupPath, "/proc/self/mem");

        Assert.Null(PrefsStore.WhyUnreadable(_dir.Path));
        var prefs = Open();
        Assert.Equal(6, prefs.GetInt("generation"));
        prefs.SetInt("generation", 7);
        Assert.True(prefs.Save());

        Assert.Equal("/proc/self/mem", new FileInfo(Path.Combine(_dir.Path, "prefs.dat.bak.kept-20270104-133237")).LinkTarget);
        // With the main file gone only the backup can answer, so 7 proves that the save wrote a
        // fresh one in place of the link.
        File.Delete(_dir.Files.MainPath);
        Assert.Equal(7, Open().GetInt("generation"));
    }

    [Theory]
    [InlineData("the file", true)]
    [InlineData("the backup with no file", false)]
    public void WhyUnreadable_NamesTheUnreadableCopyTheGameWouldNeed(string unreadable, bool backupGood)
    {
        SaveGeneration(6);
        var target = unreadable == "the file" ? _dir.Files.MainPath : _dir.Files.BackupPath;
        // An unreadable backup matters only when no main file is left, so this case removes the
        // main file as well.
        if (!backupGood)
            File.Delete(_dir.Files.MainPath);
        File.Delete(target);
        File.CreateSymbolicLink(target, "/proc/self/mem");

        Assert.StartsWith(target + ":", PrefsStore.WhyUnreadable(_dir.Path));
    }

    [Fact]
    public void WhyUnreadable_IsNull_ForAGoodSaveAMissingOneAndADamagedOne()
    {
        // Nothing has created the directory yet, so this covers a missing directory as well as a
        // missing file.
        Assert.Null(PrefsStore.WhyUnreadable(_dir.Path));
        SaveGeneration(6);
        Assert.Null(PrefsStore.WhyUnreadable(_dir.Path));
        // Garbage can be read, even if it is not understood, so it does not count as unreadable.
        File.WriteAllText(_dir.Files.MainPath, "garbage");
        File.WriteAllText(_dir.Files.BackupPath, "garbage");
        Assert.Null(PrefsStore.WhyUnreadable(_dir.Path));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("flipped byte")]
    public void ADamagedFileWithNoBackup_IsKeptUnderADatedName_BeforeTheSaveReplacesIt(string damage)
    {
        SaveGeneration(6);
        // With a backup the store could restore the old values; without one the damaged bytes are
        // the only trace of them.
        File.Delete(_dir.Files.BackupPath);
        var damaged = Damaged(File.ReadAllBytes(_dir.Files.MainPath), damage);
        File.WriteAllBytes(_dir.Files.MainPath, damaged);

        var prefs = Open();
        prefs.SetInt("generation", 1);
        Assert.True(prefs.Save());

        var kept = Path.Combine(_dir.Path, "prefs.dat.kept-20270104-133237");
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Contains(_dir.Log, line => line.Contains($"kept {_dir.Files.MainPath} as {kept}"));
        Assert.Equal(1, Open().GetInt("generation"));
    }

    [Fact]
    public void KeptCopies_AreFourAtMost_TheNewestStay()
    {
        // Sessions are a minute apart, so the six names run from 133237 to 133737, and the limit
        // of four drops those of sessions 0 and 1.
        for (var session = 0; session < 6; session++)
        {
            Directory.CreateDirectory(_dir.Path);
            File.WriteAllText(_dir.Files.MainPath, $"damaged in session {session}");
            var prefs = new PrefsStore(_dir.Path, _dir.Log.Add, now: () => Now.AddMinutes(session));
            prefs.SetInt("session", session);
            prefs.Save();
            // Removing the backup leaves the next session with nothing but its damaged file, as in
            // the first.
            File.Delete(_dir.Files.BackupPath);
        }

        var kept = Directory.GetFiles(_dir.Path, "prefs.dat.kept-*").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["prefs.dat.kept-20270104-133437", "prefs.dat.kept-20270104-133537", "prefs.dat.kept-20270104-133637", "prefs.dat.kept-20270104-133737"], kept);
        Assert.Equal("damaged in session 5", File.ReadAllText(Path.Combine(_dir.Path, "prefs.dat.kept-20270104-133737")));
    }

    [Fact]
    public void TwoCopiesKeptInTheSameSecond_BothStay()
    {
        Directory.CreateDirectory(_dir.Path);
        foreach (var text in new[] { "first damage", "second damage" })
        {
            File.WriteAllText(_dir.Files.MainPath, text);
            var prefs = Open();
            prefs.SetInt("x", 1);
            prefs.Save();
            File.Delete(_dir.Files.BackupPath);
        }

        Assert.Equal("first damage", File.ReadAllText(Path.Combine(_dir.Path, "prefs.dat.kept-20270104-133237")));
        Assert.Equal("second damage", File.ReadAllText(Path.Combine(_dir.Path, "prefs.dat.kept-20270104-133237-2")));
    }

    [Fact]
    public void ALineThatCannotBeParsed_LosesOnlyItsKey_AndTheFileIsKeptBeforeTheNextSave()
    {
        Directory.CreateDirectory(_dir.Path);
        var original = WithChecksum("i\tCountWin\t6\ni\tBroken\t12x\nf\tCurCountMoney\t280\nq\tNewKind\t1\n");
        File.WriteAllBytes(_dir.Files.MainPath, original);

        var prefs = Open();

        Assert.Equal(6, prefs.GetInt("CountWin"));
        Assert.Equal(280f, prefs.GetFloat("CurCountMoney"));
        Assert.False(prefs.HasKey("Broken"));
        Assert.Contains(_dir.Log, line => line.Contains("line 3 (key \"Broken\")") && line.Contains("the other 2 values are kept"));
        Assert.Contains(_dir.Log, line => line.Contains("line 5 (key \"NewKind\")"));

        prefs.SetInt("CountWin", 7);
        Assert.True(prefs.Save());
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(_dir.Path, "prefs.dat.kept-20270104-133237")));
        Assert.Equal(7, Open().GetInt("CountWin"));
    }

    [Fact]
    public void AValueOfAnotherKindThanAsked_IsLoggedByKey_AndTheFileIsKeptBeforeItIsWrittenBack()
    {
        Directory.CreateDirectory(_dir.Path);
        var original = WithChecksum("i\tCountWin\t6\ns\tCurCountMoney\t280\n");
        File.WriteAllBytes(_dir.Files.MainPath, original);

        var prefs = Open();
        Assert.Equal(0f, prefs.GetFloat("CurCountMoney"));
        // The second read gives the default again but must not log again, which Assert.Single
        // checks below.
        Assert.Equal(0f, prefs.GetFloat("CurCountMoney"));
        prefs.SetFloat("CurCountMoney", 0f);
        prefs.Save();

        Assert.Single(_dir.Log, line => line.Contains("\"CurCountMoney\"") && line.Contains("holds a string, not a float"));
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(_dir.Path, "prefs.dat.kept-20270104-133237")));
    }

    [Fact]
    public void AValueTheGameSetItself_ReadWithAnotherGetter_KeepsNothing()
    {
        var prefs = Open();
        prefs.SetString("Name", "Robin");
        Assert.Equal(-1, prefs.GetInt("Name", -1));
        prefs.Save();
        // This store meets the mismatch on disk but does not save, and the store that saves next
        // has not asked for the key, so neither has cause to keep a copy.
        Assert.Equal(-1, Open().GetInt("Name", -1));
        Open().Save();

        Assert.Empty(Directory.GetFiles(_dir.Path, "prefs.dat.kept-*"));
    }

    [Fact]
    public void AGoodBackupAndAGoodFile_AreReplacedWithoutCopies()
    {
        SaveGeneration(1);
        SaveGeneration(2);

        Assert.Empty(Directory.GetFiles(_dir.Path, "prefs.dat*kept-*"));
    }

    /// <summary>
    /// A temp goes when it is empty or cut short and its name is the plain one or ends in a number.
    /// The whole one stays because it holds a complete save, and names ending in .stale or tmpx are
    /// left alone even when empty.
    /// </summary>
    [Theory]
    [InlineData("prefs.dat.tmp", "", true)]
    [InlineData("prefs.dat.tmp.4242", "", true)]
    [InlineData("prefs.dat.tmp", "half", true)]
    [InlineData("prefs.dat.tmp", "whole", false)]
    [InlineData("prefs.dat.tmp.stale", "", false)]
    [InlineData("prefs.dat.tmpx", "", false)]
    public void RemoveLeftoverTemps_RemovesEmptyAndTornTemps_AndNothingElse(string name, string contents, bool removed)
    {
        SaveGeneration(3);
        var whole = File.ReadAllBytes(_dir.Files.MainPath);
        var path = Path.Combine(_dir.Path, name);
        File.WriteAllBytes(path, contents switch { "half" => whole[..(whole.Length / 2)], "whole" => whole, _ => [] });

        var gone = PrefsStore.RemoveLeftoverTemps(_dir.Path);

        Assert.Equal(removed, !File.Exists(path));
        Assert.Equal(removed ? [path] : [], gone);
        Assert.Equal(whole, File.ReadAllBytes(_dir.Files.MainPath));
    }

    /// <summary>
    /// Clearing the log lets a test's assertions see only lines logged after the setup.
    /// </summary>
    private void SaveGeneration(int generation)
    {
        var prefs = Open();
        prefs.SetInt("generation", generation);
        prefs.Save();
        _dir.Log.Clear();
    }

    /// <summary>
    /// In the layout that WithChecksum builds, cutting 10 bytes reaches only into the 69-byte end
    /// line. Byte 20 comes soon after the 17-byte header and is the first e of generation; the flip
    /// makes it an E, so the line still parses and only the checksum gives it away.
    /// </summary>
    private static byte[] Damaged(byte[] contents, string damage) => damage switch
    {
        "truncated" => contents[..^10],
        "garbage" => Encoding.UTF8.GetBytes("\u0001\u00ff not a prefs file"),
        _ => [.. contents[..20], (byte)(contents[20] ^ 0x20), .. contents[21..]],
    };

    /// <summary>
    /// The hash covers the header and the value lines with their line breaks, but not the end line
    /// that carries it.
    /// </summary>
    private static byte[] WithChecksum(string lines)
    {
        var body = Encoding.UTF8.GetBytes("ArrowfallPrefs 1\n" + lines);
        return [.. body, .. Encoding.ASCII.GetBytes($"end\t{Convert.ToHexString(SHA256.HashData(body))}\n")];
    }
}
