/*
 * Assembles each prop from simple shapes, scaled, coloured and added to the scenery's static
 * batch, then in most cases gives it a much simpler solid box or capsule. The two are separate:
 * changing a prop's visible size means changing its solid by hand as well. The methods do not
 * depend on each other, apart from Banner, which hands its cloth to BannerCloth because a moving
 * part cannot live in the static mesh. Bunting takes a bare batch and adds no solid.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Geometry;
using Arrowfall.Game.Scenery;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// The built props that locations are dressed with (fences, banners, towers, walls, tents, bunting, lanterns), each
/// added to a scenery's static mesh at a place on the ground (y = 0 is the ground; heights and sizes in metres).
/// </summary>
internal static class Structures
{
    /// <summary>A wooden fence from <paramref name="from"/> to <paramref name="to"/>: posts about every 1.6 m and two rails.</summary>
    public static void Fence(SceneryBuilder scenery, Vector3 from, Vector3 to, Color post, Color rail)
    {
        var batch = scenery.Static;
        var run = to - from;
        var length = run.Length();
        // Counts the gaps between posts; the loop adds one more post to close the end. A 10 m
        // fence gives 6 gaps, 7 posts and a spacing of 1.67 m. The minimum of 1 keeps a fence
        // under 0.8 m from dividing by zero.
        var posts = Math.Max(1, (int)MathF.Round(length / 1.6f));
        // The ends must differ, since a zero run has no direction to normalise. The turn points a
        // shape's Z along the fence, which is why length goes in the Z size of the rails.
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

        // One box covers the whole fence, gaps included. The extra 0.16 m takes in the outer
        // halves of the two end posts, and since the box gets just the yaw, it fits a fence whose
        // ends are level.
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
        // This offset has a Z part, so it must be turned with the pole to keep the cloth in front
        // of the bar at any yaw. The purely vertical offsets above need no turning.
        var clothTop = bar + Vector3.Transform(new Vector3(0, -0.03f, -0.06f), turn);
        BannerCloth(scenery, clothTop, yaw, cloth, trim);

        // The pole and the cloth get separate solids. The cloth's box is centred 0.7 m down, half
        // its 1.4 m height, so it hangs from the same top edge; it marks the resting position and
        // is not tied to the swinging object.
        scenery.SolidCapsule(at + new Vector3(0, height / 2, 0), 0.06f, height);
        scenery.SolidBox(clothTop + new Vector3(0, -0.7f, 0), new Vector3(0.8f, 1.4f, 0.06f), yaw);
    }

    /// <summary>Seconds of one swing of a banner's cloth in the wind, and how far it swings, degrees.</summary>
    private const float BannerSwingSeconds = 1.4f;
    private const float BannerSwingDegrees = 7f;

    // The cloth hangs from the crossbar on its own, so it can swing in the wind about the bar.
    private static void BannerCloth(SceneryBuilder scenery, Vector3 top, float yaw, Color cloth, Color trim)
    {
        // The shapes are laid out around the origin of their own object, which is placed at the
        // bar. Rotating that object therefore swings the cloth about its top edge rather than its
        // middle.
        var batch = new ShapeBatch();
        batch.Add(BannerShapes.Cloth, cloth, Vector3.Zero);
        batch.Add(BannerShapes.Trim, trim, new Vector3(0, 0, -0.025f));
        var hanging = new GameObject("BannerCloth", scenery.Root.transform);
        hanging.transform.localPosition = top;
        hanging.transform.localRotation = QuaternionMath.Euler(0, yaw, 0);
        // Banners with the same two colours share a mesh. Anything else that comes to alter the
        // geometry, such as a size, must go into the key too, or differing banners would get the
        // same mesh.
        hanging.AddComponent<MeshFilter>().sharedMesh = SharedAssets.Get($"Banner cloth {cloth} {trim}", () => batch.Build("Banner cloth"));
        hanging.AddComponent<MeshRenderer>().sharedMaterial = scenery.PropMaterial;
        var swing = hanging.AddComponent<AnimatedRotateShake>();
        swing.value = BannerSwingSeconds;
        // The swing tilts about X, the line of the crossbar, while Y carries the banner's yaw. A
        // change to how the yaw is worked out has to reach both this vector and the rotation set
        // above.
        swing.force = new Vector3(BannerSwingDegrees, yaw, 0);
    }

    /// <summary>A wooden watchtower: four legs, a platform with a rail, a pyramid roof.</summary>
    public static void WatchTower(SceneryBuilder scenery, Vector3 at, float height, Color wood, Color roof)
    {
        var batch = scenery.Static;
        // The proportions follow the height. At 5 m the deck lies at 3.1 m, the legs run on up to
        // 4 m, and the roof spans about 3.8 to 5.2 m, so the leg tops end inside it.
        var deck = height * 0.62f;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            batch.Add(Shapes.Box, wood, at + new Vector3(x * 0.8f, height * 0.4f, z * 0.8f), Quaternion.Identity, new Vector3(0.18f, height * 0.8f, 0.18f));
        }

        batch.Add(Shapes.Box, Darker(wood, 0.1f), at + new Vector3(0, deck, 0), Quaternion.Identity, new Vector3(2.1f, 0.18f, 2.1f));
        // Rails stand on the -Z side and the two X sides; the +Z side, away from the player, is
        // left without one.
        batch.Add(Shapes.Box, Lighter(wood, 0.1f), at + new Vector3(0, deck + 0.5f, -1.0f), Quaternion.Identity, new Vector3(2.0f, 0.5f, 0.1f));
        batch.Add(Shapes.Box, Lighter(wood, 0.1f), at + new Vector3(-1.0f, deck + 0.5f, 0), Quaternion.Identity, new Vector3(0.1f, 0.5f, 2.0f));
        batch.Add(Shapes.Box, Lighter(wood, 0.1f), at + new Vector3(1.0f, deck + 0.5f, 0), Quaternion.Identity, new Vector3(0.1f, 0.5f, 2.0f));
        batch.Add(Shapes.Pyramid, roof, at + new Vector3(0, height * 0.9f, 0), QuaternionMath.Euler(0, 45, 0), new Vector3(3.2f, height * 0.28f, 3.2f));

        // A single block from the ground to the full height, so the open space between the legs is
        // solid as well.
        scenery.SolidBox(at + new Vector3(0, height / 2, 0), new Vector3(2.1f, height, 2.1f));
    }

    /// <summary>A round stone tower with a ring of merlons and a pointed roof.</summary>
    public static void StoneTower(SceneryBuilder scenery, Vector3 at, float radius, float height, Color stone, Color roof)
    {
        var batch = scenery.Static;
        batch.Add(Shapes.Post, stone, at + new Vector3(0, height / 2, 0), Quaternion.Identity, new Vector3(radius * 2, height, radius * 2));
        // The footing is centred at half its own height, so it rests on the ground and reaches 24%
        // of the way up. Its greater width keeps its surface clear of the shaft's.
        batch.Add(Shapes.Post, Darker(stone, 0.12f), at + new Vector3(0, height * 0.12f, 0), QuaternionMath.Euler(0, 30, 0), new Vector3(radius * 2.15f, height * 0.24f, radius * 2.15f));
        batch.Add(Shapes.Post, Lighter(stone, 0.08f), at + new Vector3(0, height + 0.15f, 0), Quaternion.Identity, new Vector3(radius * 2.3f, 0.3f, radius * 2.3f));
        for (var i = 0; i < 8; i++)
        {
            // Eight merlons, 45 degrees apart. The yaw is the negated angle because a positive yaw
            // turns X towards -Z; negated, each box's X side points outwards. For i = 2 the merlon
            // sits on the +Z side with yaw -90, its 0.4 m depth running along the radius and its
            // 0.55 m width along the rim.
            var angle = i * MathF.Tau / 8;
            var spot = at + new Vector3(MathF.Cos(angle) * radius * 1.05f, height + 0.55f, MathF.Sin(angle) * radius * 1.05f);
            batch.Add(Shapes.Box, stone, spot, QuaternionMath.Euler(0, -angle * 180 / MathF.PI, 0), new Vector3(0.4f, 0.5f, 0.55f));
        }

        // The centre is raised by half the cone's height plus 0.3 m, which puts its base on top of
        // the rim. With radius 2 and height 8 the roof runs from 8.3 to 13.1 m.
        batch.Add(Shapes.Cone, roof, at + new Vector3(0, height + radius * 1.2f + 0.3f, 0), Quaternion.Identity, new Vector3(radius * 2.2f, radius * 2.4f, radius * 2.2f));

        scenery.SolidCapsule(at + new Vector3(0, (height + radius * 2.4f) / 2, 0), radius * 1.1f, height + radius * 2.4f);
    }

    /// <summary>A straight stone wall with merlons along its top, running from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void CastleWall(SceneryBuilder scenery, Vector3 from, Vector3 to, float height, float thickness, Color stone)
    {
        var batch = scenery.Static;
        var run = to - from;
        var length = run.Length();
        // As the wall's direction comes from this run, the two ends must not coincide.
        var along = QuaternionMath.LookRotation(Vector3.Normalize(run));
        var middle = (from + to) / 2;
        batch.Add(Shapes.Box, stone, middle + new Vector3(0, height / 2, 0), along, new Vector3(thickness, height, length));
        batch.Add(Shapes.Box, Darker(stone, 0.1f), middle + new Vector3(0, 0.3f, 0), along, new Vector3(thickness + 0.2f, 0.6f, length));
        // Rounds down: a 31 m wall gets 25 merlons, 1.24 m apart. A wall shorter than 1.2 m gets
        // none, and the loop then never reaches its division by this count.
        var merlons = (int)(length / 1.2f);
        for (var i = 0; i < merlons; i++)
        {
            // The half step centres each merlon in its own share of the wall, so the row starts
            // and ends with equal margins, 0.62 m on a 31 m wall.
            var at = from + run * ((i + 0.5f) / merlons);
            batch.Add(Shapes.Box, Lighter(stone, 0.06f), at + new Vector3(0, height + 0.3f, 0), along, new Vector3(thickness, 0.6f, 0.6f));
        }

        // The solid is as wide as the footing and as tall as the merlons, so the notches between
        // them are closed to anything flying through.
        scenery.SolidBox(middle + new Vector3(0, (height + 0.6f) / 2, 0), new Vector3(thickness + 0.2f, height + 0.6f, length), QuaternionMath.ToEuler(along).Y);
    }

    /// <summary>A round striped tent: bands of two colours under a pointed roof with a pennant on top.</summary>
    public static void Tent(SceneryBuilder scenery, Vector3 at, float radius, float height, Color stripe, Color other)
    {
        var batch = scenery.Static;
        var wall = height * 0.5f;
        for (var i = 0; i < 4; i++)
        {
            // The four bands fill the lower half of the height. At 4 m each is 0.5 m tall, with
            // centres at 0.25, 0.75, 1.25 and 1.75 m. The topmost takes the second colour, which
            // sets it off from the roof in the first.
            batch.Add(Shapes.Cylinder, i % 2 == 0 ? stripe : other, at + new Vector3(0, wall * (i + 0.5f) / 4, 0), Quaternion.Identity, new Vector3(radius * 2, wall / 4, radius * 2));
        }

        batch.Add(Shapes.Cone, stripe, at + new Vector3(0, wall + height * 0.25f, 0), Quaternion.Identity, new Vector3(radius * 2.3f, height * 0.5f, radius * 2.3f));
        batch.Add(Shapes.Post, Hex("#8D5A32"), at + new Vector3(0, height + 0.3f, 0), Quaternion.Identity, new Vector3(0.06f, 0.6f, 0.06f));
        // Turning by -90 degrees about Z lays the pyramid on its side, tip towards +X. Sizes apply
        // before the turn, so the 0.4 in Y becomes the pennant's length, starting at the pole.
        batch.Add(Shapes.Pyramid, other, at + new Vector3(0.2f, height + 0.5f, 0), QuaternionMath.Euler(0, 0, -90), new Vector3(0.2f, 0.4f, 0.04f));
        scenery.SolidCapsule(at + new Vector3(0, height / 2, 0), radius, height);
    }

    /// <summary>A string of triangular flags sagging between two points.</summary>
    public static void Bunting(ShapeBatch batch, Vector3 from, Vector3 to, IReadOnlyList<Color> colors)
    {
        var run = to - from;
        // The number of spans, rounded down but at least 2: a 5 m string gets 8.
        var flags = Math.Max(2, (int)(run.Length() / 0.6f));
        // Height is dropped from the direction so the flags stay upright when one end is higher.
        // The ends must therefore differ in X or Z, not just in Y.
        var along = QuaternionMath.LookRotation(Vector3.Normalize(new Vector3(run.X, 0, run.Z)));
        for (var i = 0; i <= flags; i++)
        {
            var t = i / (float)flags;
            // A parabola that is 0 at both ends and 1 in the middle, scaled to a 0.6 m dip. A
            // quarter of the way along the string hangs 0.45 m low.
            var sag = 4 * t * (1 - t) * 0.6f;
            var at = from + run * t - new Vector3(0, sag, 0);
            batch.Add(Shapes.Box, Hex("#5D4037"), at, along * QuaternionMath.Euler(0, 90, 0), new Vector3(run.Length() / flags, 0.02f, 0.02f));
            // There is one more point than there are spans, so the last point gets cord but no
            // flag. Each flag is moved half a span on and turned tip down; the colours repeat in
            // order, and the list must not be empty.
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
        // The arm reaches from just behind the pole to 0.55 m along +X, far enough to carry the
        // lantern at 0.5 m. There is no yaw, so the lantern hangs on that side of every post.
        batch.Add(Shapes.Box, wood, at + new Vector3(0.25f, height - 0.1f, 0), Quaternion.Identity, new Vector3(0.6f, 0.08f, 0.08f));
        batch.Add(Shapes.Ball, glow, at + new Vector3(0.5f, height - 0.4f, 0), Quaternion.Identity, new Vector3(0.3f, 0.38f, 0.3f));
        batch.Add(Shapes.Cone, Darker(wood, 0.2f), at + new Vector3(0.5f, height - 0.17f, 0), Quaternion.Identity, new Vector3(0.3f, 0.14f, 0.3f));
        // Just the pole is solid; the arm and the lantern have no collider.
        scenery.SolidCapsule(at + new Vector3(0, height / 2, 0), 0.1f, height);
    }

    /// <summary>A gate of two red posts under a double black-capped lintel, facing along Z.</summary>
    public static void ToriiGate(SceneryBuilder scenery, Vector3 at, float width, float height, Color red, Color black)
    {
        var batch = scenery.Static;
        foreach (var side in new[] { -1f, 1f })
        {
            batch.Add(Shapes.Post, red, at + new Vector3(side * width / 2, height / 2, 0), Quaternion.Identity, new Vector3(0.34f, height, 0.34f));
            batch.Add(Shapes.Post, black, at + new Vector3(side * width / 2, 0.15f, 0), Quaternion.Identity, new Vector3(0.42f, 0.3f, 0.42f));
            // Each post has its own capsule, which leaves the way through the gate open. The width
            // is measured between post centres, so the clear opening is 0.34 m narrower.
            scenery.SolidCapsule(at + new Vector3(side * width / 2, height / 2, 0), 0.2f, height);
        }

        batch.Add(Shapes.Box, red, at + new Vector3(0, height * 0.78f, 0), Quaternion.Identity, new Vector3(width + 0.6f, 0.26f, 0.28f));
        batch.Add(Shapes.Box, red, at + new Vector3(0, height + 0.05f, 0), Quaternion.Identity, new Vector3(width + 1.4f, 0.3f, 0.4f));
        batch.Add(Shapes.Box, black, at + new Vector3(0, height + 0.28f, 0), Quaternion.Identity, new Vector3(width + 1.8f, 0.18f, 0.5f));
        // A short block bridging the two red beams: it spans 0.79 to 1.01 of the height, from
        // within the lower beam up into the upper one.
        batch.Add(Shapes.Box, red, at + new Vector3(0, height * 0.9f, 0), Quaternion.Identity, new Vector3(0.3f, height * 0.22f, 0.26f));
        // Covers the upper beam and its black cap, from 0.2 m below the height to 0.4 m above it.
        // The lower beam has no solid.
        scenery.SolidBox(at + new Vector3(0, height + 0.1f, 0), new Vector3(width + 1.8f, 0.6f, 0.5f));
    }

    /// <summary>A pagoda: storeys that narrow upwards, each under a wide flared roof, a spire on top.</summary>
    public static void Pagoda(SceneryBuilder scenery, Vector3 at, float width, int storeys, Color walls, Color roof)
    {
        var batch = scenery.Static;
        var y = 0f;
        for (var i = 0; i < storeys; i++)
        {
            // Each storey loses 16% of the ground width: 4 m, then 3.36, then 2.72. The size turns
            // negative at the eighth storey, so seven is the limit.
            var size = width * (1f - i * 0.16f);
            var wall = 1.6f;
            batch.Add(Shapes.Box, walls, at + new Vector3(0, y + wall / 2, 0), Quaternion.Identity, new Vector3(size, wall, size));
            batch.Add(Shapes.Box, Darker(walls, 0.45f), at + new Vector3(0, y + wall * 0.45f, -size / 2 - 0.01f), Quaternion.Identity, new Vector3(size * 0.3f, wall * 0.6f, 0.05f));
            batch.Add(Shapes.Pyramid, roof, at + new Vector3(0, y + wall + 0.35f, 0), QuaternionMath.Euler(0, 45, 0), new Vector3(size * 1.95f, 0.7f, size * 1.95f));
            // The step is 0.15 m less than wall and roof together (1.6 + 0.7), so the next storey
            // is sunk into the roof tip below it and no gap shows. Three storeys bring y to 6.45
            // m.
            y += wall + 0.55f;
        }

        batch.Add(Shapes.Post, Hex("#F2C94C"), at + new Vector3(0, y + 0.6f, 0), Quaternion.Identity, new Vector3(0.12f, 1.4f, 0.12f));
        // Uses the ground storey's width all the way up, so the space beside the narrower upper
        // storeys is solid too.
        scenery.SolidBox(at + new Vector3(0, y / 2, 0), new Vector3(width, y, width));
    }

    /// <summary>A squat stone lantern: foot, post, a lit box and a pointed cap.</summary>
    public static void StoneLantern(SceneryBuilder scenery, Vector3 at, Color stone, Color glow)
    {
        var batch = scenery.Static;
        // The parts are stacked by absolute heights: foot to 0.2 m, post to 0.9, slab to 1.0, lit
        // box to 1.3, cap to about 1.6. Making one taller means raising those above it and the
        // capsule.
        batch.Add(Shapes.Post, Darker(stone, 0.1f), at + new Vector3(0, 0.1f, 0), Quaternion.Identity, new Vector3(0.6f, 0.2f, 0.6f));
        batch.Add(Shapes.Post, stone, at + new Vector3(0, 0.55f, 0), Quaternion.Identity, new Vector3(0.26f, 0.7f, 0.26f));
        batch.Add(Shapes.Box, stone, at + new Vector3(0, 0.95f, 0), Quaternion.Identity, new Vector3(0.55f, 0.1f, 0.55f));
        batch.Add(Shapes.Box, glow, at + new Vector3(0, 1.15f, 0), Quaternion.Identity, new Vector3(0.4f, 0.3f, 0.4f));
        batch.Add(Shapes.Pyramid, stone, at + new Vector3(0, 1.45f, 0), QuaternionMath.Euler(0, 45, 0), new Vector3(0.9f, 0.32f, 0.9f));
        scenery.SolidCapsule(at + new Vector3(0, 0.8f, 0), 0.3f, 1.6f);
    }
}
