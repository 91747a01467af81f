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

    // Made once: a lambda written at each read would be a new delegate on every frame that reads the value.
    private readonly ConditionalWeakTable<World, Box>.CreateValueCallback _createBox = _ => new Box(create());

    /// <summary>The current world's value.</summary>
    public T Value
    {
        get => _values.GetValue(World.Current, _createBox).Item;
        set => _values.GetValue(World.Current, _createBox).Item = value;
    }

    private sealed class Box(T item)
    {
        public T Item = item;
    }
}
