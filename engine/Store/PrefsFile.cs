namespace Arrowfall.Engine.Store;

/// <summary>
/// The prefs file, its backup and the temporary file a save is written to before it replaces the file.
/// </summary>
internal sealed class PrefsFile
{
    public PrefsFile(string directory)
    {
        Directory = directory;
        MainPath = Path.Combine(directory, "prefs.dat");
        BackupPath = MainPath + ".bak";
        TempPath = MainPath + ".tmp";
    }

    public string Directory { get; }

    public string MainPath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    /// <summary>Reads and checks one file; on failure <paramref name="problem"/> says what went wrong.</summary>
    public static bool TryRead(string path, out Dictionary<string, object> values, out string problem)
    {
        values = new Dictionary<string, object>();
        if (FileKind.WhyNotRegular(path) is { } notRegular)
        {
            problem = $"the path is not a file to read ({notRegular})";
            return false;
        }
        if (!File.Exists(path))
        {
            problem = "the file is missing";
            return false;
        }

        byte[] contents;
        try
        {
            contents = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the file could not be read ({e.Message})";
            return false;
        }

        return PrefsFormat.TryRead(contents, out values, out problem);
    }

    /// <summary>
    /// Writes <paramref name="contents"/> as the file, then as the backup, each through a temp file that is flushed to
    /// disk and renamed over it, so each is always either its old or its new save and the backup holds the last save
    /// too; then the directory is flushed, so the renames survive a power cut. Throws the IO error when the file cannot
    /// be written; a backup that cannot be written does not undo the save and is returned as the problem (null when it
    /// was written).
    /// </summary>
    public string? WriteAtomically(byte[] contents)
    {
        System.IO.Directory.CreateDirectory(Directory);
        Replace(MainPath, contents);
        try
        {
            Replace(BackupPath, contents);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            DirectoryFlush.Flush(Directory);
        }
    }

    private void Replace(string path, byte[] contents) => File.Move(WriteTemp(contents), path, overwrite: true);

    // A stale temp file that cannot be overwritten (left read-only, or a directory in its place) must not block
    // every save: the write then goes through a temp file of this process's own.
    private string WriteTemp(byte[] contents)
    {
        try
        {
            WriteFlushed(TempPath, contents);
            return TempPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!File.Exists(TempPath) && !System.IO.Directory.Exists(TempPath))
                throw;
            var own = $"{TempPath}.{Environment.ProcessId}";
            WriteFlushed(own, contents);
            return own;
        }
    }

    private static void WriteFlushed(string path, byte[] contents)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        stream.Flush(flushToDisk: true);
    }
}
