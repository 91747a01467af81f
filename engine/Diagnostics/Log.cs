using System.Text;

namespace Arrowfall.Engine.Diagnostics;

/// <summary>
/// A world's log: recent lines kept in memory (tests read them), everything buffered to a file in the data
/// directory, and echoed to the console when verbose. Logging never throws.
/// </summary>
public sealed class Log : IDisposable
{
    /// <summary>How many recent lines stay in memory.</summary>
    public const int Capacity = 4096;

    /// <summary>
    /// Above this size the log file is moved aside to "&lt;name&gt;.old" (replacing an older one) and started afresh,
    /// at opening and while writing, so the logs of a long-played game never hold more than twice this on disk.
    /// </summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly Queue<LogLine> _recent = new();
    private readonly bool _verbose;
    private readonly string? _filePath;
    private readonly long _maxFileBytes;
    private StreamWriter? _file;
    private long _fileBytes;

    public Log(string? filePath, bool verbose) : this(filePath, verbose, MaxFileBytes) { }

    internal Log(string? filePath, bool verbose, long maxFileBytes)
    {
        _verbose = verbose;
        _filePath = filePath;
        _maxFileBytes = maxFileBytes;
        OpenFile();
    }

    private void OpenFile()
    {
        if (_filePath is null) return;
        try
        {
            var existing = new FileInfo(_filePath);
            if (existing.Exists && existing.Length >= _maxFileBytes) File.Move(_filePath, _filePath + ".old", overwrite: true);
            var stream = new FileStream(_filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _fileBytes = stream.Length;
            _file = new StreamWriter(stream, new UTF8Encoding(false), 16 * 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Console.Error.WriteLine($"arrowfall: cannot open the log file {_filePath}: {e.Message}");
        }
    }

    private void StartNewFileWhenFull()
    {
        if (_file is null || _fileBytes < _maxFileBytes) return;
        _file.Dispose();
        _file = null;
        OpenFile();
    }

    /// <summary>The frame number lines are stamped with (set by the world's clock).</summary>
    public Func<long>? FrameSource { get; set; }

    /// <summary>Exceptions logged so far.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Errors (not exceptions) logged so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The first exception logged, if any (hosts that fail on exceptions rethrow it).</summary>
    public Exception? FirstException { get; private set; }

    /// <summary>Called for every line, after it is stored (tests and hosts may listen).</summary>
    public event Action<LogLine>? LineWritten;

    public IReadOnlyCollection<LogLine> Recent => _recent;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text)
    {
        ErrorCount++;
        Write(LogLevel.Error, text);
    }

    /// <summary>Logs an exception with where it happened.</summary>
    public void Exception(Exception e, string where)
    {
        ExceptionCount++;
        FirstException ??= e;
        Write(LogLevel.Exception, $"{where}: {e}");
    }

    /// <summary>True when some recent line contains <paramref name="fragment"/>.</summary>
    public bool Contains(string fragment)
    {
        foreach (LogLine line in _recent)
            if (line.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, FrameSource?.Invoke() ?? 0, text);
        if (_recent.Count == Capacity) _recent.Dequeue();
        _recent.Enqueue(line);
        try
        {
            if (_file is not null)
            {
                string written = line.ToString();
                _file.WriteLine(written);
                _fileBytes += written.Length + 1;
                if (level >= LogLevel.Error) _file.Flush();
                StartNewFileWhenFull();
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _file = null;
        }
        if (_verbose || level >= LogLevel.Exception) Console.Error.WriteLine(line.ToString());
        LineWritten?.Invoke(line);
    }

    public void Flush()
    {
        try { _file?.Flush(); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        Flush();
        _file?.Dispose();
        _file = null;
    }
}
