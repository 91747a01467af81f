namespace Arrowfall.Engine.Store;

/// <summary>Sorts the exceptions a file write can end with.</summary>
public static class WriteErrors
{
    private const int FileTooLarge = 27;
    private const int NoSpaceLeft = 28;
    private const int QuotaExceeded = 122;

    /// <summary>
    /// Whether <paramref name="e"/> says the file could not be written: an IO or permission error, a path that cannot
    /// be, or the process's file-size limit (ulimit -f), which .NET reports as an argument out of range.
    /// </summary>
    public static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    /// <summary>Whether <paramref name="e"/> failed a write for want of room: a full disk or a full quota.</summary>
    public static bool IsNoRoom(Exception e) => e is IOException { HResult: NoSpaceLeft or FileTooLarge or QuotaExceeded };
}
