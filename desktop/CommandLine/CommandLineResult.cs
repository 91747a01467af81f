namespace Arrowfall.Desktop.CommandLine;

/// <summary>What the command line asked for: a run with options, the usage text, or nothing valid.</summary>
internal sealed record CommandLineResult
{
    private CommandLineResult(DesktopOptions? options, bool helpRequested, string? error)
    {
        Options = options;
        HelpRequested = helpRequested;
        Error = error;
    }

    /// <summary>The options of a valid run; null when help was asked for or the line was bad.</summary>
    public DesktopOptions? Options { get; }

    public bool HelpRequested { get; }

    /// <summary>Why the command line was rejected; null when it was accepted.</summary>
    public string? Error { get; }

    public static CommandLineResult Run(DesktopOptions options) => new(options, false, null);

    public static CommandLineResult Help() => new(null, true, null);

    public static CommandLineResult Invalid(string error) => new(null, false, error);
}
