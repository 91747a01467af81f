using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;
using Arrowfall.Sdks.Callbacks;

namespace Arrowfall.Sdks.Analytics;

/// <summary>
/// The social network's app-events service as the game calls it: whether it is initialised, initialisation with a
/// completion callback (called on a later frame) and the app-activation event. A local stand-in: it records its
/// events in <see cref="ServiceEvents"/> and sends nothing. A test can make it refuse to initialise, as the real one
/// does on a device without its app.
/// </summary>
public static class AppEvents
{
    /// <summary>How this service is named in the event file.</summary>
    public const string Service = "app-events";

    private static readonly ConditionalWeakTable<World, State> s_states = new();

    private static State Current => s_states.GetValue(World.Current, static _ => new State());

    public static bool IsInitialized => Current.Initialised;

    /// <summary>While true, initialisation completes without initialising (the current world only).</summary>
    public static bool RefusesToInitialise
    {
        get => Current.Refuses;
        set => Current.Refuses = value;
    }

    /// <summary>Initialises the service; <paramref name="onInitComplete"/> is called at the start of the next frame.</summary>
    public static void Init(Action? onInitComplete)
    {
        World world = World.Current;
        State state = Current;
        ServiceCallbacks.Of(world).Post(() =>
        {
            if (!state.Refuses && !state.Initialised)
            {
                state.Initialised = true;
                ServiceEvents.Of(world).Record(Service, "initialise");
            }
            onInitComplete?.Invoke();
        });
    }

    /// <summary>Records an app activation; dropped with a log line before initialisation.</summary>
    public static void ActivateApp()
    {
        World world = World.Current;
        if (!IsInitialized)
        {
            world.Log.Warning($"{Service}: an activation before initialisation is dropped");
            return;
        }
        ServiceEvents.Of(world).Record(Service, "activate-app");
    }

    private sealed class State
    {
        public bool Initialised;
        public bool Refuses;
    }
}
