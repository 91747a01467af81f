using System.Diagnostics;
using Arrowfall.Desktop.Windowing;

namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>How to start a program with a display: through xvfb-run on a private virtual screen, or on $DISPLAY.</summary>
internal sealed record DisplayLauncher(string? XvfbRun)
{
    /// <summary>The launcher this machine offers (xvfb-run first, else a reachable $DISPLAY), or null when it has no way to show a window.</summary>
    public static DisplayLauncher? Find()
    {
        var xvfbRun = FindOnPath("xvfb-run");
        if (xvfbRun is not null)
            return new DisplayLauncher(xvfbRun);
        return DisplayProbe.WhyNoDisplay() is null ? new DisplayLauncher((string?)null) : null;
    }

    public ProcessStartInfo StartInfo(string program, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (XvfbRun is null)
        {
            info.FileName = program;
        }
        else
        {
            info.FileName = XvfbRun;
            // xvfb-run -a looks for a free display from 99 up; runs started at the same moment (test runs side by side)
            // would all try 99 first, so each process starts its search at a display number of its own.
            var firstDisplay = (100 + Environment.ProcessId % 800).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var argument in new[] { "-a", "-n", firstDisplay, "-s", "-screen 0 1280x1024x24", program })
                info.ArgumentList.Add(argument);
        }
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        return info;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
