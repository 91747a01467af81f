using System.Text;
using Arrowfall.Engine.Store;

namespace Arrowfall.Engine.Diagnostics;

/// <summary>
/// A text file written line by line that never grows past a limit: above it, the file is moved aside to
/// "&lt;name&gt;.old" (replacing an older one) and started afresh, at opening and while writing, so it never holds more
/// than twice the limit on disk. Writing never throws: a file that cannot be opened or written is given up, and a
/// named pipe, socket or device in its place is never opened (a pipe would hold the game until someone read it).
/// </summary>
public sealed class BoundedTextFile : IDisposable
{
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly Action<string> _reportProblem;
    private StreamWriter? _file;
    private long _bytes;

    /// <param name="path">The file; it is appended to when it exists.</param>
    /// <param name="maxBytes">The size above which the file is moved aside.</param>
    /// <param name="reportProblem">Told, once, why the file could not be opened.</param>
    public BoundedTextFile(string path, long maxBytes, Action<string> reportProblem)
    {
        _path = path;
        _maxBytes = maxBytes;
        _reportProblem = reportProblem;
        Open();
    }

    /// <summary>Whether lines still reach the file.</summary>
    public bool IsOpen => _file is not null;

    /// <summary>Appends <paramref name="line"/> and a line break; <paramref name="flush"/> pushes it to disk at once.</summary>
    public void WriteLine(string line, bool flush = false)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine(line);
            _bytes += Encoding.UTF8.GetByteCount(line) + 1;
            if (flush) _file.Flush();
            if (_bytes >= _maxBytes) StartAfresh();
        }
        catch (Exception e) when (WriteErrors.IsWriteFailure(e) || e is ObjectDisposedException)
        {
            Close();
        }
    }

    public void Flush()
    {
        try { _file?.Flush(); }
        catch (Exception e) when (WriteErrors.IsWriteFailure(e)) { Close(); }
    }

    /// <summary>
    /// Frees the disk space the file holds, for something that matters more (a save): what is waiting to be written
    /// is dropped, the moved-aside file removed and the file emptied, then writing goes on. Answers whether any bytes
    /// were freed.
    /// </summary>
    public bool GiveUpSpace()
    {
        Close();
        long freed = 0;
        try
        {
            freed += Remove(_path + ".old");
            if (FileKind.WhyNotRegular(_path) is null && File.Exists(_path))
            {
                freed += new FileInfo(_path).Length;
                using var emptied = new FileStream(_path, FileMode.Truncate, FileAccess.Write, FileShare.ReadWrite);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        Open();
        return freed > 0;
    }

    public void Dispose() => Close();

    private void Close()
    {
        var file = _file;
        _file = null;
        try { file?.Dispose(); }
        catch (Exception e) when (WriteErrors.IsWriteFailure(e)) { }
    }

    private static long Remove(string path)
    {
        if (FileKind.WhyNotRegular(path) is not null || !File.Exists(path))
            return 0;
        var length = new FileInfo(path).Length;
        File.Delete(path);
        return length;
    }

    private void StartAfresh()
    {
        Close();
        Open();
    }

    private void Open()
    {
        if (FileKind.WhyNotRegular(_path) is { } notRegular)
        {
            _file = null;
            _reportProblem($"cannot open {_path}: {notRegular}; it is left alone and nothing is written to it");
            return;
        }
        try
        {
            var existing = new FileInfo(_path);
            if (existing.Exists && existing.Length >= _maxBytes) File.Move(_path, _path + ".old", overwrite: true);
            var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            _bytes = stream.Length;
            _file = new StreamWriter(stream, new UTF8Encoding(false), 16 * 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            _reportProblem($"cannot open {_path}: {e.Message}");
        }
    }
}
