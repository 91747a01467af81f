namespace Arrowfall.Desktop.Hosting;

/// <summary>Tells, before anything is built, whether the data directory can hold the saves and logs.</summary>
internal static class DataDirectoryCheck
{
    /// <summary>Null when <paramref name="directory"/> exists or could be created, and is not the root of the file system; otherwise why it cannot be used.</summary>
    public static string? WhyUnusable(string directory)
    {
        if (File.Exists(directory))
            return "it is a file, not a directory";
        // The game's files would be spread over the top of the system, beside everything else.
        if (IsRoot(directory))
            return "it is the root of the file system";
        if (FileOnTheWay(directory) is { } file)
            return $"'{file}' on its path is a file, not a directory";
        try
        {
            Directory.CreateDirectory(directory);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    private static bool IsRoot(string directory)
    {
        var full = Path.GetFullPath(directory);
        return Path.GetPathRoot(full) is { } root && Path.TrimEndingDirectorySeparator(full) == Path.TrimEndingDirectorySeparator(root);
    }

    private static string? FileOnTheWay(string directory)
    {
        for (var parent = Path.GetDirectoryName(Path.GetFullPath(directory)); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent))
                return parent;
        }
        return null;
    }
}
