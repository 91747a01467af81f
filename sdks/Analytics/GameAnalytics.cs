using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;

namespace Arrowfall.Sdks.Analytics;

/// <summary>
/// The game-analytics service as the game calls it: initialise, then progression events with a status and one
/// progression name. A local stand-in: events are recorded in <see cref="ServiceEvents"/>, nothing is sent.
/// An event before initialisation is dropped with a log line, as the real service would drop it.
/// </summary>
public static class GameAnalytics
{
    /// <summary>How this service is named in the event file.</summary>
    public const string Service = "game-analytics";

    private static readonly ConditionalWeakTable<World, object> s_initialised = new();

    /// <summary>Whether the current world has initialised the service.</summary>
    public static bool IsInitialized => s_initialised.TryGetValue(World.Current, out _);

    public static void Initialize()
    {
        World world = World.Current;
        if (!s_initialised.TryAdd(world, new object())) return;
        ServiceEvents.Of(world).Record(Service, "initialise");
    }

    /// <summary>Records a progression event of <paramref name="status"/> for the level named <paramref name="progression01"/>.</summary>
    public static void NewProgressionEvent(ProgressionStatus status, string progression01)
    {
        World world = World.Current;
        if (!IsInitialized)
        {
            world.Log.Warning($"{Service}: a progression event before initialisation is dropped ({status} {progression01})");
            return;
        }
        ServiceEvents.Of(world).Record(Service, "progression", ("status", status.ToString().ToLowerInvariant()), ("progression", progression01));
    }
}
