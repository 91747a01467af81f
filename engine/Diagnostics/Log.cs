using Arrowfall.Engine.Store;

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
    private readonly BoundedTextFile? _file;

    public Log(string? filePath, bool verbose) : this(filePath, verbose, MaxFileBytes) { }

    internal Log(string? filePath, bool verbose, long maxFileBytes)
    {
        _verbose = verbose;
        if (filePath is not null)
            _file = new BoundedTextFile(filePath, maxFileBytes, problem => WriteToConsole($"arrowfall: {problem}"));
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
        _file?.WriteLine(line.ToString(), flush: level >= LogLevel.Error);
        if (_verbose || level >= LogLevel.Exception) WriteToConsole(line.ToString());
        LineWritten?.Invoke(line);
    }

    public void Flush() => _file?.Flush();

    /// <summary>Empties the log files on disk, so a save finds the room it needs; answers whether there was anything to free.</summary>
    public bool GiveUpSpace() => _file?.GiveUpSpace() ?? false;

    public void Dispose() => _file?.Dispose();

    // A console whose terminal has closed fails every write; the log goes on without it.
    private static void WriteToConsole(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception e) when (WriteErrors.IsWriteFailure(e))
        {
        }
    }
}
