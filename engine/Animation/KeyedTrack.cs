using System.Runtime.InteropServices;

namespace Arrowfall.Engine.Animation;

/// <summary>Keys of type <typeparamref name="T"/> sorted by time, sampled by interpolating between the two keys around a time.</summary>
internal abstract class KeyedTrack<T> : ClipTrack
{
    private readonly List<float> _times = new();
    private readonly List<T> _values = new();

    // The pair of keys the last sample fell between: a playing clip's next sample nearly always falls between them too.
    // A track may be shared by animators in other worlds; the pair is checked before it is used, so a stale one only
    // costs the search.
    private int _lastFrom;

    protected KeyedTrack(string path) : base(path)
    {
    }

    /// <summary>Adds a key (replacing one at the same time).</summary>
    public void AddKey(float time, T value)
    {
        int index = _times.BinarySearch(time);
        if (index >= 0)
        {
            _values[index] = value;
            return;
        }
        _times.Insert(~index, time);
        _values.Insert(~index, value);
    }

    /// <summary>The value at <paramref name="time"/> seconds: the first key's before it, the last key's after the end.</summary>
    public T Sample(float time)
    {
        int count = _times.Count;
        if (count == 1 || time <= _times[0]) return _values[0];
        if (time >= _times[^1]) return _values[^1];
        int from = _lastFrom;
        if (from >= count - 1 || !(_times[from] < time && time < _times[from + 1]))
        {
            int index = CollectionsMarshal.AsSpan(_times).BinarySearch(time);
            if (index >= 0) return _values[index];
            from = ~index - 1;
            _lastFrom = from;
        }
        float fraction = (time - _times[from]) / (_times[from + 1] - _times[from]);
        return Interpolate(_values[from], _values[from + 1], fraction);
    }

    protected abstract T Interpolate(T from, T to, float fraction);
}
