namespace Arrowfall.Desktop.Reporting;

/// <summary>Reads the game's progress for the run report; asked once, when the run ends.</summary>
internal interface IRunProgressSource
{
    RunProgress Read();
}
