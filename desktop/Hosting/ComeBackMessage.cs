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
        // The program file is named from the folder the program runs from: a program compiled ahead of time has no
        // assembly files whose location could be asked.
        string program = Path.Combine(AppContext.BaseDirectory, typeof(ComeBackMessage).Assembly.GetName().Name + ".dll");
        bool underDotnet = Path.GetFileNameWithoutExtension(executable) == "dotnet" && File.Exists(program);
        return underDotnet ? [executable, program] : [executable];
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
