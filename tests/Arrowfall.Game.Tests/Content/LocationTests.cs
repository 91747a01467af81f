/*
 * Checks the level templates that ContentWorld serves: where the archers stand, how the scenery
 * mesh, sky dome and haze are built, and what rays cast across the lane meet. Each test opens its
 * own ContentWorld and disposes it at the end. Tests of layout and meshes read components straight
 * from the template, while those that need colliders, animation or a frame first put the level
 * into the world with Stage or Instantiate. Two path lists choose the levels: the duel tests take
 * the numbered ones, and the scenery tests add the bonus level.
 */
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Scenery;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Content;

public class LocationTests
{
    public static TheoryData<string> Locations => new() { "Levels/Level_0", "Levels/Level_1", "Levels/Level_2", "Levels/Level_3" };

    /// <summary>
    /// The paths are literal in both lists, so a new duel level has to be entered in each of them;
    /// one entered only here would never have its duel layout or rays checked.
    /// </summary>
    public static TheoryData<string> Sceneries => new() { "Levels/Level_0", "Levels/Level_1", "Levels/Level_2", "Levels/Level_3", "Level_Bonus" };

    [Theory]
    [MemberData(nameof(Locations))]
    public void Location_PutsTheArchersFaceToFace_AtAPortraitDuelDistance(string path)
    {
        using var content = new ContentWorld();
        var level = content.Template(path).GetComponent<Level>()!;

        var player = level._playerRoot!;
        var enemy = level._enemyRoot!;
        // Points from the player to the enemy, so the player must face along it and the enemy
        // against it, which is why the enemy's check negates it.
        var between = enemy.position - player.position;

        Assert.InRange(between.Length(), 10f, 14f);
        Assert.Equal(0f, between.Y, 3);
        // Both directions have unit length, so the dot product is the cosine of the angle between
        // them; above 0.99 means the archer looks within about 8 degrees of the other.
        Assert.True(Vector3.Dot(player.forward, Vector3.Normalize(between)) > 0.99f, "the player faces the enemy");
        Assert.True(Vector3.Dot(enemy.forward, -Vector3.Normalize(between)) > 0.99f, "the enemy faces the player");
        // The ray tests below shoot along +Z and -Z without asking the level for its direction, so
        // they depend on this orientation.
        Assert.True(Vector3.Dot(between, Vector3.UnitZ) > 0, "the duel runs along +Z");
    }

    [Fact]
    public void Locations_LookDifferent_InSkyHazeGroundAndHudTint()
    {
        using var content = new ContentWorld();

        // TheoryData is enumerated as rows of arguments, hence the cast; the path is the first and
        // only argument in each row.
        var looks = ((IEnumerable<object[]>)Locations).Select(row => (string)row[0]).Select(path =>
        {
            var template = content.Template(path);
            var atmosphere = template.GetComponent<LocationAtmosphere>()!;
            var sky = template.transform.Find("Sky")!.GetComponent<MeshRenderer>()!.sharedMaterial!.emissionColor;
            var scenery = template.transform.Find("Scenery")!.GetComponent<MeshFilter>()!.sharedMesh!;
            // Takes the colour that the largest number of vertices carry, as a measure of the
            // ground's look. Rounding to Color32 first puts float colours that would show as the
            // same bytes into one group.
            var commonest = scenery.colors.GroupBy(c => (Color32)c).OrderByDescending(g => g.Count()).First().Key;
            return (atmosphere.HorizonColor, sky, commonest, template.GetComponent<Level>()!.ColorForUI);
        }).ToList();

        // Two locations with the same value would leave 3 distinct values out of 4 and fail. Each
        // property is compared by itself, so locations may not share a haze colour even if their
        // skies differ.
        Assert.Equal(looks.Count, looks.Select(l => (Color32)l.HorizonColor).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => (Color32)l.sky).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => l.commonest).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => (Color32)l.ColorForUI).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Sceneries))]
    public void Scenery_DrawsItsStaticPiecesInOneMesh_UnderItsOwnSunAndSky(string path)
    {
        using var content = new ContentWorld();
        var template = content.Template(path);

        // Needed only to leave the crowd out of the count below, since each fan brings several
        // renderers of its own.
        var crowd = template.transform.Find("Fans")!;
        // Only what moves is drawn apart: the crowd, the barrels, and decorations that swing or spin.
        var renderers = template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => !r.transform.IsChildOf(crowd) && r.GetComponentInParent<Barrel>() is null
            && r.GetComponent<AnimatedRotateShake>() is null && r.GetComponent<RouletteRotation>() is null && r.GetComponent<Rotate>() is null);
        var lights = template.GetComponentsInChildren<Light>(includeInactive: true);

        // Sorting the names makes the order of the hierarchy irrelevant. The list must match
        // exactly, so a static prop left with its own renderer fails here, even an inactive one.
        Assert.Equal(new[] { "Scenery", "Sky" }, renderers.Select(r => r.name).Order());
        // Exactly one directional light is required; lights of other types may be present in any
        // number.
        Assert.Single(lights, light => light.type == LightType.Directional);
        Assert.NotNull(template.transform.Find("Scenery")!.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.NotNull(template.GetComponent<LocationAtmosphere>());
    }

    [Theory]
    [MemberData(nameof(Sceneries))]
    public void Scenery_IsDrawnInPiecesThatTogetherHoldExactlyItsMesh_EachWithSimplerLevelsOfItsOwnColours(string path)
    {
        using var content = new ContentWorld();
        var scenery = content.Template(path).transform.Find("Scenery")!.GetComponent<MeshFilter>()!.sharedMesh!;

        var pieces = scenery.pieces;

        Assert.InRange(pieces.Count, 8, 200);
        // The totals must match exactly: a vertex copied into two neighbouring pieces would raise
        // the sum, and a dropped one would lower it.
        Assert.Equal(scenery.vertexCount, pieces.Sum(piece => piece.vertexCount));
        Assert.Equal(scenery.triangles.Length, pieces.Sum(piece => piece.triangles.Length));
        // Sorting both sides compares them as bags of values, so it doesn't matter which piece
        // holds a vertex or in what order. The colours are turned into tuples because tuples have
        // a natural order to sort by.
        Assert.Equal(scenery.colors.Select(c => (Color32)c).Select(c => (c.r, c.g, c.b, c.a)).Order(), pieces.SelectMany(piece => piece.colors).Select(c => (Color32)c).Select(c => (c.r, c.g, c.b, c.a)).Order());
        Assert.Equal(scenery.vertices.Select(v => (v.X, v.Y, v.Z)).Order(), pieces.SelectMany(piece => piece.vertices).Select(v => (v.X, v.Y, v.Z)).Order());
        // Without this the loop below could pass with nothing checked, as Assert.All accepts an
        // empty list of levels.
        Assert.Contains(pieces, piece => piece.detailLevels.Count > 0);
        foreach (var piece in pieces)
        {
            var colours = piece.colors.Select(c => (Color32)c).ToHashSet();
            Assert.All(piece.detailLevels, level =>
            {
                Assert.True(level.mesh.vertexCount < piece.vertexCount, $"a level of {level.mesh.vertexCount} vertices for a piece of {piece.vertexCount}");
                // SetEquals works both ways: a simpler level may neither lose a colour of its
                // piece nor bring in a new one, such as a blend of two neighbours.
                Assert.True(colours.SetEquals(level.mesh.colors.Select(c => (Color32)c)), "a level shows the colours of its piece");
            });
        }
    }

    [Theory]
    [MemberData(nameof(Sceneries))]
    public void Sky_IsADomeClosingBelowTheGroundsTop_WithNothingUnderItsRim(string path)
    {
        using var content = new ContentWorld();
        var sky = content.Template(path).transform.Find("Sky")!;
        // The vertices are taken to world space, so the heights and distances below include the
        // sky object's own position and scale.
        var world = sky.GetComponent<MeshFilter>()!.sharedMesh!.vertices.Select(v => Vector3.Transform(v, sky.localToWorldMatrix)).ToList();

        // The rim is simply the lowest vertex, so anything hanging beneath the dome would be taken
        // for the rim and upset the height or reach below.
        var rim = world.Min(v => v.Y);
        Assert.InRange(rim, -3f, -0.5f);
        Assert.Equal(25f, world.Max(v => v.Y) - rim, 2);
        // Vertices within 1 cm of the lowest height count as rim, and the nearest one decides.
        // Distance is measured on the ground plane from x 0, z 6: a rim vertex at x 0, z 150 is
        // 144 m away and passes, while one at x 0, z -130 is 136 m away and fails.
        var rimReach = world.Where(v => v.Y < rim + 0.01f).Min(v => new Vector2(v.X, v.Z - 6f).Length());
        Assert.True(rimReach > 140f, $"the rim comes within {rimReach} m of the duel");
    }

    [Theory]
    [MemberData(nameof(Sceneries))]
    public void Scenery_OnItsFirstFrame_SetsItsHazeAndTheCameraBackground(string path)
    {
        using var content = new ContentWorld();
        // The camera is in the world, tagged as the main one, before the level's first frame,
        // because the last assertion reads the background which that frame gave it.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var atmosphere = content.Template(path).GetComponent<LocationAtmosphere>()!;

        EngineObject.Instantiate(content.Template(path));
        content.Host.Frame();

        Assert.True(RenderSettings.fog);
        Assert.Equal(FogMode.Linear, RenderSettings.fogMode);
        Assert.Equal(atmosphere.HorizonColor, RenderSettings.fogColor);
        Assert.Equal(atmosphere.AmbientLight, RenderSettings.ambientLight);
        Assert.Equal(atmosphere.HorizonColor, camera.backgroundColor);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void Location_HasACrowdOffTheLane_EachFigureSwayingAtItsOwnPace(string path)
    {
        using var content = new ContentWorld();
        var (level, _, _) = content.Stage(path);
        var fans = Enumerable.Range(0, level.transform.Find("Fans")!.childCount).Select(i => level.transform.Find("Fans")!.GetChild(i)).ToList();
        var bodies = fans.Select(f => f.Find("Chest")!).ToList();
        // Kept before time runs, so that the poses after half a second can be compared with them
        // fan by fan.
        var before = bodies.Select(b => b.localRotation).ToList();

        content.Host.RunFor(0.5);

        Assert.InRange(fans.Count, 6, 16);
        Assert.All(fans, fan => Assert.True(MathF.Abs(fan.position.X) > 2f, $"{fan.name} stands clear of the lane"));
        // GetComponentsInChildren counts active objects only here, so each fan must have five
        // visible parts, no more and no fewer.
        Assert.All(fans, fan => Assert.Equal(5, fan.GetComponentsInChildren<MeshRenderer>().Length));
        Assert.All(bodies.Zip(before), pair => Assert.NotEqual(pair.Second, pair.First.localRotation));
        // Asks for at least two different speeds in the crowd, which is enough to keep it from
        // swaying as one; two fans may share a speed.
        Assert.True(fans.Select(f => f.GetComponent<Engine.Animation.Animator>()!.speed).Distinct().Count() > 1);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void AimRays_FromThePlayersEye_OverTheWholeHemisphereTowardsTheEnemy_AllMeetTheLevelOrAnArcher(string path)
    {
        using var content = new ContentWorld();
        var (_, player, enemy) = content.Stage(path);
        // The rays start at the player's own head, so the player's colliders must be out of the
        // way or they could be what the ray meets.
        foreach (var collider in player.AllCollider) collider.enabled = false;
        var eye = player.Head!.position;
        // Failures are gathered instead of asserted at once, so one run reports every direction
        // that goes wrong.
        var escaped = new List<Vector3>();
        var untagged = new List<string>();

        // Covers 23 elevations by 31 azimuths, 713 rays in all. It stops at 88 degrees, as at 90
        // the azimuth would no longer change the direction.
        for (var elevation = -88; elevation <= 88; elevation += 8)
        {
            for (var azimuth = -90; azimuth <= 90; azimuth += 6)
            {
                var direction = Vector3.Transform(Vector3.UnitZ, QuaternionMath.Euler(-elevation, azimuth, 0));
                if (!Physics.Raycast(eye, direction, out var hit, 500f))
                {
                    escaped.Add(direction);
                }
                else if (!hit.collider.CompareTag("Floor") && !hit.collider.CompareTag("Wall") && hit.collider.GetComponentInParent<Archer>() != enemy)
                {
                    // The ray met something that is neither floor, wall nor the enemy; its name
                    // and tag are kept to show which collider lacks a tag.
                    untagged.Add($"{hit.collider.name} ({hit.collider.tag})");
                }
            }
        }

        Assert.Empty(escaped);
        Assert.Empty(untagged);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void EnemyRays_AlongMinusZ_FromAnywhereInFrontOfTheEnemy_MeetThePlayerOrTheLevel(string path)
    {
        using var content = new ContentWorld();
        var (_, player, _) = content.Stage(path);
        var misses = new List<Vector3>();

        for (var x = -3f; x <= 3f; x += 0.5f)
        {
            for (var y = 0.1f; y <= 3.6f; y += 0.5f)
            {
                // One metre in front of the enemy on the player's side, so that rays along -Z run
                // away from the enemy's body.
                var origin = new Vector3(x, y, ArenaLayout.DuelDistance - 1);
                var met = Physics.Raycast(origin, -Vector3.UnitZ, out var hit, float.PositiveInfinity)
                    && (hit.collider.CompareTag("Floor") || hit.collider.CompareTag("Wall") || hit.collider.GetComponentInParent<Archer>() == player);
                if (!met) misses.Add(origin);
            }
        }

        Assert.Empty(misses);
        // The grid above would also pass if every ray met a wall, so this central ray at 1.2 m
        // must meet the player himself.
        Assert.True(Physics.Raycast(new Vector3(0, 1.2f, ArenaLayout.DuelDistance - 1), -Vector3.UnitZ, out var sure, float.PositiveInfinity));
        Assert.Same(player, sure.collider.GetComponentInParent<Archer>());
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void AimRay_StraightAtTheEnemysChest_MeetsTheEnemy_AndOneBesideItMeetsTheScenery(string path)
    {
        using var content = new ContentWorld();
        var (_, player, enemy) = content.Stage(path);
        foreach (var collider in player.AllCollider) collider.enabled = false;
        var eye = player.Head!.position;
        var chest = enemy!.transform.position + new Vector3(0, 1.25f, 0);

        Assert.True(Physics.Raycast(eye, chest - eye, out var onTarget, 500f));
        Assert.Same(enemy, onTarget.collider.GetComponentInParent<Archer>());

        // Aims 1.5 m to the side at the depth of the chest, far enough to miss the body, so the
        // ray has to end on tagged scenery.
        Assert.True(Physics.Raycast(eye, chest + new Vector3(1.5f, 0, 0) - eye, out var beside, 500f));
        Assert.Contains(beside.collider.tag, new[] { "Floor", "Wall" });
    }
}
