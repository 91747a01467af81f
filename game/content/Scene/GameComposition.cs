using Arrowfall.Engine.Core;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// Where the game's parts meet: each manager, built inactive with its scene references in place, is switched on in
/// start-up order, and every part that answers news and has just woken subscribes at once. A fact raised while the
/// scene starts up therefore reaches exactly the parts already on, as a call to them would.
/// </summary>
public static class GameComposition
{
    /// <summary>
    /// Switches on <paramref name="startUpOrder"/> one by one; after each, the listeners awake in its hierarchy (the
    /// part itself first) subscribe to the world's news, each once however many parts hold it.
    /// </summary>
    public static void StartUp(World world, IEnumerable<Component> startUpOrder)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(startUpOrder);
        var listening = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (Component part in startUpOrder)
        {
            part.gameObject.SetActive(true);
            foreach (INewsListener listener in part.GetComponentsInChildren<INewsListener>())
                if (listening.Add(listener)) listener.Listen(world.Events);
        }
    }
}
