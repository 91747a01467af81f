namespace Arrowfall.Desktop.Hosting;

/// <summary>Tells, before anything is built, whether the data directory can hold the saves and logs.</summary>
internal static class DataDirectoryCheck
{
    /// <summary>Null when <paramref name="directory"/> exists or could be created; otherwise why it cannot be used.</summary>
    public static string? WhyUnusable(string directory)
    {
        if (File.Exists(directory))
            return "it is a file, not a directory";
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
