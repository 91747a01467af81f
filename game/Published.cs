using Arrowfall.Engine.Core;

namespace Arrowfall.Game;

/// <summary>
/// The slot through which a scene-wide manager publishes itself as its type's <c>Instance</c>. It answers null once
/// the published component has been removed, and each world has its own slot.
/// </summary>
internal static class Published<T> where T : Component
{
    private static readonly WorldLocal<T?> s_slot = new(() => null);

    public static T? Value
    {
        get
        {
            T? value = s_slot.Value;
            return value.Exists() ? value : null;
        }
        set => s_slot.Value = value;
    }
}
