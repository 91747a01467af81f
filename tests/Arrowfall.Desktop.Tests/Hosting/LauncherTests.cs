/*
 * Pins down how Launcher.Run behaves around a game: its limits, its exit codes, the lines it
 * prints and the report it writes, for normal runs and for bad options, unusable paths and failing
 * scenes. The nested Scene takes the game's place as both scene builder and progress source. Its
 * Build puts a Script into the world, which compares the frame number with the scene's settings in
 * each update and throws, quits or saves when they match. Launch adds the usual data directory and
 * report path; tests that need other arguments call Launcher.Run themselves. Everything runs in
 * the test process, with the printed text caught in two writers.
 */
using System.Text.Json;
using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Hosting;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Testing;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.Timing;

namespace Arrowfall.Desktop.Tests.Hosting;

public sealed class LauncherTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-launcher-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Both writers gather text over the whole test, so after two launches they hold the output of
    /// both.
    /// </summary>
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    private string ReportPath => Path.Combine(_folder, "report.json");

    /// <summary>
    /// Splits the line at spaces, so an option value that contains a space cannot be passed this
    /// way.
    /// </summary>
    private int Launch(string line, ISceneBuilder scene) => Launcher.Run(
        [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--data-dir", Path.Combine(_folder, "data"), "--report", ReportPath],
        scene, _output, _error);

    /// <summary>
    /// Reads the file anew at each call and throws when it is missing, so a test that uses it also
    /// proves that the report was written.
    /// </summary>
    private JsonElement Report() => JsonDocument.Parse(File.ReadAllText(ReportPath)).RootElement;

    [Theory]
    [InlineData("--fast", "unknown option '--fast'")]
    [InlineData("--headless --size 10x10", "--size must be at least 270x480")]
    [InlineData("--seconds", "--seconds needs a value")]
    public void Run_ExitsWithTwoAndSaysWhy_WhenTheLineIsBad(string line, string reason)
    {
        // Calls the launcher directly because "--seconds" must be the last argument to lack its
        // value; Launch would put more arguments after it.
        var exitCode = Launcher.Run(line.Split(' '), new Scene(), _output, _error);

        Assert.Equal(Launcher.BadCommandLine, exitCode);
        Assert.Contains(reason, _error.ToString());
        // A refused command line leaves the normal output empty, without even a report line.
        Assert.Equal("", _output.ToString());
    }

    [Fact]
    public void Run_PrintsUsageAndExitsWithZero_WhenHelpIsAsked()
    {
        var exitCode = Launcher.Run(["--help"], new Scene(), _output, _error);

        Assert.Equal(0, exitCode);
        Assert.Contains("--no-pause-inactive", _output.ToString());
    }

    [Fact]
    public void Run_ListsTheDebugOption_AndItsKeys_WhenHelpIsAsked()
    {
        Launcher.Run(["--help"], new Scene(), _output, _error);

        // The match includes the padding between option and text, so realigning the usage columns
        // breaks this test.
        Assert.Contains("--debug              answer the debug keys (space: money; 1: a stage won; 2: a revive; 3: the next stage)", _output.ToString());
    }

    [Fact]
    public void Run_ListsTheLanguageOption_WhenHelpIsAsked_AndSaysOnceWhenACodeIsUnknown()
    {
        Launcher.Run(["--help"], new Scene(), _output, _error);
        Assert.Contains("--language CODE      play in en, de, es, fr, pt-BR or ru", _output.ToString());

        // An unknown language is no command line error: the run goes on in English and exits with
        // 0.
        Assert.Equal(0, Launch("--headless --seconds 0.5 --language tlh", new Scene()));
        // Compares the whole error text, so a repeated warning fails, and so would anything the
        // earlier help call had written there.
        Assert.Equal("Arrowfall: --language 'tlh' is not one of en, de, es, fr, pt-BR, ru; the game plays in English" + Environment.NewLine, _error.ToString());
    }

    [Fact]
    public void Run_StopsAtTheGameSecondsLimit_AndReportsInFileAndLastLine()
    {
        var exitCode = Launch("--headless --seconds 2 --seed 5", new Scene());

        Assert.Equal(0, exitCode);
        var report = Report();
        // 2 seconds at 60 frames each.
        Assert.Equal(120, report.GetProperty("frames").GetInt32());
        Assert.Equal(2.0, report.GetProperty("gameSeconds").GetDouble(), 6);
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        // The last printed line must carry the same JSON as the file, so a script can read the
        // result from either; Trim only takes off the line ends.
        Assert.Equal(File.ReadAllText(ReportPath).Trim(), _output.ToString().Trim().Split('\n')[^1]);
    }

    [Fact]
    public void Run_StopsAfterTheStagesLimit_WithTheGamesProgressInTheReport()
    {
        // With 10 frames to a stage the scene reports 29 / 10 = 2 stages at frame 29 and 3 at
        // frame 30, where the run has to stop. No time limit is given.
        var exitCode = Launch("--headless --stages 3", new Scene { FramesPerStage = 10 });

        Assert.Equal(0, exitCode);
        var report = Report();
        Assert.Equal(30, report.GetProperty("frames").GetInt32());
        Assert.Equal(3, report.GetProperty("stagesCompleted").GetInt32());
        Assert.Equal(3, report.GetProperty("countWin").GetInt32());
    }

    [Fact]
    public void Run_StopsWhenTheGameQuits_AndTellsComponentsOnce()
    {
        var scene = new Scene { QuitAtFrame = 7 };

        var exitCode = Launch("--headless", scene);

        Assert.Equal(0, exitCode);
        // The frame that asks to quit is finished and counted, and no other follows it.
        Assert.Equal(7, Report().GetProperty("frames").GetInt32());
        Assert.Equal(1, scene.QuitNotifications);
    }

    [Fact]
    public void Run_CountsExceptionsAndKeepsRunning_WhenAComponentThrowsInAFrame()
    {
        // The script throws in frame 4 only. The error is counted once, the other frames still run
        // up to 60, and the exit code stays 0.
        var exitCode = Launch("--headless --seconds 1", new Scene { ThrowAtFrame = 4 });

        Assert.Equal(0, exitCode);
        var report = Report();
        Assert.Equal(60, report.GetProperty("frames").GetInt32());
        Assert.Equal(1, report.GetProperty("exceptions").GetInt32());
    }

    [Fact]
    public void Run_WritesTheReportAndExitsWithOne_WhenBuildingTheSceneThrows()
    {
        // Unlike an error in a frame, a failed build ends the run with exit code 1. The report is
        // still written, with no frames and the one exception.
        var exitCode = Launch("--headless --seconds 1", new Scene { ThrowWhileBuilding = true });

        Assert.Equal(1, exitCode);
        var report = Report();
        Assert.Equal(0, report.GetProperty("frames").GetInt32());
        Assert.Equal(1, report.GetProperty("exceptions").GetInt32());
        Assert.Equal($"Arrowfall: the run failed: the scene is broken (the log in {Path.Combine(_folder, "data")} has the details)",
            _error.ToString().Trim());
    }

    /// <summary>
    /// Each case names one broken condition, which the body sets up by comparing the text of
    /// "what"; a renamed case would silently get the normal setup. The codes are 3 for a data
    /// directory or progress that cannot be used, 4 for failed saves and 5 for a report that cannot
    /// be written. Placeholders in the expected line stand for paths known only at run time.
    /// </summary>
    [Theory]
    [InlineData("a data directory that is a file", 3, "Arrowfall: cannot use '{data}' as the data directory: it is a file, not a directory")]
    [InlineData("a data directory under a file", 3, "Arrowfall: cannot use '{data}' as the data directory: '{file}' on its path is a file, not a directory")]
    [InlineData("a report under a file", 5, "Arrowfall: could not write the run report to '{report}': ")]
    [InlineData("saves that fail", 4, "Arrowfall: 2 saves of the progress failed; the log in {data} says why")]
    [InlineData("the root of the file system", 3, "Arrowfall: cannot use '/' as the data directory: it is the root of the file system")]
    [InlineData("saved progress that cannot be read", 3, "Arrowfall: the saved progress cannot be read ({data}/prefs.dat: the file could not be read (")]
    [InlineData("a report to a named pipe nothing reads", 5, "Arrowfall: could not write the run report to '{report}': it is a named pipe that nothing reads")]
    public void Run_EndsWithOneClearLineAndItsExitCode_WhenWhatItNeedsOrKeepsIsUnusable(string what, int expectedExit, string expectedLine)
    {
        // Has to exist before the launch, because the plain file below is written into it.
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "not a directory");
        var data = what switch
        {
            "a data directory that is a file" => file,
            "a data directory under a file" => Path.Combine(file, "data"),
            "the root of the file system" => "/",
            _ => Path.Combine(_folder, "data"),
        };
        var report = what == "a report under a file" ? Path.Combine(file, "report.json") : ReportPath;
        // Reading /proc/self/mem from its start fails with an IO error, as a failing disk or a file of another user does.
        if (what == "saved progress that cannot be read")
        {
            // The directory must be there before the link can be made in it.
            Directory.CreateDirectory(data);
            File.CreateSymbolicLink(Path.Combine(data, "prefs.dat"), "/proc/self/mem");
        }
        // On Unix, opening a pipe for writing normally blocks until something reads it, so this
        // case also shows that the launcher does not hang.
        if (what == "a report to a named pipe nothing reads")
            NamedPipe.Make(report);
        // A directory where the prefs file belongs: every save fails, whoever runs the game.
        if (what == "saves that fail") Directory.CreateDirectory(Path.Combine(data, "prefs.dat", "inside"));

        // Half a second is 30 frames, so the saves at frames 3 and 9 both happen, which gives the
        // 2 in the expected line for failed saves.
        var exitCode = Launcher.Run(["--headless", "--seconds", "0.5", "--data-dir", data, "--report", report],
            new Scene { SaveAtFrames = [3, 9] }, _output, _error);

        Assert.Equal(expectedExit, exitCode);
        // Single fails on a second line, so one cause may not be reported twice.
        var line = Assert.Single(_error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Only the start is compared, because some lines end with the system's own error text.
        Assert.StartsWith(expectedLine.Replace("{data}", data).Replace("{file}", file).Replace("{report}", report), line);
        // Read from the printed line and not from the file, since in two of the cases the file
        // cannot be written.
        var printedReport = JsonDocument.Parse(_output.ToString().Trim().Split('\n')[^1]).RootElement;
        Assert.Equal(what == "saves that fail" ? 2 : 0, printedReport.GetProperty("saveFailures").GetInt32());
        // The link must still be there: progress that could not be read may not be replaced by a
        // new save.
        if (what == "saved progress that cannot be read")
            Assert.Equal("/proc/self/mem", new FileInfo(Path.Combine(data, "prefs.dat")).LinkTarget);
    }

    [Fact]
    public void Run_ExitsWithThreeAndOneLine_WhileAnotherGameHoldsTheDataDirectory()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // The test holds the lock itself, which is why the expected message names this process's
        // own id.
        using (var running = DataDirectoryLock.TryTake(data, out _))
        {
            // Without the lock in hand the launch below would prove nothing.
            Assert.NotNull(running);

            var exitCode = Launcher.Run(["--headless", "--seconds", "0.5", "--data-dir", data], new Scene(), _output, _error);

            Assert.Equal(3, exitCode);
            var line = Assert.Single(_error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal($"Arrowfall: the game is already running with the data directory '{data}' (process {Environment.ProcessId})", line.Trim());
        }

        // Once the block above has let the lock go, it is taken and released again before the
        // second launch, which must then start normally on the same directory.
        DataDirectoryLockTests.TakeWhenFree(data).Dispose();
        Assert.Equal(0, Launcher.Run(["--headless", "--seconds", "0.5", "--data-dir", data], new Scene(), _output, _error));
    }

    [Fact]
    public void Run_RemovesTheEmptyTempFilesFailedSavesLeft_AndKeepsTheSave()
    {
        var data = Path.Combine(_folder, "data");
        var store = new PrefsStore(data, _ => { });
        store.SetInt("CountWin", 6);
        store.Save();
        // Covers both forms of the name, with and without a number at the end. The files are
        // empty, so they hold no progress.
        foreach (var leftover in new[] { "prefs.dat.tmp", "prefs.dat.tmp.4242" })
            File.WriteAllBytes(Path.Combine(data, leftover), []);

        Assert.Equal(0, Launch("--headless --seconds 0.5", new Scene()));

        Assert.Empty(Directory.GetFiles(data, "prefs.dat.tmp*"));
        // A new store reads from disk, so this checks the saved file and not the values still held
        // by the first store.
        Assert.Equal(6, new PrefsStore(data, _ => { }).GetInt("CountWin"));
    }

    [Fact]
    public void Run_WritesTheReport_WhenReadingTheProgressThrows()
    {
        var exitCode = Launch("--headless --seconds 0.5", new Scene { ProgressThrows = true });

        Assert.Equal(0, exitCode);
        // The failing progress source neither shortens the run, 0.5 * 60 = 30 frames, nor keeps
        // the report from being written.
        Assert.Equal(30, Report().GetProperty("frames").GetInt32());
    }

    public void Dispose()
    {
        _output.Dispose();
        _error.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A setting left at its default is off. For the frame numbers that works because the script's
    /// updates never see frame 0; otherwise ThrowAtFrame = 0 would add an exception to every plain
    /// run.
    /// </summary>
    private sealed class Scene : ISceneBuilder, IRunProgressSource
    {
        public int FramesPerStage { get; init; }
        public int QuitAtFrame { get; init; }
        public int ThrowAtFrame { get; init; }
        public bool ThrowWhileBuilding { get; init; }
        public bool ProgressThrows { get; init; }
        public long[] SaveAtFrames { get; init; } = [];
        public int QuitNotifications { get; set; }

        /// <summary>
        /// Set by Build, and needed in Read only when FramesPerStage is above zero.
        /// </summary>
        private World? _world;

        public IRunProgressSource Build(World world, DesktopOptions options)
        {
            // Throws before anything is added to the world, so a broken scene has no script.
            if (ThrowWhileBuilding)
                throw new InvalidOperationException("the scene is broken");
            _world = world;
            // The script gets its scene here, before its first update, which reads the settings
            // through it.
            new GameObject("script").AddComponent<Script>().Scene = this;
            return this;
        }

        public RunProgress Read()
        {
            if (ProgressThrows)
                throw new InvalidOperationException("the store is gone");
            // Whole stages only: frame 25 with 10 frames to a stage gives 2. Zero means no stages
            // and also avoids a division by zero.
            var stages = FramesPerStage > 0 ? (int)(_world!.Time.frameCount / FramesPerStage) : 0;
            return new RunProgress(CountWin: stages, CurLvl: 0, Money: 0, StagesCompleted: stages, DuelsWon: 0, DuelsLost: 0);
        }
    }

    private sealed class Script : Component
    {
        public Scene Scene { get; set; } = null!;

        protected override void Update()
        {
            // Comes first, so an update that throws neither quits nor saves in that frame.
            if (Time.frameCount == Scene.ThrowAtFrame)
                throw new InvalidOperationException("a bug in the game");
            // Quit does not leave the method, so a save set for the same frame still happens.
            if (Time.frameCount == Scene.QuitAtFrame)
                Application.Quit();
            if (Scene.SaveAtFrames.Contains(Time.frameCount))
            {
                // Stores the frame number, 3 and then 9 in the save test, so each save has a
                // changed value to write.
                Prefs.SetInt("frame", (int)Time.frameCount);
                Prefs.Save();
            }
        }

        /// <summary>
        /// Counts instead of setting a flag, so that a second notification would show up.
        /// </summary>
        protected override void OnApplicationQuit() => Scene.QuitNotifications++;
    }
}
