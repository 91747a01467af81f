using Arrowfall.Engine.Store;

namespace Arrowfall.Engine.Tests.Store;

/// <summary>A fresh directory for one test's prefs, with the lines the store logged.</summary>
public sealed class TempPrefsDirectory : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "arrowfall-prefs-" + Guid.NewGuid().ToString("N"));

    public List<string> Log { get; } = [];

    internal PrefsFile Files => new(Path);

    public PrefsStore Open() => new(Path, Log.Add);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
        else if (File.Exists(Path))
            File.Delete(Path);
    }
}
