/*
 * Checks that progress and money survive a sudden end, are paid exactly once, and are repaired
 * when the stored values make no sense. The tests of a sudden end play to a chosen moment, dispose
 * of the scene, build another on the same directory and compare the result. A reward is first kept
 * as UnpaidReward and later moved into CurCountMoney, so those two values are checked together.
 * The range tests instead plant a bad value before the managers load and expect a corrected value
 * and a log line.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Duel;

/// <summary>
/// A game may end at any moment without a word (power lost, the process killed): here that is a scene thrown away
/// without the quit notification, and the next scene on the same data directory is the next start.
/// </summary>
public sealed class ProgressSafetyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own directory, while
    /// the scenes within one case share it.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "arrowfall-safety-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test can fail before anything has been written, and deleting a missing directory would
        // throw and add a second error.
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    /// <summary>
    /// Each call opens a new store, so it shows the disk at that moment and not the values the
    /// running game holds in memory.
    /// </summary>
    private PrefsStore StoreOnDisk() => new(_dataDirectory, _ => { });

    [Fact]
    public void AWonDuel_IsOnDiskWithItsEnemyAndItsReward_InTheFrameItIsWon_AndThePaidRewardOnceTaken()
    {
        using var scene = DuelScene.Create(dataDirectory: _dataDirectory);
        scene.Host.Frame();
        scene.Fight.EnemyArcher!.Health = 1;
        scene.Fight.InitFight();

        scene.RunUntil(() => scene.Game.CountWin == 1, 30, "the won duel");
        // The store is read without running another frame, so the win, the next enemy and the debt
        // must have been written in the frame that counted the win.
        PrefsStore won = StoreOnDisk();
        Assert.Equal(1, won.GetInt("CountWin", -1));
        Assert.Equal(1, won.GetInt("CurLvl", -1));
        Assert.Equal(1, won.GetInt("EnemyId", -1));
        // The reward is owed but not yet paid: 100 unpaid beside a balance of 0.
        Assert.Equal(100f, won.GetFloat("UnpaidReward", -1));
        Assert.Equal(0f, won.GetFloat("CurCountMoney", -1));

        scene.RunUntil(() => scene.PanelOpen, 10, "the win panel");
        scene.Ui.GetReward(1);
        scene.Host.Frame();
        PrefsStore paid = StoreOnDisk();
        // The payment and the cleared debt must reach the disk together. With only one of them
        // stored, a restart would either pay again or lose the reward.
        Assert.Equal(100f, paid.GetFloat("CurCountMoney", -1));
        Assert.Equal(0f, paid.GetFloat("UnpaidReward", -1));
    }

    [Theory]
    [InlineData("the moment the duel is won")]
    [InlineData("the win panel")]
    [InlineData("the reward just taken")]
    public void AGameEndedAfterAWonDuel_RestartsAtTheNextEnemy_WithTheRewardPaidOnce(string endedAt)
    {
        // The inner block disposes of the scene before the restart, without raising the quit
        // event.
        using (var scene = DuelScene.Create(dataDirectory: _dataDirectory))
        {
            scene.Host.Frame();
            scene.Fight.EnemyArcher!.Health = 1;
            scene.Fight.InitFight();
            scene.RunUntil(() => scene.Game.CountWin == 1, 30, "the won duel");
            if (endedAt != "the moment the duel is won") scene.RunUntil(() => scene.PanelOpen, 10, "the win panel");
            if (endedAt == "the reward just taken")
            {
                scene.Ui.GetReward(1);
                scene.Host.Frame();
            }
        }

        using var restarted = DuelScene.Create(dataDirectory: _dataDirectory);
        restarted.Host.Frame();

        // All three endings must give 100. In the first two the restart pays the debt; in the
        // third the money was already taken and nothing is left to pay.
        Assert.Equal(100f, restarted.Game.CurCountMoney);
        Assert.Equal(0f, restarted.Game.UnpaidReward);
        Assert.Equal(1, restarted.Game.CountWin);
        Assert.Equal(1, restarted.Game.CurLvl);
        Assert.Equal("Enemy_1(Clone)", restarted.Fight.EnemyArcher!.name);
        // The start-up payment has to be on disk as well, or the next start would find the same
        // debt and pay it again.
        Assert.Equal(100f, StoreOnDisk().GetFloat("CurCountMoney", -1));
        Assert.Equal(0f, StoreOnDisk().GetFloat("UnpaidReward", -1));
    }

    [Theory]
    [InlineData("the last arrow spent")]
    [InlineData("the result panel")]
    public void AGameEndedAfterABonusLevel_RestartsTheNextGroupInTheNextLocation_WithTheTakingsPaid(string endedAt)
    {
        float owed;
        using (var scene = DuelScene.Create(dataDirectory: _dataDirectory, beforeManagers: () =>
        {
            // Stage 3 makes the scene start in the bonus level, and the 40 already owned shows
            // that the takings are added to the balance rather than replacing it.
            Prefs.SetInt("CurLvl", 3);
            Prefs.SetInt("CountWin", 3);
            Prefs.SetFloat("CurCountMoney", 40f);
        }))
        {
            scene.Host.Frame();
            scene.Fight.InitFight();
            // Stage 4 marks a bonus level that has ended but whose reward has not been taken.
            scene.RunUntil(() => scene.Game.CurLvl == 4, 20, "the end of the bonus level");
            if (endedAt == "the result panel") scene.RunUntil(() => scene.PanelOpen, 10, "the result panel");
            // The takings depend on the shots, so the debt is noted before the scene is disposed
            // of instead of being written as a constant.
            owed = scene.Game.UnpaidReward;
            if (endedAt == "the result panel") Assert.Equal(scene.Bonus.TotalReward, owed);
        }

        using var restarted = DuelScene.Create(dataDirectory: _dataDirectory);
        restarted.Host.Frame();
        restarted.Host.Frame();

        Assert.Equal(40f + owed, restarted.Game.CurCountMoney);
        Assert.Equal(4, restarted.Game.CountWin);
        // The stored 4 becomes 0 at the restart, while the win count stays at 3 + 1 = 4 and the
        // location has moved from 0 to 1.
        Assert.Equal(0, restarted.Game.CurLvl);
        Assert.Equal(1, Storage.Saves.LocationId.value);
        Assert.Equal(1, restarted.Bonus.CurBonusLevel);
        Assert.False(restarted.Bonus.BonusLevelActivated);
        Assert.Equal("Level_1(Clone)", restarted.Map.CurLelevel!.name);
        Assert.True(restarted.Fight.EnemyArcher.Exists());
    }

    [Fact]
    public void ARevive_ClearsTheLossRewardItsOfferShowed()
    {
        using var scene = DuelScene.Create(dataDirectory: _dataDirectory);
        scene.Host.Frame();
        scene.Ui.ShowRevivePanel();
        Assert.Equal(25f, scene.Game.UnpaidReward);

        // Merely showing the offer has recorded 25 as owed. Reviving continues the fight, so the
        // debt must go from memory and disk, or a restart would pay for a loss that did not stand.
        scene.Fight.Revive();
        scene.Host.Frame();

        Assert.Equal(0f, scene.Game.UnpaidReward);
        Assert.Equal(0f, StoreOnDisk().GetFloat("UnpaidReward", -1));
    }

    /// <summary>
    /// Win counts and levels are cut to 1,000,000 at the top, and levels have a floor of 1 where
    /// counts have 0. A stage outside its range goes back to 0 instead of to the nearest valid
    /// stage, as 17 shows.
    /// </summary>
    [Theory]
    [InlineData("CountWin", int.MaxValue, 1_000_000)]
    [InlineData("CountWin", -5, 0)]
    [InlineData("CurLvl", 17, 0)]
    [InlineData("CurLvl", -1, 0)]
    [InlineData("CountRefusalsAd", int.MinValue, 0)]
    [InlineData("CurLevelHealth", int.MaxValue, 1_000_000)]
    [InlineData("CurLevelHealth", 0, 1)]
    [InlineData("CurLevelPower", -40, 1)]
    [InlineData("EnemyId", -3, 0)]
    public void AbsurdStoredCounts_AreBroughtIntoRange_WithALogLine(string key, int stored, int kept)
    {
        using var scene = DuelScene.Create(dataDirectory: _dataDirectory, beforeManagers: () => Prefs.SetInt(key, stored));
        scene.Host.Frame();

        int loaded = key switch
        {
            "CountWin" => scene.Game.CountWin,
            "CurLvl" => scene.Game.CurLvl,
            "CountRefusalsAd" => scene.Game.CountRefusalsAd,
            "CurLevelHealth" => scene.Game.CurLevelHealth,
            "CurLevelPower" => scene.Game.CurLevelPower,
            _ => Storage.Saves.EnemyId.value,
        };
        Assert.Equal(kept, loaded);
        // The log line must quote the raw value, since the corrected one no longer tells what was
        // stored.
        Assert.True(scene.World.Log.Contains($"The stored \"{key}\" was {stored}"));
    }

    [Fact]
    public void AHugeStoredHealthLevel_GivesALargePositiveMaximum_AndHitsStillLand()
    {
        using var scene = DuelScene.Create(dataDirectory: _dataDirectory, beforeManagers: () => Prefs.SetInt("CurLevelHealth", int.MaxValue - 3));
        scene.Host.Frame();

        // The level is cut to 1,000,000, and 75 + 25 × 1,000,000 = 25,000,075. Floats of this size
        // step by 2, so the literal itself becomes 25,000,076; taking 75.9 away gives about
        // 25,000,000.1, which rounds to 25,000,000.
        Assert.Equal(25_000_075f, scene.Fight.PlayerArcher!.Health);
        scene.Fight.PlayerArcher.Damage(75.9f);
        Assert.Equal(25_000_000f, scene.Fight.PlayerArcher.Health);
        Assert.Equal(0, scene.World.Log.ExceptionCount);
    }

    /// <summary>
    /// NaN and everything below zero become 0, and everything above 1e12, infinity included,
    /// becomes 1e12. The last row is in range and must pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1e12f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(-250f, 0f)]
    [InlineData(3e38f, 1e12f)]
    [InlineData(1234.5f, 1234.5f)]
    public void StoredMoney_IsANumberInRange(float stored, float kept)
    {
        using var scene = DuelScene.Create(dataDirectory: _dataDirectory, beforeManagers: () => Prefs.SetFloat("CurCountMoney", stored));
        scene.Host.Frame();

        Assert.Equal(kept, scene.Game.CurCountMoney);
        // A log line is expected only when the value was changed. NaN differs from every number,
        // so its row expects one too.
        Assert.Equal(stored != kept, scene.World.Log.Contains("The stored \"CurCountMoney\" was"));
    }
}
