/*
 * Composes props from a few scaled, tinted primitive shapes appended to a static batch, with
 * proportions mostly derived from one height or size. Methods that take a SceneryBuilder can also
 * add simple colliders, kept separate from the drawn shapes and only roughly matching them;
 * methods that take a bare ShapeBatch only draw. The class holds no state, so the same arguments
 * give the same prop. Call these before the builder's Finish, which merges the batch, and lay the
 * ground before planting trees, whose shade patch is tinted from the ground colour.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// The natural props that locations are dressed with (trees, rocks, cacti, hills, clouds, flowers), each added to a
/// scenery's static mesh at a place on the ground (y = 0 is the ground; heights and sizes in metres).
/// </summary>
internal static class Props
{
    /// <summary>A broadleaf tree: a six-sided trunk under three lumps of foliage in <paramref name="leaves"/> shades.</summary>
    public static void RoundTree(SceneryBuilder scenery, Vector3 at, float height, Color trunk, Color leaves, float yaw = 0f)
    {
        var batch = scenery.Static;
        var turn = QuaternionMath.Euler(0, yaw, 0);
        // The crown unit scales the foliage. A 10 m tree gets 4.2: its trunk runs from 0 to 6 m
        // and ends hidden inside the main lump, which is centred at 6.8 m.
        var crown = height * 0.42f;
        batch.Add(Shapes.Post, trunk, at + new Vector3(0, height * 0.3f, 0), turn, new Vector3(height * 0.09f, height * 0.6f, height * 0.09f));
        batch.Add(Shapes.Ball, leaves, at + new Vector3(0, height * 0.68f, 0), turn, new Vector3(crown * 1.5f, crown * 1.25f, crown * 1.5f));
        // The side lumps sit off the trunk's axis, so their offsets are rotated by the yaw as
        // well; rotating only the shapes would leave the tree's outline the same at any yaw.
        batch.Add(Shapes.Ball, Darker(leaves, 0.12f), at + Vector3.Transform(new Vector3(crown * 0.55f, height * 0.55f, 0.1f), turn), turn, new Vector3(crown));
        // This lump sets the tree's top: its centre at 0.82 of the height plus a radius of 0.189
        // comes to about the full height.
        batch.Add(Shapes.Ball, Lighter(leaves, 0.12f), at + Vector3.Transform(new Vector3(-crown * 0.4f, height * 0.82f, -0.15f), turn), turn, new Vector3(crown * 0.9f));

        scenery.Shade(at, crown * 0.9f);
        scenery.SolidCapsule(at + new Vector3(0, height * 0.3f, 0), height * 0.05f, height * 0.6f);
        // One ball on the trunk's axis stands for the foliage, so yaw doesn't matter to it; the
        // outer parts of the side lumps reach beyond it.
        scenery.SolidSphere(at + new Vector3(0, height * 0.68f, 0), crown * 0.68f);
    }

    /// <summary>A fir: three stacked cones on a short trunk, optionally capped with snow.</summary>
    public static void PineTree(SceneryBuilder scenery, Vector3 at, float height, Color trunk, Color needles, Color? snow = null)
    {
        var batch = scenery.Static;
        batch.Add(Shapes.Post, trunk, at + new Vector3(0, height * 0.12f, 0), Quaternion.Identity, new Vector3(height * 0.08f, height * 0.24f, height * 0.08f));
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers narrow and shorten as they rise but overlap, so no trunk shows between them.
            // At 10 m the cones span 1.5 to 5.7, 3.8 to 7.4 and 6.1 to 9.1 m.
            var width = height * (0.62f - tier * 0.15f);
            var tall = height * (0.42f - tier * 0.06f);
            var y = height * (0.36f + tier * 0.2f);
            var shade = tier % 2 == 0 ? needles : Lighter(needles, 0.08f);
            batch.Add(Shapes.Cone, shade, at + new Vector3(0, y, 0), QuaternionMath.Euler(0, tier * 22f, 0), new Vector3(width, tall, width));
            if (snow is { } white)
            {
                // The snow cone shares the tier's yaw so their facets line up, and is slightly
                // blunter with its tip 0.01 of the tier's height above the green one. That keeps
                // the white just outside the needles; a smaller width factor could sink it into
                // them.
                batch.Add(Shapes.Cone, white, at + new Vector3(0, y + tall * 0.22f, 0), QuaternionMath.Euler(0, tier * 22f, 0), new Vector3(width * 0.62f, tall * 0.58f, width * 0.62f));
            }
        }

        scenery.Shade(at, height * 0.3f);
        // A radius of 0.16 of the height equals half the top tier's width, so the wide lower
        // skirts extend beyond the collider.
        scenery.SolidCapsule(at + new Vector3(0, height * 0.5f, 0), height * 0.16f, height);
    }

    /// <summary>A faceted boulder, half sunk into the ground.</summary>
    public static void Rock(SceneryBuilder scenery, Vector3 at, Vector3 size, Color color, float yaw = 0f)
    {
        scenery.Static.Add(Shapes.Rock, color, at + new Vector3(0, size.Y * 0.3f, 0), QuaternionMath.Euler(0, yaw, 0), size);
        // The radius is the mean of the three half sizes: a rock of 1.3 by 1 by 1 m gets 3.3 / 6 =
        // 0.55 m. A long, thin rock would therefore fit its ball poorly.
        scenery.SolidSphere(at + new Vector3(0, size.Y * 0.25f, 0), (size.X + size.Y + size.Z) / 6);
    }

    /// <summary>A rounded bush of three foliage lumps.</summary>
    public static void Bush(SceneryBuilder scenery, Vector3 at, float size, Color leaves)
    {
        var batch = scenery.Static;
        // The main lump dips 0.05 of the size below ground, so no gap shows under the bush.
        batch.Add(Shapes.Ball, leaves, at + new Vector3(0, size * 0.35f, 0), Quaternion.Identity, new Vector3(size, size * 0.8f, size));
        batch.Add(Shapes.Ball, Lighter(leaves, 0.1f), at + new Vector3(size * 0.4f, size * 0.25f, 0.1f), Quaternion.Identity, new Vector3(size * 0.7f));
        batch.Add(Shapes.Ball, Darker(leaves, 0.1f), at + new Vector3(-size * 0.38f, size * 0.22f, -0.05f), Quaternion.Identity, new Vector3(size * 0.65f));

        scenery.SolidSphere(at + new Vector3(0, size * 0.3f, 0), size * 0.5f);
    }

    /// <summary>A broad faceted hill far out, mostly hidden in the haze.</summary>
    public static void Hill(ShapeBatch batch, Vector3 at, float radius, float height, Color color, float yaw = 0f) =>
        batch.Add(Shapes.Rock, color, at, QuaternionMath.Euler(0, yaw, 0), new Vector3(radius * 2, height * 2, radius * 1.6f));

    /// <summary>A flat round patch on the ground (a grass shade, a puddle of sand, a snow drift).</summary>
    public static void Patch(ShapeBatch batch, Vector3 at, float radius, Color color, float lift = 0.01f, float depth = 0.6f) =>
        batch.Add(Shapes.Cylinder, color, at + new Vector3(0, lift, 0), QuaternionMath.Euler(0, radius * 37f, 0), new Vector3(radius * 2, 0.02f, radius * 2 * depth));

    /// <summary>A puffy cloud of four flattened lumps.</summary>
    public static void Cloud(ShapeBatch batch, Vector3 at, float size, Color color)
    {
        batch.Add(Shapes.Ball, color, at, Quaternion.Identity, new Vector3(size * 1.6f, size * 0.7f, size));
        batch.Add(Shapes.Ball, color, at + new Vector3(size * 0.55f, size * 0.2f, 0), Quaternion.Identity, new Vector3(size, size * 0.8f, size * 0.8f));
        batch.Add(Shapes.Ball, color, at + new Vector3(-size * 0.5f, size * 0.12f, 0.1f), Quaternion.Identity, new Vector3(size * 0.9f, size * 0.65f, size * 0.8f));
        // The darker lump reaches down as far as the main one, 0.35 of the size, but is wider (1.8
        // against 1.6), so it shows as a shaded underside.
        batch.Add(Shapes.Ball, Darker(color, 0.05f), at + new Vector3(size * 0.1f, -size * 0.15f, -0.2f), Quaternion.Identity, new Vector3(size * 1.8f, size * 0.4f, size * 1.1f));
    }

    /// <summary>A few small flowers: a stem-less bloom and a yellow heart each, scattered around <paramref name="at"/>.</summary>
    public static void Flowers(ShapeBatch batch, Vector3 at, Color petals, int count, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            // Steps of 137 degrees spread successive blooms round the centre without lining up:
            // with seed 0 they stand at 0, 137, 274, 51 and 188 degrees.
            var angle = (seed * 7 + i * 137) % 360 * MathF.PI / 180;
            // Reach cycles through five distances from 0.25 to 0.73 m; seed 0 gives 0.25, 0.61,
            // 0.37, 0.73 and 0.49. Keep the seed non-negative, as a negative remainder would pull
            // the reach below 0.25.
            var reach = 0.25f + (seed + i * 3) % 5 * 0.12f;
            var spot = at + new Vector3(MathF.Cos(angle) * reach, 0.08f, MathF.Sin(angle) * reach);
            batch.Add(Shapes.Ball, petals, spot, Quaternion.Identity, new Vector3(0.16f, 0.08f, 0.16f));
            batch.Add(Shapes.Ball, Hex("#FFD54F"), spot + new Vector3(0, 0.04f, 0), Quaternion.Identity, new Vector3(0.06f));
        }
    }

    /// <summary>A tuft of three grass blades (thin cones).</summary>
    public static void Tuft(ShapeBatch batch, Vector3 at, Color grass)
    {
        // Before tilting, each blade's base lies 1 cm under the ground, which hides the lift its
        // lean causes.
        batch.Add(Shapes.Pyramid, grass, at + new Vector3(0, 0.12f, 0), QuaternionMath.Euler(0, 10, 8), new Vector3(0.1f, 0.26f, 0.06f));
        batch.Add(Shapes.Pyramid, Lighter(grass, 0.1f), at + new Vector3(0.07f, 0.09f, 0.02f), QuaternionMath.Euler(0, 50, -18), new Vector3(0.08f, 0.2f, 0.05f));
        batch.Add(Shapes.Pyramid, Darker(grass, 0.1f), at + new Vector3(-0.06f, 0.08f, -0.02f), QuaternionMath.Euler(0, -30, 20), new Vector3(0.08f, 0.18f, 0.05f));
    }

    /// <summary>A saguaro cactus: a ribbed trunk with one or two raised arms.</summary>
    public static void Cactus(SceneryBuilder scenery, Vector3 at, float height, Color green, float yaw = 0f)
    {
        var batch = scenery.Static;
        var turn = QuaternionMath.Euler(0, yaw, 0);
        var girth = height * 0.14f;
        batch.Add(Shapes.Post, green, at + new Vector3(0, height / 2, 0), turn, new Vector3(girth, height, girth));
        batch.Add(Shapes.Ball, Lighter(green, 0.08f), at + new Vector3(0, height, 0), turn, new Vector3(girth, girth * 0.8f, girth));
        foreach (var (side, rise, reach) in new[] { (1f, 0.45f, 0.3f), (-1f, 0.6f, 0.22f) })
        {
            // The elbow is where an arm turns upwards. For a 4 m cactus the first is 1.2 m out and
            // 1.8 m up, and its arm ends at 2.84 m, below the trunk's top.
            var elbow = at + Vector3.Transform(new Vector3(side * height * reach, height * rise, 0), turn);
            // The bar is centred midway between trunk axis and elbow. The 90 degree roll must be
            // the right-hand factor, so it applies first and lays the post along local x before
            // the yaw; swapped, the bar would ignore the yaw and miss its elbow.
            batch.Add(Shapes.Post, green, (at + Vector3.Transform(new Vector3(0, height * rise, 0), turn) + elbow) / 2, turn * QuaternionMath.Euler(0, 0, 90), new Vector3(girth * 0.75f, height * reach, girth * 0.75f));
            batch.Add(Shapes.Post, Darker(green, 0.06f), elbow + new Vector3(0, height * 0.13f, 0), turn, new Vector3(girth * 0.75f, height * 0.26f, girth * 0.75f));
            batch.Add(Shapes.Ball, Lighter(green, 0.08f), elbow + new Vector3(0, height * 0.26f, 0), turn, new Vector3(girth * 0.75f, girth * 0.6f, girth * 0.75f));
        }

        scenery.SolidCapsule(at + new Vector3(0, height / 2, 0), girth * 1.6f, height + girth);
    }

    /// <summary>A layered sandstone butte: stacked faceted blocks in bands of colour, a little narrower towards the top.</summary>
    public static void Butte(SceneryBuilder scenery, Vector3 at, Vector3 size, Color rock, Color band, bool solid = true, float yaw = 0f)
    {
        var batch = scenery.Static;
        var turn = QuaternionMath.Euler(0, yaw, 0);
        var layers = 3;
        for (var i = 0; i < layers; i++)
        {
            // Layers keep 100, 88 and 76 per cent of the footprint. Each is 1.35 layer heights
            // tall, so neighbours overlap and the lowest sinks into the ground: at 9 m, centres
            // are 3 m apart and blocks 4.05 m tall.
            var shrink = 1f - i * 0.12f;
            var layerHeight = size.Y / layers;
            var color = i % 2 == 0 ? rock : band;
            batch.Add(Shapes.Rock, color, at + new Vector3(0, layerHeight * (i + 0.5f), 0), turn * QuaternionMath.Euler(0, i * 17, 0),
                new Vector3(size.X * shrink, layerHeight * 1.35f, size.Z * shrink));
        }

        batch.Add(Shapes.Rock, Lighter(rock, 0.12f), at + new Vector3(0, size.Y, 0), turn * QuaternionMath.Euler(0, 40, 0), new Vector3(size.X * 0.7f, size.Y * 0.12f, size.Z * 0.7f));
        if (solid)
        {
            // The box takes 80 per cent of the footprint, between the widest and narrowest layers,
            // and needs the yaw because, unlike a ball or upright capsule, it isn't round.
            scenery.SolidBox(at + new Vector3(0, size.Y / 2, 0), new Vector3(size.X * 0.8f, size.Y, size.Z * 0.8f), yaw);
        }
    }

    /// <summary>A clump of bamboo: thin jointed canes of different heights with tufts of leaves.</summary>
    public static void Bamboo(SceneryBuilder scenery, Vector3 at, float height, Color cane, Color leaves)
    {
        var batch = scenery.Static;
        for (var i = 0; i < 5; i++)
        {
            // The angle is in radians, about 137.5 degrees a step, which spreads five canes round
            // a 0.35 m circle.
            var angle = i * 2.4f;
            var spot = at + new Vector3(MathF.Cos(angle) * 0.35f, 0, MathF.Sin(angle) * 0.35f);
            // Canes cycle through 70, 85 and 100 per cent of the height, so only the third reaches
            // it in full.
            var tall = height * (0.7f + i % 3 * 0.15f);
            batch.Add(Shapes.Post, i % 2 == 0 ? cane : Lighter(cane, 0.1f), spot + new Vector3(0, tall / 2, 0), Quaternion.Identity, new Vector3(0.09f, tall, 0.09f));
            for (var joint = 1; joint < 4; joint++)
            {
                // Joints sit at a quarter, half and three quarters of the cane, and are 2 cm wider
                // than it so that they show as rings.
                batch.Add(Shapes.Post, Darker(cane, 0.2f), spot + new Vector3(0, tall * joint / 4, 0), Quaternion.Identity, new Vector3(0.11f, 0.03f, 0.11f));
            }

            batch.Add(Shapes.Ball, leaves, spot + new Vector3(0.1f, tall, 0), QuaternionMath.Euler(0, i * 40, 0), new Vector3(0.6f, 0.25f, 0.3f));
        }

        // One capsule covers the clump: canes reach about 0.4 m from the centre, within its 0.45 m
        // radius, so the gaps between them are solid too.
        scenery.SolidCapsule(at + new Vector3(0, height / 2, 0), 0.45f, height);
    }
}
