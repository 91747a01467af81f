using System.Diagnostics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Game;

/// <summary>
/// A scene-wide collaborator a component needs, found the first time it is asked for and kept from then on, so no
/// call looks it up again. While it is missing the read answers null and the world logs once who expected it; a
/// collaborator whose absence is normal is looked up quietly with <c>Managers.Find</c> instead. Keep it in a field that is
/// not read-only: the found collaborator is kept in the field itself.
/// </summary>
public struct Resolved<T> where T : Component
{
    private T? _value;

    /// <summary>The collaborator, from the current world's managers.</summary>
    public T? Value
    {
        [StackTraceHidden]
        get => _value.Exists() ? _value : _value = World.Current.Managers.Expect<T>();
    }
}
