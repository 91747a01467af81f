using System.Diagnostics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Game;

/// <summary>
/// The world's slot through which a scene-wide manager publishes itself as its type's <c>Instance</c>. It answers null
/// once the published component has been removed; a read that finds nothing is logged once, with its caller.
/// </summary>
internal static class Published<T> where T : Component
{
    public static T? Value
    {
        [StackTraceHidden]
        get => World.Current.Managers.Expect<T>();
        set => value!.gameObject.world.Managers.Publish(value);
    }
}
