using Arrowfall.Desktop.Hosting;

namespace Arrowfall.Desktop;

internal static class Program
{
    private static int Main(string[] args) => Launcher.Run(args, new GameSceneBuilder(), Console.Out, Console.Error);
}
