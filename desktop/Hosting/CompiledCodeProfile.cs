using System.Runtime;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// Keeps a record, in the data directory, of the methods a run compiles; the next run of the same kind compiles them
/// ahead on spare cores while the scene is being built, so play does not stall on first calls. A run without a
/// usable data directory just goes without.
/// </summary>
internal static class CompiledCodeProfile
{
    /// <summary>Starts recording (and replaying the last record) for a headless or a window run.</summary>
    public static void Start(string dataDirectory, bool headless)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(headless ? "headless.jitprofile" : "window.jitprofile");
    }
}
