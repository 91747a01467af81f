/*
 * Builds the temple garden and returns the finished GameObject. Build follows the same path as
 * CanyonLocation: a SceneryBuilder takes the style, ground and lane come first, the helpers and
 * direct batch shapes fill in the rest, and Finish closes the work. The duel runs along +Z from
 * the origin to z = 12, so the gate, pagoda and crowd stand behind the enemy.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>The fourth location: a temple garden in blossom, a red gate over the lane, a pagoda, stone lanterns, bamboo and a pond.</summary>
internal static class GardenLocation
{
    /// <summary>
    /// UiColor has the same value as a colour in the first spectator look below, but they are
    /// separate literals, so changing one leaves the other.
    /// </summary>
    private static readonly LocationStyle s_style = new(
        Zenith: Hex("#6FA8F0"),
        Horizon: Hex("#FBE3EC"),
        Ambient: Hex("#A39AB0"),
        Sun: Hex("#FFF0E6"),
        SunIntensity: 0.85f,
        SunEuler: new Vector3(46, 20, 0),
        UiColor: Hex("#E2557A"));

    public static GameObject Build()
    {
        var scenery = new SceneryBuilder("Level_3", s_style);
        var batch = scenery.Static;
        var moss = Hex("#8CC46A");
        var blossom = Hex("#F6A6C1");
        var bark = Hex("#6B4238");
        var stone = Hex("#B8B2A8");
        var red = Hex("#D8413A");
        var black = Hex("#2D2A2E");
        scenery.Ground(moss);
        scenery.Lane(Hex("#E8DCC4"), Hex("#DCCDB0"));
        // Nine flat stones run from z = -2 to 14 in steps of 2, even ones at x = -1.7 and odd ones
        // at 1.7. The centre height of 0.03 is half the thickness, which rests them on the ground.
        for (var i = 0; i < 9; i++)
        {
            var z = -2f + i * 2f;
            batch.Add(Shapes.Post, Hex("#CFC6B4"), Placement.Of(new Vector3(i % 2 == 0 ? -1.7f : 1.7f, 0.03f, z), Quaternion.Identity, new Vector3(0.7f, 0.06f, 0.6f)));
        }

        // The pond is two patches on one centre: the grey one is 0.3 larger in radius and shows as
        // a rim. The water takes the higher offset, 0.015 against 0.01, so the grey does not cover
        // it.
        Props.Patch(batch, new Vector3(5.5f, 0, 6f), 2.6f, Hex("#5DB7E8"), 0.015f, 0.7f);
        Props.Patch(batch, new Vector3(5.5f, 0, 6f), 2.9f, Hex("#9C9A93"), 0.01f, 0.7f);
        foreach (var (x, z) in new[] { (4.8f, 5.5f), (6.2f, 6.6f), (5.3f, 6.9f) })
        {
            // The yaw comes from x, so the three shapes point different ways: 4.8 gives 240
            // degrees and 6.2 gives 310.
            batch.Add(Shapes.Ball, Hex("#FF8A3D"), Placement.Of(new Vector3(x, 0.03f, z), QuaternionMath.Euler(0, x * 50, 0), new Vector3(0.3f, 0.05f, 0.12f)));
        }

        Structures.ToriiGate(scenery, new Vector3(0, 0, 17f), 4.2f, 4.2f, red, black);
        Structures.Pagoda(scenery, new Vector3(-7f, 0, 27f), 4.2f, 4, Hex("#F3E6D0"), Hex("#3C4A5C"));
        foreach (var (x, z) in new[] { (-3f, 2f), (3f, 2f), (-3f, 10f), (3.2f, 10.5f), (-2.6f, 19f), (2.6f, 19f) })
        {
            Structures.StoneLantern(scenery, new Vector3(x, 0, z), stone, Hex("#FFE7A3"));
        }

        foreach (var (x, z, h, yaw) in new[]
        {
            (-7.5f, 4f, 5f, 10f), (-9f, 13f, 6f, 80f), (-6f, 21f, 5.4f, 140f), (8.5f, 14f, 5.8f, 20f), (9f, 1f, 5.2f, 60f),
            (7f, 22f, 6.2f, 200f), (2.5f, 27f, 6.8f, 300f), (-14f, 18f, 7f, 45f), (14f, 20f, 7.5f, 120f),
        })
        {
            // The remainder picks the shade: an even z such as 4 gives 0 and the plain blossom, an
            // odd z such as 13 gives 1 and the lighter one. Moving a tree along z can therefore
            // recolour it.
            Props.RoundTree(scenery, new Vector3(x, 0, z), h, bark, z % 2 < 1 ? blossom : Lighter(blossom, 0.18f), yaw);
        }

        foreach (var (x, z, h) in new[] { (-5.2f, 8f, 4.5f), (-5.6f, 15f, 5f), (6.5f, 18f, 4.8f), (10.5f, 7f, 5.2f) })
        {
            Props.Bamboo(scenery, new Vector3(x, 0, z), h, Hex("#7DB35A"), Hex("#5E9E46"));
        }

        foreach (var (x, z, s) in new[] { (-4.2f, 12.5f, 0.8f), (7.6f, 4.5f, 0.9f), (4f, 8.4f, 0.6f), (-3.5f, 24f, 1.2f) })
        {
            Props.Rock(scenery, new Vector3(x, 0, z), new Vector3(s * 1.4f, s * 0.8f, s), Hex("#9E9890"), x * 30);
        }

        foreach (var (x, z) in new[] { (-2.4f, 5f), (2.2f, 13f), (-6f, 1f), (4.5f, 15.5f), (-4f, 18f) })
        {
            Props.Bush(scenery, new Vector3(x, 0, z), 0.7f, Hex("#5FA347"));
            // The last argument is x times ten cut to a whole number, so it differs between
            // bushes: 4.5 gives 45.
            Props.Flowers(batch, new Vector3(x, 0, z + 0.6f), Hex("#FFFFFF"), 3, (int)(x * 10));
        }

        foreach (var (x, z, r, h) in new[] { (-45f, 75f, 26f, 14f), (10f, 90f, 34f, 18f), (55f, 65f, 24f, 12f) })
        {
            Props.Hill(batch, new Vector3(x, 0, z), r, h, Hex("#9BBF8A"), x);
        }

        var crowd = new SpectatorLook[]
        {
            new(Hex("#F6D2B0"), Hex("#1E1A1A"), Hex("#E2557A"), Hex("#2F3A4A")),
            new(Hex("#F1C9A5"), Hex("#2A1F1A"), Hex("#3F6FC6"), Hex("#3A3330"), Hex("#E9D8A6")),
            new(Hex("#E8BE98"), Hex("#1E1A1A"), Hex("#F2C94C"), Hex("#4A3A30")),
            new(Hex("#F6D2B0"), Hex("#3A2A20"), Hex("#2BB673"), Hex("#2F3A4A")),
        };
        // The rows mirror each other and slant, their inner ends a metre further back, and leave
        // the view through the gate open.
        Spectators.Line(scenery, new Vector3(-6f, 0, 19.5f), new Vector3(-3.6f, 0, 20.5f), 3, crowd);
        Spectators.Line(scenery, new Vector3(3.6f, 0, 20.5f), new Vector3(6f, 0, 19.5f), 3, crowd);
        return scenery.Finish();
    }
}
