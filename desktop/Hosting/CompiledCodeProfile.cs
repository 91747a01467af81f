using System.Runtime;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// Keeps a record, in the data directory, of the methods a run compiles; the next run of the same kind compiles them
/// ahead on spare cores while the scene is being built, so play does not stall on first calls. A run without a
/// usable data directory, or with something other than a file where the record belongs, just goes without.
/// </summary>
internal static class CompiledCodeProfile
{
    /// <summary>
    /// Starts recording (and replaying the last record) for a headless or a window run; answers why it went without
    /// when something other than a file is in the record's place (a named pipe would hold the run), else null.
    /// </summary>
    public static string? Start(string dataDirectory, bool headless)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
        var name = headless ? "headless.jitprofile" : "window.jitprofile";
        var path = Path.Combine(dataDirectory, name);
        if (FileKind.WhyNotRegular(path) is { } notRegular)
            return $"'{path}' is in the way of the compiled-code record ({notRegular}); the run goes without it";
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(name);
        return null;
    }
}
