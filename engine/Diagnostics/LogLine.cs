namespace Arrowfall.Engine.Diagnostics;

/// <summary>One line of the log, stamped with the game frame it was written in.</summary>
public readonly record struct LogLine(LogLevel Level, long Frame, string Text)
{
    public override string ToString() => $"[{Frame,6}] {Level.ToString().ToUpperInvariant(),-9} {Text}";
}
