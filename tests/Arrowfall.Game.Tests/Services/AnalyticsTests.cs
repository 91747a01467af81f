/*
 * Checks what the game writes to its local analytics file. Most tests run a scene, play to an
 * event such as a win, a loss or a return of focus, and read the file back through AnalyticsFile
 * to compare whole lists or counts. Others test the size limit of the file and the form of the
 * attribution key. Settings that the start-up code reads are changed before the first frames run.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Services;
using Arrowfall.Game.Tests.Duel;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Sdks.Analytics;

namespace Arrowfall.Game.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void OneStagesStartAndComplete_ShareOneName_AndTheNextStageStartsUnderTheNext()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(1);
        Assert.Equal(["start level-1"], AnalyticsFile.Progression(scene.DataDirectory));

        scene.Host.Tap(scene.ScreenMiddle);
        scene.RunUntilPanelOpens(timeout: 120);
        Assert.Equal(1, scene.Game.CountWin);
        scene.Host.RunUntil(() => scene.Ui.NoThanksRewardButton!.activeInHierarchy, 10, "the refusal button");
        scene.TapOn(scene.Ui.NoThanksRewardButton!);

        // The name is the number of wins minus one: no wins gives level-1 and one win gives
        // level0. The completion still carries level-1 although CountWin is already 1.
        Assert.Equal(["start level-1", "complete level-1", "start level0"], AnalyticsFile.Progression(scene.DataDirectory));
        Assert.Equal(["game-analytics initialise"], AnalyticsFile.Read(scene.DataDirectory).Where(e => e.Event == "initialise" && e.Service == GameAnalytics.Service)
            .Select(e => $"{e.Service} {e.Event}"));
    }

    [Fact]
    public void ABonusLevel_StartsAndCompletes_UnderTheNameOfTheWinsBeforeIt()
    {
        // The stored values must be in place before the managers are created, hence the callback.
        using var scene = DuelScene.Create(beforeManagers: () =>
        {
            Prefs.SetInt("CurLvl", 3);
            Prefs.SetInt("CountWin", 3);
        });
        scene.Host.Frame();
        scene.Fight.InitFight();

        scene.RunUntil(() => scene.Game.CountWin == 4, 60, "the bonus level's end");

        // Three earlier wins give level2 for both events, even though the win count has reached 4
        // when the level ends.
        Assert.Equal(["start level2", "complete level2"], AnalyticsFile.Progression(scene.World.DataDirectory));
    }

    [Fact]
    public void ALostDuelThatIsRevived_FailsOnce_StartsNoSecondTime_AndFailsAgainWhenLostAgain()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        // Each call reads the file afresh, so the waits below see events as soon as they are
        // written.
        List<string> Events() => AnalyticsFile.Progression(scene.World.DataDirectory);
        // With one health point the player loses to the first hit that does damage.
        scene.Fight.PlayerArcher!.Health = 1;
        scene.Fight.InitFight();
        scene.RunUntil(() => Events().Count == 2, 60, "the first loss");

        scene.Fight.Revive();
        // The enemy gets ample health so that the revived player cannot win before losing again.
        scene.Fight.EnemyArcher!.Health = 1000;
        scene.RunUntil(() => Events().Count == 3, 60, "the loss after the revive");

        Assert.Equal(["start level-1", "fail level-1", "fail level-1"], Events());
    }

    [Fact]
    public void AnAppActivation_IsSentAfterTheFirstFrame_AndOnEveryReturnOfFocus()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(1);
        Assert.Equal(1, Activations(scene));

        for (int away = 1; away <= 2; away++)
        {
            scene.Host.Focus(false);
            scene.Host.RunFor(1);
            // Losing focus sends nothing, so the count stays at 1 and then 2 while away, and rises
            // only on the return.
            Assert.Equal(away, Activations(scene));
            scene.Host.Focus(true);
            scene.Host.RunFor(1);
            Assert.Equal(away + 1, Activations(scene));
        }
        Assert.Single(AnalyticsFile.Read(scene.DataDirectory), e => e is { Service: AppEvents.Service, Event: "initialise" });
    }

    [Fact]
    public void ASocialServiceThatWillNotInitialise_IsLogged_AndAskedAgainAtTheNextReturnOfFocus()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        // The refusal is set before the scene runs, so the first attempt to initialise meets it.
        AppEvents.RefusesToInitialise = true;
        scene.Host.RunFor(1);
        Assert.Single(scene.World.Log.Recent, l => l.Text == "Failed to Initialize the social SDK");
        Assert.Equal(0, Activations(scene));

        AppEvents.RefusesToInitialise = false;
        // Thirty seconds without a change of focus bring no retry. Only the return of focus below
        // asks again.
        scene.Host.RunFor(30);
        Assert.Equal(0, Activations(scene));
        scene.Host.Focus(false);
        scene.Host.Focus(true);
        scene.Host.RunFor(1);

        Assert.Equal(1, Activations(scene));
        // Still a single message, so the successful second attempt has logged no failure.
        Assert.Single(scene.World.Log.Recent, l => l.Text == "Failed to Initialize the social SDK");
    }

    [Fact]
    public void TheLocalFile_IsMovedAsideWhenFull_SoItNeverHoldsMoreThanTwiceItsLimit()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        ServiceEvents events = ServiceEvents.Of(host.World);
        string detail = new('x', 200);

        // The details alone come to 12,000 × 200 = 2.4 million characters, over twice the limit of
        // 1,048,576 bytes, so the file fills more than once and an earlier .old file has to give
        // way.
        for (int i = 0; i < 12_000; i++) events.Record("test", "event", ("n", detail));
        // The recorder is disposed before the sizes are read, so that no writing is still under
        // way.
        events.Dispose();

        var file = new FileInfo(events.FilePath);
        var old = new FileInfo(events.FilePath + ".old");
        Assert.True(old.Exists);
        // The moved file may exceed the limit by less than about one kilobyte, room for the line
        // that crossed it.
        Assert.InRange(old.Length, 1024 * 1024, 1024 * 1024 + 1024);
        Assert.InRange(file.Length, 1, 1024 * 1024);
    }

    /// <summary>
    /// The accepted key has 22 plain letters and digits. Two of the rejected keys are one character
    /// too short or too long, and two have the right length but contain a space or an accented
    /// letter.
    /// </summary>
    [Theory]
    [InlineData("ArrowfallLocalDevKey00", true)]
    [InlineData("ArrowfallLocalDevKey0", false)]
    [InlineData("ArrowfallLocalDevKey000", false)]
    [InlineData("Arrowfall Local DevKey", false)]
    [InlineData("ArrowfallLocalDevKéy00", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Attribution_StartsWithAWellFormedKey_AndAMalformedOneIsLoggedOnce(string? key, bool starts)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        // The key is replaced before the first frame, ahead of the start-up that reads it.
        EngineObject.FindObjectOfType<AttributionInit>()!._devKey = key;
        scene.Host.RunFor(1);

        Assert.Equal(starts, Attribution.IsStarted);
        Assert.Equal(starts, AnalyticsFile.Read(scene.DataDirectory).Any(e => e is { Service: Attribution.Service, Event: "initialise" }));
        Assert.Equal(starts ? 0 : 1, scene.World.Log.Recent.Count(l => l.Text.Contains("AttributionDevKey")));
        // The log may name the setting but must not reveal the key. The length check skips null,
        // which Contains would reject, and the empty key, which every text contains.
        Assert.DoesNotContain(scene.World.Log.Recent, l => key is { Length: > 0 } && l.Text.Contains(key));
    }

    [Fact]
    public void TheBuildsAttributionKeyAndStorePage_AreWellFormed()
    {
        Assert.Equal("ArrowfallLocalDevKey00", ServiceKeys.AttributionDevKey.Value);
        Assert.Equal("https://store.example/app/com.arrowfall.game", ServiceKeys.StorePageUrl.Value);
    }

    private static int Activations(MainSceneHost scene) =>
        AnalyticsFile.Read(scene.DataDirectory).Count(e => e is { Service: AppEvents.Service, Event: "activate-app" });
}
