namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// The window's place between runs, in one small file of the data directory. A missing file means the default place;
/// a damaged one is logged and means the default place too; a failed write is logged and loses only the place.
/// </summary>
internal sealed class WindowPlaceMemory(string dataDirectory)
{
    /// <summary>The file's name in the data directory.</summary>
    public const string FileName = "window-place.txt";

    private string FilePath => Path.Combine(dataDirectory, FileName);

    /// <summary>The place stored by the last run; null when there is none or it cannot be read (then <paramref name="log"/> says why).</summary>
    public WindowPlace? Recall(Action<string> log)
    {
        if (!File.Exists(FilePath))
            return null;
        try
        {
            if (WindowPlace.Parse(File.ReadAllText(FilePath)) is { } place)
                return place;
            log($"the stored window place in {FilePath} is damaged; the window opens at its default place");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"could not read the stored window place in {FilePath} ({e.Message}); the window opens at its default place");
        }
        return null;
    }

    /// <summary>Stores <paramref name="place"/> for the next run, whole or not at all.</summary>
    public void Remember(WindowPlace place, Action<string> log)
    {
        var temporary = FilePath + ".tmp";
        try
        {
            File.WriteAllText(temporary, place.Format() + "\n");
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"could not store the window place in {FilePath} ({e.Message}); the next run opens the window at its default place");
        }
    }
}
