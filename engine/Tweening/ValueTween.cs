using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

/// <summary>A tween of one value read through a getter and written through a setter.</summary>
internal abstract class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _end;
    private T _startOfRun = default!;
    private T _from = default!;
    private T _to = default!;

    protected ValueTween(World world, Func<T> get, Action<T> set, T end, float seconds) : base(world, seconds)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        _get = get;
        _set = set;
        _end = end;
    }

    /// <summary>The value between <paramref name="from"/> and <paramref name="to"/> at eased progress <paramref name="t"/> (which may leave [0, 1]).</summary>
    protected abstract T Interpolate(T from, T to, float t);

    /// <summary>Where the next incremental loop ends: <paramref name="to"/> plus the change from <paramref name="from"/> to <paramref name="to"/>.</summary>
    protected abstract T Continue(T from, T to);

    private protected override void Begin()
    {
        _startOfRun = _get();
        _from = _startOfRun;
        _to = _end;
    }

    private protected override void Render(float loopTime) => _set(Interpolate(_from, _to, EasedProgress(loopTime)));

    private protected override void BeginNextLoop()
    {
        if (LoopType != LoopType.Incremental) return;
        T next = Continue(_from, _to);
        _from = _to;
        _to = next;
    }

    private protected override void OnRewind()
    {
        _from = _startOfRun;
        _to = _end;
    }
}
