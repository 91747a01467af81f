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
    /// Writes <paramref name="contents"/> so that the file is always either the old or the new save:
    /// the temp file is flushed to disk first, then renamed over the file. With
    /// <paramref name="keepBackup"/> the old file becomes the backup; otherwise the backup is left as it is.
    /// Throws the IO error when the write fails.
    /// </summary>
    public void WriteAtomically(byte[] contents, bool keepBackup)
    {
        System.IO.Directory.CreateDirectory(Directory);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }

        if (keepBackup && File.Exists(MainPath))
            File.Replace(TempPath, MainPath, BackupPath);
        else
            File.Move(TempPath, MainPath, overwrite: true);
    }
}
