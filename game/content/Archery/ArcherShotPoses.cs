using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Content.Archers;
using static Arrowfall.Game.Content.Archers.ArcherRig;

namespace Arrowfall.Game.Content.Archery;

/// <summary>
/// The archer's poses of the shot, the cheers and the defeat, solved on the rig: the trunk turned side-on to the target
/// (straight ahead, +Z), the bow upright in the outstretched left hand, the right hand reaching the quiver, nocking at
/// the string, drawing it to the jaw so that the arrow lies on the line from the jaw through the bow to the target,
/// and flying back as the string is loosed.
/// </summary>
internal static class ArcherShotPoses
{
    /// <summary>Number of release variants, one per recoil state.</summary>
    public const int ReleaseCount = 7;

    /// <summary>Where the bow's arrow point sits at full draw, in the rig's space: at arm's length ahead of the left shoulder, at jaw height.</summary>
    private static readonly Vector3 s_grip = new(0.02f, 1.52f, 0.62f);

    /// <summary>From the arrow point on the bow back to the drawing fingers at full draw, metres.</summary>
    private const float DrawLength = 0.56f;

    /// <summary>How far the bow leans from upright, degrees.</summary>
    private const float Cant = 8f;

    private static readonly Vector3 s_target = Vector3.UnitZ;

    /// <summary>Standing easy, as the idle loop starts.</summary>
    public static RigPose Idle() => new(bone => ArcherAnimations.IdleAngles(bone, 0, 0));

    /// <summary>Bow up on the target, the right hand at the quiver over the shoulder taking an arrow.</summary>
    public static RigPose Reaching()
    {
        RigPose pose = Stance(30, 10, 30);
        BowArm(pose, s_grip);
        Vector3 quiverTop = pose.PointOf(Chest, new Vector3(0.15f, 0.46f, -0.2f));
        return DrawArm(pose, quiverTop, new Vector3(0.1f, 1f, 0.35f), pose.Position(RightUpperArm) + new Vector3(0.35f, 0.45f, 0.1f));
    }

    /// <summary>The arrow laid on the bow, its nock on the string at rest.</summary>
    public static RigPose Nocking()
    {
        RigPose pose = Stance(24, 8, 18);
        Vector3 stringRest = BowArm(pose, s_grip).stringRest;
        return DrawArm(pose, stringRest, s_target, pose.Position(RightUpperArm) + new Vector3(0.3f, -0.25f, -0.3f));
    }

    /// <summary>The string drawn to the jaw; the arrow points from the fingers through the bow at the target.</summary>
    public static RigPose FullDraw() => Drawn(s_grip, s_grip - s_target * DrawLength, chestLean: 0f);

    /// <summary>Just after the loose, variant <paramref name="variant"/> (0 to 6) of how the hands and trunk follow through.</summary>
    public static RigPose Release(int variant)
    {
        (Vector3 hand, Vector3 bowShift, float lean) = variant switch
        {
            0 => (new Vector3(0.07f, 1.56f, -0.1f), Vector3.Zero, 0f),
            1 => (new Vector3(0.28f, 1.6f, -0.04f), Vector3.Zero, 0f),
            2 => (new Vector3(0.16f, 1.76f, -0.08f), new Vector3(0, 0.03f, 0), 0f),
            3 => (new Vector3(0.2f, 1.38f, -0.08f), new Vector3(0, -0.1f, -0.02f), 0f),
            4 => (new Vector3(0.1f, 1.6f, -0.16f), Vector3.Zero, -8f),
            5 => (new Vector3(0.13f, 1.58f, -0.1f), new Vector3(0, 0.09f, 0), 0f),
            _ => (new Vector3(0.36f, 1.5f, -0.06f), new Vector3(-0.06f, -0.05f, 0), 0f),
        };
        return Drawn(s_grip + bowShift, hand, lean);
    }

    /// <summary>Halfway down after the follow-through: the bow at the waist, still out in front, the trunk turning back.</summary>
    public static RigPose Lowering()
    {
        RigPose pose = Stance(19, 6, 13);
        BowArm(pose, new Vector3(-0.1f, 1.25f, 0.5f));
        return pose
            .Point(RightUpperArm, new Vector3(0.25f, -0.9f, 0.1f))
            .Point(RightForearm, new Vector3(0.15f, -0.8f, 0.5f));
    }

    /// <summary>Cheer <paramref name="variant"/> (0 to 3, or 8) at the top (<paramref name="up"/> true) or the bottom of its beat.</summary>
    public static RigPose Victory(int variant, bool up)
    {
        RigPose pose = Stance(0, 0, 0);
        float beat = up ? 1f : 0f;
        switch (variant)
        {
            case 0:
                BowArm(pose, new Vector3(-0.22f, 2.02f + 0.1f * beat, 0.12f));
                pose.Point(RightUpperArm, new Vector3(0.5f, -0.2f + 0.9f * beat, 0.2f)).Point(RightForearm, new Vector3(0.05f, 1f, 0.1f));
                break;
            case 1:
                BowArm(pose, new Vector3(-0.35f, 1.95f + 0.08f * beat, 0.1f));
                pose.Point(RightUpperArm, new Vector3(0.6f, 1f, 0.1f)).Point(RightForearm, new Vector3(0.3f, 1f, 0f));
                pose.SetHipHeight(HipHeight + 0.06f * beat);
                break;
            case 2:
                BowArm(pose, new Vector3(-0.25f, 1.1f, 0.25f));
                pose.Point(RightUpperArm, new Vector3(0.25f, 0.1f + 0.5f * beat, 0.9f)).Point(RightForearm, new Vector3(0.1f, 1f, 0.3f - 0.3f * beat));
                break;
            case 3:
                pose.Turn(Chest, new Vector3(0, 0, 8f - 16f * beat));
                BowArm(pose, new Vector3(-0.3f - 0.1f * beat, 1.9f, 0.2f));
                pose.Point(RightUpperArm, new Vector3(0.3f, -1f, 0.1f)).Point(RightForearm, new Vector3(-0.2f, 0.2f, 1f));
                break;
            default:
                pose.Turn(Hips, new Vector3(0, 25f - 50f * beat, 0)).SetHipHeight(HipHeight + 0.12f * beat);
                BowArm(pose, new Vector3(-0.3f, 2.05f, 0.05f));
                pose.Point(RightUpperArm, new Vector3(0.55f, 1f, 0f)).Point(RightForearm, new Vector3(0.2f, 1f, -0.1f));
                pose.Turn(Head, new Vector3(-15f * beat, 0, 0));
                break;
        }
        return pose;
    }

    /// <summary>Defeat <paramref name="variant"/> (0 or 1): the head hung and the bow dropped low, or the free hand at the brow.</summary>
    public static RigPose Defeat(int variant)
    {
        RigPose pose = Stance(0, 0, 0).Turn(Spine, new Vector3(10, 0, 0)).Turn(Chest, new Vector3(8, 0, 0)).Turn(Head, new Vector3(22, 0, 0));
        BowArm(pose, new Vector3(-0.26f, 0.85f, 0.12f));
        if (variant == 0)
            return pose.Point(RightUpperArm, new Vector3(0.15f, -1f, 0f)).Point(RightForearm, new Vector3(0f, -1f, 0.15f));
        return pose.Reach(RightUpperArm, RightForearm, RightHand, pose.PointOf(Head, new Vector3(0.04f, 0.16f, 0.14f)), pose.Position(RightUpperArm) + new Vector3(0.4f, 0.1f, 0.2f));
    }

    private static RigPose Drawn(Vector3 grip, Vector3 fingers, float chestLean)
    {
        RigPose pose = Stance(30, 10, 30);
        if (chestLean != 0f) pose.Turn(Chest, new Vector3(chestLean, 30, 0));
        BowArm(pose, grip);
        return DrawArm(pose, fingers, s_target, pose.Position(RightUpperArm) + new Vector3(0.4f, 0.15f, -0.5f));
    }

    // The trunk turned by the three yaws (degrees, towards the right), the head turned back to the target, the feet apart.
    private static RigPose Stance(float hipsYaw, float spineYaw, float chestYaw)
    {
        float turned = hipsYaw + spineYaw + chestYaw;
        return new RigPose(bone => bone switch
        {
            Hips => new Vector3(0, hipsYaw, 0),
            Spine => new Vector3(2, spineYaw, 0),
            Chest => new Vector3(0, chestYaw, 0),
            Neck => new Vector3(0, -0.35f * turned, 0),
            Head => new Vector3(-2, -0.65f * turned, 0),
            LeftThigh => new Vector3(-4, 0, -9),
            RightThigh => new Vector3(-2, 0, 9),
            LeftShin => new Vector3(6, 0, 5),
            RightShin => new Vector3(5, 0, -5),
            _ => ArcherPose.Of(ArcherPose.Rest, bone),
        });
    }

    // The left arm holds the bow upright with its arrow point at grip; answers where the string's middle rests.
    private static (RigPose pose, Vector3 stringRest) BowArm(RigPose pose, Vector3 grip)
    {
        Quaternion bow = QuaternionMath.LookRotation(s_target, Vector3.UnitY) * QuaternionMath.Euler(0, 0, Cant);
        Quaternion hand = Quaternion.Normalize(bow * Quaternion.Conjugate(QuaternionMath.Euler(ArcherBow.InHandEuler)));
        Vector3 bowAt = grip - Vector3.Transform(ArcherBow.Grip, bow);
        Vector3 wrist = bowAt - Vector3.Transform(ArcherBow.InHand, hand);
        Vector3 elbowSide = pose.Position(LeftUpperArm) + new Vector3(-0.45f, -0.35f, 0f);
        pose.Reach(LeftUpperArm, LeftForearm, LeftHand, wrist, elbowSide).Orient(LeftHand, hand);
        return (pose, bowAt + Vector3.Transform(ArcherBow.StringMiddle, bow));
    }

    // The right hand's arrow point at point, its fingers (and an arrow held there) along fingers, the elbow towards pole.
    private static RigPose DrawArm(RigPose pose, Vector3 point, Vector3 fingers, Vector3 pole)
    {
        Vector3 along = Vector3.Normalize(fingers);
        Vector3 forward = MathF.Abs(along.Y) > 0.9f ? Vector3.UnitZ : -Vector3.UnitY;
        Quaternion hand = QuaternionMath.LookRotation(forward, -along);
        Vector3 wrist = point - Vector3.Transform(ArcherBuilder.ArrowPoint, hand);
        return pose.Reach(RightUpperArm, RightForearm, RightHand, wrist, pole).Orient(RightHand, hand);
    }
}
