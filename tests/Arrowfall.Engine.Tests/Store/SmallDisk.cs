using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Arrowfall.Engine.Tests.Store;

/// <summary>A tmpfs of a few kilobytes mounted for one test, to fill up for real; only root may mount one.</summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Why no small disk can be mounted here; null when it can.</summary>
    public static string? WhyNotAvailable =>
        !OperatingSystem.IsLinux() ? "needs Linux"
        : geteuid() != 0 ? "needs root, to mount a small tmpfs"
        : !File.Exists("/bin/mount") && !File.Exists("/usr/bin/mount") ? "needs mount(8)"
        : null;

    public static SmallDisk Mount(int kibibytes)
    {
        var path = Directory.CreateTempSubdirectory("arrowfall-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", path);
        return new SmallDisk(path);
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {error}");
    }

    [DllImport("libc")]
    private static extern uint geteuid();
}

/// <summary>A test that fills a small disk of its own; skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNotAvailable is { } reason)
            Skip = reason;
    }
}
