using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Hosting;
using Arrowfall.Sdks.Notifications;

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
        if (args.Count > 0 && args[0] == ServiceManagerTimers.ShowOption) return ShowComeBackMessage(args, error);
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
        foreach (string warning in result.Options.Warnings) error.WriteLine($"Arrowfall: {warning}");
        return GameRun.Execute(result.Options, scene, output, error);
    }

    // Only as the service manager runs it: the option, the title and the text.
    private static int ShowComeBackMessage(IReadOnlyList<string> args, TextWriter error)
    {
        if (args.Count == 3) return ComeBackMessage.Show(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"), args[1], args[2], error);
        error.WriteLine($"Arrowfall: {ServiceManagerTimers.ShowOption} needs a title and a text, and nothing else");
        return BadCommandLine;
    }
}
