namespace Arrowfall.Desktop.CommandLine;

/// <summary>Where saves go when no --data-dir is given, following the XDG base directory convention.</summary>
internal static class DefaultDataDirectory
{
    public static string Resolve(Func<string, string?> environmentVariable, string homeDirectory)
    {
        var dataHome = environmentVariable("XDG_DATA_HOME");
        // The convention says a relative XDG_DATA_HOME is invalid and must be ignored.
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(homeDirectory, ".local", "share");
        return Path.Combine(dataHome, "arrowfall");
    }

    public static string ForThisUser() => Resolve(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
