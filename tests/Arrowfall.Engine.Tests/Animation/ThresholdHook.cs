using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Timing;

namespace Arrowfall.Engine.Tests.Animation;

/// <summary>Acts once per entry when the state passes 35 % and once when it passes 80 %, the way the draw hook creates and nocks an arrow.</summary>
internal sealed class ThresholdHook : StateBehaviour
{
    public List<string> Actions = new();
    private bool _first;
    private bool _second;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _first = false;
        _second = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!_first && stateInfo.normalizedTime >= 0.35f)
        {
            _first = true;
            Actions.Add($"create@{Time.frameCount}");
        }
        if (!_second && stateInfo.normalizedTime >= 0.8f)
        {
            _second = true;
            Actions.Add($"nock@{Time.frameCount}");
        }
    }
}
