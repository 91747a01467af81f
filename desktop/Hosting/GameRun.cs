using System.Diagnostics;
using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Desktop.Windowing;

namespace Arrowfall.Desktop.Hosting;

/// <summary>Runs the game once, headless or in a window, and writes the run report whichever way it ends.</summary>
internal static class GameRun
{
    public const int Succeeded = 0;
    public const int Crashed = 1;

    /// <summary>The run could not begin: the data directory is unusable, or a window run cannot open its window.</summary>
    public const int CannotStart = 3;

    /// <summary>The run ended, but some save of the progress failed.</summary>
    public const int ProgressNotSaved = 4;

    /// <summary>The run ended, but the report or the screenshot asked for could not be written.</summary>
    public const int OutputNotWritten = 5;

    /// <summary>
    /// Runs until the game ends and returns the exit code: 0 when it ended normally, 1 when an exception escaped,
    /// 3 when it could not start, 4 when a save failed, 5 when the report or the screenshot could not be written.
    /// </summary>
    /// <remarks>
    /// A headless run prints how fast it ran, then its report as the last line, to <paramref name="console"/>; what
    /// went wrong goes to <paramref name="error"/>, one line each.
    /// </remarks>
    public static int Execute(DesktopOptions options, ISceneBuilder scene, TextWriter console, TextWriter error)
    {
        var wallClock = Stopwatch.StartNew();
        if (WhyItCannotStart(options) is { } problem)
        {
            error.WriteLine($"Arrowfall: {problem}");
            RunReportWriter.Write(RunReport.From(default, 0, 0, wallClock.Elapsed.TotalSeconds, 0, 0), options.ReportPath,
                options.Headless ? console : null, error);
            return CannotStart;
        }

        CompiledCodeProfile.Start(options.DataDirectory, options.Headless);
        using var signals = new ShutdownSignals();
        var run = options.Headless
            ? (IGameRun)new HeadlessRun(options, scene, signals)
            : new WindowRun(options, scene, signals);
        var escaped = 0;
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
            escaped = 1;
            if (run.World is { } world)
                world.Log.Exception(e, "the run");
            error.WriteLine($"Arrowfall: the run failed: {e.Message} (the log in {options.DataDirectory} has the details)");
            exitCode = Crashed;
        }
        finally
        {
            var reportWritten = WriteReport(options, run, escaped, wallClock.Elapsed.TotalSeconds, console, error);
            exitCode = exitCode != Succeeded ? exitCode : OutcomeOf(options, run, reportWritten, error);
            run.Dispose();
        }
        return exitCode;
    }

    private static string? WhyItCannotStart(DesktopOptions options)
    {
        // The display is asked for only when the window opens: every connection that closes may reset an X server
        // that has no other client, and the window library must not arrive in that moment.
        return DataDirectoryCheck.WhyUnusable(options.DataDirectory) is { } unusable
            ? $"cannot use '{options.DataDirectory}' as the data directory: {unusable}"
            : null;
    }

    // A run that ended without an escaped exception may still have lost what it was asked to keep.
    private static int OutcomeOf(DesktopOptions options, IGameRun run, bool reportWritten, TextWriter error)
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

    private static bool WriteReport(DesktopOptions options, IGameRun run, int escaped, double wallSeconds, TextWriter console, TextWriter error)
    {
        var world = run.World;
        var report = RunReport.From(
            ReadProgress(run, error),
            frames: world?.Time.frameCount ?? 0,
            gameSeconds: world is null ? 0 : RunLimits.GameSeconds(world),
            wallSeconds: wallSeconds,
            // An exception that escaped the run was logged into the world's count when there was a world.
            exceptions: world?.Log.ExceptionCount ?? escaped,
            saveFailures: world?.FailedSaves ?? 0);
        if (options.Headless) console.WriteLine(RunSpeed.Describe(report.GameSeconds, report.WallSeconds, run.PlayingSeconds));
        return RunReportWriter.Write(report, options.ReportPath, options.Headless ? console : null, error);
    }

    private static RunProgress ReadProgress(IGameRun run, TextWriter error)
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
