/*
 * Keeps the last sounds for reading by index or enumeration. Add fills free slots first, and
 * _first and _count together tell readers where index 0, the oldest kept sound, lies.
 */
using System.Collections;

namespace Arrowfall.Engine.Audio;

/// <summary>The most recent sounds, oldest first, in a fixed ring: once full, each new sound replaces the oldest.</summary>
internal sealed class PlayRecord : IReadOnlyList<PlayedSound>
{
    private readonly PlayedSound[] _ring;
    private int _first;
    private int _count;

    public PlayRecord(int capacity) => _ring = new PlayedSound[capacity];

    public int Count => _count;

    public PlayedSound this[int index]
    {
        get
        {
            // The unsigned cast turns -1 into 4294967295, so one comparison also rejects negative
            // indexes.
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return _ring[(_first + index) % _ring.Length];
        }
    }

    public void Add(in PlayedSound sound)
    {
        if (_count < _ring.Length)
        {
            _ring[(_first + _count) % _ring.Length] = sound;
            _count++;
            return;
        }
        // With capacity 3 and _first 2, the new sound takes slot 2 and _first wraps to 0.
        _ring[_first] = sound;
        _first = (_first + 1) % _ring.Length;
    }

    public IEnumerator<PlayedSound> GetEnumerator()
    {
        for (int i = 0; i < _count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
