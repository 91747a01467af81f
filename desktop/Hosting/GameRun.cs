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

    /// <summary>Runs until the game ends and returns the exit code: 0 when it ended normally, 1 when an exception escaped.</summary>
    /// <remarks>A headless run prints how fast it ran, then its report as the last line, to <paramref name="console"/>.</remarks>
    public static int Execute(DesktopOptions options, ISceneBuilder scene, TextWriter console)
    {
        var wallClock = Stopwatch.StartNew();
        CompiledCodeProfile.Start(options.DataDirectory, options.Headless);
        using var signals = new ShutdownSignals();
        var run = options.Headless
            ? (IGameRun)new HeadlessRun(options, scene, signals)
            : new WindowRun(options, scene, signals);
        var escaped = 0;
        try
        {
            run.Run();
            return Succeeded;
        }
        catch (Exception e)
        {
            escaped = 1;
            if (run.World is { } world)
                world.Log.Exception(e, "the run");
            else
                Console.Error.WriteLine($"Arrowfall: the run failed: {e}");
            return Crashed;
        }
        finally
        {
            WriteReport(options, run, escaped, wallClock.Elapsed.TotalSeconds, console);
            run.Dispose();
        }
    }

    private static void WriteReport(DesktopOptions options, IGameRun run, int escaped, double wallSeconds, TextWriter console)
    {
        var world = run.World;
        var report = RunReport.From(
            ReadProgress(run),
            frames: world?.Time.frameCount ?? 0,
            gameSeconds: world is null ? 0 : RunLimits.GameSeconds(world),
            wallSeconds: wallSeconds,
            // An exception that escaped the run was logged into the world's count when there was a world.
            exceptions: world?.Log.ExceptionCount ?? escaped);
        if (options.Headless) console.WriteLine(RunSpeed.Describe(report.GameSeconds, report.WallSeconds, run.PlayingSeconds));
        RunReportWriter.Write(report, options.ReportPath, options.Headless ? console : null);
    }

    private static RunProgress ReadProgress(IGameRun run)
    {
        try
        {
            return run.Progress.Read();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Arrowfall: could not read the game's progress for the report: {e.Message}");
            return default;
        }
    }
}
