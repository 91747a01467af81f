/*
 * Checks the controller that keeps money, upgrade levels, win counters and their saving. Most
 * tests create a bare controller in a headless host, which must come first because the controller
 * is an object of its world; those that need the HUD or an archer boot a larger scene. Host and
 * StoreOnDisk share one data directory, so a test can restart the game on the same progress or
 * look at what was really written.
 */
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Duel;

public sealed class GameControllerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// directory, while hosts opened within one test share it.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "arrowfall-gc-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    private HeadlessHost Host() => new(new HostOptions { DataDirectory = _dataDirectory });

    private static GameController CreateController() => new GameObject("GameController").AddComponent<GameController>();

    /// <summary>
    /// A fresh store sees only what has been written to disk, so it can tell saved progress from
    /// progress held in memory.
    /// </summary>
    private PrefsStore StoreOnDisk() => new(_dataDirectory, _ => { });

    [Fact]
    public void FirstStart_HasNoMoneyLevelOneUpgrades_AndAReward_Of25()
    {
        using var host = Host();
        GameController game = CreateController();

        Assert.Equal(0f, game.CurCountMoney);
        Assert.Equal(1, game.CurLevelPower);
        Assert.Equal(1, game.CurLevelHealth);
        Assert.Equal(0, game.CountWin);
        Assert.Equal(0, game.CurLvl);
        Assert.Equal(0, game.CountRefusalsAd);
        Assert.Equal(GameController.GameStatus.Idle, game.CurGameStatus);
        Assert.Equal(25f, game.HowMuchReward());
        Assert.Equal(60, Engine.Platform.Application.targetFrameRate);
    }

    /// <summary>
    /// The reward is 25 * CountWin + 25: 3 wins give 100 and 10 give 275. The formula has no lower
    /// bound of its own; -1 lands on 0.
    /// </summary>
    [Theory]
    [InlineData(0, 25f)]
    [InlineData(1, 50f)]
    [InlineData(3, 100f)]
    [InlineData(10, 275f)]
    [InlineData(-1, 0f)]
    public void HowMuchReward_Is25PerStageWonPlus25(int countWin, float reward)
    {
        using var host = Host();
        GameController game = CreateController();
        game.CountWin = countWin;
        Assert.Equal(reward, game.HowMuchReward());
    }

    [Fact]
    public void MoneyOperations_ChangeTheBalance_AndEachRaisesTheEventOnce_EvenForZero_AndMayGoNegative()
    {
        using var host = Host();
        GameController game = CreateController();
        int raised = 0;
        // The event belongs to the class and not to one controller, which is why a later test
        // checks that handlers don't outlive their world.
        GameController.OnRefreshMoneyReceived += () => raised++;

        game.AddMoney(150);
        game.AddMoney(0);
        game.SubMoney(200);

        // 150 + 0 - 200 = -50: the balance isn't stopped at zero, and adding nothing still raises
        // the event.
        Assert.Equal(-50f, game.CurCountMoney);
        Assert.Equal(3, raised);
    }

    [Fact]
    public void TheMoneyEvent_OfAnEarlierWorld_IsNotRaisedInANewOne()
    {
        int earlier = 0;
        // The handler is never removed by hand; the old world is closed before the new one opens,
        // and its subscription must end with it.
        using (var old = new HeadlessHost())
        {
            CreateController();
            GameController.OnRefreshMoneyReceived += () => earlier++;
        }
        using var host = Host();
        CreateController().AddMoney(1);
        Assert.Equal(0, earlier);
    }

    [Fact]
    public void AddMoney_RedrawsTheMoneyCounter()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        GameController game = scene.Game;
        UiController ui = scene.Ui;

        game.AddMoney(1500);

        Assert.Equal("1.50K", ui.CurCountMoney!.text);
    }

    [Fact]
    public void UpgradeLevels_RiseByOne_AndTellTheirCallbacks()
    {
        using var host = Host();
        GameController game = CreateController();
        int power = 0, health = 0;
        game.OnCurLevelPowerChange = () => power++;
        game.OnCurLevelHealthChange = () => health++;

        game.AddLevelPower();
        game.AddLevelHealth();
        game.AddLevelHealth();

        // Both levels start at 1, so one step gives power 2 and two steps give health 3.
        Assert.Equal((2, 3), (game.CurLevelPower, game.CurLevelHealth));
        Assert.Equal((1, 2), (power, health));
    }

    [Fact]
    public void AddLevelHealth_DuringADuel_RefillsThePlayerToTheNewMaximum()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        var player = scene.Fight.PlayerArcher!;
        player.Health = 30;

        scene.Game.AddLevelHealth();

        // The second health level raises the maximum from 100 to 125, and the player gets all of
        // it, not just 25 more than the 30 he had. The bar shows a fraction, so full is 1.
        Assert.Equal(125f, player.Health);
        Assert.Equal(1f, scene.Fight._playerHealthBar!.hp);
    }

    [Fact]
    public void Progress_SurvivesAPause_InANewHostOnTheSameData_AndChangesAfterThePauseAreLost()
    {
        using (var host = Host())
        {
            GameController game = CreateController();
            game.AddMoney(150.5f);
            game.AddLevelPower();
            game.AddLevelHealth();
            game.CountWin = 3;
            game.CurLvl = 2;
            game.CountRefusalsAd = 1;
            // The pause is the moment of saving. What follows is lost because the host is then
            // closed without another pause or a quit, and closing it doesn't save.
            host.Pause(true);
            game.AddMoney(1000);
            game.CountWin = 9;
        }

        using (var host = Host())
        {
            GameController game = CreateController();
            Assert.Equal(150.5f, game.CurCountMoney);
            Assert.Equal((2, 2), (game.CurLevelPower, game.CurLevelHealth));
            Assert.Equal((3, 2, 1), (game.CountWin, game.CurLvl, game.CountRefusalsAd));
        }
    }

    [Fact]
    public void SavedProgress_UsesTheStoreKeys_WithMoneyInTheFloatSlot()
    {
        using var host = Host();
        GameController game = CreateController();
        game.AddMoney(7.25f);
        game.CountWin = 4;
        game.CurLvl = 1;
        game.CountRefusalsAd = 2;
        game.AddLevelPower();
        game.AddLevelHealth();
        host.Quit();

        PrefsStore store = StoreOnDisk();
        Assert.Equal(7.25f, store.GetFloat("CurCountMoney", -1));
        // Asking for the same key as an integer gives the fallback -1, which shows that the money
        // is stored as a float only.
        Assert.Equal(-1, store.GetInt("CurCountMoney", -1));
        Assert.Equal(4, store.GetInt("CountWin", -1));
        Assert.Equal(1, store.GetInt("CurLvl", -1));
        Assert.Equal(2, store.GetInt("CountRefusalsAd", -1));
        Assert.Equal(2, store.GetInt("CurLevelPower", -1));
        Assert.Equal(2, store.GetInt("CurLevelHealth", -1));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the event to send and whether the money must
    /// be on disk afterwards.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>, bool> AppEvents => new()
    {
        { "pause", h => h.Pause(true), true },
        { "quit", h => h.Quit(), true },
        { "resume", h => h.Pause(false), false },
        { "focus loss", h => h.Focus(false), true },
        { "focus gain", h => h.Focus(true), false },
        { "nothing", _ => { }, false },
    };

    [Theory]
    [MemberData(nameof(AppEvents))]
    public void Progress_IsWrittenOnPauseFocusLossAndQuit_AndNotWhenMoneyIsOnlyAdded(string what, Action<HeadlessHost> appEvent, bool saved)
    {
        using var host = Host();
        GameController game = CreateController();
        game.AddMoney(40);
        // Frames alone must not save, so a balance found on disk afterwards comes from the event
        // under test.
        host.RunFrames(3);

        appEvent(host);

        // Compares two truths: the store must hold 40 exactly when the row expects a save, and
        // must not hold it otherwise.
        Assert.True(saved == (StoreOnDisk().GetFloat("CurCountMoney") == 40f), what);
    }

    [Fact]
    public void HoldingSpace_Adds1000MoneyEveryFrame()
    {
        using var host = Host();
        // The key adds money in a debug run, so the flag is set before the controller is created.
        host.World.Application.isDebugRun = true;
        GameController game = CreateController();
        host.Frame();

        host.HoldKey(KeyCode.Space, true);
        host.RunFrames(3);
        host.HoldKey(KeyCode.Space, false);
        host.RunFrames(2);

        // Three held frames give 3 * 1000, and the two frames after the release add nothing.
        Assert.Equal(3000f, game.CurCountMoney);
    }

    [Fact]
    public void ASecondController_RemovesItself_AndTheFirstStaysTheInstance()
    {
        using var host = Host();
        GameController first = CreateController();
        GameController second = CreateController();

        Assert.Same(first, GameController.Instance);
        // The first controller is the instance from the start, but the second one is gone only
        // once a frame has run.
        host.Frame();
        Assert.False(second.Exists());
        Assert.Same(first, GameController.Instance);
    }
}
