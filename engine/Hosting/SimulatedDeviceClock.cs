namespace Arrowfall.Engine.Hosting;

/// <summary>
/// A device clock that runs with a headless host's simulated clock: it reads its start plus the simulated seconds
/// run, plus whatever a test set it forward or back by (a player changing the device's time). Local time is UTC.
/// </summary>
public sealed class SimulatedDeviceClock : TimeProvider
{
    private readonly DateTimeOffset _start;
    private readonly Func<double> _elapsedSeconds;
    private TimeSpan _shift;

    /// <param name="start">The time it reads before any simulated time has run.</param>
    /// <param name="elapsedSeconds">The simulated seconds run so far.</param>
    public SimulatedDeviceClock(DateTimeOffset start, Func<double> elapsedSeconds)
    {
        _start = start.ToUniversalTime();
        _elapsedSeconds = elapsedSeconds;
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _start + TimeSpan.FromSeconds(_elapsedSeconds()) + _shift;

    /// <summary>Sets the clock forward (or back, with a negative <paramref name="by"/>) from now on.</summary>
    public void Shift(TimeSpan by) => _shift += by;
}
