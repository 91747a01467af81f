/*
 * Checks the saved variable types, which read a key from Prefs or use their default, hold changes
 * in Value and write them on Save. To see what was really stored, the tests build a second
 * variable with the same key, or read Prefs directly.
 */
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Store;
using Tervalis.Saves.Variables;

namespace Tervalis.Tests.Saves;

public class SavedVariableTests
{
    [Fact]
    public void Sbool_ReadsItsDefault_SurvivesASave_AndOnlyAStoredOneIsTrue()
    {
        using var host = new HeadlessHost();
        var flag = new sbool("flag", true);
        Assert.True(flag.Value);
        flag.Value = false;
        flag.Save();
        Assert.False(new sbool("flag", true).Value);

        Prefs.SetInt("two", 2);
        // A stored 2 gives false although the default is true, so the default does not replace a
        // number that is present but unexpected.
        Assert.False(new sbool("two", true).Value);
        // The 9 would come back if the key were missing, so 0 shows that false was written as a
        // number.
        Assert.Equal(0, Prefs.GetInt("flag", 9));
    }

    [Fact]
    public void Slong_AboveThirtyTwoBits_SurvivesExactly_AsTextInTheStringSlot()
    {
        using var host = new HeadlessHost();
        // The value is above 2,147,483,647, the largest 32-bit integer, so an int slot could not
        // hold it.
        var big = new slong("big", 0) { Value = 5_000_000_123L };
        big.Save();
        Assert.Equal(5_000_000_123L, new slong("big", 0).Value);
        Assert.Equal("5000000123", Prefs.GetString("big"));
        new slong("neg", 0) { Value = -42 }.Save();
        Assert.Equal("-42", Prefs.GetString("neg"));
    }

    [Fact]
    public void Sdouble_TakesAWholeNumberDefault_AndRoundTripsItsText()
    {
        using var host = new HeadlessHost();
        Assert.Equal(5.0, new sdouble("d", 5).Value);
        // In binary this sum is slightly more than 0.3, hence the comparison to 12 decimals below.
        var d = new sdouble("d", 5) { Value = 0.1 + 0.2 };
        d.Save();
        Assert.Equal(0.3, new sdouble("d", 5).Value, 12);
    }

    [Fact]
    public void UnparsableStoredText_FallsBackToTheDefault_WithALogLine()
    {
        using var host = new HeadlessHost();
        // Both types read this one key, and their different defaults, 7 and 3, show that each
        // falls back to its own.
        Prefs.SetString("broken", "not a number");
        Assert.Equal(7L, new slong("broken", 7).Value);
        Assert.Equal(3.0, new sdouble("broken", 3).Value);
        Assert.True(host.World.Log.Contains("broken"));
    }

    [Fact]
    public void SettingValueWithoutSave_LeavesTheStoreUnchanged()
    {
        using var host = new HeadlessHost();
        var a = new sint("LocationId", 0);
        a.Value = 2;
        a.Save();
        a.Value = 5;
        Assert.Equal(2, new sint("LocationId", 0).Value);
        var f = new sfloat("money", 1.5f);
        var s = new sstring("name", "none");
        Assert.Equal((1.5f, "none"), (f.Value, s.Value));
    }

    [Fact]
    public void Save_FlushesToDisk_SoAnotherRunSeesIt()
    {
        // A fresh directory keeps runs apart. The first host is disposed before the second opens
        // on the same path, so the 4 must come from disk.
        string dir = Path.Combine(Path.GetTempPath(), "tervalis-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new HeadlessHost(new HostOptions { DataDirectory = dir }))
                new sint("EnemyId", 0) { Value = 4 }.Save();
            using (new HeadlessHost(new HostOptions { DataDirectory = dir }))
                Assert.Equal(4, new sint("EnemyId", 0).Value);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
