/*
 * Checks stepping through the locations, first as plain arithmetic in StepLocation and then as a
 * scenery change in a running duel scene. SwipeLocation saves the new id, raises the fight's
 * Unsubscribe and then replaces the level, while both archers stay. The tests add the component to
 * a new object and run a frame after each swipe before they look at the scenery.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Progression;

public class SwipeLocTests
{
    /// <summary>
    /// An id outside the range is brought into it before the step: 7 of 5 counts as 2 and steps
    /// back to 1, and -3 counts as 2 and steps on to 3. int.MaxValue also leaves 2, and adding 1 to
    /// it before the reduction would overflow. A count of 0 gives 0, where a plain remainder would
    /// divide by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true, 1)]
    [InlineData(3, 5, true, 4)]
    [InlineData(4, 5, true, 0)]
    [InlineData(1, 5, false, 0)]
    [InlineData(0, 5, false, 4)]
    [InlineData(0, 1, true, 0)]
    [InlineData(0, 1, false, 0)]
    [InlineData(7, 5, false, 1)]
    [InlineData(-3, 5, true, 3)]
    [InlineData(int.MaxValue, 5, true, 3)]
    [InlineData(0, 0, true, 0)]
    [InlineData(0, 0, false, 0)]
    public void StepLocation_WrapsRoundAtBothEnds(int locationId, int count, bool forward, int expected)
    {
        Assert.Equal(expected, SwipeLoc.StepLocation(locationId, count, forward));
    }

    [Fact]
    public void SwipeLoc_HidesItsObject_OnTheFirstFrame()
    {
        using var host = new HeadlessHost();
        var control = new GameObject("SwipeLoc");
        control.AddComponent<SwipeLoc>();

        host.Frame();

        Assert.False(control.activeSelf);
    }

    /// <summary>
    /// With a start of 9 and three locations, 9 counts as 0 and a step back gives 2. With a single
    /// location the id stays 0, yet the scenery is still replaced by a new instance.
    /// </summary>
    [Theory]
    [InlineData(5, 2, true, 3)]
    [InlineData(5, 4, true, 0)]
    [InlineData(5, 3, false, 2)]
    [InlineData(5, 1, false, 0)]
    [InlineData(5, 0, false, 4)]
    [InlineData(3, 9, false, 2)]
    [InlineData(1, 0, true, 0)]
    public void SwipeLocation_SavesTheNextOrPreviousLocation_ThenUnsubscribes_ThenReplacesTheScenery(
        int locations, int start, bool forward, int expected)
    {
        // The start id is set before the managers exist, so the scene builds its first level from
        // it.
        using var scene = DuelScene.Create(locations: locations, beforeManagers: () => Storage.Saves.LocationId.value = start);
        scene.Host.Frame();
        GameObject oldScenery = scene.Map.CurLelevel!;
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        var atUnsubscribe = new List<(int Stored, GameObject? Scenery)>();
        // Recording the stored id and the current level inside the event is what proves the order:
        // the save is already done and the old scenery is still in place.
        scene.Fight.Unsubscribe += () => atUnsubscribe.Add((StoredLocation(scene), scene.Map.CurLelevel));
        var control = new GameObject("SwipeLoc").AddComponent<SwipeLoc>();

        control.SwipeLocation(forward);
        scene.Host.Frame();

        Assert.Equal(expected, Storage.Saves.LocationId.value);
        Assert.Equal(expected, StoredLocation(scene));
        Assert.Equal([(expected, oldScenery)], atUnsubscribe);
        Assert.False(oldScenery.Exists());
        Transform root = scene.Map._levelRoot!;
        // A count of one shows that the old level has left the root and that only one new level
        // was built.
        Assert.Equal(1, root.childCount);
        Assert.Same(scene.Map.CurLelevel, root.GetChild(0).gameObject);
        Assert.Equal($"Level_{expected}(Clone)", scene.Map.CurLelevel!.name);
        Assert.Same(scene.Map.CurLelevel.GetComponent<Level>(), Level.Instance);
        // A swipe changes the surroundings only, so the same archer objects must still be in the
        // fight.
        Assert.Same(player, scene.Fight.PlayerArcher);
        Assert.Same(enemy, scene.Fight.EnemyArcher);
        Assert.True(player.Exists() && enemy.Exists());
    }

    [Fact]
    public void SwipeLocation_SteppedAllTheWayRound_ComesBackToTheFirstLocation_EitherWay()
    {
        using var scene = DuelScene.Create(locations: 3);
        scene.Host.Frame();
        var control = new GameObject("SwipeLoc").AddComponent<SwipeLoc>();
        var seen = new List<string>();

        // From location 0, three steps forward visit 1, 2, 0 and three steps back visit 2, 1, 0,
        // so both ends are crossed.
        foreach (bool forward in new[] { true, true, true, false, false, false })
        {
            control.SwipeLocation(forward);
            scene.Host.Frame();
            seen.Add(scene.Map.CurLelevel!.name);
        }

        Assert.Equal(["Level_1(Clone)", "Level_2(Clone)", "Level_0(Clone)", "Level_2(Clone)", "Level_1(Clone)", "Level_0(Clone)"], seen);
    }

    [Fact]
    public void SwipeLocation_IsNoStageSetUp_SoTheRunTallyCountsNoLostDuel()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        var tally = new StageTally(scene.Game, scene.Fight);

        new GameObject("SwipeLoc").AddComponent<SwipeLoc>().SwipeLocation(true);
        scene.Host.Frame();
        Assert.Equal(0, tally.DuelsLost);

        // Moving on without a win does count as a loss, which shows that the tally was listening
        // and that the zero above means something.
        scene.Fight.NextFight();
        Assert.Equal(1, tally.DuelsLost);
    }

    /// <summary>
    /// Opens a new store on the data directory, so it reads what was written to disk and not the
    /// values held in memory. The default of -1 keeps a missing key apart from location 0.
    /// </summary>
    private static int StoredLocation(DuelScene scene) => new PrefsStore(scene.World.DataDirectory, _ => { }).GetInt("LocationId", -1);
}
