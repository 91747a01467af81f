/*
 * Plays the real game scene headless through Launcher.Run, inside the test process, and judges
 * each run by what it leaves behind: the exit code, the JSON report, the printed lines and the
 * files in the data directory. A test can seed that directory with a PrefsStore before the launch,
 * or read it back afterwards. xUnit builds a new instance for each test case, so each case works
 * under its own _folder, which Dispose deletes. Runs that share progress do so only by being given
 * the same data directory.
 */
using System.Text.Json;
using Arrowfall.Desktop.Hosting;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Tests.Hosting;

public sealed class GameSceneBuilderTests : IDisposable
{
    /// <summary>
    /// Only a path: nothing is created here, and the random part keeps cases that run side by side
    /// out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-game-scene-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void AHeadlessRun_PlaysTheGameSceneWithoutExceptions_AndReportsTheStoredProgress()
    {
        string data = Path.Combine(_folder, "data");
        var store = new PrefsStore(data, _ => { });
        // These values must be saved before the launch, since the run takes its progress from the
        // files in the data directory and not from this store object.
        store.SetInt("CountWin", 7);
        store.SetInt("CurLvl", 2);
        store.SetFloat("CurCountMoney", 300f);
        store.Save();
        string report = Path.Combine(_folder, "report.json");
        using var output = new StringWriter();
        using var error = new StringWriter();

        int exitCode = Launcher.Run(["--headless", "--seconds", "3", "--seed", "1", "--data-dir", data, "--report", report],
            new GameSceneBuilder(), output, error);

        Assert.Equal(0, exitCode);
        JsonElement json = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal(0, json.GetProperty("exceptions").GetInt32());
        // Headless game time advances 60 frames per second whatever the wall clock says, so 3
        // seconds are exactly 180 frames.
        Assert.Equal(180, json.GetProperty("frames").GetInt32());
        // The first three numbers are the seeded ones, with the stored 300f reported as the
        // integer 300. The last counts the stages of this run alone, so it is 0 despite seven
        // stored wins.
        Assert.Equal((7, 2, 300, 0), (json.GetProperty("countWin").GetInt32(), json.GetProperty("curLvl").GetInt32(),
            json.GetProperty("money").GetInt32(), json.GetProperty("stagesCompleted").GetInt32()));
    }

    [Fact]
    public void AHeadlessAutoplayRun_WinsTheAskedForDuelsByItself_AndSaysHowFastItPlayed()
    {
        string report = Path.Combine(_folder, "autoplay.json");
        using var output = new StringWriter();
        using var error = new StringWriter();

        // Two limits are given: the run should end at two stages, and 600 seconds only stops a
        // game that gets stuck.
        int exitCode = Launcher.Run(["--headless", "--autoplay", "--seed", "1", "--stages", "2", "--seconds", "600",
            "--data-dir", Path.Combine(_folder, "autoplay"), "--report", report], new GameSceneBuilder(), output, error);

        Assert.Equal(0, exitCode);
        JsonElement json = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal((2, 2, 0), (json.GetProperty("duelsWon").GetInt32(), json.GetProperty("stagesCompleted").GetInt32(), json.GetProperty("exceptions").GetInt32()));
        // A run that reaches its time limit also exits with 0, so only the game time shows which
        // limit ended it.
        Assert.True(json.GetProperty("gameSeconds").GetDouble() < 600, "the run ended at the time limit, not by its stages");
        string[] lines = output.ToString().Trim().Split('\n');
        // The report is the last printed line and the speed line comes just before it. Without
        // Trim the final line break would add an empty entry and shift the index by one.
        Assert.Contains("simulated seconds per wall second of play", lines[^2]);
    }

    // A finished three-stage run stops at the third win with that duel's reward owed and the bonus level next; the
    // following run must take up from there (pay the reward, play the bonus level, win two duels) and end by its stages.
    [Fact]
    public void ASecondAutoplayRun_OnTheDataOfAFinishedThreeStageRun_PlaysTheBonusLevelAndEndsByItsStages()
    {
        // Both runs get this directory, so the second starts from what the first stored; their
        // reports have different names.
        string data = Path.Combine(_folder, "twice");
        JsonElement first = AutoplayThreeStages(data, "first.json");
        Assert.Equal((3, 3, 3, 0), (first.GetProperty("stagesCompleted").GetInt32(), first.GetProperty("countWin").GetInt32(),
            first.GetProperty("curLvl").GetInt32(), first.GetProperty("exceptions").GetInt32()));
        var stored = new PrefsStore(data, _ => { });
        // The defaults of -1 make a missing key fail the comparison instead of passing for a
        // stored value. The 200 owed is twice 25 * 3 + 25, the reward for the third stage.
        Assert.Equal((3, 3, 200f), (stored.GetInt("CountWin", -1), stored.GetInt("CurLvl", -1), stored.GetFloat("UnpaidReward", -1f)));

        JsonElement second = AutoplayThreeStages(data, "second.json");

        Assert.True(second.GetProperty("gameSeconds").GetDouble() < 900, $"the second run ended at the time limit, not by its stages: {second}");
        // Three more stages bring the stored count from 3 to 6, and the place in the group of four
        // to 6 % 4 = 2. One of the three is the bonus level, which leaves two duels won.
        Assert.Equal((3, 6, 2, 2, 0), (second.GetProperty("stagesCompleted").GetInt32(), second.GetProperty("countWin").GetInt32(),
            second.GetProperty("curLvl").GetInt32(), second.GetProperty("duelsWon").GetInt32(), second.GetProperty("exceptions").GetInt32()));
        Assert.Contains("The last game ended before its stage's reward of 200 was taken; it is paid now.",
            File.ReadAllText(Path.Combine(data, "arrowfall.log")));
    }

    /// <summary>
    /// Plays until three stages are done, or 900 game seconds at the latest, and hands back the
    /// report. The element reads from its JsonDocument, which is left undisposed so that the caller
    /// can still use it.
    /// </summary>
    private JsonElement AutoplayThreeStages(string data, string reportName)
    {
        string report = Path.Combine(_folder, reportName);
        int exitCode = Launcher.Run(["--headless", "--autoplay", "--seed", "1", "--stages", "3", "--seconds", "900",
            "--data-dir", data, "--report", report], new GameSceneBuilder(), new StringWriter(), new StringWriter());
        Assert.Equal(0, exitCode);
        return JsonDocument.Parse(File.ReadAllText(report)).RootElement;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnalyticsEvents_GoToTheLocalFile_UnlessTurnedOff_AndAlwaysToTheLog(bool noAnalytics, bool file)
    {
        // Both cases use this name without meeting, because _folder differs for each; otherwise a
        // file from one case could decide the other.
        string data = Path.Combine(_folder, "analytics");
        string[] args = ["--headless", "--seconds", "1", "--data-dir", data, .. (noAnalytics ? new[] { "--no-analytics" } : [])];
        using var output = new StringWriter();

        Assert.Equal(0, Launcher.Run(args, new GameSceneBuilder(), output, new StringWriter()));

        // Checks absence as well as presence: with the option given, the file must not exist at
        // all.
        Assert.Equal(file, File.Exists(Path.Combine(data, "analytics.jsonl")));
        Assert.Contains("game-analytics (local stand-in, nothing is sent): progression start level-1", File.ReadAllText(Path.Combine(data, "arrowfall.log")));
    }

    // The history is the player's own record: it is kept with the analytics file off, one line per stage.
    [Fact]
    public void AnAutoplayRunOfAGroupOfStages_WritesOneHistoryLinePerDuelAndBonusLevel_WithTheAnalyticsOff()
    {
        string data = Path.Combine(_folder, "history");
        string report = Path.Combine(_folder, "history.json");

        // From a fresh start every fourth stage is a bonus level, so four stages cover three won
        // duels and one bonus level.
        int exitCode = Launcher.Run(["--headless", "--autoplay", "--seed", "1", "--stages", "4", "--seconds", "900", "--no-analytics",
            "--data-dir", data, "--report", report], new GameSceneBuilder(), new StringWriter(), new StringWriter());

        Assert.Equal(0, exitCode);
        JsonElement json = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        int won = json.GetProperty("duelsWon").GetInt32(), lost = json.GetProperty("duelsLost").GetInt32();
        Assert.Equal((3, 1), (won, json.GetProperty("bonusLevels").GetInt32()));
        string[] lines = File.ReadAllLines(Path.Combine(data, "history.jsonl"));
        // A lost duel finishes no stage but still gets its line, so the number lost is left open:
        // with one loss there would be 3 + 1 + 1 = 5 lines.
        Assert.Equal(won + lost + 1, lines.Length);
        // Matches the raw start of the line, so "kind" has to stay the first property written.
        Assert.Equal(1, lines.Count(line => line.StartsWith("{\"kind\":\"bonus\"", StringComparison.Ordinal)));
        Assert.False(File.Exists(Path.Combine(data, "analytics.jsonl")));
    }

    // A debug run answers the debug keys and writes the per-frame trace lines; a player's run writes none of them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTraceLines_OfTheArrowsHandOver_AreInTheLog_OnlyWithDebug(bool debug)
    {
        string data = Path.Combine(_folder, "debug");
        // The command line sets a limit of one stage and no time limit.
        string[] args = ["--headless", "--autoplay", "--seed", "1", "--stages", "1", "--data-dir", data, .. (debug ? new[] { "--debug" } : [])];

        Assert.Equal(0, Launcher.Run(args, new GameSceneBuilder(), new StringWriter(), new StringWriter()));

        string[] log = File.ReadAllLines(Path.Combine(data, "arrowfall.log"));
        Assert.Equal(debug, log.Any(line => line.EndsWith(" MoveArrow", StringComparison.Ordinal)));
        // Holds in both cases and shows that the duel was played to its end, so missing trace
        // lines cannot come from a run that never got that far.
        Assert.Contains(log, line => line.Contains("progression complete level-1", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing directory, hence the check for a test that failed
        // before anything was written.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
