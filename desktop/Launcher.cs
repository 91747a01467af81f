using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Hosting;

namespace Arrowfall.Desktop;

/// <summary>Reads the command line and runs the game; its return value is the process exit code.</summary>
internal static class Launcher
{
    public const int BadCommandLine = 2;

    /// <remarks>
    /// The usage text and a headless run's report go to <paramref name="output"/>;
    /// what was wrong with a bad command line, or with the run, goes to <paramref name="error"/>.
    /// </remarks>
    public static int Run(IReadOnlyList<string> args, ISceneBuilder scene, TextWriter output, TextWriter error)
    {
        var result = CommandLineParser.Parse(args, DefaultDataDirectory.ForThisUser());
        if (result.HelpRequested)
        {
            output.WriteLine(Usage.Text);
            return GameRun.Succeeded;
        }
        if (result.Options is null)
        {
            error.WriteLine($"Arrowfall: {result.Error}");
            error.WriteLine("Run with --help to see every option.");
            return BadCommandLine;
        }
        return GameRun.Execute(result.Options, scene, output, error);
    }
}
