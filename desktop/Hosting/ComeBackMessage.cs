using Arrowfall.Engine.Diagnostics;
using Arrowfall.Sdks.Notifications;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// The game started by the user's service manager, after it has quit, to show one come-back message it left there:
/// it sends that notification to the desktop and exits, touching no save and opening no window.
/// </summary>
internal static class ComeBackMessage
{
    /// <summary>The command line that runs this program again (the program file too when it runs under <c>dotnet</c>).</summary>
    public static IReadOnlyList<string> OwnCommand()
    {
        string executable = Environment.ProcessPath ?? "Arrowfall";
        // Under dotnet the first argument is the program file; a published build is its own executable.
        string programFile = Environment.GetCommandLineArgs()[0];
        bool underDotnet = Path.GetFileNameWithoutExtension(executable) == "dotnet" && programFile.EndsWith(".dll", StringComparison.Ordinal);
        return underDotnet ? [executable, Path.GetFullPath(programFile)] : [executable];
    }

    /// <summary>
    /// Shows the notification titled <paramref name="title"/> with <paramref name="text"/> through the session bus at
    /// <paramref name="sessionBus"/>; answers the exit code.
    /// </summary>
    public static int Show(string? sessionBus, string title, string text, TextWriter error)
    {
        if (string.IsNullOrWhiteSpace(sessionBus))
        {
            error.WriteLine("Arrowfall: there is no session bus, so the come-back message cannot be shown");
            return GameRun.CannotStart;
        }
        var log = new Log(filePath: null, verbose: false);
        using (var desktop = new FreedesktopNotifications(sessionBus, log))
        {
            desktop.Present(new Notification(1, title, text, DateTimeOffset.UtcNow, "comeback"), title);
            desktop.WaitForSent(TimeSpan.FromSeconds(10));
        }
        foreach (LogLine line in log.Recent) error.WriteLine($"Arrowfall: {line.Text}");
        return log.Recent.Count == 0 ? GameRun.Succeeded : GameRun.Crashed;
    }
}
