using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Animation;

/// <summary>
/// A state of an animation controller: a clip played at a speed, once or looping, the transitions out of it and the
/// hooks that watch it. Created by <see cref="AnimatorController.AddState"/>.
/// </summary>
public sealed class AnimatorState
{
    /// <summary>A state without a clip (or with a clip of no length) lasts this many seconds per play.</summary>
    public const float EmptyStateLength = 1f;

    private readonly List<AnimatorStateTransition> _transitions = new();
    private readonly List<StateBehaviour> _behaviours = new();
    private float _speed = 1f;

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip)
    {
        Controller = controller;
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }

    /// <summary>The clip the state plays; null for a state that poses nothing.</summary>
    public AnimationClip? clip { get; }

    /// <summary>Playback rate of the clip (1 = as keyed). A negative value is taken as its size, with a warning.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            if (value < 0f || !float.IsFinite(value))
            {
                Debug.LogWarning($"State '{name}': speed {value} is not a rate from 0 on; {(float.IsFinite(value) ? -value : 1f)} is used.");
                value = float.IsFinite(value) ? -value : 1f;
            }
            _speed = value;
        }
    }

    /// <summary>True: the clip repeats and normalized time grows past 1. False: the state stops at normalized time 1 and holds the last pose.</summary>
    public bool loop { get; set; }

    /// <summary>Seconds of one play at speed 1: the clip's length, or <see cref="EmptyStateLength"/>.</summary>
    public float length => clip is { length: > 0f } c ? c.length : EmptyStateLength;

    internal AnimatorController Controller { get; }
    internal IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;
    internal IReadOnlyList<StateBehaviour> Behaviours => _behaviours;

    /// <summary>Adds a transition from this state to <paramref name="destination"/>; transitions are tried in the order they were added.</summary>
    public AnimatorStateTransition AddTransition(AnimatorState destination) => Controller.NewTransition($"state '{name}'", destination, _transitions);

    /// <summary>
    /// Adds a hook to this state. The object given is a pattern: every animator that plays the controller gets its own
    /// copy (field by field: an object a field refers to, such as a list, is shared) when it first plays the controller,
    /// and that copy keeps its fields from one entry to the next.
    /// </summary>
    public T AddStateBehaviour<T>(T pattern) where T : StateBehaviour
    {
        _behaviours.Add(pattern);
        return pattern;
    }

    /// <summary>Adds a hook of type <typeparamref name="T"/> and returns its pattern (see <see cref="AddStateBehaviour{T}(T)"/>).</summary>
    public T AddStateBehaviour<T>() where T : StateBehaviour, new() => AddStateBehaviour(new T());

    public override string ToString() => name;
}
