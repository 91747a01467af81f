namespace Arrowfall.Engine.Animation;

/// <summary>
/// One animator's run of its controller: parameters, the playing state, a cross-fade into the next state and the
/// hook instances. Each frame: a state played by name is entered (or, on the first frame, the default state);
/// otherwise the playing states advance, their hooks see the new normalized time and a finished cross-fade hands over;
/// then, unless a cross-fade runs, the first transition whose conditions hold is taken; last, the pose is written.
/// </summary>
internal sealed class AnimatorRuntime
{
    private enum Hook { Enter, Update, Exit }

    private readonly Animator _animator;
    private readonly Dictionary<AnimatorState, StateRuntime> _states = new();
    private StatePlayback _current = new();
    private StatePlayback _next = new();
    private bool _fading;
    private float _fadeDuration;
    private float _fadeElapsed;
    private StateRuntime? _pendingPlay;
    private float _pendingTime;

    public AnimatorRuntime(Animator animator, AnimatorController controller)
    {
        _animator = animator;
        Controller = controller;
        ControllerCheck.Run(controller);
        string owner = $"Animator on '{animator.name}'";
        Parameters = new AnimatorParameters(controller, owner);
        foreach (AnimatorState state in controller.states) RuntimeOf(state);
    }

    public AnimatorController Controller { get; }

    public AnimatorParameters Parameters { get; }

    public bool IsInTransition => _fading;

    /// <summary>The playing state (before the first frame: the default state at its start).</summary>
    public AnimatorStateInfo CurrentInfo =>
        _current.IsPlaying ? _current.Info : Controller.defaultState is { } first ? new AnimatorStateInfo(first, 0f) : default;

    /// <summary>The state being faded into, or an empty snapshot.</summary>
    public AnimatorStateInfo NextInfo => _fading ? _next.Info : default;

    /// <summary>Asks for <paramref name="state"/> to be entered at <paramref name="normalizedTime"/> in this frame's animation phase.</summary>
    public void Play(AnimatorState state, float normalizedTime)
    {
        _pendingPlay = RuntimeOf(state);
        _pendingTime = normalizedTime;
    }

    public T? GetBehaviour<T>() where T : StateBehaviour
    {
        foreach (AnimatorState state in Controller.states)
            foreach (StateBehaviour hook in RuntimeOf(state).Hooks)
                if (hook is T match) return match;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> of animator time.</summary>
    public void Step(float seconds)
    {
        if (_pendingPlay is not null) EnterPlayed();
        else if (!_current.IsPlaying) EnterDefault();
        else Advance(seconds);
        if (!_current.IsPlaying) return;
        if (!_fading) TakeTransition();
        _current.Runtime.Apply(_current.ClipTime, 1f);
        if (_fading) _next.Runtime.Apply(_next.ClipTime, Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f));
    }

    private void EnterDefault()
    {
        if (Controller.defaultState is not { } first) return;
        _current.Start(RuntimeOf(first), 0f);
        Call(_current, Hook.Enter);
    }

    private void EnterPlayed()
    {
        StateRuntime target = _pendingPlay!;
        _pendingPlay = null;
        if (_current.IsPlaying && !(_fading && _next.Runtime == _current.Runtime)) Call(_current, Hook.Exit);
        if (_fading) Call(_next, Hook.Exit);
        StopFade();
        _current.Start(target, _pendingTime);
        Call(_current, Hook.Enter);
    }

    private void Advance(float seconds)
    {
        _current.Advance(seconds);
        if (_fading)
        {
            _next.Advance(seconds);
            _fadeElapsed += seconds;
        }
        // A state fading into itself was exited and re-entered when the fade began: only the new run hears updates.
        bool selfFade = _fading && _next.Runtime == _current.Runtime;
        if (!selfFade) Call(_current, Hook.Update);
        if (_fading) Call(_next, Hook.Update);
        if (_fading && _fadeElapsed >= _fadeDuration)
        {
            if (!selfFade) Call(_current, Hook.Exit);
            (_current, _next) = (_next, _current);
            StopFade();
        }
    }

    private void TakeTransition()
    {
        AnimatorState playing = _current.Runtime.State;
        IReadOnlyList<AnimatorStateTransition> any = Controller.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            if (!any[i].canTransitionToSelf && any[i].destinationState == playing) continue;
            if (Holds(any[i])) { Take(any[i]); return; }
        }
        IReadOnlyList<AnimatorStateTransition> own = playing.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Holds(own[i])) { Take(own[i]); return; }
    }

    private bool Holds(AnimatorStateTransition transition)
    {
        IReadOnlyList<AnimatorCondition> conditions = transition.Conditions;
        if (conditions.Count == 0 && !transition.hasExitTime) return false;
        if (transition.hasExitTime && !_current.ReachedExitTime(transition.exitTime)) return false;
        ReadOnlySpan<int> indexes = transition.ParameterIndexes(Controller.parameters);
        for (int i = 0; i < conditions.Count; i++)
            if (!Parameters.Holds(conditions[i], indexes[i])) return false;
        return true;
    }

    private void Take(AnimatorStateTransition transition)
    {
        foreach (int parameter in transition.ParameterIndexes(Controller.parameters)) Parameters.Consume(parameter);
        StateRuntime destination = RuntimeOf(transition.destinationState);
        if (transition.duration <= 0f || !float.IsFinite(transition.duration))
        {
            Call(_current, Hook.Exit);
            _current.Start(destination, 0f);
            Call(_current, Hook.Enter);
            return;
        }
        if (destination == _current.Runtime) Call(_current, Hook.Exit);
        _next.Start(destination, 0f);
        _fading = true;
        _fadeDuration = transition.duration;
        _fadeElapsed = 0f;
        Call(_next, Hook.Enter);
    }

    /// <summary>This animator's run of <paramref name="state"/> (made on first use for a state added to the controller later).</summary>
    private StateRuntime RuntimeOf(AnimatorState state)
    {
        if (!_states.TryGetValue(state, out StateRuntime? runtime))
        {
            runtime = new StateRuntime(state, _animator.transform);
            _states.Add(state, runtime);
        }
        return runtime;
    }

    private void StopFade()
    {
        _fading = false;
        _next.Clear();
    }

    private void Call(StatePlayback playback, Hook hook)
    {
        StateBehaviour[] hooks = playback.Runtime.Hooks;
        if (hooks.Length == 0) return;
        AnimatorStateInfo info = playback.Info;
        foreach (StateBehaviour behaviour in hooks)
        {
            try
            {
                switch (hook)
                {
                    case Hook.Enter: behaviour.OnStateEnter(_animator, info, 0); break;
                    case Hook.Update: behaviour.OnStateUpdate(_animator, info, 0); break;
                    default: behaviour.OnStateExit(_animator, info, 0); break;
                }
            }
            catch (Exception e)
            {
                _animator.gameObject.world.Log.Exception(e, $"On state {hook} of {behaviour.GetType().Name} in '{info.name}' on '{_animator.name}'");
            }
        }
    }
}
