using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Content.Archers;

/// <summary>
/// The bone hierarchy shared by every archer, about 1.8 m tall, facing +Z with its right side towards +X. At rest every
/// bone is unturned and hangs from its parent by its offset; the limbs point down. Clips name bones by their path
/// below the rig object ("Hips/Spine/Chest").
/// </summary>
internal static class ArcherRig
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftForearm = "LeftForearm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightForearm = "RightForearm";
    public const string RightHand = "RightHand";
    public const string LeftThigh = "LeftThigh";
    public const string LeftShin = "LeftShin";
    public const string LeftFoot = "LeftFoot";
    public const string RightThigh = "RightThigh";
    public const string RightShin = "RightShin";
    public const string RightFoot = "RightFoot";

    /// <summary>Length of the upper arm (shoulder to elbow) and of the forearm (elbow to wrist), metres.</summary>
    public const float UpperArmLength = 0.27f;
    public const float ForearmLength = 0.25f;

    /// <summary>Length of the thigh (hip to knee) and of the shin (knee to ankle), metres.</summary>
    public const float ThighLength = 0.41f;
    public const float ShinLength = 0.4f;

    /// <summary>Height of the hips above the feet at rest, metres.</summary>
    public const float HipHeight = 0.93f;

    /// <summary>Every bone, parents before children.</summary>
    public static readonly IReadOnlyList<ArcherBone> Bones =
    [
        new(Hips, null, new Vector3(0, HipHeight, 0), HumanBone.Hips),
        new(Spine, Hips, new Vector3(0, 0.11f, 0), HumanBone.Spine),
        new(Chest, Spine, new Vector3(0, 0.15f, 0), HumanBone.Chest),
        new(Neck, Chest, new Vector3(0, 0.29f, 0), HumanBone.Neck),
        new(Head, Neck, new Vector3(0, 0.07f, 0), HumanBone.Head),
        new(LeftUpperArm, Chest, new Vector3(-0.22f, 0.25f, 0), HumanBone.LeftUpperArm),
        new(LeftForearm, LeftUpperArm, new Vector3(0, -UpperArmLength, 0), HumanBone.LeftLowerArm),
        new(LeftHand, LeftForearm, new Vector3(0, -ForearmLength, 0), HumanBone.LeftHand),
        new(RightUpperArm, Chest, new Vector3(0.22f, 0.25f, 0), HumanBone.RightUpperArm),
        new(RightForearm, RightUpperArm, new Vector3(0, -UpperArmLength, 0), HumanBone.RightLowerArm),
        new(RightHand, RightForearm, new Vector3(0, -ForearmLength, 0), HumanBone.RightHand),
        new(LeftThigh, Hips, new Vector3(-0.1f, -0.06f, 0), HumanBone.LeftUpperLeg),
        new(LeftShin, LeftThigh, new Vector3(0, -ThighLength, 0), HumanBone.LeftLowerLeg),
        new(LeftFoot, LeftShin, new Vector3(0, -ShinLength, 0), HumanBone.LeftFoot),
        new(RightThigh, Hips, new Vector3(0.1f, -0.06f, 0), HumanBone.RightUpperLeg),
        new(RightShin, RightThigh, new Vector3(0, -ThighLength, 0), HumanBone.RightLowerLeg),
        new(RightFoot, RightShin, new Vector3(0, -ShinLength, 0), HumanBone.RightFoot),
    ];

    /// <summary>The path of <paramref name="bone"/> below the rig object, as clips name it ("Hips/Spine/Chest/Neck").</summary>
    public static string PathOf(string bone)
    {
        var names = new Stack<string>();
        for (string? name = bone; name is not null; name = Find(name).Parent)
        {
            names.Push(name);
        }

        return string.Join('/', names);
    }

    /// <summary>Creates the bones under <paramref name="rig"/> at rest and answers them by name.</summary>
    public static Dictionary<string, Transform> Create(Transform rig)
    {
        var bones = new Dictionary<string, Transform>();
        foreach (var bone in Bones)
        {
            var parent = bone.Parent is null ? rig : bones[bone.Parent];
            var created = new GameObject(bone.Name, parent).transform;
            created.localPosition = bone.Offset;
            bones.Add(bone.Name, created);
        }

        return bones;
    }

    private static ArcherBone Find(string name) =>
        Bones.FirstOrDefault(b => b.Name == name) ?? throw new ArgumentException($"The archer rig has no bone \"{name}\".", nameof(name));
}
