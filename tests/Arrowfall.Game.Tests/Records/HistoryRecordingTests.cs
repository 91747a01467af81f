/*
 * Plays whole duels in a DuelScene and checks the line that each leaves in the history file. A
 * test scripts the aim first, runs a frame, then shoots and lets the simulation run to the win
 * panel or the revive offer, so damage, words and money come out of the game itself. The scene
 * writes into the test's own data directory, which a second scene can open again to play the next
 * start of the game.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Records;
using Arrowfall.Game.Tests.Duel;
using Arrowfall.Sdks.Analytics;

namespace Arrowfall.Game.Tests.Records;

public sealed class HistoryRecordingTests : IDisposable
{
    /// <summary>
    /// The path is only named here and not created, so Dispose has to allow for a directory that
    /// does not exist.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "arrowfall-history-" + Guid.NewGuid().ToString("N"));

    private string HistoryPath => Path.Combine(_data, HistoryFile.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void AScriptedDuel_WrittenAsOneLine_WithTheFiguresOfItsShots()
    {
        using DuelScene scene = DuelScene.Create(dataDirectory: _data);
        AimFarThenOnTheWeakPoint(scene);
        scene.Host.Frame();

        WinTheDuel(scene);

        // Power 40 against 100 health, the enemy's arrows 25 against 100: a far hit deals 40 / 3 = 13 (rounded down),
        // a weak-point hit twice 40; the third one finds 7 health left.
        string line = Assert.Single(File.ReadAllLines(HistoryPath));
        // Split at the quotes, the line has "kind" at 1, "duel" at 3, "when" at 5 and the time at
        // 7. This depends on the order in which the fields are written.
        DateTimeOffset when = DateTimeOffset.Parse(line.Split('"')[7], System.Globalization.CultureInfo.InvariantCulture);
        // The time in the line lies 2 to 4 seconds before the moment the panel is open, by the
        // device clock of the game.
        Assert.InRange((scene.World.Application.DeviceClock.GetUtcNow() - when).TotalSeconds, 2, 4);
        // The time is taken over from the line, as it depends on the clock. The health pairs are
        // player then enemy: 13 off the enemy, 25 off the player, 80, 25, then the last 7. That
        // makes 13 + 80 + 7 = 100 dealt and 50 taken.
        Assert.Equal(
            "{\"kind\":\"duel\",\"when\":\"" + line.Split('"')[7] + "\",\"level\":1,\"stage\":0,\"location\":0,\"enemy\":0,\"result\":\"won\"," +
            "\"shots\":3,\"hits\":3,\"weakPointHits\":2,\"words\":{\"Good\":1,\"WOW\":2},\"damageDealt\":100,\"damageTaken\":50," +
            "\"bestHit\":80,\"superShots\":0,\"shields\":0,\"videos\":0,\"money\":100,\"playerMaxHealth\":100,\"enemyMaxHealth\":100," +
            "\"health\":[[100,100],[100,87],[75,87],[75,7],[50,7],[50,0]]}",
            line);
        DuelRecord current = TestScene.Part<PlayRecorder>(scene.World).Current!;
        Assert.Equal(DuelResult.Won, current.Result);
        Assert.Equal(1f, current.Accuracy);
    }

    [Fact]
    public void TheRewardTakenFiveFold_ReplacesTheDuelsLine_WithWhatWasPaid_AndTheVideo()
    {
        using DuelScene scene = DuelScene.Create(dataDirectory: _data);
        AimFarThenOnTheWeakPoint(scene);
        scene.Host.Frame();
        WinTheDuel(scene);

        // The duel's line is already written when the reward is taken, with a money figure of 100.
        // Five times that is 500, and the line is exchanged so that the duel does not count twice.
        scene.Ui.GetReward(5);

        string line = Assert.Single(File.ReadAllLines(HistoryPath));
        Assert.Contains("\"videos\":1,\"money\":500,", line);
        Assert.Equal((500f, 1), (TestScene.Part<PlayRecorder>(scene.World).History.Entries[0].MoneyEarned, HistoryFile.Read(_data, _ => { }).Entries[0].Videos));
    }

    [Fact]
    public void ALossWithTheReviveDeclined_IsWrittenWithTheLossReward()
    {
        using DuelScene scene = DuelScene.Create(dataDirectory: _data);
        AimFarThenOnTheWeakPoint(scene);
        scene.Host.Frame();
        // With one health point left the enemy's first hit ends the duel, and the damage taken is
        // recorded as 1 instead of the arrow's 25.
        scene.Fight.PlayerArcher!.Health = 1;

        scene.Aim.StartShoot();
        scene.RunUntil(() => scene.Ui.ReviveButton!.activeSelf, 30, "the revive offer");
        // As long as the revive is on offer the duel is undecided and nothing is written.
        Assert.False(File.Exists(HistoryPath));
        scene.Fight.ContinueWithoutRevive();

        // One far hit of 13, then the enemy's 25 takes the last health point; the loss pays the base reward of 25.
        string line = Assert.Single(File.ReadAllLines(HistoryPath));
        Assert.Contains("\"result\":\"lost\",\"shots\":1,\"hits\":1,\"weakPointHits\":0,\"words\":{\"Good\":1},\"damageDealt\":13," +
            "\"damageTaken\":1,\"bestHit\":13,\"superShots\":0,\"shields\":0,\"videos\":0,\"money\":25,\"playerMaxHealth\":100," +
            "\"enemyMaxHealth\":100,\"health\":[[1,100],[1,87],[0,87]]}", line);
    }

    [Fact]
    public void AGameKilledInTheMiddleOfADuel_LeavesTheEarlierLinesWhole_AndTheNextGameAddsToThem()
    {
        // Leaving this block disposes the scene in the middle of the second duel, which stands for
        // the kill. The first duel is finished and paid by then.
        using (DuelScene first = DuelScene.Create(dataDirectory: _data))
        {
            AimFarThenOnTheWeakPoint(first);
            first.Host.Frame();
            WinTheDuel(first);
            first.Ui.GetReward(1);
            first.Host.RunFor(0.5);
            first.Aim.StartShoot();
            Archer enemy = first.Fight.EnemyArcher!;
            float full = enemy.Health;
            first.RunUntil(() => enemy.Health < full, 10, "the first hit of the second duel");
        }
        // The duel that was broken off has left no line, not even on disposal.
        string written = Assert.Single(File.ReadAllLines(HistoryPath));
        // A kill in the middle of a write leaves half a line.
        File.AppendAllText(HistoryPath, written[..40]);

        using DuelScene second = DuelScene.Create(dataDirectory: _data);
        AimFarThenOnTheWeakPoint(second);
        second.Host.Frame();
        WinTheDuel(second);

        string[] lines = File.ReadAllLines(HistoryPath);
        // The half line has no line break at its end, so the new record has to start a line of its
        // own. Glued to the fragment it would be unreadable and only two lines would be left.
        Assert.Equal(3, lines.Length);
        Assert.Equal(written, lines[0]);
        Assert.Equal(written[..40], lines[1]);
        Assert.Contains("\"level\":2,", lines[2]);
        Assert.True(second.World.Log.Contains("line 2 is skipped"));
        PlayHistory history = TestScene.Part<PlayRecorder>(second.World).History;
        Assert.Equal([1, 2], history.Entries.Select(e => e.Level));
        // The first duel paid 100 and the one on level 2 the other 150; the damaged line adds
        // nothing.
        Assert.Equal(250f, history.Totals().MoneyEarned);
    }

    [Fact]
    public void TheHistory_IsKeptWithTheAnalyticsFileOff()
    {
        using DuelScene scene = DuelScene.Create(dataDirectory: _data, beforeManagers: () => ServiceEvents.Of(World.Current).WritesFile = false);
        // The history does not depend on the analytics file: with that one switched off, the
        // duel's line is still written.
        AimFarThenOnTheWeakPoint(scene);
        scene.Host.Frame();

        WinTheDuel(scene);

        Assert.Single(File.ReadAllLines(HistoryPath));
        Assert.False(File.Exists(Path.Combine(_data, ServiceEvents.FileName)));
    }

    /// <summary>
    /// The aim must be scripted before this is called. A single StartShoot is enough for the whole
    /// duel, including the later shots.
    /// </summary>
    private static void WinTheDuel(DuelScene scene)
    {
        scene.Aim.StartShoot();
        scene.RunUntil(() => scene.PanelOpen, 60, "the win panel");
    }

    // The player's arrow at an unhurt enemy of 100 health is aimed 5 away from the weak point, the others on it; the
    // enemy aims at the chest.
    private static void AimFarThenOnTheWeakPoint(DuelScene scene)
    {
        scene.Aiming.Pick = (shooter, target) =>
        {
            CapsuleCollider chest = ScriptedAim.Limb(target!, "Chest");
            Vector3 point = chest.bounds.center;
            // It is the weak point that moves, not the aim, which stays on the middle of the
            // chest. At exactly 100 health it is put 5 higher, so the arrow hits far from it. At
            // 87 or 7 it sits on the chest and the same aim hits it.
            if (shooter.isPlayer) target!.VulnerablePoint!.transform.position = point + new Vector3(0f, target.Health == 100f ? 5f : 0f, 0f);
            return (point, chest);
        };
    }
}
