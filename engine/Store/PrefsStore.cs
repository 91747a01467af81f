namespace Arrowfall.Engine.Store;

/// <summary>
/// The persistent key-value store. Each key holds one value of one kind (int, float or string);
/// setting a value of another kind replaces it, and reading a key with the getter of another kind
/// gives the default. Values change in memory at once and reach the disk only on <see cref="Save"/>.
/// Nothing here throws into game code: file problems are reported through the log callback.
/// </summary>
public sealed class PrefsStore
{
    private readonly PrefsFile _file;
    private readonly Action<string> _log;
    private readonly Action<string> _error;
    private readonly Func<DateTimeOffset> _now;
    private readonly Func<bool> _makeRoom;
    private readonly Dictionary<string, object> _values;

    // Keys as the file gave them, until the game sets or deletes them: a getter of another kind on one of them means
    // the file holds what the game does not expect, and the file is kept before a save replaces it.
    private readonly HashSet<string> _keysFromFile = new();

    // Files that hold something a save must not replace without a copy; the bool says whether the game plays with its values.
    private readonly Dictionary<string, bool> _toKeep = new();
    private bool _dirty;

    /// <summary>
    /// Opens the store kept in <paramref name="directory"/> and loads it. A missing, cut-short or damaged
    /// file (or anything there that is not a regular file) is logged and replaced by its backup, or by an empty store
    /// when the backup is no good either; a damaged file is kept under a dated name before a save replaces it. A file
    /// that exists but cannot be read (see <see cref="WhyUnreadable"/>) is never written over: the store then refuses
    /// every save. Problems go to <paramref name="log"/>; a save that fails goes to <paramref name="error"/> (to
    /// <paramref name="log"/> when none is given). <paramref name="now"/> dates the kept copies (the device clock when
    /// not given); <paramref name="makeRoom"/> is asked to free disk space when a save finds the disk full, and answers
    /// whether it freed any.
    /// </summary>
    public PrefsStore(string directory, Action<string> log, Action<string>? error = null, Func<DateTimeOffset>? now = null, Func<bool>? makeRoom = null)
    {
        _file = new PrefsFile(directory);
        _log = log;
        _error = error ?? log;
        _now = now ?? (() => TimeProvider.System.GetLocalNow());
        _makeRoom = makeRoom ?? (() => false);
        _values = Load();
    }

    /// <summary>Saves that failed so far (a failed backup alone does not count: the save itself stands).</summary>
    public int FailedSaves { get; private set; }

    /// <summary>Why the last save failed; null once a save has succeeded again, and before any failure.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Why the saved prefs could not be read, when they exist but cannot be; while set, nothing is saved.</summary>
    public string? ReadProblem { get; private set; }

    /// <summary>
    /// Why the prefs saved in <paramref name="directory"/> cannot be read though they are there (the file, or the
    /// backup that would stand in for it, cannot be opened: its permissions or the disk); null when they can be read,
    /// or are missing or damaged, which the store recovers from. Reads the files and changes nothing.
    /// </summary>
    public static string? WhyUnreadable(string directory)
    {
        var file = new PrefsFile(directory);
        var main = PrefsFile.Read(file.MainPath);
        if (main.Outcome == PrefsRead.Result.Unreadable)
            return $"{file.MainPath}: {main.Problem}";
        if (main.IsLoaded)
            return null;
        var backup = PrefsFile.Read(file.BackupPath);
        return backup.Outcome == PrefsRead.Result.Unreadable ? $"{file.BackupPath}: {backup.Problem}" : null;
    }

    /// <summary>
    /// Removes, from <paramref name="directory"/>, the temp files saves left behind when they were cut short or failed
    /// (empty ones, or halves of a save), and answers their paths. Only for a directory no running game writes to.
    /// </summary>
    public static IReadOnlyList<string> RemoveLeftoverTemps(string directory) => new PrefsFile(directory).RemoveLeftoverTemps();

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>Stores an int under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>Stores a float under <paramref name="key"/>, replacing whatever it held. Saved exactly, NaN and infinities included.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Stores a string (any characters) under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetString(string key, string value) => Set(key, value ?? "");

    /// <summary>Whether <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key) => TryGet(key, out _);

    /// <summary>Removes <paramref name="key"/> and its value, if any.</summary>
    public void DeleteKey(string key)
    {
        if (key is null || !_values.Remove(key))
            return;
        _keysFromFile.Remove(key);
        _dirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _keysFromFile.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes every value to disk, atomically, and the same save to the backup: after a crash at any moment the
    /// file holds either this save or the previous one. Does nothing when nothing changed since the last save.
    /// A file that must not be replaced without a copy is first kept under a dated name. A full disk is asked to make
    /// room once (the log gives way) before the save is given up. When the write fails it is logged as an error,
    /// counted in <see cref="FailedSaves"/>, the values stay in memory and the next call tries again; returns whether
    /// the values are on disk.
    /// </summary>
    public bool Save()
    {
        if (!_dirty)
            return true;
        if (ReadProblem is not null)
            return Failed($"the saved prefs cannot be read ({ReadProblem}) and are not written over");

        try
        {
            KeepWhatMustBeKept();
            var contents = PrefsFormat.Write(_values);
            string? backupProblem;
            try
            {
                backupProblem = _file.WriteAtomically(contents, _log);
            }
            catch (IOException e) when (WriteErrors.IsNoRoom(e) && _makeRoom())
            {
                _log($"Prefs: the disk was full ({e.Message}); the log made room and the save is tried again.");
                backupProblem = _file.WriteAtomically(contents, _log);
            }
            _dirty = false;
            SaveProblem = null;
            if (backupProblem is not null)
                _log($"Prefs: saved {_file.MainPath}, but could not refresh the backup {_file.BackupPath} ({backupProblem}).");
            return true;
        }
        catch (Exception e) when (WriteErrors.IsWriteFailure(e))
        {
            return Failed(e.Message);
        }
    }

    private bool Failed(string problem)
    {
        FailedSaves++;
        SaveProblem = problem;
        _error($"Prefs: could not save {_file.MainPath} ({problem}); the values stay in memory.");
        return false;
    }

    private void KeepWhatMustBeKept()
    {
        foreach (var (path, inUse) in _toKeep)
        {
            if (!File.Exists(path))
                continue;
            var kept = _file.KeepAside(path, _now(), inUse);
            _log($"Prefs: kept {path} as {kept} before replacing it.");
        }
        _toKeep.Clear();
    }

    private Dictionary<string, object> Load()
    {
        var main = PrefsFile.Read(_file.MainPath);
        var backup = PrefsFile.Read(_file.BackupPath);
        if (main.Outcome == PrefsRead.Result.Unreadable || (!main.IsLoaded && backup.Outcome == PrefsRead.Result.Unreadable))
        {
            var unreadable = main.Outcome == PrefsRead.Result.Unreadable ? _file.MainPath : _file.BackupPath;
            ReadProblem = $"{unreadable}: {(main.Outcome == PrefsRead.Result.Unreadable ? main.Problem : backup.Problem)}";
            _error($"Prefs: {ReadProblem}; it may hold the progress, so the store starts empty and saves nothing.");
            return [];
        }

        // A backup the game does not need is still a save: a newer one replaces it only once it is kept.
        if (backup.MustBeKept)
            _toKeep[_file.BackupPath] = false;
        if (main.IsLoaded)
            return Accept(main, _file.MainPath);

        if (main.Outcome == PrefsRead.Result.Missing && backup.Outcome == PrefsRead.Result.Missing)
        {
            _log($"Prefs: no saved prefs at {_file.MainPath}; starting with empty prefs.");
            return [];
        }

        _log($"Prefs: could not load {_file.MainPath}: {main.Problem}.");
        if (main.MustBeKept)
            _toKeep[_file.MainPath] = false;
        // Whatever we end up with must be written back over the bad file at the next save.
        _dirty = true;
        if (backup.IsLoaded)
        {
            _log($"Prefs: restored {backup.Values.Count} values from the backup {_file.BackupPath}.");
            return Accept(backup, _file.BackupPath);
        }

        _log(backup.Outcome != PrefsRead.Result.Missing
            ? $"Prefs: the backup {_file.BackupPath} is unusable too ({backup.Problem}); starting with empty prefs."
            : $"Prefs: there is no backup at {_file.BackupPath}; starting with empty prefs.");
        return [];
    }

    private Dictionary<string, object> Accept(PrefsRead read, string path)
    {
        foreach (var line in read.Skipped)
            _log($"Prefs: {path}: {line} could not be parsed and is left out; the other {read.Values.Count} values are kept.");
        if (read.Skipped.Count > 0)
            _toKeep[path] = true;
        _keysFromFile.UnionWith(read.Values.Keys);
        return read.Values;
    }

    private T Get<T>(string key, T defaultValue)
    {
        if (!TryGet(key, out var value))
            return defaultValue;
        if (value is T typed)
            return typed;
        if (_keysFromFile.Remove(key))
        {
            _log($"Prefs: \"{key}\" in {_file.MainPath} holds {KindName(value)}, not {KindName(defaultValue!)}: the default is used, and the file is kept before the next save replaces it.");
            _toKeep.TryAdd(_file.MainPath, true);
        }
        return defaultValue;
    }

    private static string KindName(object value) => value switch
    {
        int => "an int",
        float => "a float",
        _ => "a string",
    };

    private bool TryGet(string key, out object value)
    {
        value = "";
        return key is not null && _values.TryGetValue(key, out value!);
    }

    private void Set(string key, object value)
    {
        if (key is null)
        {
            _log("Prefs: a value was set with a null key and ignored.");
            return;
        }

        _keysFromFile.Remove(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _values[key] = value;
        _dirty = true;
    }
}
