using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;

namespace Arrowfall.Sdks.Analytics;

/// <summary>
/// The install-attribution service as the game calls it: the developer key, then initialisation with it. A local
/// stand-in: it records the start in <see cref="ServiceEvents"/> and sends nothing. A key that is not 22 letters and
/// digits is refused with one log line, and the service stays off.
/// </summary>
public static class Attribution
{
    /// <summary>How this service is named in the event file.</summary>
    public const string Service = "attribution";

    /// <summary>How long a developer key is.</summary>
    public const int KeyLength = 22;

    private static readonly ConditionalWeakTable<World, State> s_states = new();

    private static State Current => s_states.GetValue(World.Current, static _ => new State());

    /// <summary>Whether the current world's service was started with a well-formed key.</summary>
    public static bool IsStarted => Current.Started;

    /// <summary>Whether <paramref name="key"/> is 22 ASCII letters and digits.</summary>
    public static bool IsWellFormed(string? key) => key is { Length: KeyLength } && key.All(char.IsAsciiLetterOrDigit);

    public static void SetDeveloperKey(string? devKey) => Current.Key = devKey;

    /// <summary>Starts the service with <paramref name="devKey"/>, which must be the key set before.</summary>
    public static void Init(string? devKey)
    {
        World world = World.Current;
        State state = Current;
        if (state.Started) return;
        if (!IsWellFormed(devKey) || devKey != state.Key)
        {
            world.Log.Warning($"{Service}: the developer key is not the {KeyLength} letters and digits set before; attribution stays off");
            return;
        }
        state.Started = true;
        ServiceEvents.Of(world).Record(Service, "initialise");
    }

    private sealed class State
    {
        public string? Key;
        public bool Started;
    }
}
