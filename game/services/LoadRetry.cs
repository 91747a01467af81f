using Arrowfall.Engine.Sequences;

namespace Arrowfall.Game.Services;

/// <summary>
/// The wait before loading a placement again after a failed load: 3 s after the first failure, doubling with each
/// failure in a row up to 60 s, and back to 3 s once a load succeeds. The retries never stop, they only thin out.
/// </summary>
internal sealed class LoadRetry
{
    public const float FirstDelay = 3f;
    public const float LongestDelay = 60f;

    /// <summary>The load waiting to go out after a failure; a failure while it waits schedules no second one.</summary>
    public ScheduledCall? Pending { get; set; }

    /// <summary>Failed loads in a row.</summary>
    public int Failures { get; private set; }

    /// <summary>Counts a failure and answers the seconds to wait before the next load.</summary>
    public float Failed()
    {
        Failures++;
        return MathF.Min(LongestDelay, FirstDelay * MathF.Pow(2f, Math.Min(Failures - 1, 16)));
    }

    public void Succeeded() => Failures = 0;
}
