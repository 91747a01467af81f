using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Archers.ArcherRig;

namespace Arrowfall.Game.Content.Archers;

/// <summary>
/// Builds an archer template from a look: the rig with its rigid mesh pieces in the idle pose, the animator, the bow
/// with its string and anchors, the arrow anchor in the right hand, the limbs and the weak-point markers, the hidden
/// effects and booster looks, and the <see cref="Archer"/> that holds them.
/// </summary>
internal static class ArcherBuilder
{
    /// <summary>The tag of the player archer's body, which the shot sequence looks for.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Where arrows are held, in the right hand's space: between the fingertips.</summary>
    public static readonly Vector3 ArrowPoint = new(0, -0.065f, 0.02f);

    public static GameObject Build(string name, ArcherLook look, bool isPlayer, WeakSpot weakSpot)
    {
        var root = GameObject.CreateTemplate(name);
        var archer = root.AddComponent<Archer>();
        archer.isPlayer = isPlayer;
        archer.isFemale = look.IsFemale;
        archer._archerIcon = ArcherIcon.Of(look);

        var rig = new GameObject("Rig", root.transform);
        var bones = Create(rig.transform);
        Pose(bones);
        var animator = rig.AddComponent<Animator>();
        animator.runtimeAnimatorController = ArcherAnimations.Controller;
        foreach (var bone in Bones)
        {
            animator.SetBoneTransform(bone.Human, bones[bone.Name]);
        }

        ArcherShadow.Create(root.transform, bones[Hips], 0.85f * look.Bulk);
        var skin = new Material(look.Name);
        foreach (var (bone, mesh) in SharedAssets.Get(look.Name + " pieces", () => Pieces(look)))
        {
            var holder = new GameObject(bone + "Mesh", bones[bone]);
            holder.AddComponent<MeshFilter>().sharedMesh = mesh;
            holder.AddComponent<MeshRenderer>().sharedMaterial = skin;
            archer.SelfMesh.Add(holder);
        }

        var (colliders, limbs) = ArcherPhysics.Build(bones);
        archer.AllCollider = colliders;
        var ragdoll = root.AddComponent<RagdollController>();
        ragdoll.AnimatedModel = rig;
        ragdoll.Limbs = limbs.Values.Select(limb => limb.GetComponent<Rigidbody>()!).ToList();

        if (isPlayer)
        {
            foreach (var bone in bones.Values)
            {
                bone.gameObject.tag = PlayerTag;
            }
        }

        var (bow, outline, line, top, middle, bottom, grip) = ArcherBow.Create(look, bones[LeftHand]);
        var arrowPoint = new GameObject("ArrowPoint", bones[RightHand]).transform;
        arrowPoint.localPosition = ArrowPoint;
        archer._bowPoints = new Archer.BowPoints { Bottom = bottom, Middle = middle, Top = top, Hand = arrowPoint, Bow = grip };
        archer._bowLine = line;
        archer.BowMeshRenderer = bow;
        archer.OutLineBowMeshRenderer = outline;
        archer.ArrowBowMeshRenderer = ArcherBow.RestingArrow(bow.transform);
        archer._bowPowerEffect = ArcherEffects.BowPower(bow.transform, bow.sharedMesh!);
        (archer.BowForSuperShoot, archer.SuperShootParticle) = ArcherEffects.SuperBow(bow.transform, bow.sharedMesh!, ArcherBow.HeldScale);
        archer.Shield = ArcherEffects.Shield(root.transform, look.Bulk);
        archer.LevelUpEffect = ArcherEffects.LevelUp(root.transform, look.Bulk);

        var markerMaterial = WeakPointMarker.NewMaterial();
        var second = weakSpot == WeakSpot.Head ? WeakSpot.Heart : WeakSpot.Head;
        var (bone1, at1) = MarkerPlace(weakSpot, look);
        var (bone2, at2) = MarkerPlace(second, look);
        archer.VulnerablePoint = WeakPointMarker.Create("VulnerablePoint", bones[bone1], at1, markerMaterial);
        archer.SecondVulnerablePoint = WeakPointMarker.Create("SecondVulnerablePoint", bones[bone2], at2, markerMaterial);
        archer.SecondVulnerablePoint.SetActive(false);
        archer.BodyPartVulnerablePoint = limbs[weakSpot == WeakSpot.Head ? Head : Chest];
        return root;
    }

    /// <summary>The archer's rigid pieces merged into one mesh per bone that carries any, by bone name.</summary>
    private static IReadOnlyList<(string bone, Mesh mesh)> Pieces(ArcherLook look)
    {
        var parts = new BoneParts();
        ArcherBody.Dress(look, parts);
        ArcherHead.Dress(look, parts);
        Quiver.Dress(look, parts[Chest]);
        return parts.All.Select(pair => (pair.Key, pair.Value.Build($"{look.Name} {pair.Key}"))).ToList();
    }

    /// <summary>Sets every bone to the first frame of the idle loop, so a copy looks right before its animator runs.</summary>
    private static void Pose(Dictionary<string, Transform> bones)
    {
        foreach (var bone in Bones)
        {
            bones[bone.Name].localRotation = QuaternionMath.Euler(ArcherAnimations.IdleAngles(bone.Name, 0, 0));
        }

        bones[Hips].localPosition = new Vector3(0, HipHeight - 0.006f, 0);
    }

    private static (string bone, Vector3 at) MarkerPlace(WeakSpot spot, ArcherLook look)
    {
        var front = 0.23f * look.Bulk / 2 + 0.012f;
        return spot switch
        {
            WeakSpot.Head => (Head, ArcherHead.Centre + new Vector3(0, 0.045f, ArcherHead.Radius + 0.01f)),
            WeakSpot.Belly => (Spine, new Vector3(0, 0.07f, front)),
            _ => (Chest, new Vector3(-0.075f, 0.17f, front)),
        };
    }
}
