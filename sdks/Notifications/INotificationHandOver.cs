namespace Arrowfall.Sdks.Notifications;

/// <summary>
/// Something on this machine that outlives the game and can show its notifications after it has quit. What was handed
/// over in an earlier run is taken back when the game is back, so nothing shows while the player plays.
/// </summary>
public interface INotificationHandOver
{
    /// <summary>
    /// Hands <paramref name="pending"/> over to be shown at their fire times, waiting a bounded time; answers how many
    /// were taken and, when some were not, why.
    /// </summary>
    HandOverResult HandOver(IReadOnlyList<Notification> pending, string appName);

    /// <summary>Takes back whatever an earlier run handed over and has not been shown yet; never throws.</summary>
    void TakeBack();
}

/// <summary>How many notifications a hand-over took, and why the others were not (null when all were).</summary>
public readonly record struct HandOverResult(int Taken, string? Problem);
