using Arrowfall.Engine.Animation;
using Random = Arrowfall.Engine.Randomness.Random;

namespace Arrowfall.Game.Archery;

/// <summary>The hook of a state with random variants: on each entry "RandomAnimation" becomes a whole number from <see cref="_from"/> up to, not including, <see cref="_to"/>.</summary>
public class StateRandomizer : StateBehaviour
{
    /// <summary>The animator parameter that selects the variant.</summary>
    public const string Parameter = "RandomAnimation";

    /// <summary>The first variant.</summary>
    public int _from;

    /// <summary>One past the last variant.</summary>
    public int _to;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetInteger(Parameter, Random.Range(_from, _to));
}
