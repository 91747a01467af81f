namespace Arrowfall.Engine.Store;

/// <summary>Tells the write errors that mean "no room": a full disk, a full quota, or the process's file-size limit.</summary>
public static class DiskFull
{
    private const int FileTooLarge = 27;
    private const int NoSpaceLeft = 28;
    private const int QuotaExceeded = 122;

    /// <summary>Whether <paramref name="e"/> failed a write for want of room.</summary>
    public static bool Is(IOException e) => e.HResult is NoSpaceLeft or FileTooLarge or QuotaExceeded;
}
