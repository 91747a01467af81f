using System.Globalization;
using System.Text.Json;
using Arrowfall.Desktop.Tests.Windowing;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Content;
using Xunit.Abstractions;

namespace Arrowfall.Desktop.Tests.Hosting;

/// <summary>
/// Kills headless autoplay runs with SIGKILL at seeded moments (just after a save, while a reward panel waits, in the
/// middle of a quit) and restarts the game on the same data directory after each kill. Whatever was on disk must be
/// a consistent game: the stage indices moved exactly as often as the counters say, an unpaid reward is the reward of
/// the stage just finished, money never shrinks without an upgrade bought, and the restarted game has the stored stage,
/// its reward and the money. ARROWFALL_KILLS sets the kills per chain for a longer sweep by hand.
/// </summary>
public sealed class KillRecoveryTests(ITestOutputHelper output) : IDisposable
{
    private const int SigKill = 9;
    private const int SigTerm = 15;
    private static readonly TimeSpan SaveWaitLimit = TimeSpan.FromSeconds(60);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-kill-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    [InlineData(47)]
    public void KilledAtAnyMoment_TheNextStartHasTheLastFinishedStageItsRewardAndTheMoney(int seed)
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("ARROWFALL_KILLS"), out var asked) ? asked : 4;
        var data = Path.Combine(_folder, "data");
        var counts = TemplateCounts.Read(_folder);
        var random = new Random(seed);
        var last = StoredGame.Read(data);
        for (var kill = 0; kill < kills; kill++)
        {
            var moment = KillMoment.Draw(random, kill);
            using (var desktop = DesktopProcess.Start("--headless", "--autoplay", "--seed",
                       (seed * 1000 + kill).ToString(CultureInfo.InvariantCulture), "--data-dir", data))
            {
                foreach (var seen in WaitForSaves(data, moment.SavesToWaitFor))
                {
                    seen.AssertConsistent(counts, $"a save seen before kill {kill}");
                    seen.AssertFollows(last, $"a save seen before kill {kill}");
                    last = seen;
                }
                moment.Strike(desktop);
                desktop.WaitForExit();
            }

            var killed = StoredGame.Read(data);
            output.WriteLine($"kill {kill} ({moment}): {killed}");
            killed.AssertConsistent(counts, $"the store after kill {kill} ({moment})");
            killed.AssertFollows(last, $"the store after kill {kill} ({moment})");

            var restarted = RestartAndQuit(data, kill);
            Assert.True(restarted.GetProperty("countWin").GetInt32() == killed.CountWin, $"kill {kill}: stages won {restarted}, stored {killed}");
            Assert.Equal(killed.CurLvl == 4 ? 0 : killed.CurLvl, restarted.GetProperty("curLvl").GetInt32());
            Assert.Equal((int)(killed.Money + killed.UnpaidReward), restarted.GetProperty("money").GetInt32());
            last = StoredGame.Read(data);
            Assert.Equal(0f, last.UnpaidReward);
            last.AssertConsistent(counts, $"the store after the restart that followed kill {kill}");
        }
    }

    // Polls the prefs file and answers each new save seen, until this many have been seen.
    private static IEnumerable<StoredGame> WaitForSaves(string data, int count)
    {
        var file = Path.Combine(data, "prefs.dat");
        var deadline = DateTime.UtcNow + SaveWaitLimit;
        var lastWrite = File.Exists(file) ? File.GetLastWriteTimeUtc(file) : DateTime.MinValue;
        string? lastText = File.Exists(file) ? SafeRead(file) : null;
        for (var seen = 0; seen < count;)
        {
            Assert.True(DateTime.UtcNow < deadline, $"the game saved {seen} times in {SaveWaitLimit.TotalSeconds} s, not {count}");
            Thread.Sleep(2);
            if (!File.Exists(file) || File.GetLastWriteTimeUtc(file) == lastWrite && SafeRead(file) == lastText)
                continue;
            lastWrite = File.GetLastWriteTimeUtc(file);
            var text = SafeRead(file);
            if (text == lastText)
                continue;
            lastText = text;
            seen++;
            yield return StoredGame.Read(data);
        }
    }

    private static string? SafeRead(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private JsonElement RestartAndQuit(string data, int kill)
    {
        var report = Path.Combine(_folder, $"restart-{kill}.json");
        using var desktop = DesktopProcess.Start("--headless", "--seconds", "0.05", "--data-dir", data, "--report", report);
        var (exitCode, printed) = desktop.WaitForExit();
        Assert.True(exitCode == 0, $"the restart after kill {kill} exited with {exitCode}: {printed}");
        return JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone();
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>When and how a run is killed: a moment after its n-th save, or in the middle of a quit.</summary>
    private sealed record KillMoment(int SavesToWaitFor, int DelayMilliseconds, bool DuringQuit)
    {
        public static KillMoment Draw(Random random, int kill) =>
            new(1 + random.Next(3), random.Next(0, 150), DuringQuit: kill % 4 == 3);

        public void Strike(DesktopProcess desktop)
        {
            if (DuringQuit)
            {
                desktop.TrySignal(SigTerm);
                Thread.Sleep(DelayMilliseconds / 10);
            }
            else
            {
                Thread.Sleep(DelayMilliseconds);
            }
            // A quick quit may have ended the run already: then the store is what that quit left.
            desktop.TrySignal(SigKill);
        }

        public override string ToString() => DuringQuit
            ? $"{DelayMilliseconds / 10} ms into a quit after save {SavesToWaitFor}"
            : $"{DelayMilliseconds} ms after save {SavesToWaitFor}";
    }

    private sealed record TemplateCounts(int Enemies, int Locations)
    {
        public static TemplateCounts Read(string folder)
        {
            using var world = new World(new WorldOptions { DataDirectory = Path.Combine(folder, "content") });
            GameContent.Register(world);
            return new TemplateCounts(world.Resources.LoadAll("Enemies").Count, world.Resources.LoadAll("Levels").Count);
        }
    }

    /// <summary>The progress as the prefs file holds it.</summary>
    private sealed record StoredGame(int CountWin, int CurLvl, float Money, float UnpaidReward, int EnemyId, int LocationId, int Upgrades)
    {
        public static StoredGame Read(string data)
        {
            var store = new PrefsStore(data, _ => { });
            return new StoredGame(store.GetInt("CountWin"), store.GetInt("CurLvl"), store.GetFloat("CurCountMoney"),
                store.GetFloat("UnpaidReward"), store.GetInt("EnemyId"), store.GetInt("LocationId"),
                store.GetInt("CurLevelPower", 1) + store.GetInt("CurLevelHealth", 1));
        }

        /// <summary>
        /// From a fresh start, every fourth finished stage is a bonus level (which moves the location on) and the others
        /// are won duels (each moves the enemy on); the place in the group follows the count, 4 only right after a bonus.
        /// </summary>
        public void AssertConsistent(TemplateCounts counts, string where)
        {
            var bonusLevels = CountWin / 4;
            Assert.True(EnemyId == (CountWin - bonusLevels) % counts.Enemies, $"{where}: enemy {EnemyId} after {this}");
            Assert.True(LocationId == bonusLevels % counts.Locations, $"{where}: location {LocationId} after {this}");
            Assert.True(CurLvl == CountWin % 4 || (CurLvl == 4 && CountWin % 4 == 0 && CountWin > 0), $"{where}: {this}");
            float reward = 25f * CountWin + 25f;
            var rightAfterABonus = CurLvl == 4;
            Assert.True(UnpaidReward == 0f || UnpaidReward == reward || UnpaidReward == 2f * reward || (rightAfterABonus && UnpaidReward > 0f),
                $"{where}: an unpaid reward of {UnpaidReward} is no reward of the stage just finished: {this}");
        }

        /// <summary>
        /// Nothing finished is lost, and money shrinks only when an upgrade was bought; the loss reward a revive offer
        /// owed is owed no more once the revive is taken, since the duel goes on.
        /// </summary>
        public void AssertFollows(StoredGame earlier, string where)
        {
            Assert.True(CountWin >= earlier.CountWin, $"{where}: stages won went back from {earlier} to {this}");
            Assert.True(Money + UnpaidReward >= earlier.Money + earlier.UnpaidReward || Upgrades > earlier.Upgrades || RevivedFrom(earlier),
                $"{where}: money went back from {earlier} to {this}");
        }

        private bool RevivedFrom(StoredGame earlier) =>
            CountWin == earlier.CountWin && Money == earlier.Money && UnpaidReward == 0f && earlier.UnpaidReward == 25f * CountWin + 25f;
    }
}
