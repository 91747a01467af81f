/*
 * Checks the archer templates from skeleton to behaviour: bones, limbs, joints, weak points, bow,
 * outfit, portrait, shadow, idle, death and collapse. Each test opens its own ContentWorld and
 * disposes it at the end. Tests of structure read the template directly, while those that need
 * motion instantiate it or stage a level and then run frames. Many cases come from the Archers and
 * Limbs tables, and other test classes can draw on these too, as ArcherEffectsTests does with
 * Archers.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Tests.Content;

public class ArcherTemplateTests
{
    /// <summary>
    /// Written out by hand, so a new archer is not covered by the tests that take a path until it
    /// is added here. Tests that call Resources.LoadAll go by what is in the folders instead.
    /// </summary>
    public static TheoryData<string> Archers => new()
    {
        "Players/Player_0", "Players/Player_1", "Players/Player_2",
        "Enemies/Enemy_0", "Enemies/Enemy_1", "Enemies/Enemy_2", "Enemies/Enemy_3", "Enemies/Enemy_4", "Enemies/Enemy_5",
    };

    /// <summary>
    /// Serves as the cases of the limb test and also as the expected number of body parts, which is
    /// 11. Spine, neck, hands and feet are bones without an entry here, so a BodyPart added to one
    /// of them breaks the count.
    /// </summary>
    public static TheoryData<string, BodyPart.Part> Limbs => new()
    {
        { "Rig/Hips", BodyPart.Part.Body },
        { "Rig/Hips/Spine/Chest", BodyPart.Part.Body },
        { "Rig/Hips/Spine/Chest/Neck/Head", BodyPart.Part.Head },
        { "Rig/Hips/Spine/Chest/LeftUpperArm", BodyPart.Part.Hand },
        { "Rig/Hips/Spine/Chest/LeftUpperArm/LeftForearm", BodyPart.Part.Hand },
        { "Rig/Hips/Spine/Chest/RightUpperArm", BodyPart.Part.Hand },
        { "Rig/Hips/Spine/Chest/RightUpperArm/RightForearm", BodyPart.Part.Hand },
        { "Rig/Hips/LeftThigh", BodyPart.Part.Leg },
        { "Rig/Hips/LeftThigh/LeftShin", BodyPart.Part.Leg },
        { "Rig/Hips/RightThigh", BodyPart.Part.Leg },
        { "Rig/Hips/RightThigh/RightShin", BodyPart.Part.Leg },
    };

    /// <summary>
    /// Paths start at the template's root and must match the object names exactly. The names differ
    /// from the enum in places: LeftLowerArm is LeftForearm, and LeftUpperLeg is LeftThigh.
    /// </summary>
    private static readonly (HumanBone bone, string path)[] s_bones =
    [
        (HumanBone.Hips, "Rig/Hips"), (HumanBone.Spine, "Rig/Hips/Spine"), (HumanBone.Chest, "Rig/Hips/Spine/Chest"),
        (HumanBone.Neck, "Rig/Hips/Spine/Chest/Neck"), (HumanBone.Head, "Rig/Hips/Spine/Chest/Neck/Head"),
        (HumanBone.LeftUpperArm, "Rig/Hips/Spine/Chest/LeftUpperArm"), (HumanBone.LeftLowerArm, "Rig/Hips/Spine/Chest/LeftUpperArm/LeftForearm"),
        (HumanBone.LeftHand, "Rig/Hips/Spine/Chest/LeftUpperArm/LeftForearm/LeftHand"),
        (HumanBone.RightUpperArm, "Rig/Hips/Spine/Chest/RightUpperArm"), (HumanBone.RightLowerArm, "Rig/Hips/Spine/Chest/RightUpperArm/RightForearm"),
        (HumanBone.RightHand, "Rig/Hips/Spine/Chest/RightUpperArm/RightForearm/RightHand"),
        (HumanBone.LeftUpperLeg, "Rig/Hips/LeftThigh"), (HumanBone.LeftLowerLeg, "Rig/Hips/LeftThigh/LeftShin"), (HumanBone.LeftFoot, "Rig/Hips/LeftThigh/LeftShin/LeftFoot"),
        (HumanBone.RightUpperLeg, "Rig/Hips/RightThigh"), (HumanBone.RightLowerLeg, "Rig/Hips/RightThigh/RightShin"), (HumanBone.RightFoot, "Rig/Hips/RightThigh/RightShin/RightFoot"),
    ];

    [Theory]
    [MemberData(nameof(Archers))]
    public void Archer_HasTheHumanoidBones_MappedOnItsAnimator(string path)
    {
        using var content = new ContentWorld();
        var template = content.Template(path);
        var animator = template.GetComponentInChildren<Animator>(includeInactive: true)!;

        foreach (var (bone, bonePath) in s_bones)
        {
            var found = template.transform.Find(bonePath);
            Assert.NotNull(found);
            // Compared by reference, so the animator has to point at this template's own transform
            // and not at a bone of the same name elsewhere.
            Assert.Same(found, animator.GetBoneTransform(bone));
        }

        Assert.Same(template.transform.Find("Rig/Hips/Spine/Chest/Neck/Head"), template.GetComponent<Archer>()!.Head);
    }

    [Theory]
    [MemberData(nameof(Limbs))]
    public void EveryArcher_HasTheLimb_WithItsKindAKinematicBodyAndACapsuleInItsColliderList(string limbPath, BodyPart.Part kind)
    {
        using var content = new ContentWorld();

        // Each case takes one limb through all the archers, so the first archer to fail hides the
        // results of those after it.
        foreach (var template in Resources.LoadAll("Players").Concat(Resources.LoadAll("Enemies")))
        {
            var archer = template.GetComponent<Archer>()!;
            var limb = template.transform.Find(limbPath)!;
            Assert.Equal(kind, limb.GetComponent<BodyPart>()!.PartType);
            Assert.True(limb.GetComponent<Rigidbody>()!.isKinematic, $"{template.name} {limbPath} follows the animation until the fall");
            Assert.Contains(limb.GetComponent<CapsuleCollider>()!, archer.AllCollider);
            // The expected tag follows from isPlayer, so limbs of players and enemies can be told
            // apart by tag alone.
            Assert.Equal(archer.isPlayer ? "Player" : "Untagged", limb.gameObject.tag);
        }
    }

    [Theory]
    [MemberData(nameof(Archers))]
    public void Archer_HasOneBodyPartAndCapsulePerLimb_AndJointsHoldingEveryLimbButTheHips(string path)
    {
        using var content = new ContentWorld();
        var template = content.Template(path);
        var archer = template.GetComponent<Archer>()!;

        var limbs = template.GetComponentsInChildren<BodyPart>(includeInactive: true);
        var joints = template.GetComponentsInChildren<Joint>(includeInactive: true);

        Assert.Equal(Limbs.Count(), limbs.Length);
        Assert.Equal(limbs.Length, archer.AllCollider.Count);
        // Eleven limbs joined in one tree need ten joints. The hips are the root of that tree,
        // which is why the last check wants no joint on them.
        Assert.Equal(limbs.Length - 1, joints.Length);
        Assert.All(joints, joint => Assert.NotNull(joint.connectedBody));
        Assert.Null(template.transform.Find("Rig/Hips")!.GetComponent<Joint>());
    }

    [Theory]
    [MemberData(nameof(Archers))]
    public void Archer_KeepsItsSkinMeshesApartFromItsBones_SoTheShopCanHideThemAlone(string path)
    {
        using var content = new ContentWorld();
        var template = content.Template(path);
        var archer = template.GetComponent<Archer>()!;
        var bones = template.GetComponentInChildren<Animator>(includeInactive: true)!;

        // Both ends count: 12 and 17 meshes pass, 11 and 18 fail.
        Assert.InRange(archer.SelfMesh.Count, 12, 17);
        Assert.All(archer.SelfMesh, mesh =>
        {
            Assert.NotNull(mesh.GetComponent<MeshRenderer>());
            // Hiding an object hides its children as well, so a skin mesh may have none; otherwise
            // a bone or another part would vanish with it.
            Assert.Equal(0, mesh.transform.childCount);
            Assert.Null(mesh.GetComponent<Collider>());
            Assert.True(mesh.transform.IsChildOf(bones.transform));
        });
        // With the bow outside the list, hiding the skin leaves the bow as it was.
        Assert.DoesNotContain(archer.BowMeshRenderer!.gameObject, archer.SelfMesh);
    }

    [Theory]
    [MemberData(nameof(Archers))]
    public void Archer_MarksItsWeakPoints_OnItsBody(string path)
    {
        using var content = new ContentWorld();
        var template = content.Template(path);
        var archer = template.GetComponent<Archer>()!;

        foreach (var marker in new[] { archer.VulnerablePoint!, archer.SecondVulnerablePoint! })
        {
            Assert.NotNull(marker.GetComponent<VulnerablePoint>());
            Assert.True(marker.transform.IsChildOf(template.transform));
            // These are world positions read from the template, so the limits make sense only
            // while its root stands at the origin. Sideways, the marker may sit up to 0.2 m to
            // either side of the middle.
            Assert.InRange(marker.transform.position.Y, 0.9f, 1.85f);
            Assert.InRange(MathF.Abs(marker.transform.position.X), 0f, 0.2f);
        }

        Assert.NotEqual(archer.VulnerablePoint!.transform.position, archer.SecondVulnerablePoint!.transform.position);
        // Only the second marker has to start switched off; nothing is asked here about the first.
        Assert.False(archer.SecondVulnerablePoint.activeSelf);
        // The body part named as vulnerable must be one of this archer's own limbs.
        Assert.Contains(archer.BodyPartVulnerablePoint!, template.GetComponentsInChildren<BodyPart>(includeInactive: true));
    }

    [Theory]
    [MemberData(nameof(Archers))]
    public void Archer_HoldsItsBowInTheLeftHand_WithTheStringBetweenTheTips_AndNocksInTheRightHand(string path)
    {
        using var content = new ContentWorld();
        var template = content.Template(path);
        var archer = template.GetComponent<Archer>()!;
        var points = archer._bowPoints;
        var leftHand = template.transform.Find("Rig/Hips/Spine/Chest/LeftUpperArm/LeftForearm/LeftHand")!;
        var rightHand = template.transform.Find("Rig/Hips/Spine/Chest/RightUpperArm/RightForearm/RightHand")!;

        Assert.True(archer.BowMeshRenderer!.transform.IsChildOf(leftHand));
        Assert.NotNull(archer.BowMeshRenderer.sharedMesh);
        Assert.NotNull(archer.OutLineBowMeshRenderer!.sharedMesh);
        foreach (var point in new[] { points.Bottom!, points.Middle!, points.Top!, points.Bow! })
        {
            // Below the bow's transform the points move with it, so the string's ends stay on the
            // tips when the left hand turns.
            Assert.True(point.IsChildOf(archer.BowMeshRenderer.transform));
        }

        Assert.True(points.Hand!.IsChildOf(rightHand));
        Assert.InRange(points.Top!.position.Y - points.Bottom!.position.Y, 0.9f, 1.3f);
        // Both values are rounded to two decimals before comparison, so the middle point may lie
        // about 5 mm from the exact midpoint of the tips.
        Assert.Equal(0f, Vector3.Distance((points.Top.position + points.Bottom.position) / 2, points.Middle!.position), 2);
        // Three positions are enough for a string that bends once, between its two ends.
        Assert.Equal(3, archer._bowLine!.positionCount);
    }

    [Theory]
    [MemberData(nameof(Archers))]
    public void Archer_StandsAboutOnePointEightMetresTall_OnTheGround(string path)
    {
        using var content = new ContentWorld();
        var archer = EngineObject.Instantiate(content.Template(path));
        var bounds = BodyBounds(archer);

        // The new instance is expected to stand at the origin, so height 0 is the ground and the
        // soles may miss it by 5 cm either way.
        Assert.InRange(bounds.min.Y, -0.05f, 0.05f);
        Assert.InRange(bounds.max.Y, 1.7f, 2.05f);
        Assert.InRange(bounds.size.X, 0.4f, 1.2f);
    }

    [Fact]
    public void Archers_AreDressedDifferently_EachFromEveryOther()
    {
        using var content = new ContentWorld();
        var templates = Resources.LoadAll("Players").Concat(Resources.LoadAll("Enemies")).ToList();

        // Reduces each archer to the sorted set of distinct vertex colours on its chest and head
        // meshes. Shape, vertex order and the amount of each colour play no part, so two archers
        // with different meshes but the same colours count as dressed alike.
        var outfits = templates.Select(t => string.Join(",", t.GetComponentsInChildren<MeshFilter>(includeInactive: true)
            .Where(f => f.name is "ChestMesh" or "HeadMesh")
            .SelectMany(f => f.sharedMesh!.colors.Select(c => ((Engine.Mathematics.Color32)c).ToString()).Distinct().Order()))).ToList();

        Assert.Equal(templates.Count, outfits.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(LocationTests.Locations), MemberType = typeof(LocationTests))]
    public void Archer_CastsASoftShadow_OverTheGroundPatchesItStandsOn(string location)
    {
        using var content = new ContentWorld();
        var (level, player, _) = content.Stage(location);
        var shadow = player.transform.Find("Shadow")!.GetComponent<MeshRenderer>()!;
        // Finds the highest ground patch under the middle of the scene; the 0.1 m limit keeps
        // taller scenery out. The vertices are in the mesh's own space yet are compared with a
        // world height below, so the scenery has to stay unmoved and unscaled. Max throws if no
        // vertex qualifies.
        var groundTop = level.transform.Find("Scenery")!.GetComponent<MeshRenderer>()!.mesh!.vertices
            .Where(v => MathF.Abs(v.X) < 0.5f && MathF.Abs(v.Z) < 0.5f && v.Y < 0.1f)
            .Max(v => v.Y);

        Assert.Equal(BlendMode.Transparent, shadow.sharedMaterial!.blendMode);
        Assert.NotNull(shadow.sharedMaterial.mainTexture);
        // The shadow has to clear the patch by 5 mm or it would be buried in it. With a patch at
        // 0.02 m, its centre may lie from 0.025 to 0.08 m.
        Assert.InRange(shadow.bounds.center.Y, groundTop + 0.005f, 0.08f);
    }

    [Fact]
    public void Archers_EachCarryARoundPortrait_OfTheirOwn()
    {
        using var content = new ContentWorld();
        var icons = Resources.LoadAll("Players").Concat(Resources.LoadAll("Enemies")).Select(t => t.GetComponent<Archer>()!._archerIcon!).ToList();

        Assert.All(icons, icon =>
        {
            // A clear corner and a solid centre stand for the round shape; the outline between
            // them is not examined.
            Assert.Equal(0, icon.GetPixel(0, 0).a);
            Assert.Equal(255, icon.GetPixel(icon.width / 2, icon.height / 2).a);
        });
        // Turning the pixel bytes into text lets Distinct compare pictures by content, so two
        // archers sharing identical pixels fail even if they hold separate sprites.
        Assert.Equal(icons.Count, icons.Select(i => Convert.ToHexString(System.Runtime.InteropServices.MemoryMarshal.AsBytes(i.pixels))).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Archers))]
    public void Archer_BreathesInItsIdleLoop_AndStaysStanding(string path)
    {
        using var content = new ContentWorld();
        var archer = EngineObject.Instantiate(content.Template(path));
        var chest = archer.transform.Find("Rig/Hips/Spine/Chest")!;
        var head = archer.transform.Find("Rig/Hips/Spine/Chest/Neck/Head")!;
        var feet = archer.transform.Find("Rig/Hips/LeftThigh/LeftShin/LeftFoot")!;
        var animator = archer.GetComponentInChildren<Animator>()!;
        // One frame lets the animator set its pose before the resting values are taken; otherwise
        // the step from the template's pose into the idle loop could count as breathing.
        content.Host.Frame();
        var restChest = chest.rotation;
        var restFeet = feet.position;

        var largest = 0f;
        for (var i = 0; i < 300; i++)
        {
            content.Host.Frame();
            // The largest angle is kept because a breath returns to where it began, and a look at
            // the last frame alone might find no movement.
            largest = MathF.Max(largest, Engine.Mathematics.QuaternionMath.Angle(restChest, chest.rotation));
        }

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // The lower limit proves that the chest moves at all, and the upper one keeps the sway to
        // a breath.
        Assert.InRange(largest, 1f, 6f);
        Assert.InRange(Vector3.Distance(restFeet, feet.position), 0f, 0.02f);
        Assert.InRange(head.position.Y, 1.5f, 1.7f);
    }

    [Theory]
    [MemberData(nameof(Archers))]
    public void Archer_PlayingDie_SlumpsTowardsTheGround(string path)
    {
        using var content = new ContentWorld();
        var archer = EngineObject.Instantiate(content.Template(path));
        var hips = archer.transform.Find("Rig/Hips")!;
        content.Host.Frame();
        // Taken after a frame of the standing animation, so the drop is measured from the posed
        // height and not from the template's.
        var standing = hips.position.Y;

        archer.GetComponentInChildren<Animator>()!.Play("Die");
        content.Host.RunFor(1);

        Assert.True(hips.position.Y < standing - 0.2f);
    }

    [Theory]
    [InlineData("Enemies/Enemy_0")]
    [InlineData("Enemies/Enemy_1")]
    [InlineData("Players/Player_1")]
    public void Archer_WhenItsLimbsAreLetGo_CollapsesInAHeapOnTheGround_WithItsLimbsStillJoined(string path)
    {
        using var content = new ContentWorld();
        // A stage needs both a player and an enemy, so the archer under test replaces the default
        // on its side. "Enemies/Enemy_1" is staged against Player_0 and "Players/Player_1" against
        // Enemy_0.
        var (_, player, enemy) = content.Stage("Levels/Level_0", path.StartsWith("Players") ? path : "Players/Player_0", path.StartsWith("Enemies") ? path : "Enemies/Enemy_0");
        var archer = path.StartsWith("Players") ? player : enemy!;
        // Each limb's offset from the archer's root has to be stored before the release, as the
        // last check compares the heap with it.
        var rest = archer.AllCollider.ToDictionary(c => c, c => c.transform.position - archer.transform.position);

        // The animator goes off before the bodies are released, since it would otherwise go on
        // posing the bones that physics is to move.
        archer.GetComponentInChildren<Animator>()!.enabled = false;
        foreach (var body in archer.GetComponentsInChildren<Rigidbody>())
        {
            body.isKinematic = false;
            body.useGravity = true;
            // Joints are switched on together with their bodies; without them the limbs would fall
            // separately and could drift away from the hips.
            foreach (var joint in body.GetComponents<Joint>()) joint.enabled = true;
        }

        content.Host.RunFor(4);

        var hips = archer.transform.Find("Rig/Hips")!.position;
        var head = archer.transform.Find("Rig/Hips/Spine/Chest/Neck/Head")!.position;
        Assert.InRange(hips.Y, 0f, 0.5f);
        Assert.InRange(head.Y, -0.05f, 0.7f);
        // Four seconds on, a limb more than 1.2 m from the hips means that the joints did not
        // hold.
        Assert.All(archer.AllCollider, c => Assert.InRange(Vector3.Distance(c.transform.position, hips), 0f, 1.2f));
        // Limits how far a limb may travel from its old place relative to the root, so a body that
        // stays in one piece but is flung away fails too.
        Assert.All(archer.AllCollider, c => Assert.InRange(Vector3.Distance(c.transform.position - archer.transform.position, rest[c]), 0f, 2.5f));
    }

    /// <summary>
    /// Merges the world boxes of the active mesh renderers, leaving out the weak point markers
    /// because they are not part of the body. It starts from the first renderer's box, since an
    /// empty one would draw the origin into the result; an archer without renderers makes the index
    /// throw.
    /// </summary>
    private static Engine.Mathematics.Bounds BodyBounds(GameObject archer)
    {
        var renderers = archer.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.name is not ("VulnerablePoint" or "SecondVulnerablePoint")).ToList();
        var bounds = renderers[0].bounds;
        foreach (var renderer in renderers) bounds.Encapsulate(renderer.bounds);
        return bounds;
    }
}
