namespace Arrowfall.Engine.Store;

/// <summary>What reading one prefs file found: its values, or why there are none.</summary>
internal sealed record PrefsRead(PrefsRead.Result Outcome, Dictionary<string, object> Values, string Problem, IReadOnlyList<string> Skipped)
{
    public enum Result
    {
        /// <summary>The values were read; <see cref="Skipped"/> names the lines that could not be parsed.</summary>
        Loaded,

        /// <summary>No file is there.</summary>
        Missing,

        /// <summary>A directory, pipe, socket or device is there: nothing to read, nothing to keep.</summary>
        NotAFile,

        /// <summary>A file is there whose contents are no complete save.</summary>
        Damaged,

        /// <summary>A file is there that could not be read (its permissions, or the disk): it may hold a good save.</summary>
        Unreadable,
    }

    public bool IsLoaded => Outcome == Result.Loaded;

    /// <summary>Whether the file holds something a save must not replace without keeping a copy.</summary>
    public bool MustBeKept => Outcome is Result.Damaged or Result.Unreadable || Skipped.Count > 0;

    public static PrefsRead Failed(Result outcome, string problem) => new(outcome, [], problem, []);
}
