using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using static Arrowfall.Game.Content.Archers.ArcherRig;

namespace Arrowfall.Game.Content.Archers;

/// <summary>
/// The archer's physics body: a capsule and a kinematic rigid body on each limb, so the limbs follow the animation
/// (and the aim ray and arrows meet them) until the fall makes them dynamic; ball joints at the hips, spine, neck and
/// shoulders, hinges at the elbows and knees. The forearm's capsule takes in the hand, the shin's the foot.
/// </summary>
internal static class ArcherPhysics
{
    private sealed record LimbShape(BodyPart.Part Kind, float Radius, float Height, Vector3 Centre, int Direction, float Mass);

    private static readonly IReadOnlyDictionary<string, LimbShape> s_shapes = new Dictionary<string, LimbShape>
    {
        [Hips] = new(BodyPart.Part.Body, 0.12f, 0.36f, new Vector3(0, -0.04f, 0), 0, 11f),
        [Chest] = new(BodyPart.Part.Body, 0.16f, 0.5f, new Vector3(0, 0.1f, 0), 1, 16f),
        [Head] = new(BodyPart.Part.Head, 0.15f, 0.34f, ArcherHead.Centre, 1, 5f),
        [LeftUpperArm] = new(BodyPart.Part.Hand, 0.065f, 0.33f, new Vector3(0, -0.13f, 0), 1, 2.5f),
        [RightUpperArm] = new(BodyPart.Part.Hand, 0.065f, 0.33f, new Vector3(0, -0.13f, 0), 1, 2.5f),
        [LeftForearm] = new(BodyPart.Part.Hand, 0.055f, 0.36f, new Vector3(0, -0.16f, 0), 1, 2f),
        [RightForearm] = new(BodyPart.Part.Hand, 0.055f, 0.36f, new Vector3(0, -0.16f, 0), 1, 2f),
        [LeftThigh] = new(BodyPart.Part.Leg, 0.085f, 0.47f, new Vector3(0, -0.2f, 0), 1, 9f),
        [RightThigh] = new(BodyPart.Part.Leg, 0.085f, 0.47f, new Vector3(0, -0.2f, 0), 1, 9f),
        [LeftShin] = new(BodyPart.Part.Leg, 0.07f, 0.5f, new Vector3(0, -0.22f, 0.02f), 1, 5f),
        [RightShin] = new(BodyPart.Part.Leg, 0.07f, 0.5f, new Vector3(0, -0.22f, 0.02f), 1, 5f),
    };

    /// <summary>
    /// The limbs' kinds, bodies, colliders and joints on <paramref name="bones"/>; answers the colliders in limb order and
    /// the limbs by bone name.
    /// </summary>
    public static (List<CapsuleCollider> colliders, Dictionary<string, BodyPart> limbs) Build(IReadOnlyDictionary<string, Transform> bones)
    {
        var colliders = new List<CapsuleCollider>();
        var limbs = new Dictionary<string, BodyPart>();
        var bodies = new Dictionary<string, Rigidbody>();
        foreach (var (bone, shape) in s_shapes)
        {
            var holder = bones[bone].gameObject;
            var limb = holder.AddComponent<BodyPart>();
            limb._partType = shape.Kind;
            limbs.Add(bone, limb);
            var capsule = holder.AddComponent<CapsuleCollider>();
            capsule.radius = shape.Radius;
            capsule.height = shape.Height;
            capsule.center = shape.Centre;
            capsule.direction = shape.Direction;
            colliders.Add(capsule);
            var body = holder.AddComponent<Rigidbody>();
            body.mass = shape.Mass;
            body.isKinematic = true;
            body.useGravity = false;
            bodies.Add(bone, body);
        }

        CharacterJoint.Join(bodies[Chest], bodies[Hips], new Vector3(0, -0.15f, 0), Vector3.UnitY, 30f);
        CharacterJoint.Join(bodies[Head], bodies[Chest], new Vector3(0, -0.07f, 0), Vector3.UnitY, 40f);
        foreach (var (upper, lower, thigh, shin) in new[] { (LeftUpperArm, LeftForearm, LeftThigh, LeftShin), (RightUpperArm, RightForearm, RightThigh, RightShin) })
        {
            CharacterJoint.Join(bodies[upper], bodies[Chest], Vector3.Zero, -Vector3.UnitY, 75f);
            HingeJoint.Join(bodies[lower], bodies[upper], Vector3.Zero, Vector3.UnitX, 0f, 140f);
            CharacterJoint.Join(bodies[thigh], bodies[Hips], Vector3.Zero, -Vector3.UnitY, 60f);
            HingeJoint.Join(bodies[shin], bodies[thigh], Vector3.Zero, Vector3.UnitX, -140f, 0f);
        }

        return (colliders, limbs);
    }
}
