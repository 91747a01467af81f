using System.Numerics;
using static Arrowfall.Game.Content.Archers.ArcherRig;

namespace Arrowfall.Game.Content.Archers;

/// <summary>
/// Joint angles of the archer's poses, as Euler angles in degrees per bone (bones not named stay at rest). Positive
/// X swings a limb's lower end backwards, positive Z swings it towards the archer's right (+X).
/// </summary>
internal static class ArcherPose
{
    /// <summary>
    /// Standing easy: the bow held low and a little forward in the left hand, the right arm loose, feet apart and turned
    /// out, knees soft.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Vector3> Rest = new Dictionary<string, Vector3>
    {
        [Spine] = new(2, 0, 0),
        [LeftUpperArm] = new(-12, 0, -11),
        [LeftForearm] = new(-32, 0, 4),
        [LeftHand] = new(30, 0, 0),
        [RightUpperArm] = new(-4, 0, 10),
        [RightForearm] = new(-16, 0, 0),
        [RightHand] = new(0, 0, -4),
        [LeftThigh] = new(-3, 0, -4),
        [LeftShin] = new(5, 0, 4),
        [LeftFoot] = new(-2, -12, 0),
        [RightThigh] = new(-3, 0, 4),
        [RightShin] = new(5, 0, -4),
        [RightFoot] = new(-2, 12, 0),
    };

    /// <summary>Crumpling as the life goes out: knees buckle, the trunk folds forward, the arms drop away.</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> Slumped = new Dictionary<string, Vector3>
    {
        [Spine] = new(22, 0, 0),
        [Chest] = new(14, 0, 4),
        [Neck] = new(10, 0, 0),
        [Head] = new(18, 8, 0),
        [LeftUpperArm] = new(-4, 0, -24),
        [LeftForearm] = new(-10, 0, 0),
        [LeftHand] = new(30, 0, 0),
        [RightUpperArm] = new(-2, 0, 26),
        [RightForearm] = new(-8, 0, 0),
        [LeftThigh] = new(-48, 0, -8),
        [LeftShin] = new(80, 0, 6),
        [LeftFoot] = new(-30, -12, 0),
        [RightThigh] = new(-40, 0, 8),
        [RightShin] = new(72, 0, -6),
        [RightFoot] = new(-30, 12, 0),
    };

    /// <summary>The angles of <paramref name="bone"/> in <paramref name="pose"/> (zero when the pose leaves it at rest).</summary>
    public static Vector3 Of(IReadOnlyDictionary<string, Vector3> pose, string bone) => pose.TryGetValue(bone, out var angles) ? angles : Vector3.Zero;
}
