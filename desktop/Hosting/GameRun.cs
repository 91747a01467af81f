using System.Diagnostics;
using System.Runtime.InteropServices;
using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Desktop.Windowing;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Hosting;

/// <summary>Runs the game once, headless or in a window, and writes the run report whichever way it ends.</summary>
internal static class GameRun
{
    public const int Succeeded = 0;
    public const int Crashed = 1;

    /// <summary>
    /// The run could not begin: the data directory is unusable, another copy of the game runs on it, the saved
    /// progress is there but cannot be read, or a window run cannot open its window.
    /// </summary>
    public const int CannotStart = 3;

    /// <summary>The run ended, but some save of the progress failed.</summary>
    public const int ProgressNotSaved = 4;

    /// <summary>The run ended, but the report or the screenshot asked for could not be written.</summary>
    public const int OutputNotWritten = 5;

    /// <summary>The window's display went away; the run ended through its quit, which saved.</summary>
    public const int DisplayLost = DisplayLoss.ExitCode;

    /// <summary>
    /// Runs until the game ends and returns the exit code: 0 when it ended normally, 1 when an exception escaped,
    /// 3 when it could not start, 4 when a save failed, 5 when the report or the screenshot could not be written,
    /// 6 when the window's display went away.
    /// </summary>
    /// <remarks>
    /// A headless run prints how fast it ran, then its report as the last line, to <paramref name="console"/>; what
    /// went wrong goes to <paramref name="error"/>, one line each.
    /// </remarks>
    public static int Execute(DesktopOptions options, ISceneBuilder scene, TextWriter console, TextWriter error)
    {
        var wallClock = Stopwatch.StartNew();
        using var owned = WhyItCannotStart(options, out var problem);
        if (problem is not null)
        {
            error.WriteLine($"Arrowfall: {problem}");
            RunReportWriter.Write(RunReport.From(default, 0, 0, wallClock.Elapsed.TotalSeconds, 0, 0), options.ReportPath,
                options.Headless ? console : null, error);
            return CannotStart;
        }

        PrefsStore.RemoveLeftoverTemps(options.DataDirectory);
        if (CompiledCodeProfile.Start(options.DataDirectory, options.Headless) is { } profileProblem)
            error.WriteLine($"Arrowfall: {profileProblem}");
        using var signals = new ShutdownSignals();
        var run = options.Headless
            ? (IGameRun)new HeadlessRun(options, scene, signals)
            : new WindowRun(options, scene, signals);
        var ending = new Ending(options, run, signals, wallClock, console, error);
        // A lost display lets no call return: the quit, the report and the exit happen where it was found.
        DisplayLoss.LastWords = problem => ending.AfterLostDisplay(problem);
        var exitCode = Succeeded;
        try
        {
            run.Run();
        }
        catch (WindowUnavailableException e)
        {
            error.WriteLine($"Arrowfall: {e.Message}");
            exitCode = CannotStart;
        }
        catch (Exception e)
        {
            ending.Escaped = 1;
            if (run.World is { } world)
                world.Log.Exception(e, "the run");
            error.WriteLine($"Arrowfall: the run failed: {e.Message} (the log in {options.DataDirectory} has the details)");
            exitCode = Crashed;
        }
        finally
        {
            DisplayLoss.LastWords = null;
            exitCode = ending.Finish(exitCode);
            run.Dispose();
        }
        return exitCode;
    }

    // On success the data directory stays locked to this run until the returned lock is disposed.
    private static DataDirectoryLock? WhyItCannotStart(DesktopOptions options, out string? problem)
    {
        // The display is asked for only when the window opens: every connection that closes may reset an X server
        // that has no other client, and the window library must not arrive in that moment.
        if (DataDirectoryCheck.WhyUnusable(options.DataDirectory) is { } unusable)
        {
            problem = $"cannot use '{options.DataDirectory}' as the data directory: {unusable}";
            return null;
        }
        var taken = DataDirectoryLock.TryTake(options.DataDirectory, out problem);
        if (taken is null)
            return null;
        if (PrefsStore.WhyUnreadable(options.DataDirectory) is { } unreadable)
        {
            taken.Dispose();
            problem = $"the saved progress cannot be read ({unreadable}); it is left as it is, and the game does not start "
                      + "over it: give the files back their read permission, or move them away to start a new game";
            return null;
        }
        return taken;
    }

    /// <summary>The end of a run, whichever way it comes: the report, the exit code and the lines that explain it.</summary>
    private sealed class Ending(DesktopOptions options, IGameRun run, ShutdownSignals signals, Stopwatch wallClock, TextWriter console, TextWriter error)
    {
        public int Escaped { get; set; }

        /// <summary>Writes the report and answers the exit code, <paramref name="exitCode"/> when the run already failed.</summary>
        public int Finish(int exitCode)
        {
            var reportWritten = WriteReport();
            if (DisplayLoss.Problem is { } lost && run.World is not null)
                error.WriteLine($"Arrowfall: {lost}; the game ended after its quit save");
            if (signals.Received is PosixSignal.SIGHUP or PosixSignal.SIGQUIT)
                error.WriteLine($"Arrowfall: {Describe(signals.Received.Value)}; the game ended after its quit save");
            if (exitCode != Succeeded)
                return exitCode;
            var outcome = OutcomeOf(reportWritten);
            return outcome == Succeeded && DisplayLoss.Problem is not null && run.World is not null ? DisplayLost : outcome;
        }

        /// <summary>The quit the run could not reach itself, then the report; answers the exit code.</summary>
        public int AfterLostDisplay(string problem)
        {
            run.World?.NotifyQuit();
            return Finish(Succeeded);
        }

        private static string Describe(PosixSignal signal) => signal == PosixSignal.SIGHUP
            ? "the terminal that started the game closed (SIGHUP)"
            : "asked to quit by SIGQUIT";

        // A run that ended without an escaped exception may still have lost what it was asked to keep.
        private int OutcomeOf(bool reportWritten)
        {
            if (run.World is { FailedSaves: > 0 } world)
            {
                error.WriteLine($"Arrowfall: {world.FailedSaves} saves of the progress failed; the log in {options.DataDirectory} says why");
                return ProgressNotSaved;
            }
            if (run.ScreenshotProblem is { } screenshot)
            {
                error.WriteLine($"Arrowfall: could not save the screenshot to '{options.ScreenshotPath}': {screenshot}");
                return OutputNotWritten;
            }
            return reportWritten ? Succeeded : OutputNotWritten;
        }

        private bool WriteReport()
        {
            var world = run.World;
            var report = RunReport.From(
                ReadProgress(),
                frames: world?.Time.frameCount ?? 0,
                gameSeconds: world is null ? 0 : RunLimits.GameSeconds(world),
                wallSeconds: wallClock.Elapsed.TotalSeconds,
                // An exception that escaped the run was logged into the world's count when there was a world.
                exceptions: world?.Log.ExceptionCount ?? Escaped,
                saveFailures: world?.FailedSaves ?? 0);
            if (options.Headless) console.WriteLine(RunSpeed.Describe(report.GameSeconds, report.WallSeconds, run.PlayingSeconds));
            return RunReportWriter.Write(report, options.ReportPath, options.Headless ? console : null, error);
        }

        private RunProgress ReadProgress()
        {
            try
            {
                return run.Progress.Read();
            }
            catch (Exception e)
            {
                error.WriteLine($"Arrowfall: could not read the game's progress for the report: {e.Message}");
                return default;
            }
        }
    }
}
