using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>The desktop executable built beside the tests, started as a separate process.</summary>
internal sealed partial class DesktopProcess : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly Task<string> _stdout;
    private readonly Task<string> _stderr;

    private DesktopProcess(ProcessStartInfo info)
    {
        _process = Process.Start(info)!;
        _stdout = _process.StandardOutput.ReadToEndAsync();
        _stderr = _process.StandardError.ReadToEndAsync();
    }

    public static string Program => Path.Combine(AppContext.BaseDirectory, "Arrowfall");

    /// <summary>Starts the program directly (no display needed: headless runs).</summary>
    public static DesktopProcess Start(params string[] arguments) => Start(new Dictionary<string, string?>(), arguments);

    /// <summary>Starts the program directly with environment variables set (or, for a null value, removed).</summary>
    public static DesktopProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var info = new ProcessStartInfo(Program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        return new DesktopProcess(Adjusted(info, environment));
    }

    /// <summary>
    /// Starts the program the way a script's "game &amp;" or a timing tool does: with SIGINT and SIGQUIT ignored, a
    /// disposition the program inherits through exec.
    /// </summary>
    public static DesktopProcess StartIgnoringInterrupt(params string[] arguments) => StartAfter("trap '' INT QUIT", arguments);

    /// <summary>Starts the program from a shell that first runs <paramref name="setUp"/> (a ulimit, a trap), which the program inherits.</summary>
    public static DesktopProcess StartAfter(string setUp, params string[] arguments)
    {
        var info = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-c", setUp + "; exec \"$0\" \"$@\"", Program }.Concat(arguments))
            info.ArgumentList.Add(argument);
        return new DesktopProcess(info);
    }

    /// <summary>Starts the program as the user and group <paramref name="id"/> (through setpriv; only root may).</summary>
    public static DesktopProcess StartAsUser(int id, params string[] arguments)
    {
        var info = new ProcessStartInfo("setpriv") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { $"--reuid={id}", $"--regid={id}", "--clear-groups", Program }.Concat(arguments))
            info.ArgumentList.Add(argument);
        return new DesktopProcess(info);
    }

    /// <summary>Starts the program with a display and environment variables set (or, for a null value, removed).</summary>
    public static DesktopProcess StartWithDisplay(
        DisplayLauncher launcher, IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        new(Adjusted(launcher.StartInfo(Program, arguments), environment));

    /// <summary>
    /// Starts the program in a window on <paramref name="server"/>, with a home in <paramref name="folder"/> whose sound
    /// goes nowhere, and waits for its window; answers the process and the window.
    /// </summary>
    public static (DesktopProcess Desktop, nint Window) StartInWindow(PrivateXServer server, string folder, params string[] arguments)
    {
        var home = Path.Combine(folder, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        var desktop = Start(new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null, ["HOME"] = home }, arguments);
        return (desktop, server.WaitForWindow("Arrowfall", TimeSpan.FromSeconds(60)));
    }

    private static ProcessStartInfo Adjusted(ProcessStartInfo info, IReadOnlyDictionary<string, string?> environment)
    {
        foreach (var (name, value) in environment)
        {
            if (value is null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }
        return info;
    }

    /// <summary>Sends a POSIX signal to the program.</summary>
    public void Signal(int signal)
    {
        if (!TrySignal(signal))
            throw new InvalidOperationException($"could not signal process {_process.Id}");
    }

    /// <summary>Sends a POSIX signal to the program unless it has already ended; answers whether it was sent.</summary>
    public bool TrySignal(int signal) => !_process.HasExited && kill(_process.Id, signal) == 0;

    /// <summary>Waits for the exit and returns the exit code with everything the program printed.</summary>
    public (int ExitCode, string Output) WaitForExit()
    {
        if (!_process.WaitForExit(Timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop did not exit within {Timeout.TotalSeconds} s");
        }
        return (_process.ExitCode, _stdout.Result + _stderr.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
