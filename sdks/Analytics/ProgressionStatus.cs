namespace Arrowfall.Sdks.Analytics;

/// <summary>What a progression event says happened to a level.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
