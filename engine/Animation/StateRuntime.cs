using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Animation;

/// <summary>What one animator keeps for one state of its controller: its own hook instances and the state's clip bound to its bones.</summary>
internal sealed class StateRuntime
{
    private readonly Transform _root;
    private ClipBinding? _binding;

    public StateRuntime(AnimatorState state, Transform root)
    {
        State = state;
        _root = root;
        Hooks = new StateBehaviour[state.Behaviours.Count];
        for (int i = 0; i < Hooks.Length; i++) Hooks[i] = state.Behaviours[i].CreateInstance();
    }

    public AnimatorState State { get; }

    public StateBehaviour[] Hooks { get; }

    /// <summary>Poses the bones at <paramref name="clipTime"/> seconds into the state's clip (bound on first use), blended by <paramref name="weight"/>.</summary>
    public void Apply(float clipTime, float weight)
    {
        if (State.clip is null) return;
        _binding ??= new ClipBinding(State.clip, _root, "Animator");
        _binding.Apply(clipTime, weight);
    }
}
