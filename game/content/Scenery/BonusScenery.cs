using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// The bonus level: a fairground at sunset, a round stone plaza ringed by striped tents, bunting and lanterns, with a
/// wooden stage ahead of the player on which four breakable barrels stand. Only the player has an anchor.
/// </summary>
internal static class BonusScenery
{
    private static readonly LocationStyle s_style = new(
        Zenith: Hex("#7A5CD6"),
        Horizon: Hex("#FFC49E"),
        Ambient: Hex("#A993B4"),
        Sun: Hex("#FFD3A6"),
        SunIntensity: 0.9f,
        SunEuler: new Vector3(28, -40, 0),
        UiColor: Hex("#E0569B"));

    /// <summary>Height of the stage's boards, metres.</summary>
    private const float StageTop = 0.54f;

    /// <summary>The stage sits a little left of the plaza's axis, under the barrel row.</summary>
    private const float StageX = -0.38f;

    public static GameObject Build()
    {
        var scenery = new SceneryBuilder("Level_Bonus", s_style, withEnemy: false);
        var batch = scenery.Static;
        scenery.Ground(Hex("#8CCB5E"));
        batch.Add(Shapes.Cylinder, Hex("#E9D8B8"), Placement.Of(new Vector3(0, 0.005f, 7), Quaternion.Identity, new Vector3(22, 0.01f, 26)));
        batch.Add(Shapes.Cylinder, Hex("#DCC6A0"), Placement.Of(new Vector3(0, 0.01f, 7), Quaternion.Identity, new Vector3(14, 0.01f, 17)));
        batch.Add(Shapes.Box, Hex("#B5763F"), Placement.Of(new Vector3(StageX, 0.25f, 13), Quaternion.Identity, new Vector3(8, 0.5f, 4)));
        batch.Add(Shapes.Box, Hex("#9A6132"), Placement.Of(new Vector3(StageX, 0.52f, 13), Quaternion.Identity, new Vector3(8.2f, 0.06f, 4.2f)));
        scenery.SolidBox(new Vector3(StageX, 0.27f, 13), new Vector3(8.2f, 0.54f, 4.2f));
        var barrels = new GameObject("Barrels", scenery.Root.transform).transform;
        // The marker's zigzag crosses the stage on a slant that rises to the left, so the barrels stand on steps that
        // rise with it: each one meets a pass of the sweep, on tall and on wide screens alike.
        foreach (var (x, z, rise, i) in new[] { (-3.8f, 12.7f, 0.95f, 1), (-1.53f, 13.3f, 0.7f, 2), (0.76f, 12.8f, 0.45f, 3), (3.05f, 13.2f, 0.2f, 4) })
        {
            Stand(scenery, new Vector3(x, StageTop, z), rise);
            BarrelBuilder.Build(barrels, $"Barrel{i}", new Vector3(x, StageTop + rise, z));
        }
        Structures.Banner(scenery, new Vector3(-3.8f, 0, 15.2f), 3.6f, Hex("#6D4A2C"), Hex("#E0569B"), Hex("#FFD54F"));
        Structures.Banner(scenery, new Vector3(3.8f, 0, 15.2f), 3.6f, Hex("#6D4A2C"), Hex("#29B6F6"), Hex("#FFD54F"));

        var tents = new (float x, float z, float r, string stripe, string other)[]
        {
            (-9f, 4f, 2.2f, "#E53935", "#FFFFFF"), (-10f, 13f, 2.6f, "#FFB300", "#1E88E5"), (-6.5f, 21f, 2.4f, "#8E24AA", "#FFFFFF"),
            (9f, 5f, 2.3f, "#1E88E5", "#FFFFFF"), (10.5f, 14f, 2.7f, "#E53935", "#FFD54F"), (6.5f, 22f, 2.3f, "#43A047", "#FFFFFF"),
            (0f, 26f, 3.2f, "#E0569B", "#FFFFFF"),
        };
        foreach (var (x, z, r, stripe, other) in tents)
        {
            Structures.Tent(scenery, new Vector3(x, 0, z), r, r * 2.1f, Hex(stripe), Hex(other));
        }

        var flags = new[] { Hex("#E53935"), Hex("#FFD54F"), Hex("#1E88E5"), Hex("#43A047"), Hex("#E0569B") };
        foreach (var (x, z) in new[] { (-5.5f, 1f), (5.5f, 1f), (-5.5f, 10f), (5.5f, 10f), (-4f, 19f), (4f, 19f) })
        {
            Structures.LanternPost(scenery, new Vector3(x, 0, z), 4f, Hex("#6D4A2C"), Hex("#FFE082"));
        }

        Structures.Bunting(batch, new Vector3(-5.5f, 3.8f, 1f), new Vector3(-5.5f, 3.8f, 10f), flags);
        Structures.Bunting(batch, new Vector3(5.5f, 3.8f, 1f), new Vector3(5.5f, 3.8f, 10f), flags);
        Structures.Bunting(batch, new Vector3(-5.5f, 3.8f, 10f), new Vector3(-4f, 3.8f, 19f), flags);
        Structures.Bunting(batch, new Vector3(5.5f, 3.8f, 10f), new Vector3(4f, 3.8f, 19f), flags);
        Structures.Bunting(batch, new Vector3(-4f, 3.8f, 19f), new Vector3(4f, 3.8f, 19f), flags);

        foreach (var (x, z, h, yaw) in new[] { (-14f, 20f, 6.5f, 30f), (14f, 22f, 7f, 120f), (-16f, 6f, 6f, 200f), (16f, 4f, 6.2f, 80f), (-6f, 32f, 7.5f, 10f), (8f, 33f, 7f, 250f) })
        {
            Props.RoundTree(scenery, new Vector3(x, 0, z), h, Hex("#7A4E2D"), Hex("#4FA84A"), yaw);
        }

        foreach (var (x, z, r, h) in new[] { (-45f, 70f, 26f, 10f), (10f, 85f, 34f, 12f), (55f, 60f, 24f, 10f) })
        {
            Props.Hill(batch, new Vector3(x, 0, z), r, h, Hex("#A88BC9"), x);
        }

        RouletteWheel.Build(scenery, new Vector3(0, 2.85f, 16.2f));
        var crowd = new SpectatorLook[]
        {
            new(Hex("#F6D2B0"), Hex("#5A3A22"), Hex("#E0569B"), Hex("#3B4A66")),
            new(Hex("#C98E62"), Hex("#1E1410"), Hex("#29B6F6"), Hex("#4E3B2A"), Hex("#FFD54F")),
            new(Hex("#F1C9A5"), Hex("#D9A441"), Hex("#43A047"), Hex("#3A3330")),
        };
        Spectators.Line(scenery, new Vector3(-6.2f, 0, 12f), new Vector3(-5.8f, 0, 15.5f), 3, crowd);
        Spectators.Line(scenery, new Vector3(6.2f, 0, 12f), new Vector3(5.8f, 0, 15.5f), 3, crowd);
        return scenery.Finish();
    }

    // A solid wooden crate under a barrel, its top trimmed in the stage's darker boards.
    private static void Stand(SceneryBuilder scenery, Vector3 foot, float height)
    {
        const float side = 1.1f, trim = 0.05f;
        scenery.Static.Add(Shapes.Box, Hex("#B5763F"), Placement.Of(foot + new Vector3(0, (height - trim) / 2, 0), Quaternion.Identity, new Vector3(side, height - trim, side)));
        scenery.Static.Add(Shapes.Box, Hex("#9A6132"), Placement.Of(foot + new Vector3(0, height - trim / 2, 0), Quaternion.Identity, new Vector3(side + 0.06f, trim, side + 0.06f)));
        scenery.SolidBox(foot + new Vector3(0, height / 2, 0), new Vector3(side, height, side));
    }
}
