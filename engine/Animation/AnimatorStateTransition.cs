namespace Arrowfall.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into <see cref="destinationState"/>. It is taken in the first frame in
/// which all its conditions hold and, with <see cref="hasExitTime"/>, the state has reached <see cref="exitTime"/>;
/// a transition with neither conditions nor exit time is never taken. Taking it clears the triggers it tests.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private int[] _parameterIndexes = [];
    private int _indexedParameterCount = -1;

    internal AnimatorStateTransition(AnimatorState destination) => destinationState = destination;

    public AnimatorState destinationState { get; }

    /// <summary>The transition waits until the state's normalized time reaches <see cref="exitTime"/>. Default false.</summary>
    public bool hasExitTime { get; set; }

    /// <summary>
    /// Normalized time of the state at which the transition may be taken. In a looping state an exit time below 1 comes
    /// round again in every loop (the transition is tried in the frame each loop passes it); otherwise the transition
    /// may be taken in any frame from that time on. A non-looping state stops at 1, so larger values act as 1. Default 1.
    /// </summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>Seconds of animator time over which the old pose fades into the new one (0: the new state takes over at once). Default 0.</summary>
    public float duration { get; set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to while that state plays. Default true.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    internal IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Adds a condition: <paramref name="parameter"/> tested by <paramref name="mode"/> against <paramref name="threshold"/> (ignored for triggers and bools).</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }

    /// <summary>
    /// Where each condition's parameter sits in <paramref name="parameters"/> (-1: there is none of that name). The
    /// conditions are tested every frame, so this is looked up again only once a parameter or condition was added.
    /// </summary>
    internal ReadOnlySpan<int> ParameterIndexes(IReadOnlyList<AnimatorControllerParameter> parameters)
    {
        if (_indexedParameterCount == parameters.Count && _parameterIndexes.Length == _conditions.Count) return _parameterIndexes;
        _parameterIndexes = new int[_conditions.Count];
        for (int c = 0; c < _conditions.Count; c++)
        {
            _parameterIndexes[c] = -1;
            for (int p = 0; p < parameters.Count; p++)
            {
                if (parameters[p].name != _conditions[c].Parameter) continue;
                _parameterIndexes[c] = p;
                break;
            }
        }
        _indexedParameterCount = parameters.Count;
        return _parameterIndexes;
    }
}
