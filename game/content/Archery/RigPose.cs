using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Content.Archers;
using static Arrowfall.Game.Content.Archers.ArcherRig;

namespace Arrowfall.Game.Content.Archery;

/// <summary>
/// One pose of the archer rig, solved from what it should look like: each bone's local rotation, and the hips'
/// height. Work is done in the rig's space (the archer faces +Z, its right side towards +X, feet on y = 0) with the
/// rig's rest offsets, so a limb can be pointed along a direction or an arm can reach a point.
/// </summary>
internal sealed class RigPose
{
    private static readonly Vector3 s_down = -Vector3.UnitY;

    private readonly Dictionary<string, Quaternion> _local = new();
    private readonly Dictionary<string, Quaternion> _world = new();
    private readonly Dictionary<string, Vector3> _position = new();

    /// <summary>A pose with every bone at the angles <paramref name="angles"/> gives it (Euler degrees), the rest at rest.</summary>
    public RigPose(Func<string, Vector3> angles)
    {
        foreach (ArcherBone bone in Bones) _local[bone.Name] = QuaternionMath.Euler(angles(bone.Name));
        Solve();
    }

    /// <summary>Height of the hips above the feet, metres.</summary>
    public float HipHeight { get; private set; } = ArcherRig.HipHeight;

    public Quaternion Local(string bone) => _local[bone];

    /// <summary>Where <paramref name="bone"/> is in the rig's space.</summary>
    public Vector3 Position(string bone) => _position[bone];

    /// <summary>How <paramref name="bone"/> is turned in the rig's space.</summary>
    public Quaternion Rotation(string bone) => _world[bone];

    /// <summary>A point given in <paramref name="bone"/>'s space, in the rig's space.</summary>
    public Vector3 PointOf(string bone, Vector3 local) => _position[bone] + Vector3.Transform(local, _world[bone]);

    public RigPose SetHipHeight(float height)
    {
        HipHeight = height;
        Solve();
        return this;
    }

    /// <summary>Sets the local Euler angles (degrees) of <paramref name="bone"/>.</summary>
    public RigPose Turn(string bone, Vector3 degrees)
    {
        _local[bone] = QuaternionMath.Euler(degrees);
        Solve();
        return this;
    }

    /// <summary>Turns <paramref name="bone"/> the least way so that its limb (its −y axis) points along <paramref name="direction"/> in the rig's space.</summary>
    public RigPose Point(string bone, Vector3 direction)
    {
        Vector3 inParent = Vector3.Transform(Vector3.Normalize(direction), Quaternion.Conjugate(ParentRotation(bone)));
        _local[bone] = QuaternionMath.FromToRotation(s_down, inParent);
        Solve();
        return this;
    }

    /// <summary>Turns <paramref name="bone"/> to the rotation <paramref name="rotation"/> in the rig's space.</summary>
    public RigPose Orient(string bone, Quaternion rotation)
    {
        _local[bone] = Quaternion.Normalize(Quaternion.Conjugate(ParentRotation(bone)) * rotation);
        Solve();
        return this;
    }

    /// <summary>
    /// Bends the chain <paramref name="upper"/> → <paramref name="lower"/> → its end bone so that the end reaches
    /// <paramref name="target"/> (or points at it when out of reach), the middle joint bending towards <paramref name="pole"/>.
    /// </summary>
    public RigPose Reach(string upper, string lower, string end, Vector3 target, Vector3 pole)
    {
        Vector3 root = _position[upper];
        float a = Offset(lower).Length(), b = Offset(end).Length();
        Vector3 toTarget = target - root;
        float distance = Math.Clamp(toTarget.Length(), MathF.Abs(a - b) + 1e-3f, a + b - 1e-4f);
        Vector3 along = Vector3.Normalize(toTarget);
        Vector3 side = pole - root;
        side -= Vector3.Dot(side, along) * along;
        side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : Vector3.UnitY;
        float cosine = Math.Clamp((a * a + distance * distance - b * b) / (2 * a * distance), -1f, 1f);
        Vector3 joint = root + a * (cosine * along + MathF.Sqrt(1 - cosine * cosine) * side);
        Point(upper, joint - root);
        Point(lower, root + along * distance - _position[lower]);
        return this;
    }

    private Quaternion ParentRotation(string bone) => Find(bone).Parent is { } parent ? _world[parent] : Quaternion.Identity;

    private static Vector3 Offset(string bone) => Find(bone).Offset;

    private static ArcherBone Find(string bone) => Bones.First(b => b.Name == bone);

    private void Solve()
    {
        foreach (ArcherBone bone in Bones)
        {
            if (bone.Parent is null)
            {
                _world[bone.Name] = _local[bone.Name];
                _position[bone.Name] = new Vector3(0, HipHeight, 0);
                continue;
            }
            Quaternion parent = _world[bone.Parent];
            _world[bone.Name] = Quaternion.Normalize(parent * _local[bone.Name]);
            _position[bone.Name] = _position[bone.Parent] + Vector3.Transform(bone.Offset, parent);
        }
    }
}
