using Arrowfall.Engine.Animation;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Archery;

/// <summary>
/// The hook of the archer's aim state: at 35 % of each play of the state the archer whose turn it is takes a new
/// arrow in its hand, and at 80 % it nocks it. Each happens once per entry of the state.
/// </summary>
public class AimAnimator : StateBehaviour
{
    /// <summary>Normalized time of the state at which the arrow is created.</summary>
    public const float CreateAt = 0.35f;

    /// <summary>Normalized time of the state at which the arrow is nocked.</summary>
    public const float ConnectAt = 0.8f;

    private bool _arrowCreated;
    private Resolved<FightManager> _fight;

    /// <summary>The arrow of this entry of the state has been nocked.</summary>
    public bool ArrowConnected { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _arrowCreated = false;
        ArrowConnected = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Archer? archer = _fight.Value?.CurrentArcher;
        if (!_arrowCreated && stateInfo.normalizedTime >= CreateAt)
        {
            _arrowCreated = true;
            archer?.CreateArrow();
        }
        if (!ArrowConnected && stateInfo.normalizedTime >= ConnectAt)
        {
            ArrowConnected = true;
            archer?.ConnectArrowToLine();
        }
    }
}
