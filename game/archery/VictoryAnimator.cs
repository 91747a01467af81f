using Arrowfall.Engine.Animation;
using Random = Arrowfall.Engine.Randomness.Random;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Archery;

/// <summary>
/// The hook of the victory state: on each entry "RandomAnimation" selects the cheer, variant 8 for the player skin 1
/// and otherwise a whole number from <see cref="Range.Min"/> to <see cref="Range.Max"/>, both included.
/// </summary>
public class VictoryAnimator : StateBehaviour
{
    /// <summary>The cheer of the player skin 1.</summary>
    public const int SkinOneVariant = 8;

    /// <summary>A range of variants, both ends included.</summary>
    public struct Range
    {
        public int Min;
        public int Max;
    }

    /// <summary>The variants chosen from for every other skin.</summary>
    public Range _randomRange;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetInteger(StateRandomizer.Parameter, Storage.Saves.PlayerId.value == 1
            ? SkinOneVariant
            : Random.Range(_randomRange.Min, _randomRange.Max + 1));
}
