using System.Globalization;
using System.Runtime.InteropServices;

namespace Arrowfall.Engine.Store;

/// <summary>
/// The prefs file, its backup and the temporary file a save is written to before it replaces the file.
/// </summary>
internal sealed class PrefsFile
{
    /// <summary>How many kept-aside copies of each file stay; older ones are removed.</summary>
    public const int KeptCopies = 4;

    private const string KeptTag = ".kept-";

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

    /// <summary>The temp file of this process, used when something else is in the way of <see cref="TempPath"/>.</summary>
    public string OwnTempPath => $"{TempPath}.{Environment.ProcessId}";

    /// <summary>Reads and checks one file.</summary>
    public static PrefsRead Read(string path)
    {
        if (FileKind.WhyNotRegular(path) is { } notRegular)
            return PrefsRead.Failed(PrefsRead.Result.NotAFile, $"the path is not a file to read ({notRegular})");
        if (!File.Exists(path))
            return PrefsRead.Failed(PrefsRead.Result.Missing, "the file is missing");

        byte[] contents;
        try
        {
            contents = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PrefsRead.Failed(PrefsRead.Result.Unreadable, $"the file could not be read ({e.Message})");
        }

        return PrefsFormat.TryRead(contents, out var values, out var problem, out var skipped)
            ? new PrefsRead(PrefsRead.Result.Loaded, values, "", skipped)
            : PrefsRead.Failed(PrefsRead.Result.Damaged, problem);
    }

    /// <summary>
    /// Writes <paramref name="contents"/> as the file, then as the backup, each through a temp file that is flushed to
    /// disk and renamed over it, so each is always either its old or its new save and the backup holds the last save
    /// too; then the directory is flushed, so the renames survive a power cut. Throws the IO error when the file cannot
    /// be written (leaving no temp file behind); a backup that cannot be written does not undo the save and is returned
    /// as the problem (null when it was written). <paramref name="note"/> hears of a temp path that had to be passed by.
    /// </summary>
    public string? WriteAtomically(byte[] contents, Action<string> note)
    {
        System.IO.Directory.CreateDirectory(Directory);
        Replace(MainPath, contents, note);
        try
        {
            // Nothing can be renamed over a directory: its temp file is not even written.
            if (System.IO.Directory.Exists(BackupPath))
                return "it is a directory";
            Replace(BackupPath, contents, note);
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

    /// <summary>
    /// Keeps what is at <paramref name="path"/> under a dated name beside it (<c>prefs.dat.kept-20270104-133237</c>),
    /// so the next save does not replace it without a copy, and removes the oldest copies beyond <see cref="KeptCopies"/>.
    /// The copy is a second name for the same file where the file system allows it (no space needed, any permissions);
    /// else the file is copied, or, when <paramref name="inUse"/> is false (its values are not what the game plays
    /// with), moved. Returns the kept name; throws the IO error when it could not be kept.
    /// </summary>
    public string KeepAside(string path, DateTimeOffset now, bool inUse)
    {
        var kept = FreeKeptName(path, now);
        if (!TryLink(path, kept))
        {
            if (inUse)
                File.Copy(path, kept);
            else
                File.Move(path, kept);
        }
        RemoveOldCopies(path);
        return kept;
    }

    /// <summary>
    /// Removes the temp files a save left behind when it was cut short or failed (empty, or no complete save); returns
    /// their names. Only for a data directory no other process writes to: a running game's temp file is one of them.
    /// </summary>
    public IReadOnlyList<string> RemoveLeftoverTemps()
    {
        var removed = new List<string>();
        if (!System.IO.Directory.Exists(Directory))
            return removed;
        foreach (var temp in System.IO.Directory.EnumerateFiles(Directory, Path.GetFileName(TempPath) + "*"))
        {
            if (!IsLeftoverTemp(temp) || PrefsFile.Read(temp).IsLoaded)
                continue;
            try
            {
                File.Delete(temp);
                removed.Add(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return removed;
    }

    private bool IsLeftoverTemp(string path)
    {
        var suffix = path[TempPath.Length..];
        return FileKind.WhyNotRegular(path) is null
               && (suffix.Length == 0 || (suffix[0] == '.' && suffix.Length > 1 && suffix[1..].All(char.IsAsciiDigit)));
    }

    private static string FreeKeptName(string path, DateTimeOffset now)
    {
        var stem = path + KeptTag + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 2; File.Exists(name) || System.IO.Directory.Exists(name); n++)
            name = $"{stem}-{n}";
        return name;
    }

    private static void RemoveOldCopies(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var copies = System.IO.Directory.EnumerateFiles(folder, Path.GetFileName(path) + KeptTag + "*")
            .Order(StringComparer.Ordinal)
            .ToList();
        foreach (var old in copies.Take(Math.Max(0, copies.Count - KeptCopies)))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private void Replace(string path, byte[] contents, Action<string> note)
    {
        var temp = WriteTemp(contents, note);
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    // A stale temp file that cannot be overwritten (left read-only, a directory or a named pipe in its place) must not
    // block every save, nor make it wait for a reader: the write then goes through a temp file of this process's own.
    private string WriteTemp(byte[] contents, Action<string> note)
    {
        if (FileKind.WhyNotRegular(TempPath) is { } notRegular)
        {
            note($"{TempPath} is in the way ({notRegular}); the save goes through {OwnTempPath}");
            return WriteOwnTemp(contents);
        }
        try
        {
            WriteFlushed(TempPath, contents);
            return TempPath;
        }
        catch (UnauthorizedAccessException)
        {
            return WriteOwnTemp(contents);
        }
        catch
        {
            TryDelete(TempPath);
            throw;
        }
    }

    private string WriteOwnTemp(byte[] contents)
    {
        if (FileKind.WhyNotRegular(OwnTempPath) is { } notRegular)
            throw new IOException($"{OwnTempPath} is in the way too ({notRegular})");
        try
        {
            WriteFlushed(OwnTempPath, contents);
            return OwnTempPath;
        }
        catch
        {
            TryDelete(OwnTempPath);
            throw;
        }
    }

    private static void WriteFlushed(string path, byte[] contents)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(contents);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (FileKind.WhyNotRegular(path) is null)
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool TryLink(string existing, string created)
    {
        try
        {
            return link(existing, created) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);
}
