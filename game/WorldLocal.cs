using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;

namespace Arrowfall.Game;

/// <summary>
/// A value of which every world keeps its own copy, made by the factory the first time the current world asks.
/// The game's statics live in these, so two worlds (a test after another, or side by side on two threads) never share state.
/// </summary>
internal sealed class WorldLocal<T>(Func<T> create)
{
    private readonly ConditionalWeakTable<World, Box> _values = new();

    /// <summary>The current world's value.</summary>
    public T Value
    {
        get => _values.GetValue(World.Current, _ => new Box(create())).Item;
        set => _values.GetValue(World.Current, _ => new Box(create())).Item = value;
    }

    private sealed class Box(T item)
    {
        public T Item = item;
    }
}
