using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Content.Archery;
using static Arrowfall.Game.Content.Archers.ArcherRig;

namespace Arrowfall.Game.Content.Archers;

/// <summary>
/// The archers' animation controller: the triggers "Aim", "Shoot", "Victory" and "Defeat", the integer
/// "RandomRecoilAnimation", a looping breathing "Idle" (the default state), a "Die" slump that the ragdoll takes over,
/// and the states of the shot, the cheers and the defeat (<see cref="ArcherShotStates"/>).
/// Shared by every archer; each animator keeps its own state.
/// </summary>
internal static class ArcherAnimations
{
    /// <summary>One breath, seconds; the idle loop holds two, and one slow glance from side to side.</summary>
    private const float BreathSeconds = 2.4f;
    private const float IdleSeconds = 2 * BreathSeconds;
    private const float KeyStep = 0.2f;
    private const float DieSeconds = 0.6f;

    private static readonly Lazy<AnimatorController> s_controller = new(Build);

    public static AnimatorController Controller => s_controller.Value;

    /// <summary>The rest pose with the chest lifted and the arms eased out by breath <paramref name="breath"/> (0..1) and the head turned by <paramref name="glance"/> (-1..1).</summary>
    public static Vector3 IdleAngles(string bone, float breath, float glance)
    {
        var angles = ArcherPose.Of(ArcherPose.Rest, bone);
        return bone switch
        {
            Spine => angles + new Vector3(breath, 0, 0),
            Chest => angles + new Vector3(-2.4f * breath, 0, 0),
            Head => angles + new Vector3(1.6f * breath, 6f * glance, 0),
            LeftUpperArm => angles + new Vector3(0, 0, -1.6f * breath),
            RightUpperArm => angles + new Vector3(0, 0, 1.6f * breath),
            LeftForearm => angles + new Vector3(2f * glance, 0, 0),
            _ => angles,
        };
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Archer");
        foreach (var trigger in new[] { "Aim", "Shoot", "Victory", "Defeat" })
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        }

        controller.AddParameter("RandomRecoilAnimation", AnimatorControllerParameterType.Int);
        var idle = controller.AddState("Idle", IdleClip());
        idle.loop = true;
        controller.AddState("Die", DieClip());
        controller.defaultState = idle;
        ArcherShotStates.Add(controller, idle);
        return controller;
    }

    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip("Idle");
        var keys = (int)MathF.Round(IdleSeconds / KeyStep);
        for (var k = 0; k <= keys; k++)
        {
            var time = k * KeyStep;
            var breath = (1 - MathF.Cos(MathF.Tau * time / BreathSeconds)) / 2;
            var glance = MathF.Sin(MathF.Tau * time / IdleSeconds);
            foreach (var bone in Bones)
            {
                clip.AddRotationKey(PathOf(bone.Name), time, QuaternionMath.Euler(IdleAngles(bone.Name, breath, glance)));
            }

            clip.AddPositionKey(PathOf(Hips), time, new Vector3(0, HipHeight - 0.006f * (1 - breath), 0));
        }

        return clip;
    }

    private static AnimationClip DieClip()
    {
        var clip = new AnimationClip("Die");
        foreach (var bone in Bones)
        {
            clip.AddRotationKey(PathOf(bone.Name), 0, QuaternionMath.Euler(ArcherPose.Of(ArcherPose.Rest, bone.Name)));
            clip.AddRotationKey(PathOf(bone.Name), DieSeconds, QuaternionMath.Euler(ArcherPose.Of(ArcherPose.Slumped, bone.Name)));
        }

        clip.AddPositionKey(PathOf(Hips), 0, new Vector3(0, HipHeight, 0));
        clip.AddPositionKey(PathOf(Hips), DieSeconds, new Vector3(0, HipHeight - 0.32f, -0.05f));
        return clip;
    }
}
