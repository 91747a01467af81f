using System.Diagnostics;

namespace Arrowfall.Game.Tests.Services;

/// <summary>A session bus of the test's own: a dbus-daemon started for it on a socket in the temporary folder, stopped on dispose.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process _daemon;

    private PrivateSessionBus(Process daemon, string address)
    {
        _daemon = daemon;
        Address = address;
    }

    /// <summary>The bus's address, as DBUS_SESSION_BUS_ADDRESS would give it.</summary>
    public string Address { get; }

    /// <summary>The dbus-daemon program, or null where none is installed.</summary>
    public static string? Daemon =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "dbus-daemon")).FirstOrDefault(File.Exists);

    /// <summary>Why no private bus can be had on this machine (no daemon, or one that will not start), or null when one can.</summary>
    public static string? WhyUnavailable => s_whyUnavailable.Value;

    private static readonly Lazy<string?> s_whyUnavailable = new(() =>
    {
        if (Daemon is null) return "dbus-daemon is not installed";
        try
        {
            Start().Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"dbus-daemon does not start here ({e.Message})";
        }
    });

    /// <summary>Starts the daemon and reads the address it prints; throws when it does not come up.</summary>
    public static PrivateSessionBus Start()
    {
        var start = new ProcessStartInfo(Daemon ?? throw new InvalidOperationException("dbus-daemon is not installed"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "--session", "--nofork", "--print-address=1", "--address=unix:tmpdir=" + Path.GetTempPath() })
            start.ArgumentList.Add(arg);
        Process daemon = Process.Start(start)!;
        daemon.ErrorDataReceived += (_, _) => { };
        daemon.BeginErrorReadLine();
        Task<string?> line = daemon.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
        {
            daemon.Kill();
            daemon.Dispose();
            throw new InvalidOperationException("dbus-daemon printed no address");
        }
        return new PrivateSessionBus(daemon, line.Result.Trim());
    }

    public void Dispose()
    {
        try
        {
            _daemon.Kill();
            _daemon.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        _daemon.Dispose();
    }
}
