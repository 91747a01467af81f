using System.Text;
using Arrowfall.Engine.Store;

namespace Arrowfall.Game.Records;

/// <summary>
/// The player's history in the data directory: <see cref="FileName"/>, one JSON line per finished stage, appended and
/// flushed as each stage ends, so a game killed at any moment loses at most the stage being played. Past
/// <see cref="MaxEntries"/> entries the oldest are folded into yearly totals until <see cref="KeptEntries"/> remain,
/// and the file is rewritten through a temp file renamed over it. A path that is no regular file (a directory, a named
/// pipe) is never opened, and a file that cannot be read is never rewritten; a write that fails is logged once and
/// tried again with the next stage. Nothing here throws.
/// </summary>
public sealed class HistoryFile
{
    /// <summary>The file's name in the data directory.</summary>
    public const string FileName = "history.jsonl";

    /// <summary>Entries the file holds at most (about 1 MiB) before the oldest are folded.</summary>
    public const int MaxEntries = 2000;

    /// <summary>Entries kept whole after a fold, so that a fold is rare rather than at every stage.</summary>
    public const int KeptEntries = 1500;

    /// <summary>Damaged lines named one by one in the log; the rest are counted in one more line.</summary>
    private const int NamedDamagedLines = 3;

    private readonly string _path;
    private readonly Action<string> _warn;
    private readonly List<YearTotals> _years = new();
    private readonly List<DuelRecord> _entries = new();
    private readonly List<string> _othersLines = new();
    private bool _readable = true;
    private bool _writeFailed;
    private long? _lastLineStart;

    /// <param name="directory">The data directory.</param>
    /// <param name="warn">Told, in one line each, of a line skipped and of a file that cannot be read or written.</param>
    public HistoryFile(string directory, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(directory);
        ArgumentNullException.ThrowIfNull(warn);
        _path = Path.Combine(directory, FileName);
        _warn = warn;
        Load();
    }

    /// <summary>The file's full path.</summary>
    public string FilePath => _path;

    /// <summary>The history as it stands: what the file held when it was opened and every stage recorded since.</summary>
    public PlayHistory History => new(_years.ToList(), _entries.ToList());

    /// <summary>Reads the history at <paramref name="directory"/> without keeping the file open for writing.</summary>
    public static PlayHistory Read(string directory, Action<string> warn) => new HistoryFile(directory, warn).History;

    /// <summary>Appends <paramref name="record"/> as a line and flushes it; folds the oldest entries once there are too many.</summary>
    public void Append(DuelRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _entries.Add(record);
        if (_entries.Count > MaxEntries && _readable) Fold();
        else Write(HistoryFormat.Line(record), replaceLast: false);
    }

    /// <summary>
    /// Puts <paramref name="record"/> in place of the last one appended (a stage whose figures changed after it ended:
    /// a reward taken five-fold, a bonus level's extra arrow); appends it when nothing was appended yet.
    /// </summary>
    public void ReplaceLast(DuelRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (_entries.Count == 0)
        {
            Append(record);
            return;
        }
        _entries[^1] = record;
        // A line that never reached the file is added now.
        Write(HistoryFormat.Line(record), replaceLast: _lastLineStart is not null);
    }

    private void Load()
    {
        if (FileKind.WhyNotRegular(_path) is { } notRegular)
        {
            _readable = false;
            _writeFailed = true;
            _warn($"The history {_path} cannot be kept: {notRegular}; it is left alone and nothing is written to it.");
            return;
        }
        string[] lines;
        try
        {
            if (!File.Exists(_path)) return;
            lines = File.ReadAllLines(_path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _readable = false;
            _warn($"The history {_path} could not be read ({e.Message}); it is not rewritten, and new stages are added to its end.");
            return;
        }
        int damaged = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0) continue;
            if (HistoryFormat.TryRead(line, out DuelRecord? record, out YearTotals? year, out string problem))
            {
                if (record is not null) _entries.Add(record);
                if (year is not null) MergeYear(year);
                continue;
            }
            if (HistoryFormat.IsOtherKind(line)) _othersLines.Add(line);
            if (++damaged <= NamedDamagedLines) _warn($"The history {_path}: line {i + 1} is skipped ({problem}).");
        }
        if (damaged > NamedDamagedLines) _warn($"The history {_path}: {damaged - NamedDamagedLines} more lines are skipped.");
    }

    private void MergeYear(YearTotals year)
    {
        int at = _years.FindIndex(y => y.Year == year.Year);
        if (at < 0) _years.Add(year);
        else _years[at] = YearFolding.Merge(_years[at], year);
        _years.Sort((a, b) => a.Year.CompareTo(b.Year));
    }

    private void Fold()
    {
        int folded = _entries.Count - KeptEntries;
        int streak = _years.Count > 0 ? _years[^1].StreakAtEnd : 0;
        foreach (DuelRecord old in _entries.Take(folded))
        {
            YearTotals alone = YearFolding.Of(old, streak);
            streak = alone.StreakAtEnd;
            MergeYear(alone);
        }
        _entries.RemoveRange(0, folded);
        Rewrite();
    }

    // The whole file through a temp file: on disk it is always either the old history or the folded one.
    private void Rewrite()
    {
        var text = new StringBuilder();
        foreach (YearTotals year in _years) text.Append(HistoryFormat.Line(year)).Append('\n');
        foreach (string other in _othersLines) text.Append(other).Append('\n');
        long lastStart = Encoding.UTF8.GetByteCount(text.ToString());
        for (int i = 0; i < _entries.Count; i++)
        {
            string line = HistoryFormat.Line(_entries[i]) + "\n";
            text.Append(line);
            if (i < _entries.Count - 1) lastStart += Encoding.UTF8.GetByteCount(line);
        }
        string temp = _path + ".tmp";
        try
        {
            if (FileKind.WhyNotRegular(temp) is { } inTheWay) throw new IOException($"{temp} is in the way ({inTheWay})");
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            _lastLineStart = lastStart;
            _writeFailed = false;
        }
        catch (Exception e) when (WriteErrors.IsWriteFailure(e))
        {
            TryDelete(temp);
            ReportWriteFailure(e);
            // The entries stay folded in memory; the newest still reaches the old file's end.
            Write(HistoryFormat.Line(_entries[^1]), replaceLast: false);
        }
    }

    private void Write(string line, bool replaceLast)
    {
        if (!CanWrite()) return;
        try
        {
            using var stream = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
            if (replaceLast && _lastLineStart is { } start && start <= stream.Length) stream.SetLength(start);
            stream.Seek(0, SeekOrigin.End);
            // A line cut short by a kill is left as it is, and the next one starts on a line of its own.
            if (stream.Length > 0 && !EndsWithLineBreak(stream)) stream.WriteByte((byte)'\n');
            long lineStart = stream.Position;
            stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
            stream.Flush();
            _lastLineStart = lineStart;
            _writeFailed = false;
        }
        catch (Exception e) when (WriteErrors.IsWriteFailure(e))
        {
            ReportWriteFailure(e);
        }
    }

    private bool CanWrite()
    {
        if (FileKind.WhyNotRegular(_path) is not { } notRegular) return true;
        if (!_writeFailed) _warn($"The history {_path} cannot be written: {notRegular}; the stage is not recorded.");
        _writeFailed = true;
        return false;
    }

    private static bool EndsWithLineBreak(FileStream stream)
    {
        stream.Seek(-1, SeekOrigin.End);
        bool ends = stream.ReadByte() == '\n';
        stream.Seek(0, SeekOrigin.End);
        return ends;
    }

    private void ReportWriteFailure(Exception e)
    {
        if (!_writeFailed) _warn($"The history {_path} could not be written ({e.Message}); the stage is not recorded, and the next one is tried again.");
        _writeFailed = true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (FileKind.WhyNotRegular(path) is null) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
