namespace Arrowfall.Desktop.Reporting;

/// <summary>Progress of a scene that keeps none: every figure is zero.</summary>
internal sealed class NoRunProgress : IRunProgressSource
{
    public static readonly NoRunProgress Instance = new();

    public RunProgress Read() => default;
}
