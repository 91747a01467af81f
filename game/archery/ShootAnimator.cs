using Arrowfall.Engine.Animation;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Archery;

/// <summary>
/// The hook of the archer's shoot (recoil) states: from 15 % of the state the bow holds the arrow of the archer whose
/// turn it is, and at 25 % that archer releases it, once per entry. In the frame of the release the bow takes the arrow first.
/// </summary>
public class ShootAnimator : StateBehaviour
{
    /// <summary>Normalized time of the state from which the bow holds the arrow.</summary>
    public const float MoveAt = 0.15f;

    /// <summary>Normalized time of the state at which the arrow is released.</summary>
    public const float ThrowAt = 0.25f;

    private bool _arrowThrowed;
    private Resolved<FightManager> _fight;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _arrowThrowed = false;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_arrowThrowed) return;
        Archer? archer = _fight.Value?.CurrentArcher;
        if (stateInfo.normalizedTime >= MoveAt) archer?.MoveArrow();
        if (stateInfo.normalizedTime >= ThrowAt)
        {
            _arrowThrowed = true;
            archer?.ThrowArrow();
        }
    }
}
