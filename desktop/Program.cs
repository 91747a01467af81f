/*
 * Sets up signal handling, then returns Launcher.Run's result as the process exit code.
 */
using Arrowfall.Desktop.Hosting;
using Arrowfall.Desktop.Windowing;

namespace Arrowfall.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Both signal calls come before Launcher.Run so they precede all game work.
        ShutdownSignals.TakeBackInterrupt();
        ShutdownSignals.IgnoreFileSizeLimitSignal();
        return Launcher.Run(args, new GameSceneBuilder(), new TolerantWriter(Console.Out), new TolerantWriter(Console.Error));
    }
}
