namespace Arrowfall.Engine.Animation;

/// <summary>A snapshot of a playing state: which it is and how far it has played.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        _name = state.name;
        this.normalizedTime = normalizedTime;
        length = state.length;
        speed = state.speed;
        loop = state.loop;
    }

    /// <summary>The state's name ("" when no state plays).</summary>
    public string name => _name ?? "";

    /// <summary>
    /// Plays completed: 0 at the start, 1 at the end of one play of the clip. A looping state keeps counting past 1
    /// (2.5 is halfway through the third play); a non-looping state stops at 1.
    /// </summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one play at speed 1 (the clip's length, or <see cref="AnimatorState.EmptyStateLength"/> for a state without a clip).</summary>
    public float length { get; }

    /// <summary>The state's playback rate.</summary>
    public float speed { get; }

    /// <summary>Whether the state loops.</summary>
    public bool loop { get; }

    /// <summary>True when this is the state named <paramref name="stateName"/>.</summary>
    public bool IsName(string stateName) => _name is not null && _name == stateName;

    public override string ToString() => $"{name} @ {normalizedTime:0.###}";
}
