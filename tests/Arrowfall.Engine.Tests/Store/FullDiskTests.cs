/*
 * Fills a real 64 KiB disk and checks how a prefs save copes. When the world's own log took the
 * space, the log gives it up and the save succeeds; when other data took it, the save fails, is
 * counted and leaves nothing behind.
 */
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tests.Store;

public sealed class FullDiskTests
{
    [SmallDiskFact]
    public void ASave_OnADiskTheLogFilled_GetsTheLogsRoom()
    {
        using var disk = SmallDisk.Mount(64);
        using var world = new World(new WorldOptions { DataDirectory = Path.Combine(disk.Path, "data") });
        // At about 51 characters a line this makes over 100 kB, well past the 64 KiB there are.
        for (var i = 0; i < 2000; i++)
            world.Log.Error($"line {i} of a log that grows until the disk is full");

        world.Prefs.SetInt("CountWin", 20);

        Assert.True(world.Prefs.Save());
        Assert.Equal(0, world.FailedSaves);
        Assert.Equal(20, new Arrowfall.Engine.Store.PrefsStore(world.DataDirectory, _ => { }).GetInt("CountWin"));
        Assert.Contains(world.Log.Recent, line => line.Text.Contains("the log made room"));
    }

    [SmallDiskFact]
    public void ASave_OnADiskFilledByWhatCannotGiveWay_FailsAndLeavesNoTempFile()
    {
        using var disk = SmallDisk.Mount(64);
        var data = Path.Combine(disk.Path, "data");
        using var world = new World(new WorldOptions { DataDirectory = data, LogToFile = false });
        // Without a buffer the full disk shows up in Write, inside the catch, and not when the
        // stream closes.
        using (var ballast = new FileStream(Path.Combine(disk.Path, "ballast"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            try
            {
                for (var block = new byte[4096]; ; ) ballast.Write(block);
            }
            catch (IOException)
            {
            }
        }

        world.Prefs.SetInt("CountWin", 20);

        Assert.False(world.Prefs.Save());
        Assert.Equal(1, world.FailedSaves);
        Assert.Empty(Directory.GetFiles(data, "prefs.dat*"));
    }
}
