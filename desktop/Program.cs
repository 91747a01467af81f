using Arrowfall.Desktop.CommandLine;

namespace Arrowfall.Desktop;

internal static class Program
{
    private const int BadCommandLine = 2;

    private static int Main(string[] args)
    {
        var result = CommandLineParser.Parse(args, DefaultDataDirectory.ForThisUser());
        if (result.HelpRequested)
        {
            Console.Out.WriteLine(Usage.Text);
            return 0;
        }
        if (result.Options is null)
        {
            Console.Error.WriteLine($"Arrowfall: {result.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(Usage.Text);
            return BadCommandLine;
        }
        return ScratchWindow.Run(result.Options);
    }
}
