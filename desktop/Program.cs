/*
 * Calls TakeBackInterrupt before the launcher runs, then returns the launcher's result as the
 * process exit code.
 */
using Arrowfall.Desktop.Hosting;
using Arrowfall.Desktop.Windowing;

namespace Arrowfall.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        ShutdownSignals.TakeBackInterrupt();
        return Launcher.Run(args, new GameSceneBuilder(), Console.Out, Console.Error);
    }
}
