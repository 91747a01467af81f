using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Game.Archery;
using static Arrowfall.Game.Content.Archers.ArcherRig;

namespace Arrowfall.Game.Content.Archery;

/// <summary>
/// The shot, cheer and defeat states of the archers' animation controller, with the hooks that drive the arrow:
/// "Aim" (draw and hold, with <see cref="AimAnimator"/>), seven recoils "Recoil 0" … "Recoil 6" chosen by
/// "RandomRecoilAnimation" (each with <see cref="ShootAnimator"/>), "Victory" (with <see cref="VictoryAnimator"/>)
/// leading to the cheers "Victory 0" … "Victory 3" and "Victory 8", and "Defeat" (with <see cref="StateRandomizer"/>)
/// leading to "Defeat 0" and "Defeat 1". The triggers lead into these states from any state.
/// </summary>
internal static class ArcherShotStates
{
    /// <summary>The draw: bow up and a hand to the quiver, the arrow laid on the string, the string drawn; then held.</summary>
    private const float AimSeconds = 1.5f;

    /// <summary>A recoil: held at full draw until the loose at a quarter, the follow-through, the bow on its way down.</summary>
    private const float RecoilSeconds = 0.9f;

    /// <summary>The blend from a recoil into idle, which carries the bow the rest of the way down to the hip.</summary>
    private const float LowerToIdleSeconds = 0.8f;

    private const float CheerBeatSeconds = 0.45f;

    /// <summary>The cheers chosen from for every skin but skin 1, which always plays <see cref="VictoryAnimator.SkinOneVariant"/>.</summary>
    private const int CheerMin = 0, CheerMax = 3;

    private const int DefeatVariants = 2;

    public static void Add(AnimatorController controller, AnimatorState idle)
    {
        controller.AddParameter(StateRandomizer.Parameter, AnimatorControllerParameterType.Int);
        AddAim(controller);
        AddRecoils(controller, idle);
        AddVictory(controller);
        AddDefeat(controller);
    }

    private static void AddAim(AnimatorController controller)
    {
        float created = AimAnimator.CreateAt * AimSeconds, nocked = AimAnimator.ConnectAt * AimSeconds;
        AnimationClip clip = Clip("Aim",
            (0f, ArcherShotPoses.Idle()),
            (created - 0.1f, ArcherShotPoses.Reaching()),
            (created + 0.05f, ArcherShotPoses.Reaching()),
            (nocked - 0.15f, ArcherShotPoses.Nocking()),
            (nocked, ArcherShotPoses.Nocking()),
            (AimSeconds, ArcherShotPoses.FullDraw()));
        AnimatorState aim = controller.AddState("Aim", clip);
        aim.AddStateBehaviour<AimAnimator>();
        Enter(controller, aim, "Aim", 0.15f);
    }

    private static void AddRecoils(AnimatorController controller, AnimatorState idle)
    {
        float loose = ShootAnimator.ThrowAt * RecoilSeconds;
        RigPose drawn = ArcherShotPoses.FullDraw(), lowering = ArcherShotPoses.Lowering();
        for (int variant = 0; variant < ArcherShotPoses.ReleaseCount; variant++)
        {
            string name = "Recoil " + variant.ToString(CultureInfo.InvariantCulture);
            RigPose release = ArcherShotPoses.Release(variant);
            AnimationClip clip = Clip(name, (0f, drawn), (loose, drawn), (loose + 0.12f, release), (loose + 0.25f, release), (RecoilSeconds, lowering));
            AnimatorState recoil = controller.AddState(name, clip);
            recoil.AddStateBehaviour<ShootAnimator>();
            controller.AddAnyStateTransition(recoil)
                .AddCondition(AnimatorConditionMode.If, 0, "Shoot")
                .AddCondition(AnimatorConditionMode.Equals, variant, Archer.RecoilParameter)
                .duration = 0.05f;
            AnimatorStateTransition back = recoil.AddTransition(idle);
            back.hasExitTime = true;
            back.duration = LowerToIdleSeconds;
        }
    }

    private static void AddVictory(AnimatorController controller)
    {
        AnimatorState victory = controller.AddState("Victory", Clip("Victory", (0f, ArcherShotPoses.Victory(0, up: false))));
        victory.AddStateBehaviour(new VictoryAnimator { _randomRange = new VictoryAnimator.Range { Min = CheerMin, Max = CheerMax } });
        Enter(controller, victory, "Victory", 0.2f);
        foreach (int variant in Enumerable.Range(CheerMin, CheerMax - CheerMin + 1).Append(VictoryAnimator.SkinOneVariant))
        {
            string name = "Victory " + variant.ToString(CultureInfo.InvariantCulture);
            AnimationClip clip = Clip(name,
                (0f, ArcherShotPoses.Victory(variant, up: false)),
                (CheerBeatSeconds, ArcherShotPoses.Victory(variant, up: true)),
                (2 * CheerBeatSeconds, ArcherShotPoses.Victory(variant, up: false)));
            AnimatorState cheer = controller.AddState(name, clip);
            cheer.loop = true;
            victory.AddTransition(cheer).AddCondition(AnimatorConditionMode.Equals, variant, StateRandomizer.Parameter).duration = 0.15f;
        }
    }

    private static void AddDefeat(AnimatorController controller)
    {
        AnimatorState defeat = controller.AddState("Defeat", Clip("Defeat", (0f, ArcherShotPoses.Defeat(0))));
        defeat.AddStateBehaviour(new StateRandomizer { _from = 0, _to = DefeatVariants });
        Enter(controller, defeat, "Defeat", 0.25f);
        for (int variant = 0; variant < DefeatVariants; variant++)
        {
            string name = "Defeat " + variant.ToString(CultureInfo.InvariantCulture);
            AnimatorState slump = controller.AddState(name, Clip(name, (0f, ArcherShotPoses.Defeat(variant)), (1f, ArcherShotPoses.Defeat(variant))));
            defeat.AddTransition(slump).AddCondition(AnimatorConditionMode.Equals, variant, StateRandomizer.Parameter).duration = 0.3f;
        }
    }

    private static void Enter(AnimatorController controller, AnimatorState state, string trigger, float fade) =>
        controller.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.If, 0, trigger).duration = fade;

    // Keys every bone's rotation and the hips' height at each pose's time.
    private static AnimationClip Clip(string name, params (float time, RigPose pose)[] keys)
    {
        var clip = new AnimationClip(name);
        foreach ((float time, RigPose pose) in keys)
        {
            foreach (var bone in Bones) clip.AddRotationKey(PathOf(bone.Name), time, pose.Local(bone.Name));
            clip.AddPositionKey(PathOf(Hips), time, new Vector3(0, pose.HipHeight, 0));
        }
        return clip;
    }
}
