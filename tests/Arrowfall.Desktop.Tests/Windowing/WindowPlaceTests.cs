/*
 * Checks how a window's position and size are parsed, judged against the monitors, and kept in a
 * file between runs. The first two tests work on values alone; the memory tests use a temporary
 * folder and collect reported messages in a list, so that silence can be checked as well as
 * complaints.
 */
using Arrowfall.Desktop.Windowing;

namespace Arrowfall.Desktop.Tests.Windowing;

public sealed class WindowPlaceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-place-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("100 50 900 700", true)]
    [InlineData("-1800 20 540 960\n", true)]
    [InlineData("100 50 900", false)]
    [InlineData("100 50 900 700 3", false)]
    [InlineData("100 50 wide 700", false)]
    [InlineData("100 50 200 700", false)]
    [InlineData("100 50 900 99999", false)]
    [InlineData("", false)]
    public void APlace_ReadsBackAsWritten_AndAnythingElseOrASizeTheWindowCannotTake_ReadsAsNone(string text, bool readable)
    {
        WindowPlace? place = WindowPlace.Parse(text);

        // Negative coordinates and a trailing newline are accepted, but a count other than four
        // numbers, a width of 200 or a height of 99999 gives null.
        Assert.Equal(readable, place is not null);
        if (place is { } read)
            Assert.Equal(text.Trim(), read.Format());
    }

    // Two monitors side by side: a 1920×1080 one at the origin and a 1280×1024 one to its left.
    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(-1000, 100, true)]
    [InlineData(1800, 500, true)]
    [InlineData(1880, 500, false)]
    [InlineData(100, 1070, false)]
    [InlineData(100, -20, false)]
    [InlineData(-600, 1030, false)]
    [InlineData(5000, 4000, false)]
    public void AWindow_IsOnScreen_OnlyWhenEnoughOfItsTopEdgeLiesOnAMonitorToGrabIt(int x, int y, bool onScreen)
    {
        (int, int, int, int)[] monitors = [(0, 0, 1920, 1080), (-1280, 0, 1280, 1024)];

        // The window is 540 wide: at x 1800 it shows 120 pixels on the right-hand monitor and
        // passes, at 1880 only 40 and fails. At (-600, 1030) its top edge is below the left
        // monitor, which ends at 1024, although the other reaches 1080.
        Assert.Equal(onScreen, new WindowPlace(x, y, 540, 960).IsOnAnyOf(monitors));
    }

    [Fact]
    public void TheMemory_RecallsWhatWasRemembered_NothingWhenThereIsNoFile_AndSaysSoWhenTheFileIsDamaged()
    {
        // Remember needs an existing folder; without one it only reports a failure, as the next
        // test shows.
        Directory.CreateDirectory(_folder);
        var memory = new WindowPlaceMemory(_folder);
        var said = new List<string>();

        Assert.Null(memory.Recall(said.Add));
        memory.Remember(new WindowPlace(-300, 40, 1280, 720), said.Add);
        Assert.Equal(new WindowPlace(-300, 40, 1280, 720), memory.Recall(said.Add));
        // Neither the missing file nor the round trip may report anything.
        Assert.Empty(said);

        File.WriteAllText(Path.Combine(_folder, WindowPlaceMemory.FileName), "\0\0\u00ff 12");
        Assert.Null(memory.Recall(said.Add));
        Assert.Contains("is damaged; the window opens at its default place", Assert.Single(said));
    }

    [Fact]
    public void TheMemory_WhoseFolderIsGone_LosesOnlyThePlace_AndSaysSo()
    {
        var memory = new WindowPlaceMemory(Path.Combine(_folder, "gone"));
        var said = new List<string>();

        memory.Remember(new WindowPlace(0, 0, 540, 960), said.Add);

        Assert.Contains("could not store the window place", Assert.Single(said));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
