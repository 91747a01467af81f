using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Engine.Core;

namespace Arrowfall.Desktop.Hosting;

/// <summary>Decides after each frame whether the run is over: the game asked to quit, or a --seconds or --stages limit was reached.</summary>
internal sealed class RunLimits
{
    private readonly double? _seconds;
    private readonly int? _stages;

    public RunLimits(DesktopOptions options)
    {
        _seconds = options.Seconds;
        _stages = options.Stages;
    }

    public bool Reached(World world, IRunProgressSource progress) =>
        world.Application.QuitRequested
        || (_seconds is { } seconds && GameSeconds(world) >= seconds - 1e-9)
        || (_stages is { } stages && progress.Read().StagesCompleted >= stages);

    /// <summary>Seconds the game clock has run, unscaled: slow motion does not stretch a run, a paused window does not count.</summary>
    public static double GameSeconds(World world) => world.Time.unscaledTimeAsDouble;
}
