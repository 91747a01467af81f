/*
 * Loads each location from stored progress and checks which outfits its crowd wears, reading them
 * through Worn as one string of digits. It then moves to the next fight and checks that the crowd
 * list holds only the new location's spectators, dressed by the same rule.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Scenery;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Scenery;

public class CrowdDressingTests
{
    // The outfit of every spectator now in the scene, in the order they registered with the crowd.
    private static string Worn() =>
        string.Concat(FansController.Instance!.AllCurFans.Select(f => f.CurrentMat.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void EachLocationLoaded_HasItsFirstSpectatorsDressedForTheBonusLevelsPlayed_AndTheOldCrowdForgotten(int location, int bonusLevels)
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("LocationId", location);
            store.SetInt("CurBonusLevel", bonusLevels);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored, gameContent: true);
        scene.Host.RunFor(0.5);
        // With 2 bonus levels this is "22", so Worn must start "220": two spectators in outfit 2,
        // then one in outfit 0. The arithmetic on '0' holds for single digits only.
        string expected = new string((char)('0' + bonusLevels), bonusLevels);
        Assert.StartsWith(expected + "0", Worn());
        GameObject first = MapController.Instance!.CurLelevel!;

        scene.Fight.ChangeLevel();
        scene.Fight.NextFight();
        scene.Host.Frame();
        Transform now = MapController.Instance!.CurLelevel!.transform;
        Assert.NotSame(first.transform, now);
        Assert.All(FansController.Instance!.AllCurFans, fan => Assert.True(fan.transform.IsChildOf(now)));

        scene.Host.RunFor(0.5);
        Assert.StartsWith(expected + "0", Worn());
        // The prefix check alone would miss a dressed spectator further along the list.
        Assert.Equal(bonusLevels, Worn().Count(c => c != '0'));
    }
}
