using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Engine.Core;

namespace Arrowfall.Desktop.Hosting;

/// <summary>Fills a fresh world with what the player sees, and says where the run's progress figures come from.</summary>
internal interface ISceneBuilder
{
    /// <summary>Builds the scene for a run asked for with <paramref name="options"/> (such as a built-in player for --autoplay).</summary>
    IRunProgressSource Build(World world, DesktopOptions options);

    /// <summary>
    /// Starts making, away from the frames, what only a window plays: called once the built scene has the window's audio
    /// and renderer. Nothing unless the builder has such things.
    /// </summary>
    void PrepareForWindow(World world) { }
}
