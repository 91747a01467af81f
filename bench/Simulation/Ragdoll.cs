/*
 * Builds a jointed figure out of separate rigidbodies, working outwards from the pelvis. Build
 * creates each limb through Part, which takes its collider from a Box or Capsule delegate, and
 * then joins it to the limb before it. A limb therefore has to exist before anything is hung from
 * it. Three core parts plus six for each side make the 15 limbs.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Bench.Simulation;

/// <summary>A 15-limb humanoid ragdoll: box pelvis and chest, sphere head, capsule limbs, ball joints with limits and hinged elbows and knees.</summary>
internal static class Ragdoll
{
    /// <summary>
    /// The given point is the pelvis centre, and every limb offset is measured from it, not from
    /// the parent limb. The pelvis is returned as the root of the hierarchy.
    /// </summary>
    public static Rigidbody Build(Vector3 at)
    {
        Rigidbody pelvis = Part("pelvis", null, at, Box(new Vector3(0.35f, 0.2f, 0.2f)), 3f);
        Rigidbody chest = Part("chest", pelvis, at + new Vector3(0, 0.35f, 0), Box(new Vector3(0.4f, 0.4f, 0.22f)), 3f);
        CharacterJoint.Join(chest, pelvis, new Vector3(0, -0.2f, 0), Vector3.UnitY, 30f);
        Rigidbody head = Part("head", chest, at + new Vector3(0, 0.72f, 0), go => go.AddComponent<SphereCollider>().radius = 0.12f, 1f);
        CharacterJoint.Join(head, chest, new Vector3(0, -0.12f, 0), Vector3.UnitY, 40f);
        // The sign mirrors x offsets, arm anchors and arm axes, so one pass serves either side. At
        // side 1 the elbow lies at 0.67 - 0.15 = 0.52, which is also the upper arm's outer end,
        // 0.37 + 0.15.
        foreach (float side in new[] { -1f, 1f })
        {
            Rigidbody upperArm = Part("upper arm", chest, at + new Vector3(side * 0.37f, 0.48f, 0), Capsule(0.06f, 0.3f, 0), 1f);
            CharacterJoint.Join(upperArm, chest, new Vector3(-side * 0.15f, 0, 0), Vector3.UnitX * side, 70f);
            Rigidbody forearm = Part("forearm", upperArm, at + new Vector3(side * 0.67f, 0.48f, 0), Capsule(0.05f, 0.3f, 0), 0.7f);
            HingeJoint.Join(forearm, upperArm, new Vector3(-side * 0.15f, 0, 0), Vector3.UnitY, 0f, 140f);
            Rigidbody hand = Part("hand", forearm, at + new Vector3(side * 0.9f, 0.48f, 0), Box(new Vector3(0.12f, 0.04f, 0.08f)), 0.3f);
            CharacterJoint.Join(hand, forearm, new Vector3(-side * 0.06f, 0, 0), Vector3.UnitX * side, 40f);
            Rigidbody thigh = Part("thigh", pelvis, at + new Vector3(side * 0.1f, -0.3f, 0), Capsule(0.08f, 0.42f, 1), 2f);
            CharacterJoint.Join(thigh, pelvis, new Vector3(0, 0.2f, 0), -Vector3.UnitY, 60f);
            Rigidbody shin = Part("shin", thigh, at + new Vector3(side * 0.1f, -0.72f, 0), Capsule(0.06f, 0.42f, 1), 1.5f);
            // Zero is one end of the range, so the knee turns to one side only.
            HingeJoint.Join(shin, thigh, new Vector3(0, 0.2f, 0), Vector3.UnitX, -140f, 0f);
            Rigidbody foot = Part("foot", shin, at + new Vector3(side * 0.1f, -0.98f, 0.05f), Box(new Vector3(0.1f, 0.06f, 0.22f)), 0.4f);
            CharacterJoint.Join(foot, shin, new Vector3(0, 0.03f, -0.05f), -Vector3.UnitY, 30f);
        }
        return pelvis;
    }

    /// <summary>
    /// The position is set after parenting because callers pass world coordinates; a null parent
    /// makes a root object.
    /// </summary>
    private static Rigidbody Part(string name, Rigidbody? parent, Vector3 position, Action<GameObject> shape, float mass)
    {
        var go = new GameObject(name, parent?.transform);
        go.transform.position = position;
        shape(go);
        var body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    private static Action<GameObject> Box(Vector3 size) => go => go.AddComponent<BoxCollider>().size = size;

    /// <summary>
    /// Direction is 0 for the arms, laid out along X, and 1 for the legs, which hang along Y.
    /// </summary>
    private static Action<GameObject> Capsule(float radius, float height, int direction) => go =>
    {
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        capsule.direction = direction;
    };
}
