using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// The low-poly props that locations are dressed with, each added to a scenery's static mesh at a place on the ground
/// (y = 0 is the ground; heights and sizes in metres).
/// </summary>
internal static class Props
{
    /// <summary>A broadleaf tree: a six-sided trunk under three lumps of foliage in <paramref name="leaves"/> shades.</summary>
    public static void RoundTree(SceneryBuilder scenery, Vector3 at, float height, Color trunk, Color leaves, float yaw = 0f)
    {
        var batch = scenery.Static;
        var turn = QuaternionMath.Euler(0, yaw, 0);
        var crown = height * 0.42f;
        batch.Add(Shapes.Post, trunk, at + new Vector3(0, height * 0.3f, 0), turn, new Vector3(height * 0.09f, height * 0.6f, height * 0.09f));
        batch.Add(Shapes.Ball, leaves, at + new Vector3(0, height * 0.68f, 0), turn, new Vector3(crown * 1.5f, crown * 1.25f, crown * 1.5f));
        batch.Add(Shapes.Ball, Darker(leaves, 0.12f), at + Vector3.Transform(new Vector3(crown * 0.55f, height * 0.55f, 0.1f), turn), turn, new Vector3(crown));
        batch.Add(Shapes.Ball, Lighter(leaves, 0.12f), at + Vector3.Transform(new Vector3(-crown * 0.4f, height * 0.82f, -0.15f), turn), turn, new Vector3(crown * 0.9f));

        scenery.SolidCapsule(at + new Vector3(0, height * 0.3f, 0), height * 0.05f, height * 0.6f);
        scenery.SolidSphere(at + new Vector3(0, height * 0.68f, 0), crown * 0.68f);
    }

    /// <summary>A fir: three stacked cones on a short trunk, optionally capped with snow.</summary>
    public static void PineTree(SceneryBuilder scenery, Vector3 at, float height, Color trunk, Color needles, Color? snow = null)
    {
        var batch = scenery.Static;
        batch.Add(Shapes.Post, trunk, at + new Vector3(0, height * 0.12f, 0), Quaternion.Identity, new Vector3(height * 0.08f, height * 0.24f, height * 0.08f));
        for (var tier = 0; tier < 3; tier++)
        {
            var width = height * (0.62f - tier * 0.15f);
            var tall = height * (0.42f - tier * 0.06f);
            var y = height * (0.36f + tier * 0.2f);
            var shade = tier % 2 == 0 ? needles : Lighter(needles, 0.08f);
            batch.Add(Shapes.Cone, shade, at + new Vector3(0, y, 0), QuaternionMath.Euler(0, tier * 22f, 0), new Vector3(width, tall, width));
            if (snow is { } white)
            {
                batch.Add(Shapes.Cone, white, at + new Vector3(0, y + tall * 0.22f, 0), QuaternionMath.Euler(0, tier * 22f, 0), new Vector3(width * 0.62f, tall * 0.58f, width * 0.62f));
            }
        }

        scenery.SolidCapsule(at + new Vector3(0, height * 0.5f, 0), height * 0.16f, height);
    }

    /// <summary>A faceted boulder, half sunk into the ground.</summary>
    public static void Rock(SceneryBuilder scenery, Vector3 at, Vector3 size, Color color, float yaw = 0f)
    {
        scenery.Static.Add(Shapes.Rock, color, at + new Vector3(0, size.Y * 0.3f, 0), QuaternionMath.Euler(0, yaw, 0), size);
        scenery.SolidSphere(at + new Vector3(0, size.Y * 0.25f, 0), (size.X + size.Y + size.Z) / 6);
    }

    /// <summary>A rounded bush of three foliage lumps.</summary>
    public static void Bush(SceneryBuilder scenery, Vector3 at, float size, Color leaves)
    {
        var batch = scenery.Static;
        batch.Add(Shapes.Ball, leaves, at + new Vector3(0, size * 0.35f, 0), Quaternion.Identity, new Vector3(size, size * 0.8f, size));
        batch.Add(Shapes.Ball, Lighter(leaves, 0.1f), at + new Vector3(size * 0.4f, size * 0.25f, 0.1f), Quaternion.Identity, new Vector3(size * 0.7f));
        batch.Add(Shapes.Ball, Darker(leaves, 0.1f), at + new Vector3(-size * 0.38f, size * 0.22f, -0.05f), Quaternion.Identity, new Vector3(size * 0.65f));

        scenery.SolidSphere(at + new Vector3(0, size * 0.3f, 0), size * 0.5f);
    }

    /// <summary>A wooden fence from <paramref name="from"/> to <paramref name="to"/>: posts about every 1.6 m and two rails.</summary>
    public static void Fence(SceneryBuilder scenery, Vector3 from, Vector3 to, Color post, Color rail)
    {
        var batch = scenery.Static;
        var run = to - from;
        var length = run.Length();
        var posts = Math.Max(1, (int)MathF.Round(length / 1.6f));
        var along = QuaternionMath.LookRotation(Vector3.Normalize(run));
        for (var i = 0; i <= posts; i++)
        {
            var at = from + run * (i / (float)posts);
            batch.Add(Shapes.Box, post, at + new Vector3(0, 0.5f, 0), along, new Vector3(0.16f, 1f, 0.16f));
            batch.Add(Shapes.Pyramid, Darker(post, 0.1f), at + new Vector3(0, 1.06f, 0), along * QuaternionMath.Euler(0, 45, 0), new Vector3(0.2f, 0.12f, 0.2f));
        }

        var middle = (from + to) / 2;
        batch.Add(Shapes.Box, rail, middle + new Vector3(0, 0.78f, 0), along, new Vector3(0.07f, 0.12f, length));
        batch.Add(Shapes.Box, Darker(rail, 0.08f), middle + new Vector3(0, 0.42f, 0), along, new Vector3(0.07f, 0.12f, length));

        scenery.SolidBox(middle + new Vector3(0, 0.55f, 0), new Vector3(0.16f, 1.1f, length + 0.16f), QuaternionMath.ToEuler(along).Y);
    }

    /// <summary>
    /// A banner on a pole: a swallow-tailed cloth with a trim stripe hanging from a crossbar, a gold knob on top.
    /// The cloth faces along the pole's turn <paramref name="yaw"/> (0: facing -Z, towards the player).
    /// </summary>
    public static void Banner(SceneryBuilder scenery, Vector3 at, float height, Color pole, Color cloth, Color trim, float yaw = 0f)
    {
        var batch = scenery.Static;
        var turn = QuaternionMath.Euler(0, yaw, 0);
        batch.Add(Shapes.Post, pole, at + new Vector3(0, height / 2, 0), turn, new Vector3(0.1f, height, 0.1f));
        batch.Add(Shapes.Ball, Hex("#F2C94C"), at + new Vector3(0, height + 0.06f, 0), turn, new Vector3(0.18f));
        var bar = at + new Vector3(0, height - 0.12f, 0);
        batch.Add(Shapes.Box, pole, bar, turn, new Vector3(1.0f, 0.07f, 0.07f));
        var clothTop = bar + Vector3.Transform(new Vector3(0, -0.03f, -0.06f), turn);
        batch.Add(BannerShapes.Cloth, cloth, Placement.Of(clothTop, turn));
        batch.Add(BannerShapes.Trim, trim, Placement.Of(clothTop + Vector3.Transform(new Vector3(0, 0, -0.025f), turn), turn));

        scenery.SolidCapsule(at + new Vector3(0, height / 2, 0), 0.06f, height);
        scenery.SolidBox(clothTop + new Vector3(0, -0.7f, 0), new Vector3(0.8f, 1.4f, 0.06f), yaw);
    }

    /// <summary>A wooden watchtower: four legs, a platform with a rail, a pyramid roof.</summary>
    public static void WatchTower(SceneryBuilder scenery, Vector3 at, float height, Color wood, Color roof)
    {
        var batch = scenery.Static;
        var deck = height * 0.62f;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            batch.Add(Shapes.Box, wood, at + new Vector3(x * 0.8f, height * 0.4f, z * 0.8f), Quaternion.Identity, new Vector3(0.18f, height * 0.8f, 0.18f));
        }

        batch.Add(Shapes.Box, Darker(wood, 0.1f), at + new Vector3(0, deck, 0), Quaternion.Identity, new Vector3(2.1f, 0.18f, 2.1f));
        batch.Add(Shapes.Box, Lighter(wood, 0.1f), at + new Vector3(0, deck + 0.5f, -1.0f), Quaternion.Identity, new Vector3(2.0f, 0.5f, 0.1f));
        batch.Add(Shapes.Box, Lighter(wood, 0.1f), at + new Vector3(-1.0f, deck + 0.5f, 0), Quaternion.Identity, new Vector3(0.1f, 0.5f, 2.0f));
        batch.Add(Shapes.Box, Lighter(wood, 0.1f), at + new Vector3(1.0f, deck + 0.5f, 0), Quaternion.Identity, new Vector3(0.1f, 0.5f, 2.0f));
        batch.Add(Shapes.Pyramid, roof, at + new Vector3(0, height * 0.9f, 0), QuaternionMath.Euler(0, 45, 0), new Vector3(3.2f, height * 0.28f, 3.2f));

        scenery.SolidBox(at + new Vector3(0, height / 2, 0), new Vector3(2.1f, height, 2.1f));
    }

    /// <summary>A round stone tower with a ring of merlons and a pointed roof.</summary>
    public static void StoneTower(SceneryBuilder scenery, Vector3 at, float radius, float height, Color stone, Color roof)
    {
        var batch = scenery.Static;
        batch.Add(Shapes.Post, stone, at + new Vector3(0, height / 2, 0), Quaternion.Identity, new Vector3(radius * 2, height, radius * 2));
        batch.Add(Shapes.Post, Darker(stone, 0.12f), at + new Vector3(0, height * 0.12f, 0), QuaternionMath.Euler(0, 30, 0), new Vector3(radius * 2.15f, height * 0.24f, radius * 2.15f));
        batch.Add(Shapes.Post, Lighter(stone, 0.08f), at + new Vector3(0, height + 0.15f, 0), Quaternion.Identity, new Vector3(radius * 2.3f, 0.3f, radius * 2.3f));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8;
            var spot = at + new Vector3(MathF.Cos(angle) * radius * 1.05f, height + 0.55f, MathF.Sin(angle) * radius * 1.05f);
            batch.Add(Shapes.Box, stone, spot, QuaternionMath.Euler(0, -angle * 180 / MathF.PI, 0), new Vector3(0.4f, 0.5f, 0.55f));
        }

        batch.Add(Shapes.Cone, roof, at + new Vector3(0, height + radius * 1.2f + 0.3f, 0), Quaternion.Identity, new Vector3(radius * 2.2f, radius * 2.4f, radius * 2.2f));

        scenery.SolidCapsule(at + new Vector3(0, (height + radius * 2.4f) / 2, 0), radius * 1.1f, height + radius * 2.4f);
    }

    /// <summary>A straight stone wall with merlons along its top, running from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void CastleWall(SceneryBuilder scenery, Vector3 from, Vector3 to, float height, float thickness, Color stone)
    {
        var batch = scenery.Static;
        var run = to - from;
        var length = run.Length();
        var along = QuaternionMath.LookRotation(Vector3.Normalize(run));
        var middle = (from + to) / 2;
        batch.Add(Shapes.Box, stone, middle + new Vector3(0, height / 2, 0), along, new Vector3(thickness, height, length));
        batch.Add(Shapes.Box, Darker(stone, 0.1f), middle + new Vector3(0, 0.3f, 0), along, new Vector3(thickness + 0.2f, 0.6f, length));
        var merlons = (int)(length / 1.2f);
        for (var i = 0; i < merlons; i++)
        {
            var at = from + run * ((i + 0.5f) / merlons);
            batch.Add(Shapes.Box, Lighter(stone, 0.06f), at + new Vector3(0, height + 0.3f, 0), along, new Vector3(thickness, 0.6f, 0.6f));
        }

        scenery.SolidBox(middle + new Vector3(0, (height + 0.6f) / 2, 0), new Vector3(thickness + 0.2f, height + 0.6f, length), QuaternionMath.ToEuler(along).Y);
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
        batch.Add(Shapes.Ball, Darker(color, 0.05f), at + new Vector3(size * 0.1f, -size * 0.15f, -0.2f), Quaternion.Identity, new Vector3(size * 1.8f, size * 0.4f, size * 1.1f));
    }

    /// <summary>A few small flowers: a stem-less bloom and a yellow heart each, scattered around <paramref name="at"/>.</summary>
    public static void Flowers(ShapeBatch batch, Vector3 at, Color petals, int count, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (seed * 7 + i * 137) % 360 * MathF.PI / 180;
            var reach = 0.25f + (seed + i * 3) % 5 * 0.12f;
            var spot = at + new Vector3(MathF.Cos(angle) * reach, 0.08f, MathF.Sin(angle) * reach);
            batch.Add(Shapes.Ball, petals, spot, Quaternion.Identity, new Vector3(0.16f, 0.08f, 0.16f));
            batch.Add(Shapes.Ball, Hex("#FFD54F"), spot + new Vector3(0, 0.04f, 0), Quaternion.Identity, new Vector3(0.06f));
        }
    }

    /// <summary>A tuft of three grass blades (thin cones).</summary>
    public static void Tuft(ShapeBatch batch, Vector3 at, Color grass)
    {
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
            var elbow = at + Vector3.Transform(new Vector3(side * height * reach, height * rise, 0), turn);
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
            var shrink = 1f - i * 0.12f;
            var layerHeight = size.Y / layers;
            var color = i % 2 == 0 ? rock : band;
            batch.Add(Shapes.Rock, color, at + new Vector3(0, layerHeight * (i + 0.5f), 0), turn * QuaternionMath.Euler(0, i * 17, 0),
                new Vector3(size.X * shrink, layerHeight * 1.35f, size.Z * shrink));
        }

        batch.Add(Shapes.Rock, Lighter(rock, 0.12f), at + new Vector3(0, size.Y, 0), turn * QuaternionMath.Euler(0, 40, 0), new Vector3(size.X * 0.7f, size.Y * 0.12f, size.Z * 0.7f));
        if (solid)
        {
            scenery.SolidBox(at + new Vector3(0, size.Y / 2, 0), new Vector3(size.X * 0.8f, size.Y, size.Z * 0.8f), yaw);
        }
    }

    /// <summary>A round striped tent: bands of two colours under a pointed roof with a pennant on top.</summary>
    public static void Tent(SceneryBuilder scenery, Vector3 at, float radius, float height, Color stripe, Color other)
    {
        var batch = scenery.Static;
        var wall = height * 0.5f;
        for (var i = 0; i < 4; i++)
        {
            batch.Add(Shapes.Cylinder, i % 2 == 0 ? stripe : other, at + new Vector3(0, wall * (i + 0.5f) / 4, 0), Quaternion.Identity, new Vector3(radius * 2, wall / 4, radius * 2));
        }

        batch.Add(Shapes.Cone, stripe, at + new Vector3(0, wall + height * 0.25f, 0), Quaternion.Identity, new Vector3(radius * 2.3f, height * 0.5f, radius * 2.3f));
        batch.Add(Shapes.Post, Hex("#8D5A32"), at + new Vector3(0, height + 0.3f, 0), Quaternion.Identity, new Vector3(0.06f, 0.6f, 0.06f));
        batch.Add(Shapes.Pyramid, other, at + new Vector3(0.2f, height + 0.5f, 0), QuaternionMath.Euler(0, 0, -90), new Vector3(0.2f, 0.4f, 0.04f));
        scenery.SolidCapsule(at + new Vector3(0, height / 2, 0), radius, height);
    }

    /// <summary>A string of triangular flags sagging between two points.</summary>
    public static void Bunting(ShapeBatch batch, Vector3 from, Vector3 to, IReadOnlyList<Color> colors)
    {
        var run = to - from;
        var flags = Math.Max(2, (int)(run.Length() / 0.6f));
        var along = QuaternionMath.LookRotation(Vector3.Normalize(new Vector3(run.X, 0, run.Z)));
        for (var i = 0; i <= flags; i++)
        {
            var t = i / (float)flags;
            var sag = 4 * t * (1 - t) * 0.6f;
            var at = from + run * t - new Vector3(0, sag, 0);
            batch.Add(Shapes.Box, Hex("#5D4037"), at, along * QuaternionMath.Euler(0, 90, 0), new Vector3(run.Length() / flags, 0.02f, 0.02f));
            if (i < flags)
            {
                batch.Add(Shapes.Pyramid, colors[i % colors.Count], at + run / flags / 2 - new Vector3(0, 0.2f, 0), along * QuaternionMath.Euler(180, 90, 0), new Vector3(0.34f, 0.36f, 0.03f));
            }
        }
    }

    /// <summary>A tall pole with a glowing lantern (its light colour baked into the lantern's vertices).</summary>
    public static void LanternPost(SceneryBuilder scenery, Vector3 at, float height, Color wood, Color glow)
    {
        var batch = scenery.Static;
        batch.Add(Shapes.Post, wood, at + new Vector3(0, height / 2, 0), Quaternion.Identity, new Vector3(0.14f, height, 0.14f));
        batch.Add(Shapes.Box, wood, at + new Vector3(0.25f, height - 0.1f, 0), Quaternion.Identity, new Vector3(0.6f, 0.08f, 0.08f));
        batch.Add(Shapes.Ball, glow, at + new Vector3(0.5f, height - 0.4f, 0), Quaternion.Identity, new Vector3(0.3f, 0.38f, 0.3f));
        batch.Add(Shapes.Cone, Darker(wood, 0.2f), at + new Vector3(0.5f, height - 0.17f, 0), Quaternion.Identity, new Vector3(0.3f, 0.14f, 0.3f));
        scenery.SolidCapsule(at + new Vector3(0, height / 2, 0), 0.1f, height);
    }
}
