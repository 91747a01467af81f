using System.Diagnostics;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Core;

/// <summary>
/// The scene-wide managers of one world, one slot per manager type: a manager publishes itself here on creation and
/// any code of the same world reaches it by its type. Each world has its own slots, so a test after another (or two
/// worlds on two threads) never sees the other's managers.
/// </summary>
public sealed class ManagerRegistry
{
    /// <summary>How the warning of a missing manager begins (scenes built partly on purpose, as in tests, pass over it).</summary>
    public const string MissingManagerWarning = "missing manager: ";

    private static int s_slotCount;

    private readonly Log _log;
    private Component?[] _managers = new Component?[32];
    private bool[] _missingReported = new bool[32];

    internal ManagerRegistry(Log log) => _log = log;

    /// <summary>
    /// The manager of type <typeparamref name="T"/> published last, or null when none was published or it has since
    /// been removed. Quiet: for code to which the manager's absence is a normal case.
    /// </summary>
    public T? Find<T>() where T : Component
    {
        int slot = SlotOf<T>.Index;
        if (slot >= _managers.Length) return null;
        Component? manager = _managers[slot];
        return manager.Exists() ? (T)manager : null;
    }

    /// <summary>
    /// Like <see cref="Find{T}"/>, for code that relies on the manager being there: when it is not, a warning naming the
    /// manager and the caller is logged, once per manager type and world, and null is returned.
    /// </summary>
    [StackTraceHidden]
    public T? Expect<T>() where T : Component
    {
        T? manager = Find<T>();
        if (manager is null) ReportMissing<T>();
        return manager;
    }

    /// <summary>Publishes <paramref name="manager"/> as the manager of its type, replacing any earlier one.</summary>
    public void Publish<T>(T manager) where T : Component
    {
        ArgumentNullException.ThrowIfNull(manager);
        int slot = SlotOf<T>.Index;
        EnsureCapacity(slot);
        _managers[slot] = manager;
    }

    /// <summary>
    /// Logs, once per manager type and world, that a manager of type <typeparamref name="T"/> was expected and is missing,
    /// naming the first caller outside the lookup (<c>Instance</c> getters and frames marked
    /// <see cref="StackTraceHiddenAttribute"/> are passed over).
    /// </summary>
    [StackTraceHidden]
    public void ReportMissing<T>() where T : Component
    {
        int slot = SlotOf<T>.Index;
        EnsureCapacity(slot);
        if (_missingReported[slot]) return;
        _missingReported[slot] = true;
        _log.Warning($"{MissingManagerWarning}{CallerName.Find(typeof(ManagerRegistry))} expected a {typeof(T).Name} in the scene and found none (said once per world)");
    }

    private void EnsureCapacity(int slot)
    {
        if (slot < _managers.Length) return;
        int size = Math.Max(slot + 1, _managers.Length * 2);
        Array.Resize(ref _managers, size);
        Array.Resize(ref _missingReported, size);
    }

    // Each manager type gets the next slot number the first time any world asks for it.
    private static class SlotOf<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_slotCount) - 1;
    }
}
