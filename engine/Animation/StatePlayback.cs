namespace Arrowfall.Engine.Animation;

/// <summary>A state being played by an animator and how far it has got (in plays of its clip).</summary>
internal sealed class StatePlayback
{
    private StateRuntime? _runtime;

    public StateRuntime Runtime => _runtime ?? throw new InvalidOperationException("No state is playing.");

    public bool IsPlaying => _runtime is not null;

    public float NormalizedTime { get; private set; }

    /// <summary>The normalized time before the last <see cref="Advance"/>.</summary>
    public float PreviousNormalizedTime { get; private set; }

    public AnimatorStateInfo Info => new(Runtime.State, NormalizedTime);

    /// <summary>Seconds into the clip for the current normalized time (wrapped in a looping state).</summary>
    public float ClipTime
    {
        get
        {
            AnimatorState state = Runtime.State;
            float clipLength = state.clip?.length ?? 0f;
            float played = state.loop ? NormalizedTime - MathF.Floor(NormalizedTime) : NormalizedTime;
            return played * clipLength;
        }
    }

    public void Start(StateRuntime runtime, float normalizedTime)
    {
        _runtime = runtime;
        float start = float.IsFinite(normalizedTime) ? MathF.Max(normalizedTime, 0f) : 0f;
        NormalizedTime = PreviousNormalizedTime = runtime.State.loop ? start : MathF.Min(start, 1f);
    }

    public void Clear() => _runtime = null;

    /// <summary>Moves on by <paramref name="seconds"/> of animator time; a non-looping state stops at 1.</summary>
    public void Advance(float seconds)
    {
        AnimatorState state = Runtime.State;
        PreviousNormalizedTime = NormalizedTime;
        NormalizedTime += seconds * state.speed / state.length;
        if (!state.loop) NormalizedTime = MathF.Min(NormalizedTime, 1f);
    }

    /// <summary>
    /// Whether a transition with exit time <paramref name="exitTime"/> may be taken now: in a looping state with an exit
    /// time below 1, in the frame a loop passes it; otherwise from that time on (at most 1 in a non-looping state).
    /// </summary>
    public bool ReachedExitTime(float exitTime)
    {
        AnimatorState state = Runtime.State;
        float exit = MathF.Max(exitTime, 0f);
        if (!state.loop) return NormalizedTime >= MathF.Min(exit, 1f);
        if (exit >= 1f) return NormalizedTime >= exit;
        return MathF.Floor(NormalizedTime - exit) > MathF.Floor(PreviousNormalizedTime - exit);
    }
}
