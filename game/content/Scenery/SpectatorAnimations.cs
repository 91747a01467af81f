/*
 * Builds one animator controller the first time it is asked for and hands the same one to each
 * figure. Its three clips are computed from sine curves rather than loaded, and they address parts
 * by path ("Legs", "Chest", "Chest/LeftArm"), so these must match the names given where the
 * figures are assembled. The trigger parameters come from the names in Fan.AnimationType, and a
 * state is entered by the trigger sharing its name.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Scenery;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// The crowd's moves: "Idle" rocks the figure from foot to foot with the arms swinging after it; "Hit" is a jump with
/// both arms thrown up, back to idle when it ends; "Victory" is a loop of cheering with the arms up. Each move starts
/// from any other on the trigger of its name.
/// </summary>
internal static class SpectatorAnimations
{
    private const float SwaySeconds = 1.6f;
    private const float JumpSeconds = 0.8f;
    private const float CheerSeconds = 0.6f;
    private const float HipHeight = 0.5f;
    /// <summary>
    /// Counts the steps, not the keys: the loops run from 0 to Keys inclusive, giving nine keys
    /// with the last exactly at the clip's end.
    /// </summary>
    private const int Keys = 8;

    private static readonly Lazy<AnimatorController> s_controller = new(Build);

    public static AnimatorController Controller => s_controller.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Spectator");
        foreach (var trigger in Enum.GetNames<Fan.AnimationType>())
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        }

        var idle = controller.AddState("Idle", IdleClip());
        idle.loop = true;
        controller.defaultState = idle;
        var hit = controller.AddState("Hit", JumpClip());
        var victory = controller.AddState("Victory", CheerClip());
        victory.loop = true;
        // The state's name doubles as the condition's parameter, so a new state needs a member of
        // the same name in Fan.AnimationType.
        foreach (var state in new[] { idle, hit, victory })
        {
            var start = controller.AddAnyStateTransition(state);
            start.duration = 0.1f;
            start.AddCondition(AnimatorConditionMode.If, 0, state.name);
        }

        // This transition has no trigger: exit time 1 is the end of the 0.8 s clip, which does not
        // loop.
        var settle = hit.AddTransition(idle);
        settle.hasExitTime = true;
        settle.exitTime = 1f;
        settle.duration = 0.15f;
        return controller;
    }

    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip("Idle");
        for (var k = 0; k <= Keys; k++)
        {
            var time = SwaySeconds * k / Keys;
            var phase = MathF.Tau * k / Keys;
            // Position keys replace the part's placed height, hence HipHeight in the sum. The
            // absolute sine gives two bobs per sway, reaching 0.52 at k = 2 and k = 6.
            var bob = new Vector3(0, HipHeight + 0.02f * MathF.Abs(MathF.Sin(phase)), 0);
            clip.AddPositionKey("Legs", time, bob);
            clip.AddPositionKey("Chest", time, bob);
            clip.AddRotationKey("Chest", time, QuaternionMath.Euler(0, 0, 3f * MathF.Sin(phase)));
            var swing = QuaternionMath.Euler(-8f * MathF.Sin(phase + 0.8f), 0, 0);
            clip.AddRotationKey("Chest/LeftArm", time, swing);
            clip.AddRotationKey("Chest/RightArm", time, swing);
        }

        return clip;
    }

    private static AnimationClip JumpClip()
    {
        var clip = new AnimationClip("Hit");
        for (var k = 0; k <= Keys; k++)
        {
            var time = JumpSeconds * k / Keys;
            // Half a sine: 0 at the start, 1 at k = 4 (0.4 s) and back to 0, so the jump leaves
            // and lands in the neutral pose.
            var lift = MathF.Sin(MathF.PI * k / Keys);
            var up = new Vector3(0, HipHeight + 0.16f * lift, 0);
            clip.AddPositionKey("Legs", time, up);
            clip.AddPositionKey("Chest", time, up);
            clip.AddRotationKey("Chest", time, QuaternionMath.Euler(-6f * lift, 0, 0));
            clip.AddRotationKey("Chest/LeftArm", time, QuaternionMath.Euler(0, 0, -150f * lift));
            clip.AddRotationKey("Chest/RightArm", time, QuaternionMath.Euler(0, 0, 150f * lift));
        }

        return clip;
    }

    private static AnimationClip CheerClip()
    {
        var clip = new AnimationClip("Victory");
        for (var k = 0; k <= Keys; k++)
        {
            var time = CheerSeconds * k / Keys;
            // A full turn makes the last key equal the first, so the loop closes without a jump.
            // The arms swing between 135 and 165 degrees.
            var wave = MathF.Sin(MathF.Tau * k / Keys);
            var up = new Vector3(0, HipHeight + 0.06f * MathF.Abs(wave), 0);
            clip.AddPositionKey("Legs", time, up);
            clip.AddPositionKey("Chest", time, up);
            clip.AddRotationKey("Chest/LeftArm", time, QuaternionMath.Euler(0, 0, -150f - 15f * wave));
            clip.AddRotationKey("Chest/RightArm", time, QuaternionMath.Euler(0, 0, 150f + 15f * wave));
        }

        return clip;
    }
}
