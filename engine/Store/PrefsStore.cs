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
    private readonly Dictionary<string, object> _values;
    private bool _dirty;

    /// <summary>
    /// Opens the store kept in <paramref name="directory"/> and loads it. A missing, cut-short or damaged
    /// file (or anything there that is not a regular file) is logged and replaced by its backup, or by an empty store
    /// when the backup is no good either. Problems go to <paramref name="log"/>; a save that fails goes to
    /// <paramref name="error"/> (to <paramref name="log"/> when none is given).
    /// </summary>
    public PrefsStore(string directory, Action<string> log, Action<string>? error = null)
    {
        _file = new PrefsFile(directory);
        _log = log;
        _error = error ?? log;
        _values = Load();
    }

    /// <summary>Saves that failed so far (a failed backup alone does not count: the save itself stands).</summary>
    public int FailedSaves { get; private set; }

    /// <summary>Why the last save failed; null once a save has succeeded again, and before any failure.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public int GetInt(string key, int defaultValue = 0) => TryGet(key, out var value) && value is int i ? i : defaultValue;

    /// <summary>Stores an int under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => TryGet(key, out var value) && value is float f ? f : defaultValue;

    /// <summary>Stores a float under <paramref name="key"/>, replacing whatever it held. Saved exactly, NaN and infinities included.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public string GetString(string key, string defaultValue = "") => TryGet(key, out var value) && value is string s ? s : defaultValue;

    /// <summary>Stores a string (any characters) under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetString(string key, string value) => Set(key, value ?? "");

    /// <summary>Whether <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key) => TryGet(key, out _);

    /// <summary>Removes <paramref name="key"/> and its value, if any.</summary>
    public void DeleteKey(string key)
    {
        if (key is not null && _values.Remove(key))
            _dirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes every value to disk, atomically, and the same save to the backup: after a crash at any moment the
    /// file holds either this save or the previous one. Does nothing when nothing changed since the last save.
    /// When the write fails it is logged as an error, counted in <see cref="FailedSaves"/>, the values stay in memory
    /// and the next call tries again; returns whether the values are on disk.
    /// </summary>
    public bool Save()
    {
        if (!_dirty)
            return true;

        try
        {
            var backupProblem = _file.WriteAtomically(PrefsFormat.Write(_values));
            _dirty = false;
            SaveProblem = null;
            if (backupProblem is not null)
                _log($"Prefs: saved {_file.MainPath}, but could not refresh the backup {_file.BackupPath} ({backupProblem}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            FailedSaves++;
            SaveProblem = e.Message;
            _error($"Prefs: could not save {_file.MainPath} ({e.Message}); the values stay in memory.");
            return false;
        }
    }

    private Dictionary<string, object> Load()
    {
        if (PrefsFile.TryRead(_file.MainPath, out var values, out var mainProblem))
            return values;

        var hasBackup = Exists(_file.BackupPath);
        if (!Exists(_file.MainPath) && !hasBackup)
        {
            _log($"Prefs: no saved prefs at {_file.MainPath}; starting with empty prefs.");
            return values;
        }

        _log($"Prefs: could not load {_file.MainPath}: {mainProblem}.");
        // Whatever we end up with must be written back over the bad file at the next save.
        _dirty = true;
        if (PrefsFile.TryRead(_file.BackupPath, out values, out var backupProblem))
        {
            _log($"Prefs: restored {values.Count} values from the backup {_file.BackupPath}.");
            return values;
        }

        _log(hasBackup
            ? $"Prefs: the backup {_file.BackupPath} is unusable too ({backupProblem}); starting with empty prefs."
            : $"Prefs: there is no backup at {_file.BackupPath}; starting with empty prefs.");
        return values;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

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

        if (_values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _values[key] = value;
        _dirty = true;
    }
}
