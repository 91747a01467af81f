using System.Diagnostics;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// Opens web addresses with the system's URL opener (xdg-open), as the game's "open the store page" asks. Only an
/// absolute http or https address is handed over, as one argument and never through a shell; without xdg-open,
/// or for any other address, a log line says what would have been opened.
/// </summary>
internal sealed class SystemUrlOpener(Log log, string? opener)
{
    /// <summary>The opener for this machine: xdg-open when it is on the PATH.</summary>
    public static SystemUrlOpener ForThisMachine(Log log) => new(log, FindOnPath("xdg-open"));

    public void Open(string url)
    {
        if (StartInfoFor(url) is not { } start) return;
        try
        {
            using Process? process = Process.Start(start);
            log.Info($"OpenURL: {start.ArgumentList[0]} handed to {opener}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"OpenURL: {opener} could not be started ({e.Message}); the page would be {start.ArgumentList[0]}");
        }
    }

    /// <summary>How the opener is started for <paramref name="url"/>; null (after a log line) when it is not.</summary>
    internal ProcessStartInfo? StartInfoFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            log.Warning($"OpenURL: '{url}' is not a web address; it is not opened");
            return null;
        }
        if (opener is null)
        {
            log.Info($"OpenURL: no system URL opener (xdg-open) here; the page would be {address.AbsoluteUri}");
            return null;
        }
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }

    private static string? FindOnPath(string program)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
