namespace Arrowfall.Sdks.Haptics;

/// <summary>
/// A world's haptics device. There is no motor on the desktop: the pulses it plays are recorded instead, so tests
/// and the run report can see what the player would have felt. Requests made while the global switch is off are dropped.
/// </summary>
public sealed class HapticDevice
{
    /// <summary>How many recent pulses <see cref="Recent"/> keeps.</summary>
    public const int RecentCapacity = 256;

    private readonly int[] _counts = new int[Enum.GetValues<HapticType>().Length];
    private readonly Queue<HapticPulse> _recent = new();

    /// <summary>The global switch: while false every request is dropped. On when the device is created.</summary>
    public bool HapticsEnabled { get; set; } = true;

    /// <summary>The most recent pulses played, oldest first (at most <see cref="RecentCapacity"/>).</summary>
    public IReadOnlyCollection<HapticPulse> Recent => _recent;

    /// <summary>How many pulses of <paramref name="type"/> have been played (dropped requests do not count).</summary>
    public int Count(HapticType type) => (uint)type < (uint)_counts.Length ? _counts[(int)type] : 0;

    /// <summary>Plays a pulse of <paramref name="type"/> at game time <paramref name="time"/>, unless the switch is off; false when dropped.</summary>
    public bool Play(HapticType type, float time)
    {
        if (!HapticsEnabled || (uint)type >= (uint)_counts.Length) return false;
        _counts[(int)type]++;
        if (_recent.Count == RecentCapacity) _recent.Dequeue();
        _recent.Enqueue(new HapticPulse(type, time));
        return true;
    }
}
