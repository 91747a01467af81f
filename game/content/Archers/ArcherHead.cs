/*
 * Builds an archer's neck, head, hair and headgear out of scaled, tinted primitive shapes. Dress
 * is the way in: it fetches the shape batches of the neck, head and chest bones and passes them to
 * Face, Hair and Gear, which add pieces to them and keep no state between calls. Hair and Gear
 * both branch on the look's Headgear, so a new kind has to be considered in both; a switch that
 * does not name it adds nothing. Offsets on the head start from Centre, with +Y up and +Z
 * forwards.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;
using static Arrowfall.Game.Content.Archers.ArcherRig;

namespace Arrowfall.Game.Content.Archers;

/// <summary>
/// The head on the neck bone: a round face with eyes, brows, nose, mouth and ears, then hair and headgear. In the head
/// bone's space the face looks along +Z and the skull's centre is <see cref="Centre"/>.
/// </summary>
internal static class ArcherHead
{
    /// <summary>The skull's centre in the head bone's space.</summary>
    public static readonly Vector3 Centre = new(0, 0.12f, 0);

    /// <summary>The skull's radius, metres.</summary>
    public const float Radius = 0.14f;

    /// <summary>
    /// Used for the female archers' lashes as well as for the eyes.
    /// </summary>
    private static readonly Color s_eyes = Hex("#2A2633");
    private static readonly Color s_mouth = Hex("#9C4A45");
    private static readonly Color s_gold = Hex("#F2C94C");
    private static readonly Color s_horn = Hex("#F1E4C6");
    /// <summary>
    /// The ring has radius 1, so a placement's scale reads directly as its radius: 0.148 gives a
    /// circlet of radius 0.148. Unturned it stands upright facing +Z, as round the hood's opening;
    /// a turn of about 90 degrees about X lays it flat round the head. Lazy builds the mesh on
    /// first use and returns the same one from then on.
    /// </summary>
    private static readonly Lazy<Mesh> s_ring = new(() => MeshGenerators.TorusArc(1f, 0.2f, 360f, 16, 6));

    /// <summary>
    /// The neck is placed in its own bone's space, without Centre, so that it follows the neck and
    /// not the head.
    /// </summary>
    public static void Dress(ArcherLook look, BoneParts parts)
    {
        parts[Neck].Add(Shapes.Cylinder, look.Skin, new Vector3(0, 0.03f, 0), Quaternion.Identity, new Vector3(0.11f, 0.12f, 0.11f));
        var head = parts[Head];
        Face(look, head);
        Hair(look, head);
        // The chest's batch goes along for the hood, whose collar lies on the shoulders.
        Gear(look, head, parts[Chest]);
    }

    private static void Face(ArcherLook look, ShapeBatch head)
    {
        head.Add(Shapes.Sphere, look.Skin, Centre, Quaternion.Identity, new Vector3(Radius * 2, Radius * 2.1f, Radius * 2));
        // The jaw pushes the chin forwards: 0.1 below Centre it reaches z = 0.112, where the skull
        // alone has curved back to about 0.103.
        head.Add(Shapes.Sphere, look.Skin, Centre + new Vector3(0, -0.06f, 0.03f), Quaternion.Identity, new Vector3(0.2f, 0.14f, 0.2f));
        // Multiplying x offsets and the Y and Z turns by side mirrors each piece; turns about X
        // stay the same on both sides.
        foreach (var side in new[] { -1f, 1f })
        {
            head.Add(Shapes.Sphere, s_eyes, Centre + new Vector3(side * 0.052f, 0.012f, 0.122f), Quaternion.Identity, new Vector3(0.042f, 0.052f, 0.03f));
            // The shift of -0.008 is left out of the mirroring, so both glints sit on the same
            // side of their eyes, at x = -0.060 and 0.044, as if lit by one lamp.
            head.Add(Shapes.Sphere, Color.white, Centre + new Vector3(side * 0.052f - 0.008f, 0.024f, 0.134f), Quaternion.Identity, new Vector3(0.014f));
            // A positive angle lowers the brows' inner ends into a frown, a negative one raises
            // them for a gentler look.
            var brow = look.IsFemale ? -6f : 8f;
            head.Add(Shapes.Box, Darker(look.Hair, 0.1f), Centre + new Vector3(side * 0.054f, 0.058f, 0.123f), QuaternionMath.Euler(-12, 0, side * brow), new Vector3(0.055f, 0.013f, 0.02f));
            head.Add(Shapes.Sphere, look.Skin, Centre + new Vector3(side * 0.138f, 0f, -0.005f), Quaternion.Identity, new Vector3(0.035f, 0.06f, 0.04f));
            if (look.IsFemale)
            {
                head.Add(Shapes.Sphere, Hex("#F29A9A"), Centre + new Vector3(side * 0.085f, -0.035f, 0.105f), Quaternion.Identity, new Vector3(0.04f, 0.022f, 0.02f));
                head.Add(Shapes.Box, s_eyes, Centre + new Vector3(side * 0.075f, 0.03f, 0.118f), QuaternionMath.Euler(0, side * 30, side * -25), new Vector3(0.022f, 0.008f, 0.01f));
            }
        }

        head.Add(Shapes.Sphere, Darker(look.Skin, 0.08f), Centre + new Vector3(0, -0.022f, 0.142f), Quaternion.Identity, new Vector3(0.036f, 0.042f, 0.036f));
        head.Add(Shapes.Box, s_mouth, Centre + new Vector3(0, -0.072f, 0.122f), QuaternionMath.Euler(-20, 0, 0), new Vector3(look.IsFemale ? 0.04f : 0.05f, 0.012f, 0.012f));
        // Beard is optional. The second piece is the moustache, at -0.048 between the nose at
        // -0.022 and the mouth at -0.072.
        if (look.Beard is { } beard)
        {
            head.Add(Shapes.Ball, beard, Centre + new Vector3(0, -0.1f, 0.07f), Quaternion.Identity, new Vector3(0.2f, 0.16f, 0.13f));
            head.Add(Shapes.Box, beard, Centre + new Vector3(0, -0.048f, 0.135f), QuaternionMath.Euler(0, 0, 0), new Vector3(0.085f, 0.02f, 0.02f));
        }
    }

    private static void Hair(ArcherLook look, ShapeBatch head)
    {
        var hair = look.Hair;
        // Lays the base hair according to how much the headgear leaves bare. A hood has no case in
        // either switch, so its wearer gets no hair.
        switch (look.Headgear)
        {
            case Headgear.Hair or Headgear.FeatherCap or Headgear.Bandana or Headgear.Ponytail or Headgear.LongHair:
                // The backward tilt of 8 degrees lifts the front edge clear of the forehead.
                head.Add(Shapes.Sphere, hair, Centre + new Vector3(0, 0.072f, -0.012f), QuaternionMath.Euler(-8, 0, 0), new Vector3(0.3f, 0.2f, 0.31f));
                head.Add(Shapes.Sphere, hair, Centre + new Vector3(0, 0.01f, -0.045f), Quaternion.Identity, new Vector3(0.295f, 0.27f, 0.24f));
                break;
            case Headgear.Helmet or Headgear.HornedHelmet or Headgear.Turban:
                // The headgear covers the crown, so one low piece at the back of the head is
                // enough.
                head.Add(Shapes.Sphere, hair, Centre + new Vector3(0, -0.01f, -0.05f), Quaternion.Identity, new Vector3(0.29f, 0.24f, 0.22f));
                break;
        }

        switch (look.Headgear)
        {
            // The three tail pieces shrink downwards, and their heights overlap by 0.015 and 0.01
            // so that the tail looks unbroken.
            case Headgear.Ponytail:
                head.Add(Shapes.Cylinder, look.HeadgearColor, Centre + new Vector3(0, 0.07f, -0.15f), QuaternionMath.Euler(60, 0, 0), new Vector3(0.06f, 0.03f, 0.06f));
                head.Add(Shapes.Sphere, hair, Centre + new Vector3(0, 0.03f, -0.185f), Quaternion.Identity, new Vector3(0.09f, 0.12f, 0.09f));
                head.Add(Shapes.Sphere, hair, Centre + new Vector3(0, -0.08f, -0.2f), Quaternion.Identity, new Vector3(0.075f, 0.13f, 0.075f));
                head.Add(Shapes.Sphere, hair, Centre + new Vector3(0, -0.19f, -0.19f), Quaternion.Identity, new Vector3(0.055f, 0.11f, 0.055f));
                break;
            case Headgear.LongHair:
                head.Add(Shapes.Sphere, hair, Centre + new Vector3(0, -0.1f, -0.075f), Quaternion.Identity, new Vector3(0.29f, 0.4f, 0.16f));
                head.Add(Shapes.Sphere, hair, Centre + new Vector3(0, -0.22f, -0.1f), Quaternion.Identity, new Vector3(0.24f, 0.2f, 0.12f));
                // At 82 degrees the circlet's front rises by 8 degrees, like the hair beneath it.
                // Its front lies near y = 0.091, z = 0.142, so the jewel on the next line must
                // move with it.
                head.Add(s_ring.Value, look.HeadgearColor, Placement.Of(Centre + new Vector3(0, 0.07f, -0.005f), QuaternionMath.Euler(90 - 8, 0, 0), new Vector3(0.148f)));
                head.Add(Shapes.Sphere, look.Trim, Centre + new Vector3(0, 0.085f, 0.146f), Quaternion.Identity, new Vector3(0.03f));
                break;
        }
    }

    private static void Gear(ArcherLook look, ShapeBatch head, ShapeBatch chest)
    {
        var color = look.HeadgearColor;
        // Hair, Ponytail and LongHair have no case here; the tie and the circlet were already
        // added in Hair.
        switch (look.Headgear)
        {
            case Headgear.Hood:
                // Set back by 0.055, the hood's front ends at z = 0.115, so the face, reaching
                // 0.14, shows through.
                head.Add(Shapes.Sphere, color, Centre + new Vector3(0, 0.015f, -0.055f), Quaternion.Identity, new Vector3(0.34f, 0.35f, 0.34f));
                head.Add(s_ring.Value, Darker(color, 0.12f), Placement.Of(Centre + new Vector3(0, 0.01f, 0.085f), QuaternionMath.Euler(-6, 0, 0), new Vector3(0.125f, 0.14f, 0.125f)));
                head.Add(Shapes.Cone, color, Centre + new Vector3(0, 0.05f, -0.23f), QuaternionMath.Euler(-115, 0, 0), new Vector3(0.14f, 0.18f, 0.14f));
                // Placed in the chest bone's space, so the collar stays on the shoulders when the
                // head turns. Bulk widens it but leaves its height alone.
                chest.Add(Shapes.Cone, color, new Vector3(0, 0.3f, -0.01f), Quaternion.Identity, new Vector3(0.46f * look.Bulk, 0.2f, 0.36f * look.Bulk));
                break;
            case Headgear.FeatherCap:
                head.Add(Shapes.Cylinder, Darker(color, 0.1f), Centre + new Vector3(0, 0.085f, 0.0f), QuaternionMath.Euler(-8, 0, 0), new Vector3(0.34f, 0.025f, 0.33f));
                head.Add(Shapes.Cone, color, Centre + new Vector3(0, 0.15f, -0.02f), QuaternionMath.Euler(-14, 0, 0), new Vector3(0.3f, 0.17f, 0.28f));
                head.Add(Shapes.Box, look.Feathers, Centre + new Vector3(0.11f, 0.2f, -0.08f), QuaternionMath.Euler(-40, 10, -20), new Vector3(0.035f, 0.26f, 0.012f));
                break;
            case Headgear.Helmet or Headgear.HornedHelmet:
                head.Add(Shapes.Sphere, color, Centre + new Vector3(0, 0.1f, -0.005f), Quaternion.Identity, new Vector3(0.315f, 0.25f, 0.315f));
                // The rim's radius of 0.158 just matches the dome's half width of 0.1575.
                head.Add(s_ring.Value, Darker(color, 0.18f), Placement.Of(Centre + new Vector3(0, 0.055f, -0.005f), QuaternionMath.Euler(90, 0, 0), new Vector3(0.158f)));
                head.Add(Shapes.Box, Darker(color, 0.1f), Centre + new Vector3(0, 0.005f, 0.15f), Quaternion.Identity, new Vector3(0.024f, 0.085f, 0.02f));
                if (look.Headgear == Headgear.HornedHelmet)
                {
                    foreach (var side in new[] { -1f, 1f })
                    {
                        // The lower cone leans outwards by 55 degrees and the thinner upper one by
                        // 15, which makes the horn curve upwards.
                        head.Add(Shapes.Cone, s_horn, Centre + new Vector3(side * 0.16f, 0.14f, 0), QuaternionMath.Euler(0, 0, -side * 55), new Vector3(0.07f, 0.16f, 0.07f));
                        head.Add(Shapes.Cone, s_horn, Centre + new Vector3(side * 0.215f, 0.225f, 0), QuaternionMath.Euler(0, 0, -side * 15), new Vector3(0.045f, 0.09f, 0.045f));
                    }
                }
                else
                {
                    head.Add(Shapes.Box, look.Feathers, Centre + new Vector3(0, 0.23f, -0.04f), QuaternionMath.Euler(-20, 0, 0), new Vector3(0.04f, 0.1f, 0.24f));
                }

                break;
            case Headgear.Bandana:
                head.Add(Shapes.Cylinder, color, Centre + new Vector3(0, 0.06f, 0), QuaternionMath.Euler(-8, 0, 0), new Vector3(0.3f, 0.055f, 0.3f));
                head.Add(Shapes.Sphere, color, Centre + new Vector3(0, 0.06f, -0.155f), Quaternion.Identity, new Vector3(0.05f));
                head.Add(Shapes.Box, color, Centre + new Vector3(0.025f, -0.02f, -0.165f), QuaternionMath.Euler(10, 0, -12), new Vector3(0.04f, 0.14f, 0.012f));
                head.Add(Shapes.Box, color, Centre + new Vector3(-0.025f, -0.01f, -0.16f), QuaternionMath.Euler(10, 0, 18), new Vector3(0.04f, 0.12f, 0.012f));
                break;
            case Headgear.Turban:
                head.Add(Shapes.Sphere, color, Centre + new Vector3(0, 0.075f, -0.01f), Quaternion.Identity, new Vector3(0.31f, 0.22f, 0.31f));
                // The two wraps tilt in opposite directions, 6 degrees up and 8 degrees down at
                // the front, so they draw together over the forehead and spread apart behind.
                head.Add(s_ring.Value, Darker(color, 0.08f), Placement.Of(Centre + new Vector3(0, 0.06f, -0.005f), QuaternionMath.Euler(90 - 6, 0, 0), new Vector3(0.15f)));
                head.Add(s_ring.Value, Lighter(color, 0.1f), Placement.Of(Centre + new Vector3(0, 0.13f, -0.01f), QuaternionMath.Euler(90 + 8, 0, 0), new Vector3(0.125f)));
                head.Add(Shapes.Sphere, look.Trim, Centre + new Vector3(0, 0.085f, 0.155f), Quaternion.Identity, new Vector3(0.035f, 0.045f, 0.02f));
                head.Add(Shapes.Box, look.Feathers, Centre + new Vector3(0, 0.16f, 0.13f), QuaternionMath.Euler(-25, 0, 0), new Vector3(0.025f, 0.12f, 0.01f));
                break;
        }
    }
}
