/*
 * Checks the JSON summary of a run and the two places it goes to, a file and a console writer.
 * ToJson is tested for field names, order and number format; Write is then compared with ToJson,
 * so its tests need not repeat the format. Files go to a folder unique to the test instance, which
 * only the Write tests create.
 */
using System.Text.Json;
using Arrowfall.Desktop.Reporting;

namespace Arrowfall.Desktop.Tests.Reporting;

public sealed class RunReportWriterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-report-" + Guid.NewGuid().ToString("N"));

    private static readonly RunReport Sample = RunReport.From(
        new RunProgress(CountWin: 3, CurLvl: 5, Money: 1200, StagesCompleted: 4, DuelsWon: 3, DuelsLost: 1, BonusLevels: 1),
        frames: 600, gameSeconds: 10.0, wallSeconds: 0.25, exceptions: 2, saveFailures: 7);

    [Fact]
    public void ToJson_UsesTheSummaryFieldNames()
    {
        using var json = JsonDocument.Parse(RunReportWriter.ToJson(Sample));
        var root = json.RootElement;

        // Compares sequences, so a changed order fails as well as a changed name.
        Assert.Equal(
            ["countWin", "curLvl", "money", "stagesCompleted", "duelsWon", "duelsLost", "frames", "gameSeconds", "wallSeconds", "exceptions", "saveFailures", "aimSpeed", "bonusLevels"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(3, root.GetProperty("countWin").GetInt32());
        Assert.Equal(5, root.GetProperty("curLvl").GetInt32());
        Assert.Equal(1200, root.GetProperty("money").GetInt32());
        Assert.Equal(600, root.GetProperty("frames").GetInt64());
        Assert.Equal(10.0, root.GetProperty("gameSeconds").GetDouble());
        Assert.Equal(2, root.GetProperty("exceptions").GetInt32());
        Assert.Equal(7, root.GetProperty("saveFailures").GetInt32());
        // Sample sets no aim speed, so this is the default, written as a name and not as a number.
        Assert.Equal("Normal", root.GetProperty("aimSpeed").GetString());
        Assert.Equal(1, root.GetProperty("bonusLevels").GetInt32());
    }

    [Theory]
    [InlineData(250f, "\"money\":250,")]
    [InlineData(3e9f, "\"money\":3E+09,")]
    [InlineData(1e12f, "\"money\":1E+12,")]
    public void ToJson_WritesTheMoneyAsStored_PastTheIntRangeToo(float money, string written)
    {
        // An int ends at 2,147,483,647, so 3e9 would not fit; the money stays a float and large
        // values come out in exponent form. The comma in the expected text marks the end of the
        // number, so extra digits would fail.
        var report = RunReport.From(new RunProgress(0, 0, money, 0, 0, 0), 0, 0, 0, 0, 0);

        Assert.Contains(written, RunReportWriter.ToJson(report));
    }

    [Fact]
    public void Write_CreatesFolderAndPrintsOneLine_WhenFileAndConsoleAreAsked()
    {
        var path = Path.Combine(_folder, "nested", "report.json");
        var console = new StringWriter();

        Assert.True(RunReportWriter.Write(Sample, path, console, new StringWriter()));

        // Only the line end is trimmed, so a line break inside the JSON would still be caught.
        var printed = console.ToString().TrimEnd('\n', '\r');
        Assert.DoesNotContain('\n', printed);
        Assert.Equal(RunReportWriter.ToJson(Sample), printed);
        Assert.Equal(printed, File.ReadAllText(path).TrimEnd());
    }

    [Fact]
    public void Write_StillPrints_AndSaysWhy_WhenTheFileCannotBeWritten()
    {
        Directory.CreateDirectory(_folder);
        var console = new StringWriter();
        var error = new StringWriter();

        // A directory stands where the file should go.
        Assert.False(RunReportWriter.Write(Sample, _folder, console, error));

        // The failed file must not cost the console its report: the result is false, but the full
        // JSON is printed.
        Assert.Equal(RunReportWriter.ToJson(Sample), console.ToString().TrimEnd());
        // Only the start is compared, because the reason that follows depends on the system.
        Assert.StartsWith($"Arrowfall: could not write the run report to '{_folder}'", error.ToString());
    }

    public void Dispose()
    {
        // The ToJson tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
