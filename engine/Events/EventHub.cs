using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Events;

/// <summary>
/// A world's news: typed facts raised by the code that saw them happen and delivered at once to every subscriber of
/// the fact's type, in the order they subscribed, before <see cref="Raise{T}"/> returns, so the frame's order of events
/// is the order of the calls that raised them. A subscriber added while a fact is being delivered hears only later
/// facts; one removed meanwhile hears nothing more. A subscriber that throws is logged and the others still hear the fact.
/// Raising allocates nothing.
/// </summary>
public sealed class EventHub
{
    private static int s_kindCount;

    private readonly Log _log;
    private object?[] _channels = new object?[16];

    internal EventHub(Log log) => _log = log;

    /// <summary>Delivers <paramref name="fact"/> to every subscriber of <typeparamref name="T"/> now.</summary>
    public void Raise<T>(in T fact)
    {
        int kind = KindOf<T>.Index;
        if (kind < _channels.Length && _channels[kind] is Channel<T> channel) channel.Deliver(fact, _log);
    }

    /// <summary>Calls <paramref name="handler"/> with every later fact of type <typeparamref name="T"/> until the returned subscription is disposed.</summary>
    public Subscription Subscribe<T>(Action<T> handler) => Subscribe(handler, owner: null);

    /// <summary>
    /// Like <see cref="Subscribe{T}(Action{T})"/>, and the subscription also ends once <paramref name="owner"/> has been
    /// destroyed, so an object that leaves the scene never hears news meant for the living.
    /// </summary>
    public Subscription Subscribe<T>(Action<T> handler, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return ChannelOf<T>().Add(handler, owner);
    }

    /// <summary>How many subscribers of <typeparamref name="T"/> would hear a fact raised now.</summary>
    public int SubscriberCount<T>()
    {
        int kind = KindOf<T>.Index;
        return kind < _channels.Length && _channels[kind] is Channel<T> channel ? channel.LiveCount : 0;
    }

    private Channel<T> ChannelOf<T>()
    {
        int kind = KindOf<T>.Index;
        if (kind >= _channels.Length) Array.Resize(ref _channels, Math.Max(kind + 1, _channels.Length * 2));
        if (_channels[kind] is not Channel<T> channel)
        {
            channel = new Channel<T>();
            _channels[kind] = channel;
        }
        return channel;
    }

    // Each fact type gets the next number the first time any hub meets it.
    private static class KindOf<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_kindCount) - 1;
    }

    private sealed class Channel<T>
    {
        // Replaced, never changed in place, when a subscriber comes or goes: a delivery in progress keeps walking the
        // array it started with, and the removed ones are skipped by their flag.
        private Entry[] _entries = [];

        public int LiveCount
        {
            get
            {
                int count = 0;
                foreach (Entry e in _entries)
                    if (e.Hears) count++;
                return count;
            }
        }

        public Subscription Add(Action<T> handler, Component? owner)
        {
            var entry = new Entry(this, handler, owner);
            Entry[] grown = new Entry[_entries.Length + 1];
            _entries.CopyTo(grown, 0);
            grown[^1] = entry;
            _entries = grown;
            return entry;
        }

        public void Deliver(in T fact, Log log)
        {
            Entry[] entries = _entries;
            bool stale = false;
            foreach (Entry entry in entries)
            {
                if (!entry.Hears)
                {
                    stale = true;
                    continue;
                }
                try
                {
                    entry.Handler(fact);
                }
                catch (Exception e)
                {
                    log.Exception(e, $"a subscriber of {typeof(T).Name} ({entry.Handler.Method.DeclaringType?.Name}.{entry.Handler.Method.Name})");
                }
            }
            if (stale) RemoveStale();
        }

        public void RemoveStale()
        {
            int live = 0;
            foreach (Entry e in _entries)
                if (e.Hears) live++;
            if (live == _entries.Length) return;
            var kept = new Entry[live];
            int i = 0;
            foreach (Entry e in _entries)
                if (e.Hears) kept[i++] = e;
            _entries = kept;
        }

        private sealed class Entry(Channel<T> channel, Action<T> handler, Component? owner) : Subscription
        {
            public readonly Action<T> Handler = handler;

            public bool Hears => IsActive && (owner is null || owner.Exists());

            protected override void End() => channel.RemoveStale();
        }
    }
}
