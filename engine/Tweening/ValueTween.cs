using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

/// <summary>A tween of one value read through a getter, blended by <see cref="Interpolation"/> and written through a setter.</summary>
internal sealed class ValueTween<T> : Tween
{
    /// <summary>The blend factor that carries an incremental loop on by the same change as the last one.</summary>
    private const float NextIncrement = 2f;

    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly T _end;
    private T _startOfRun = default!;
    private T _from = default!;
    private T _to = default!;

    public ValueTween(World world, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> interpolate)
        : base(world, seconds)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        _get = get;
        _set = set;
        _end = end;
        _interpolate = interpolate;
    }

    private protected override void Begin()
    {
        _startOfRun = _get();
        _from = _startOfRun;
        _to = _end;
    }

    private protected override void Render(float loopTime) => _set(_interpolate(_from, _to, EasedProgress(loopTime)));

    private protected override void BeginNextLoop()
    {
        if (LoopType != LoopType.Incremental) return;
        T next = _interpolate(_from, _to, NextIncrement);
        _from = _to;
        _to = next;
    }

    private protected override void OnRewind()
    {
        _from = _startOfRun;
        _to = _end;
        _set(_startOfRun);
    }
}
