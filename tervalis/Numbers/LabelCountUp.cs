using System.Collections;
using System.Runtime.CompilerServices;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.UI;

namespace Tervalis.Numbers;

/// <summary>
/// Counts a money label up from $0 to a target in equal steps, one step per wait. A label follows only the count
/// started on it last: an older count still running on the same label stops writing and ends.
/// </summary>
internal static class LabelCountUp
{
    /// <summary>Steps after the first: the label shows 0, 1/20, 2/20, ... and finally the whole target.</summary>
    public const int Steps = 20;

    private static readonly ConditionalWeakTable<TextLabel, object> s_owners = new();

    public static IEnumerator Run(TextLabel label, long target, float stepSeconds, Animator? animator)
    {
        object token = new();
        s_owners.AddOrUpdate(label, token);
        var wait = new WaitForSeconds(stepSeconds);
        for (int k = 0; k <= Steps; k++)
        {
            if (!label.Exists() || !s_owners.TryGetValue(label, out object? owner) || owner != token)
                yield break;
            label.text = "$" + StepText(target, k);
            if (animator.Exists()) animator.Play("Add");
            yield return wait;
        }
    }

    // The last step shows the target itself, so a big target is not shown off by the rounding of the steps between.
    private static string StepText(long target, int k) =>
        k == Steps ? xShrink.Shrink(target) : xShrink.Shrink((double)target * k / Steps);
}
