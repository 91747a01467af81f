/*
 * Assembles the winter level from hand-placed coordinates and returns its root object. Build
 * creates a SceneryBuilder with the style below, then adds the ground, the castle, the trees,
 * rocks and hills, and last the crowd, before Finish turns it all into the result; additions
 * belong before that call. The courtyard lies between side walls at x = -12 and 12 and a back wall
 * at z = 25, and much of it is mirrored by loops over side. Tables of tuples hold the positions
 * and sizes of the scattered props.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>The third location: the snowy courtyard of a stone castle, blue-roofed towers, snow-capped firs and cold haze.</summary>
internal static class WinterLocation
{
    private static readonly LocationStyle s_style = new(
        Zenith: Hex("#5F86D8"),
        Horizon: Hex("#E4EDF9"),
        Ambient: Hex("#A4B1C8"),
        Sun: Hex("#F4F7FF"),
        SunIntensity: 0.75f,
        SunEuler: new Vector3(38, 25, 0),
        UiColor: Hex("#5A7FD8"));

    public static GameObject Build()
    {
        var scenery = new SceneryBuilder("Level_2", s_style);
        var batch = scenery.Static;
        var snow = Hex("#F1F6FB");
        var stone = Hex("#9AA6BA");
        var roof = Hex("#3F6FC6");
        var fir = Hex("#2F7D62");
        var trunk = Hex("#6B4A35");
        scenery.Ground(snow);
        // The paving fills the yard between the inner wall faces (x = -11.2 to 11.2, z = -6 to
        // 25). The flat layers sit at slightly rising heights, 0.003 here, 0.006 for the slabs and
        // 0.014 for the snow patches; at equal heights they would flicker through one another.
        batch.Add(Shapes.Box, Hex("#AEB9CB"), Placement.Of(new Vector3(0, 0.003f, 9.5f), Quaternion.Identity, new Vector3(22.4f, 0.01f, 31)));
        for (var row = 0; row < 14; row++)
        {
            for (var column = 0; column < 10; column++)
            {
                // Picks a scattered but repeatable fifth of the slabs. Row 0 gets columns 0 and 5,
                // row 1 gets columns 1 and 6, and so on, two to a row and 28 in all.
                if ((row * 7 + column * 3) % 5 == 0)
                {
                    // Odd rows shift by 1.1 m, half the column spacing, like courses of brick.
                    var x = -9.9f + column * 2.2f + row % 2 * 1.1f;
                    batch.Add(Shapes.Box, Hex("#A2AEC2"), Placement.Of(new Vector3(x, 0.006f, -4.5f + row * 2.1f), Quaternion.Identity, new Vector3(1.9f, 0.01f, 1.8f)));
                }
            }
        }

        scenery.Lane(Hex("#E6EEF7"), Hex("#F4F8FC"));
        foreach (var (x, z, r) in new[] { (-4f, 6f, 1.6f), (4.2f, 10f, 2f), (-3.5f, 16f, 1.4f), (5f, 2f, 1.2f), (-6.5f, 22f, 2.4f), (7f, 21f, 2.2f), (-8f, 0f, 2.6f), (8.5f, 11f, 2.5f) })
        {
            Props.Patch(scenery.Static, new Vector3(x, 0, z), r, Hex("#F4F8FC"), 0.014f);
        }

        // The back wall is a metre taller than the side walls, and the z = -6 end has no wall.
        Structures.CastleWall(scenery, new Vector3(-12, 0, 25), new Vector3(12, 0, 25), 5.5f, 1.6f, stone);
        foreach (var side in new[] { -1f, 1f })
        {
            Structures.CastleWall(scenery, new Vector3(side * 12, 0, -6), new Vector3(side * 12, 0, 25), 4.5f, 1.6f, stone);
            Structures.StoneTower(scenery, new Vector3(side * 12, 0, 25), 2f, 8f, Lighter(stone, 0.05f), roof);
            Structures.StoneTower(scenery, new Vector3(side * 12, 0, 9), 1.6f, 6.5f, Lighter(stone, 0.05f), roof);
            // The y given is the foot of the pole: 5.6 is just above the 5.5 m back wall, and 4.6
            // on the next line just above the 4.5 m side walls.
            Structures.Banner(scenery, new Vector3(side * 5f, 5.6f, 24.1f), 2.2f, Hex("#5D4037"), side < 0 ? Hex("#7E57C2") : Hex("#3F6FC6"), Hex("#F2C94C"));
            Structures.Banner(scenery, new Vector3(side * 11.1f, 4.6f, 16f), 2f, Hex("#5D4037"), Hex("#7E57C2"), Hex("#F2C94C"), side * -90);
        }

        Structures.StoneTower(scenery, new Vector3(0, 0, 26.5f), 2.6f, 10f, Lighter(stone, 0.08f), Hex("#7E57C2"));
        batch.Add(Shapes.Box, Hex("#4A5368"), Placement.Of(new Vector3(0, 1.4f, 23.85f), Quaternion.Identity, new Vector3(2.2f, 2.8f, 0.2f)));
        // Tipping the cylinder by 90 degrees points its axis along Z, so its disc, as wide as the
        // doorway and centred on its top edge, forms a round arch reaching 3.9 m. The door leaf
        // after it sits 0.1 m nearer the yard to stay visible.
        batch.Add(Shapes.Cylinder, Hex("#4A5368"), Placement.Of(new Vector3(0, 2.8f, 23.85f), QuaternionMath.Euler(90, 0, 0), new Vector3(2.2f, 0.2f, 2.2f)));
        batch.Add(Shapes.Box, Hex("#7A5A3A"), Placement.Of(new Vector3(0, 1.3f, 23.75f), Quaternion.Identity, new Vector3(1.8f, 2.6f, 0.1f)));
        foreach (var (x, y) in new[] { (-0.6f, 10.5f), (0.6f, 10.5f), (-0.7f, 6.5f), (0.7f, 6.5f) })
        {
            // The table's heights are 2 m above the window centres: 10.5 gives 8.5 m and 6.5 gives
            // 4.5 m.
            batch.Add(Shapes.Box, Hex("#3A4258"), Placement.Of(new Vector3(x, y - 2f, 23.9f), Quaternion.Identity, new Vector3(0.35f, 0.8f, 0.2f)));
        }
        foreach (var (x, z, h) in new[] { (-8.5f, 3f, 4.5f), (-9.5f, 14f, 5.5f), (-7.5f, 21f, 4.2f), (8.8f, 5f, 5f), (9.2f, 17f, 5.8f), (7.2f, 22f, 4f), (-9.8f, -3f, 5f), (9.5f, -4f, 4.6f) })
        {
            Props.PineTree(scenery, new Vector3(x, 0, z), h, trunk, fir, snow);
        }

        foreach (var (x, z, s) in new[] { (-5.5f, 9f, 1.2f), (5.8f, 13f, 1.4f), (-6f, 19f, 1.6f), (4.5f, 20f, 1.1f), (-5f, -1f, 1.3f), (6.5f, 7f, 1f) })
        {
            // Low, broad white rocks serve as snowdrifts. The last argument is the yaw, taken from
            // x so that each drift is turned differently.
            Props.Rock(scenery, new Vector3(x, 0, z), new Vector3(s * 1.6f, s * 0.6f, s * 1.2f), Hex("#FFFFFF"), x * 20);
        }

        foreach (var (x, z, s, yaw) in new[] { (-3.5f, 22f, 1f, 20f), (3f, 4f, 0.7f, 80f), (-6.8f, 12f, 0.9f, 140f), (6.8f, 19f, 1.2f, 10f) })
        {
            Props.Rock(scenery, new Vector3(x, 0, z), new Vector3(s * 1.2f, s * 1.3f, s), Hex("#BFDCF2"), yaw);
        }

        foreach (var (x, z, r, h) in new[] { (-45f, 75f, 22f, 26f), (5f, 95f, 32f, 34f), (50f, 70f, 24f, 28f), (-80f, 35f, 20f, 20f), (80f, 30f, 22f, 22f) })
        {
            Props.Hill(batch, new Vector3(x, 0, z), r, h, Hex("#DCE7F5"), x);
            // Each entry yields two hills; the second is 60% of the size, darker, and stands 8 m
            // nearer and 6 m to the side.
            Props.Hill(batch, new Vector3(x + 6, 0, z - 8), r * 0.6f, h * 0.6f, Hex("#B9CBE2"), x + 40);
        }

        // These firs stand outside the walls and are 6.5 to 8 m tall, enough to show above them.
        foreach (var (x, z, h) in new[] { (-16f, 30f, 7f), (16f, 32f, 7.5f), (-20f, 12f, 6.5f), (21f, 10f, 7f), (-6f, 34f, 8f), (7f, 36f, 7f) })
        {
            Props.PineTree(scenery, new Vector3(x, 0, z), h, trunk, Darker(fir, 0.1f), snow);
        }

        var crowd = new SpectatorLook[]
        {
            new(Hex("#F6C9A0"), Hex("#8A5A2B"), Hex("#D63A3A"), Hex("#34495E"), Hex("#FFFFFF")),
            new(Hex("#EBD3C4"), Hex("#E3B55A"), Hex("#3F6FC6"), Hex("#3B3F4A"), Hex("#D63A3A")),
            new(Hex("#D9A06E"), Hex("#2E2018"), Hex("#2BB673"), Hex("#4A4A5A"), Hex("#F2C94C")),
            new(Hex("#F6C9A0"), Hex("#222222"), Hex("#7E57C2"), Hex("#34495E"), Hex("#FFFFFF")),
        };
        // Looks are dealt by a figure's number in the whole crowd, not by its place in the line,
        // so the second line opens with the fourth look. Reordering these calls changes outfits
        // and animation speeds. The first two lines leave the doorway between them clear.
        Spectators.Line(scenery, new Vector3(-6f, 0, 22.8f), new Vector3(-2.2f, 0, 23.2f), 3, crowd);
        Spectators.Line(scenery, new Vector3(2.2f, 0, 23.2f), new Vector3(6f, 0, 22.8f), 3, crowd);
        Spectators.Line(scenery, new Vector3(-8.8f, 0, 15f), new Vector3(-8.6f, 0, 19f), 2, crowd);
        Spectators.Line(scenery, new Vector3(8.8f, 0, 14f), new Vector3(8.6f, 0, 18f), 2, crowd);
        return scenery.Finish();
    }
}
