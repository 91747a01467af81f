namespace Arrowfall.Game.News;

/// <summary>
/// Whether a rewarded video could be shown now, as the ads tell it. A rule asks before it promises something that
/// only a video can pay for (a tile it marks as waiting, a window it closes), and a tile shows its video offer only
/// while one is ready, so it listens for the changes. In a world without ads no video is ever ready.
/// </summary>
public static class RewardedVideo
{
    private static readonly WorldLocal<State> s_state = new(() => new State());

    /// <summary>True while a rewarded video is ready in the current world.</summary>
    public static bool IsReady => s_state.Value.Ready();

    /// <summary>Tells the current world where readiness is read from; the ads call it when they wake.</summary>
    public static void ReadFrom(Func<bool> ready)
    {
        ArgumentNullException.ThrowIfNull(ready);
        s_state.Value.Ready = ready;
    }

    /// <summary>Calls <paramref name="answer"/> in the frame the ads notice that readiness has changed.</summary>
    public static void Listen(Action answer) => s_state.Value.Listeners.Add(answer);

    public static void StopListening(Action answer) => s_state.Value.Listeners.Remove(answer);

    /// <summary>
    /// Reads readiness again and, when it differs from the last reading, tells every listener. The ads call it once a
    /// frame: a video becomes ready or stops being so without a word to the game (a load completes, one is shown).
    /// </summary>
    public static void Recheck()
    {
        State state = s_state.Value;
        bool ready = state.Ready();
        if (ready == state.LastRead) return;
        state.LastRead = ready;
        foreach (Action answer in state.Listeners.ToArray()) answer();
    }

    private sealed class State
    {
        public Func<bool> Ready = static () => false;
        public bool LastRead;
        public readonly List<Action> Listeners = [];
    }
}
