/*
 * Assembles the meadow template in one pass through a SceneryBuilder, with places, sizes and
 * colours written out as literals, so each build lays out the same scene. The builder's
 * constructor turns the style into sun, sky, haze and anchors; Build then lays the ground and adds
 * props, fences, banners and spectators. Pieces given only the batch are drawn without a collider,
 * while trees, bushes and rocks also get solid shapes. Finish comes last, because it merges the
 * collected static pieces into one mesh.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>The first location: a sunny meadow fenced off for the duel, with trees, flowers, banners and green hills.</summary>
internal static class MeadowLocation
{
    private static readonly LocationStyle s_style = new(
        Zenith: Hex("#3F9BEA"),
        Horizon: Hex("#CDEBFF"),
        Ambient: Hex("#8A9BB0"),
        Sun: Hex("#FFF1D6"),
        SunIntensity: 0.85f,
        SunEuler: new Vector3(50, 35, 0),
        UiColor: Hex("#43A047"));

    public static GameObject Build()
    {
        var scenery = new SceneryBuilder("Level_0", s_style);
        var batch = scenery.Static;
        var grass = Hex("#7CC653");
        var leaves = Hex("#4DAA45");
        var trunk = Hex("#7A4E2D");
        // Must run before the trees: they take their shade from the builder's GroundColor, which
        // stays plain gray until this call sets it.
        scenery.Ground(grass);
        scenery.Lane(Hex("#E2C48A"), Hex("#D8B878"));
        foreach (var (x, z, r) in new[] { (-3.5f, 3f, 1.6f), (4f, 8f, 2f), (-4.5f, 12f, 1.8f), (3.2f, -1f, 1.3f), (5.5f, 16f, 2.4f), (-6f, 19f, 2f) })
        {
            Props.Patch(batch, new Vector3(x, 0, z), r, Hex("#6DB848"));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            Structures.Fence(scenery, new Vector3(side * 6.5f, 0, -5), new Vector3(side * 6.5f, 0, 19), Hex("#A86B3C"), Hex("#C98B4E"));
        }

        // The back fence is split in two, leaving a 3.6 m opening from x = -1.8 to 1.8, wider than
        // the 2.4 m lane; the next two banners flank it.
        Structures.Fence(scenery, new Vector3(-6.5f, 0, 19), new Vector3(-1.8f, 0, 19), Hex("#A86B3C"), Hex("#C98B4E"));
        Structures.Fence(scenery, new Vector3(1.8f, 0, 19), new Vector3(6.5f, 0, 19), Hex("#A86B3C"), Hex("#C98B4E"));
        Structures.Banner(scenery, new Vector3(-1.9f, 0, 19.2f), 3.2f, Hex("#8D5A32"), Hex("#E53935"), Hex("#FFD54F"));
        Structures.Banner(scenery, new Vector3(1.9f, 0, 19.2f), 3.2f, Hex("#8D5A32"), Hex("#1E88E5"), Hex("#FFD54F"));
        Structures.Banner(scenery, new Vector3(-6.5f, 0, 8f), 2.8f, Hex("#8D5A32"), Hex("#FFB300"), Hex("#E53935"), 90);
        Structures.Banner(scenery, new Vector3(6.5f, 0, 8f), 2.8f, Hex("#8D5A32"), Hex("#FFB300"), Hex("#1E88E5"), -90);

        foreach (var (x, z, h, yaw) in new[]
        {
            (-9f, 4f, 5.2f, 10f), (-11f, 11f, 6.5f, 80f), (-8.5f, 17f, 5.8f, 140f), (-12f, 24f, 7f, 30f), (-4.5f, 25f, 6f, 200f),
            (9.5f, 2f, 5.6f, 60f), (11f, 9f, 6.8f, 120f), (8.5f, 15.5f, 5.4f, 20f), (12.5f, 21f, 7.2f, 250f), (4.5f, 26f, 6.4f, 300f),
            (0f, 30f, 7.5f, 45f), (-16f, 16f, 8f, 170f), (16f, 14f, 8f, 90f),
        })
        {
            // These spots lie outside the fence, at |x| above 6.5 or z above 19, so trunks and
            // crowns, which are solid, stay clear of the duelling ground.
            Props.RoundTree(scenery, new Vector3(x, 0, z), h, trunk, leaves, yaw);
        }

        foreach (var (x, z, s) in new[] { (-7.6f, 1f, 1.1f), (7.8f, 12f, 1.3f), (-7.8f, 14f, 0.9f), (3.4f, 21.5f, 1.2f), (-3f, 21f, 1.0f), (8f, -2f, 1.0f) })
        {
            Props.Bush(scenery, new Vector3(x, 0, z), s, Hex("#5DBB4C"));
        }

        foreach (var (x, z, s, yaw) in new[] { (-5.4f, 15f, 0.9f, 20f), (5.2f, 4.5f, 0.7f, 70f), (-2.6f, 22.5f, 1.3f, 130f), (7.2f, 18.5f, 1.1f, 10f) })
        {
            Props.Rock(scenery, new Vector3(x, 0, z), new Vector3(s * 1.3f, s, s), Hex("#A7B1B8"), yaw);
        }

        var seed = 0;
        foreach (var (x, z, color) in new[]
        {
            (-2.8f, 1.5f, "#FF8A80"), (3f, 6f, "#FFFFFF"), (-4f, 9.5f, "#F48FB1"), (2.6f, 14f, "#FFFFFF"), (-3.2f, 17f, "#FF8A80"),
            (4.5f, 17.5f, "#CE93D8"), (-5f, 5.5f, "#FFFFFF"), (5.3f, 10.5f, "#F48FB1"),
        })
        {
            // The running seed, 0 to 7, turns each clump 7 degrees further and shifts its spacing,
            // so clumps of five don't look alike.
            Props.Flowers(batch, new Vector3(x, 0, z), Hex(color), 5, seed++);
        }

        for (var i = 0; i < 40; i++)
        {
            // Scatters tufts by remainders instead of random numbers, so the layout is repeatable:
            // x falls within ±6.05, inside the side fences, and z within -6 to 22. For i = 1, 37 %
            // 23 = 14 gives x = 1.65 and 53 % 29 = 24 gives z = 18.
            var x = (i * 37 % 23 - 11) * 0.55f;
            var z = i * 53 % 29 - 6;
            // Keeps the lane bare: columns up to 1.1 m from the middle are skipped, and the next,
            // at 1.65 m, just passes.
            if (MathF.Abs(x) > 1.6f)
            {
                Props.Tuft(batch, new Vector3(x, 0, z), Hex("#5FAE3C"));
            }
        }

        foreach (var (x, z, r, h, color) in new[]
        {
            (-45f, 70f, 26f, 9f, "#8CCB6A"), (10f, 85f, 34f, 12f, "#7DBE5E"), (55f, 60f, 24f, 10f, "#8CCB6A"),
            (-70f, 30f, 22f, 8f, "#94D070"), (70f, 20f, 22f, 8f, "#94D070"),
        })
        {
            // Hills and the clouds below stand outside the builder's invisible room (|x| over 30
            // or z over 45), so they need no colliders. Moving one inside would let arrows pass
            // through it.
            Props.Hill(batch, new Vector3(x, 0, z), r, h, Hex(color));
        }

        foreach (var (x, y, z, s) in new[] { (-22f, 16f, 55f, 4f), (14f, 20f, 62f, 5f), (34f, 14f, 45f, 3.5f), (-40f, 22f, 40f, 4.5f) })
        {
            Props.Cloud(batch, new Vector3(x, y, z), s, Hex("#FFFFFF"));
        }

        var crowd = new SpectatorLook[]
        {
            new(Hex("#F6C9A0"), Hex("#8A5A2B"), Hex("#E53935"), Hex("#3B4A66")),
            new(Hex("#D9A06E"), Hex("#2E2018"), Hex("#FFB300"), Hex("#5B4636"), Hex("#F4E3B2")),
            new(Hex("#F6C9A0"), Hex("#E3B55A"), Hex("#1E88E5"), Hex("#4E3B2A")),
            new(Hex("#A86B45"), Hex("#1E1410"), Hex("#8E24AA"), Hex("#3A3330")),
        };
        Spectators.Line(scenery, new Vector3(-5.8f, 0, 20.2f), new Vector3(-2.6f, 0, 20.4f), 3, crowd);
        Spectators.Line(scenery, new Vector3(2.6f, 0, 20.3f), new Vector3(5.8f, 0, 20.1f), 3, crowd);
        Spectators.Line(scenery, new Vector3(-7.4f, 0, 13f), new Vector3(-7.5f, 0, 17f), 2, crowd);
        Spectators.Line(scenery, new Vector3(7.4f, 0, 14f), new Vector3(7.5f, 0, 18f), 2, crowd);
        // Anything added to the static batch after this call would miss the merged mesh.
        return scenery.Finish();
    }
}
