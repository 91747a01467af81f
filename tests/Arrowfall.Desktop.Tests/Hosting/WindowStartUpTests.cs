/*
 * Runs the desktop for half a second on a display and reads its log afterwards, to check that the
 * title card was up before the game's first frame was drawn. The run is repeated when the display
 * itself failed to come up. The two start-up lines are then picked out by their text, parsed by
 * the generated patterns and compared both by time and by position in the log.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Arrowfall.Desktop.Tests.Windowing;
using Xunit.Abstractions;

namespace Arrowfall.Desktop.Tests.Hosting;

public sealed partial class WindowStartUpTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-window-start-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void AWindowRun_LogsOnceWhenItsTitleCardWasUp_AndOnceWhenTheGamesFirstFrameWasDrawn_AfterIt()
    {
        string data = Path.Combine(_folder, "data");
        var launcher = DisplayLauncher.Find()!;
        // The loop has no condition: it ends by the break or by a failed assertion. Attempts 1 and
        // 2 may be repeated after a display failure, while the third is judged whatever it
        // printed. The process is disposed before the next attempt starts.
        for (var attempt = 1; ; attempt++)
        {
            using var desktop = DesktopProcess.StartWithDisplay(launcher, new Dictionary<string, string?>(), "--seconds", "0.5", "--size", "540x960", "--data-dir", data);
            var (exitCode, printed) = desktop.WaitForExit();
            output.WriteLine(printed);
            // On a busy machine Xvfb may fail to start, or not yet accept clients when the window opens: try again.
            if (attempt < 3 && (printed.Contains("Xvfb failed to start", StringComparison.Ordinal) || printed.Contains("Failed to open display", StringComparison.Ordinal)))
                continue;
            Assert.True(exitCode == 0, $"exit code {exitCode}: {printed}");
            break;
        }

        string[] log = File.ReadAllLines(Path.Combine(data, "arrowfall.log"));
        string[] card = [.. log.Where(line => line.Contains("Start-up: the title card was up ", StringComparison.Ordinal))];
        string[] first = [.. log.Where(line => line.Contains("Start-up: the game's first frame was drawn ", StringComparison.Ordinal))];
        Assert.Single(card);
        Assert.Single(first);
        double cardUp = Seconds(CardLine().Match(card[0]));
        double drawn = Seconds(FirstFrameLine().Match(first[0]));
        // Equal times are allowed because the log keeps two decimals, so two close moments can
        // both read 0.42. The line order checked next settles such a tie.
        Assert.True(cardUp > 0 && drawn >= cardUp, $"card up at {cardUp} s, first frame drawn at {drawn} s");
        Assert.True(Array.IndexOf(log, card[0]) < Array.IndexOf(log, first[0]), "the first frame was logged before the title card");
    }

    private static double Seconds(Match match)
    {
        Assert.True(match.Success, "the start-up line does not say its seconds");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The closing $ rejects trailing text. The build time must be present but is not captured, so
    /// group 1 is the time since launch in both patterns.
    /// </summary>
    [GeneratedRegex(@"the title card was up (\d+\.\d\d) s after launch; the scene took \d+\.\d\d s to build, on its own thread beside the window\.$")]
    private static partial Regex CardLine();

    [GeneratedRegex(@"the game's first frame was drawn (\d+\.\d\d) s after launch\.$")]
    private static partial Regex FirstFrameLine();

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
