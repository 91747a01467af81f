namespace Arrowfall.Engine.Animation;

/// <summary>
/// A hook on an animation state. Each animator has its own instance per state (copied from the pattern added to the
/// state), so fields persist between entries of the state; a hook that needs fresh flags resets them in
/// <see cref="OnStateEnter"/>. Calls happen in the animation phase of the frame, after the tweens and before LateUpdate.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>Called in the frame the state is entered, with its starting normalized time.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>
    /// Called in every later frame while the state plays (also while it fades in or out), after its time advanced: a
    /// threshold test with <c>stateInfo.normalizedTime &gt;= t</c> sees each frame's new time, however far one frame jumps.
    /// </summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Called when the state is left: when a transition out of it completes, or when another state is played.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    internal StateBehaviour CreateInstance() => (StateBehaviour)MemberwiseClone();
}
