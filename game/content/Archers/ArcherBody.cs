/*
 * Covers the trunk, arms and legs with simple solids, each placed in the space of the bone that
 * carries it, so it moves rigidly with that bone. ArcherBuilder calls Dress before the head and
 * quiver are dressed; all of them fill the same BoneParts, which then yields one mesh per bone.
 * One material serves all these meshes, so each piece is added with its own colour. Neighbouring
 * pieces overlap to hide the joints.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;
using static Arrowfall.Game.Content.Archers.ArcherRig;

namespace Arrowfall.Game.Content.Archers;

/// <summary>Dresses the rig's trunk and limbs: tunic, belt, sleeves, bracers, trousers and boots, each piece in its bone's space.</summary>
internal static class ArcherBody
{
    /// <summary>
    /// Not part of the look, so the buckle is the same on every archer; ArcherBow repeats the value
    /// for the bow's tips.
    /// </summary>
    private static readonly Color s_gold = Hex("#F2C94C");

    /// <summary>
    /// Left and right share Arm and Leg without mirroring, which works because their pieces all sit
    /// at x = 0; an off-centre piece would need to know its side.
    /// </summary>
    public static void Dress(ArcherLook look, BoneParts parts)
    {
        Trunk(look, parts);
        Arm(look, parts, LeftUpperArm, LeftForearm, LeftHand);
        Arm(look, parts, RightUpperArm, RightForearm, RightHand);
        Leg(look, parts, LeftThigh, LeftShin, LeftFoot);
        Leg(look, parts, RightThigh, RightShin, RightFoot);
    }

    private static void Trunk(ArcherLook look, BoneParts parts)
    {
        // Bulk scales girth only: heights and limb lengths stay fixed, because the rig's bones are
        // created without the look.
        var bulk = look.Bulk;
        var shoulders = (look.IsFemale ? 0.185f : 0.215f) * bulk;
        var waist = (look.IsFemale ? 0.14f : 0.165f) * bulk;
        // ArcherBuilder.MarkerPlace repeats this 0.23 to set the chest and belly markers 0.012 in
        // front of the body, so change both together.
        var depth = 0.23f * bulk;
        var torso = MeshOps.Faceted(MeshGenerators.Extrude(
        [
            new Vector2(-waist, -0.02f), new Vector2(waist, -0.02f), new Vector2(shoulders, 0.22f),
            new Vector2(shoulders - 0.04f, 0.31f), new Vector2(-shoulders + 0.04f, 0.31f), new Vector2(-shoulders, 0.22f),
        ], depth));
        var chest = parts[Chest];
        chest.Add(torso, look.Tunic, Vector3.Zero);
        chest.Add(Shapes.Box, look.Trim, new Vector3(0, 0.285f, depth / 2 - 0.005f), QuaternionMath.Euler(0, 0, 45), new Vector3(0.09f, 0.09f, 0.02f));
        // Centred 0.008 off the surface and 0.018 thick, the strap reaches 0.001 into the torso,
        // leaving no gap; the next line repeats it on the back.
        chest.Add(Shapes.Box, look.Leather, new Vector3(-0.02f, 0.13f, depth / 2 + 0.008f), QuaternionMath.Euler(0, 0, -38), new Vector3(0.045f, 0.46f, 0.018f));
        chest.Add(Shapes.Box, look.Leather, new Vector3(-0.02f, 0.13f, -depth / 2 - 0.008f), QuaternionMath.Euler(0, 0, -38), new Vector3(0.045f, 0.46f, 0.018f));
        // A look without a cape gets no collar either.
        if (look.Cape is { } cape)
        {
            // The top edge lies at y = 0, so the 9 degree tilt hinges at the shoulders and swings
            // the hem back by 0.78 × sin 9°, about 0.12.
            var cloth = MeshOps.Faceted(MeshGenerators.Extrude(
            [
                new Vector2(-shoulders + 0.02f, 0f), new Vector2(shoulders - 0.02f, 0f), new Vector2(shoulders + 0.07f, -0.78f), new Vector2(-shoulders - 0.07f, -0.78f),
            ], 0.03f));
            chest.Add(cloth, cape, Placement.Of(new Vector3(0, 0.3f, -depth / 2 - 0.025f), QuaternionMath.Euler(9, 0, 0)));
            chest.Add(Shapes.Post, Darker(cape, 0.15f), new Vector3(0, 0.3f, -0.02f), Quaternion.Identity, new Vector3(shoulders * 2.1f, 0.05f, depth + 0.06f));
        }

        var spine = parts[Spine];
        // Slightly narrower and shallower than the torso, so overlapping faces do not share a
        // plane and flicker.
        spine.Add(Shapes.Box, look.Tunic, new Vector3(0, 0.07f, 0), Quaternion.Identity, new Vector3(waist * 2 - 0.01f, 0.2f, depth - 0.02f));

        var hips = parts[Hips];
        hips.Add(Shapes.Post, look.Tunic, new Vector3(0, -0.05f, 0), QuaternionMath.Euler(0, 30, 0), new Vector3(waist * 2 + 0.06f, 0.2f, depth + 0.04f));
        hips.Add(Shapes.Post, look.Trim, new Vector3(0, -0.15f, 0), QuaternionMath.Euler(0, 30, 0), new Vector3(waist * 2 + 0.075f, 0.035f, depth + 0.055f));
        hips.Add(Shapes.Box, look.Trousers, new Vector3(0, -0.1f, 0), Quaternion.Identity, new Vector3(waist * 2, 0.14f, depth - 0.03f));
        hips.Add(Shapes.Box, look.Leather, new Vector3(0, 0.06f, 0), Quaternion.Identity, new Vector3(waist * 2 + 0.02f, 0.055f, depth + 0.01f));
        // The belt's front is at depth / 2 + 0.005, so a centre 0.003 further out leaves the
        // buckle proud of it.
        hips.Add(Shapes.Box, s_gold, new Vector3(0, 0.06f, depth / 2 + 0.008f), Quaternion.Identity, new Vector3(0.06f, 0.045f, 0.015f));
    }

    private static void Arm(ArcherLook look, BoneParts parts, string upper, string lower, string hand)
    {
        var bulk = look.Bulk;
        var arm = parts[upper];
        arm.Add(Shapes.Sphere, look.Tunic, new Vector3(0, -0.015f, 0), Quaternion.Identity, new Vector3(0.135f * bulk));
        arm.Add(LimbMeshes.Capsule(0.058f * bulk, 0.3f), look.Sleeves, new Vector3(0, -0.13f, 0));
        if (look.Pauldrons is { } metal)
        {
            arm.Add(Shapes.Ball, metal, new Vector3(0, 0.005f, 0), Quaternion.Identity, new Vector3(0.17f * bulk, 0.12f, 0.17f * bulk));
            arm.Add(Shapes.Ball, Darker(metal, 0.15f), new Vector3(0, -0.045f, 0), Quaternion.Identity, new Vector3(0.15f * bulk, 0.08f, 0.15f * bulk));
        }

        var forearm = parts[lower];
        // Sleeve cloth on the forearm bone: at 0.118 across it just covers the upper arm's 0.116,
        // hiding the elbow when it bends.
        forearm.Add(Shapes.Cylinder, look.Sleeves, new Vector3(0, -0.005f, 0), Quaternion.Identity, new Vector3(0.118f * bulk, 0.05f, 0.118f * bulk));
        forearm.Add(LimbMeshes.Capsule(0.047f * bulk, 0.27f), look.Skin, new Vector3(0, -0.12f, 0));
        forearm.Add(Shapes.Post, look.Leather, new Vector3(0, -0.155f, 0), Quaternion.Identity, new Vector3(0.112f * bulk, 0.14f, 0.112f * bulk));

        var palm = parts[hand];
        palm.Add(Shapes.Sphere, look.Skin, new Vector3(0, -0.045f, 0.005f), Quaternion.Identity, new Vector3(0.085f, 0.1f, 0.075f));
    }

    private static void Leg(ArcherLook look, BoneParts parts, string thigh, string shin, string foot)
    {
        var bulk = look.Bulk;
        parts[thigh].Add(LimbMeshes.Capsule(0.078f * bulk, 0.46f), look.Trousers, new Vector3(0, -0.19f, 0));

        var lower = parts[shin];
        lower.Add(LimbMeshes.Capsule(0.064f * bulk, 0.2f), look.Trousers, new Vector3(0, -0.05f, 0));
        lower.Add(Shapes.Post, look.Leather, new Vector3(0, -0.25f, 0), Quaternion.Identity, new Vector3(0.14f * bulk, 0.29f, 0.15f * bulk));
        lower.Add(Shapes.Post, Darker(look.Leather, 0.2f), new Vector3(0, -0.11f, 0), Quaternion.Identity, new Vector3(0.16f * bulk, 0.05f, 0.17f * bulk));

        var boot = parts[foot];
        // The sole's length ignores bulk: it runs from -0.07 behind the ankle to 0.16 ahead, where
        // the sphere at 0.155 rounds the toe.
        boot.Add(Shapes.Box, Darker(look.Leather, 0.12f), new Vector3(0, -0.025f, 0.045f), Quaternion.Identity, new Vector3(0.115f * bulk, 0.075f, 0.23f));
        boot.Add(Shapes.Sphere, Darker(look.Leather, 0.12f), new Vector3(0, -0.03f, 0.155f), Quaternion.Identity, new Vector3(0.115f * bulk, 0.07f, 0.07f));
    }
}
