using Arrowfall.Desktop.Demo;

namespace Arrowfall.Desktop;

internal static class Program
{
    private static int Main(string[] args) => Launcher.Run(args, new DemoScene(), Console.Out, Console.Error);
}
