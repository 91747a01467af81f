/*
 * Builds the canyon scenery in one pass and returns the finished GameObject. Build makes a
 * SceneryBuilder from the location's style, lays the ground and lane, then passes the builder or
 * its static batch to the Props, Structures and Spectators helpers, and calls Finish after the
 * last addition. Positions follow ArenaLayout: the player stands at the origin facing +Z and the
 * enemy at z = 12, so a larger z lies further back in the player's view.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>The second location: a sun-baked canyon floor between layered sandstone buttes, with cacti, a watchtower and warm haze.</summary>
internal static class CanyonLocation
{
    private static readonly LocationStyle s_style = new(
        Zenith: Hex("#2F86DE"),
        Horizon: Hex("#FFD9A6"),
        Ambient: Hex("#9C8C86"),
        Sun: Hex("#FFE3B8"),
        SunIntensity: 0.9f,
        SunEuler: new Vector3(42, -30, 0),
        UiColor: Hex("#E0782E"));

    public static GameObject Build()
    {
        // Level names count from zero, so the second location is Level_1.
        var scenery = new SceneryBuilder("Level_1", s_style);
        var batch = scenery.Static;
        var sand = Hex("#EDC07F");
        var rock = Hex("#D9804A");
        var band = Hex("#C2643A");
        scenery.Ground(sand);
        scenery.Lane(Hex("#DCA564"), Hex("#E3B172"));
        foreach (var (x, z, r) in new[] { (-3.6f, 4f, 1.8f), (3.8f, 9f, 2.2f), (-4f, 15f, 2f), (4.4f, -2f, 1.6f), (2f, 19f, 2.6f) })
        {
            Props.Patch(scenery.Static, new Vector3(x, 0, z), r, Hex("#E3B172"));
        }

        // side is -1 or 1 and multiplies both x and yaw, so the two walls mirror each other: the
        // first pair stands at x = -12 and 12, turned by -10 and 10. Rock and band swap between
        // neighbours to vary the layers.
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Butte(scenery, new Vector3(side * 12f, 0, 2f), new Vector3(6, 9, 8), rock, band, yaw: side * 10);
            Props.Butte(scenery, new Vector3(side * 13.5f, 0, 12f), new Vector3(7, 12, 9), band, rock, yaw: side * 35);
            Props.Butte(scenery, new Vector3(side * 11f, 0, 22f), new Vector3(8, 10, 7), rock, band, yaw: side * 60);
            Props.Butte(scenery, new Vector3(side * 15f, 0, -7f), new Vector3(7, 8, 7), band, rock, yaw: side * 80);
        }

        Props.Butte(scenery, new Vector3(-6f, 0, 36f), new Vector3(12, 10, 7), rock, band, yaw: 5);
        Props.Butte(scenery, new Vector3(9f, 0, 34f), new Vector3(9, 8, 6), band, rock, yaw: -20);
        foreach (var (x, z, w, h) in new[] { (-40f, 70f, 24f, 16f), (5f, 90f, 36f, 22f), (48f, 65f, 22f, 14f), (-75f, 30f, 20f, 12f), (75f, 25f, 24f, 12f) })
        {
            // These distant buttes are backdrop and are passed as not solid. Depth is 0.7 of the
            // width, so 24 gives 16.8, and x doubles as the yaw, so moving one sideways also turns
            // it.
            Props.Butte(scenery, new Vector3(x, 0, z), new Vector3(w, h, w * 0.7f), Hex("#E2A072"), Hex("#D48E62"), solid: false, yaw: x);
        }

        foreach (var (x, z, h, yaw) in new[] { (-5.5f, 6f, 2.6f, 20f), (5.8f, 14f, 3.1f, 160f), (-6.2f, 17f, 2.2f, 80f), (6.5f, 1f, 2.4f, 250f), (-2.8f, 24f, 3.4f, 120f), (3.5f, 23f, 2.0f, 300f) })
        {
            Props.Cactus(scenery, new Vector3(x, 0, z), h, Hex("#5FA64A"), yaw);
        }

        foreach (var (x, z, s, yaw) in new[] { (-4.6f, 10f, 0.9f, 30f), (4.8f, 5f, 1.1f, 100f), (-7f, 0f, 1.4f, 10f), (7.5f, 19f, 1.5f, 200f), (1.6f, 26f, 1.2f, 45f), (-7.5f, 24f, 1.8f, 70f) })
        {
            // s is the rock's height, and its other sides scale with it: 1.5 gives 2.1 by 1.5 by
            // 1.65.
            Props.Rock(scenery, new Vector3(x, 0, z), new Vector3(s * 1.4f, s, s * 1.1f), Hex("#C9774A"), yaw);
        }

        foreach (var (x, z, s) in new[] { (-3.2f, 1f, 0.5f), (3f, 11f, 0.6f), (-5f, 20f, 0.7f), (5.6f, 8f, 0.45f) })
        {
            Props.Bush(scenery, new Vector3(x, 0, z), s, Hex("#B99A5B"));
        }

        Structures.WatchTower(scenery, new Vector3(-7.5f, 0, 20f), 6f, Hex("#9C6B3E"), Hex("#2A9D8F"));
        // The fences flank the player 4.5 m to either side, leaving the line to the enemy open.
        Structures.Fence(scenery, new Vector3(-4.5f, 0, -3f), new Vector3(-4.5f, 0, 3f), Hex("#9C6B3E"), Hex("#B98453"));
        Structures.Fence(scenery, new Vector3(4.5f, 0, -3f), new Vector3(4.5f, 0, 3f), Hex("#9C6B3E"), Hex("#B98453"));
        Structures.Banner(scenery, new Vector3(-2f, 0, 17.5f), 3.4f, Hex("#6D4A2C"), Hex("#2A9D8F"), Hex("#F4E3B2"));
        Structures.Banner(scenery, new Vector3(2f, 0, 17.5f), 3.4f, Hex("#6D4A2C"), Hex("#E76F51"), Hex("#F4E3B2"));

        foreach (var (x, y, z, s) in new[] { (-26f, 22f, 60f, 4f), (20f, 26f, 70f, 5f) })
        {
            Props.Cloud(batch, new Vector3(x, y, z), s, Hex("#FFF8EE"));
        }

        var crowd = new SpectatorLook[]
        {
            new(Hex("#A86B45"), Hex("#1E1410"), Hex("#2A9D8F"), Hex("#8A5A3B"), Hex("#E9D8A6")),
            new(Hex("#D9A06E"), Hex("#2E2018"), Hex("#E76F51"), Hex("#4E3B2A")),
            new(Hex("#F6C9A0"), Hex("#8A5A2B"), Hex("#F4A261"), Hex("#5B4636"), Hex("#C9A15B")),
        };
        // The rows stop at x = -3 and 3, keeping a six metre gap behind the enemy.
        Spectators.Line(scenery, new Vector3(-5.5f, 0, 19f), new Vector3(-3f, 0, 20f), 3, crowd);
        Spectators.Line(scenery, new Vector3(3f, 0, 20.5f), new Vector3(5.5f, 0, 19.5f), 3, crowd);
        return scenery.Finish();
    }
}
