using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Archers;
using Arrowfall.Game.Content.Archery;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Bows;

/// <summary>
/// The meshes of a shop bow, in the held bow's space (see <see cref="ArcherBow"/>): every bow bends along the same arc,
/// so the string and its anchors fit them all, and each differs in its limbs, grip, tips and trimming. Measures are
/// metres as held; the mesh is built that much larger, as the bow object is held scaled down.
/// </summary>
internal static class BowMeshes
{
    private const float HalfArc = ArcherBow.ArcDegrees / 2 * MathF.PI / 180;

    /// <summary>The bow's mesh, built once per bow.</summary>
    public static Mesh Bow(BowLook look) => SharedAssets.Get(look.Name + " mesh", () => Build(look));

    /// <summary>The dark shell that outlines the bow.</summary>
    public static Mesh Outline(BowLook look) => SharedAssets.Get(look.Name + " outline", () =>
        MeshOps.Inverted(MeshOps.Inflated(Bow(look), ArcherBow.OutlineWidth / ArcherBow.HeldScale)));

    /// <summary>The mesh of the bow's arrows and of the shells they leave.</summary>
    public static Mesh Arrow(BowLook look) => SharedAssets.Get(look.Name + " arrow", () => ArrowMeshes.Build(look.Arrow));

    private static Mesh Build(BowLook look)
    {
        float r = ArcherBow.ArcRadius;
        var batch = new ShapeBatch();
        var toBowSpace = Placement.Of(new Vector3(0, 0, -r), QuaternionMath.Euler(0, -90, 0));
        batch.Add(MeshGenerators.TorusArc(r, look.Thickness, ArcherBow.ArcDegrees, 24, 7), look.Limbs, toBowSpace);
        batch.Add(Shapes.Post, look.Grip, Vector3.Zero, Quaternion.Identity, new Vector3(0.055f, 0.17f, 0.055f));
        foreach (var sign in new[] { -1f, 1f })
        {
            batch.Add(Shapes.Ball, look.Tips, OnArc(sign * HalfArc, 0), Quaternion.Identity, new Vector3(0.042f));
            batch.Add(Shapes.Post, Lighter(look.Grip, 0.3f), new Vector3(0, sign * 0.1f, 0.002f), Quaternion.Identity, new Vector3(0.046f, 0.022f, 0.046f));
        }
        Trim(batch, look);
        return new ShapeBatch().Add(batch, Matrix4x4.CreateScale(1f / ArcherBow.HeldScale)).Build(look.Name);
    }

    private static void Trim(ShapeBatch batch, BowLook look)
    {
        foreach (var sign in new[] { -1f, 1f })
        {
            switch (look.Trim)
            {
                case BowTrim.Bands:
                    foreach (float degrees in new[] { 16f, 30f, 44f })
                        batch.Add(Shapes.Cylinder, look.Accent, OnArc(sign * Rad(degrees), 0), Outward(sign * Rad(degrees), along: true), new Vector3(0.042f, 0.018f, 0.042f));
                    break;
                case BowTrim.Recurve:
                    Curl(batch, look, sign, 0.09f);
                    break;
                case BowTrim.Blades:
                    foreach (float degrees in new[] { 18f, 32f, 46f })
                        batch.Add(Shapes.Pyramid, look.Accent, OnArc(sign * Rad(degrees), 0.035f), Outward(sign * Rad(degrees), along: false), new Vector3(0.012f, 0.07f, 0.05f));
                    break;
                case BowTrim.Gems:
                    foreach (float degrees in new[] { 22f, 40f })
                        batch.Add(Shapes.Ball, Hex("#E040FB"), OnArc(sign * Rad(degrees), 0.012f), Quaternion.Identity, new Vector3(0.038f));
                    batch.Add(Shapes.Ball, Hex("#FFFFFF"), OnArc(sign * HalfArc, 0.02f), Quaternion.Identity, new Vector3(0.05f));
                    break;
                case BowTrim.Flames:
                    foreach (float degrees in new[] { 12f, 24f, 36f, 48f })
                    {
                        float a = sign * Rad(degrees);
                        batch.Add(Shapes.Pyramid, degrees > 30f ? Hex("#FF6A00") : look.Accent, OnArc(a, 0.04f), Outward(a, along: false), new Vector3(0.016f, 0.09f, 0.04f));
                    }
                    Curl(batch, look, sign, 0.12f);
                    break;
            }
        }
        if (look.Trim is BowTrim.Gems or BowTrim.Flames)
            batch.Add(Shapes.Ball, look.Trim == BowTrim.Gems ? Hex("#E040FB") : Hex("#FFEB3B"), new Vector3(0, 0, 0.04f), Quaternion.Identity, new Vector3(0.05f));
    }

    // A short limb turned forward at the tip, capped in the tip's colour.
    private static void Curl(ShapeBatch batch, BowLook look, float sign, float length)
    {
        Vector3 tip = OnArc(sign * HalfArc, 0);
        var forward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, sign * 0.5f);
        Vector3 end = tip + Vector3.Transform(new Vector3(0, sign * length, 0), forward);
        batch.Add(Shapes.Post, look.Limbs, (tip + end) / 2, forward, new Vector3(look.Thickness * 2f, length, look.Thickness * 2f));
        batch.Add(Shapes.Ball, look.Tips, end, Quaternion.Identity, new Vector3(0.04f));
    }

    /// <summary>The point of the limbs' arc at <paramref name="angle"/> from the grip (radians, + up), <paramref name="outward"/> metres off it to the bow's back.</summary>
    private static Vector3 OnArc(float angle, float outward)
    {
        float r = ArcherBow.ArcRadius + outward;
        return new Vector3(0, r * MathF.Sin(angle), r * MathF.Cos(angle) - ArcherBow.ArcRadius);
    }

    /// <summary>A turn that takes +Y to the arc's outward direction at <paramref name="angle"/> (or, <paramref name="along"/>, to the arc's own direction there).</summary>
    private static Quaternion Outward(float angle, bool along) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, along ? -angle : MathF.PI / 2 - angle);

    private static float Rad(float degrees) => degrees * MathF.PI / 180;
}
