using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Animation;

/// <summary>
/// An animation state machine built in code: parameters, states with clips and hooks, transitions from a state or
/// from any state, and a default state. A controller is shared data: build it completely, then give it to any number
/// of animators; each animator keeps its own parameters, current state and hook instances.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyStateTransitions = new();

    public AnimatorController(string name) => this.name = name;

    public string name { get; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;

    public IReadOnlyList<AnimatorState> states => _states;

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    internal IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>Declares a parameter. A second parameter of the same name is ignored with a warning.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        AnimatorControllerParameter? existing = _parameters.Find(p => p.name == name);
        if (existing is not null)
        {
            Debug.LogWarning($"Controller '{this.name}': parameter \"{name}\" is declared twice; the first ({existing.type}) is kept.");
            return existing;
        }
        var parameter = new AnimatorControllerParameter(name, type);
        _parameters.Add(parameter);
        return parameter;
    }

    /// <summary>Adds a state playing <paramref name="clip"/> (null: a state that poses nothing). A second state of the same name is not added: the first is returned, with a warning.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        AnimatorState? existing = FindState(name);
        if (existing is not null)
        {
            Debug.LogWarning($"Controller '{this.name}': state \"{name}\" is added twice; the first is kept.");
            return existing;
        }
        var state = new AnimatorState(this, name, clip);
        _states.Add(state);
        defaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition that may be taken from whichever state plays. These are tried before the current state's own transitions, in the order they were added.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination) => NewTransition("any state", destination, _anyStateTransitions);

    /// <summary>A transition into <paramref name="destination"/>, added to <paramref name="into"/> unless it leads into another controller (then it is never taken).</summary>
    internal AnimatorStateTransition NewTransition(string from, AnimatorState destination, List<AnimatorStateTransition> into)
    {
        var transition = new AnimatorStateTransition(destination);
        if (destination.Controller != this)
            Debug.LogWarning($"Controller '{name}': a transition from {from} to '{destination.name}' of another controller is never taken.");
        else
            into.Add(transition);
        return transition;
    }

    internal AnimatorState? FindState(string stateName) => _states.Find(s => s.name == stateName);

    /// <summary>Set once the controller's transitions have been checked against its parameters (so a fault is reported once).</summary>
    internal bool Checked { get; set; }

    public override string ToString() => name;
}
