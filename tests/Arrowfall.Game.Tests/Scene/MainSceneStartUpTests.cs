/*
 * Starts the whole main scene through MainSceneHost and checks its state before the first frame,
 * after one frame and after seconds of play. A test that needs saved progress writes it first with
 * StoredProgress and hands the result to Create, because the scene loads it while it is being
 * built. Frame, RunFor and the run-until helpers move the game on, so where an assertion stands
 * among those calls is part of what it tests. Managers are reached through static Instance
 * properties, which are read while the test's own scene is alive.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;
using Arrowfall.Game.Services;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Scene;

public class MainSceneStartUpTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheScene_RunsTenSeconds_WithoutErrorsExceptionsOrWarningsBeyondTheFirstStart(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);

        // No tap is sent, so these ten seconds cover the loading and the idle wait, not a duel.
        scene.Host.RunFor(10);

        Log log = scene.World.Log;
        // This scene starts with nothing stored, so the line about missing prefs is expected and
        // left out. The filter yields texts rather than a count, so a failing Assert.Empty prints
        // the offending messages.
        string[] warnings = [.. log.Recent.Where(l => l.Level >= LogLevel.Warning && !l.Text.Contains("no saved prefs")).Select(l => l.Text)];
        Assert.Empty(warnings);
        Assert.Equal((0, 0), (log.ErrorCount, log.ExceptionCount));
    }

    // A player who closes the window while the game is still loading: the scene is built, no frame has run, and the
    // quit saves what the scene holds, which must be what it loaded.
    [Fact]
    public void AQuitBeforeTheFirstFrame_StoresTheProgressAsItWasLoaded_WithoutWarnings()
    {
        // All four values differ from zero, so a quit that saved blank progress over them would
        // fail the comparison.
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("isFirst", 1);
            store.SetInt("CountWin", 2);
            store.SetInt("CurLvl", 2);
            store.SetInt("isOpenPlayer2", 1);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored);

        scene.Host.Quit();

        var onDisk = scene.StoreOnDisk();
        // The fallback of -1 is none of the stored values, so a key lost in the save shows up
        // instead of passing.
        Assert.Equal((1, 2, 2, 1), (onDisk.GetInt("isFirst", -1), onDisk.GetInt("CountWin", -1), onDisk.GetInt("CurLvl", -1), onDisk.GetInt("isOpenPlayer2", -1)));
        Assert.Empty(scene.World.Log.Recent.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text));
    }

    [Fact]
    public void TheSceneWithTheGamesContent_PlaysADuelToItsEndOfFightPanel_WithoutErrorsOrExceptions()
    {
        using MainSceneHost scene = MainSceneHost.Create(gameContent: true);
        scene.Host.RunFor(1);

        scene.Host.Tap(scene.ScreenMiddle);
        // The archers fight on their own after the single tap; the timeout bounds a duel that
        // would not end.
        scene.RunUntilPanelOpens(timeout: 120);
        // Three more seconds let whatever the opened panel sets off run too, so its errors would
        // still reach the counts below.
        scene.Host.RunFor(3);

        Log log = scene.World.Log;
        Assert.Equal((0, 0), (log.ErrorCount, log.ExceptionCount));
        // A missing manager is reported as a log line with this prefix, so it is looked for by
        // text as well as through the two counts.
        Assert.DoesNotContain(log.Recent, line => line.Text.StartsWith(ManagerRegistry.MissingManagerWarning));
        Assert.True(scene.Ui.WinOrLosePanel!.gameObject.activeSelf);
    }

    [Fact]
    public void EveryManager_ExistsOnce_AndIsItsTypesInstance()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.Frame();

        (Type Type, Component? Instance)[] managers =
        [
            (typeof(GameController), GameController.Instance), (typeof(FightManager), FightManager.Instance),
            (typeof(Aim), Aim.Instance), (typeof(CameraController), CameraController.Instance),
            (typeof(MapController), MapController.Instance), (typeof(UiController), UiController.Instance),
            (typeof(Shop), Shop.Instance), (typeof(BonusLevelController), BonusLevelController.Instance),
            (typeof(AdsController), AdsController.Instance), (typeof(AudioController), AudioController.Instance),
            (typeof(GAController), GAController.Instance), (typeof(Tutor), Tutor.Instance),
            (typeof(FansController), FansController.Instance), (typeof(Level), Level.Instance),
            (typeof(DamageLabelController), DamageLabelController.Instance), (typeof(EmojiController), EmojiController.Instance),
        ];
        foreach ((Type type, Component? instance) in managers)
        {
            // The type is known only at run time here, so all components are fetched and filtered.
            // IsInstanceOfType also accepts subclasses, so a derived manager beside the base one
            // would count as a second.
            List<Component> all = EngineObject.FindObjectsOfType<Component>().Where(type.IsInstanceOfType).ToList();
            Assert.True(all.Count == 1, $"{type.Name}: {all.Count} in the scene");
            Assert.True(all[0] == instance, $"{type.Name}.Instance is not the one in the scene");
        }
        // SettingsController is checked for its number alone, without comparing an Instance.
        Assert.Single(EngineObject.FindObjectsOfType<SettingsController>());
    }

    [Fact]
    public void TheView_HasATaggedMainCameraWithItsDirector_ALight_AndHazeInTheSkyColour()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.Frame();

        Camera? main = Camera.main;
        Assert.NotNull(main);
        Assert.Equal("MainCamera", main.gameObject.tag);
        Assert.NotNull(main.GetComponent<CameraController>());
        Assert.Contains(EngineObject.FindObjectsOfType<Light>(), l => l.type == LightType.Directional && l.intensity > 0f);
        Assert.True(RenderSettings.fog);
        MapController map = MapController.Instance!;
        // Haze and camera background must share one colour, or distant scenery would fade into a
        // tone that stands out against the sky.
        Assert.Equal((map.NormalSkyColor, map.NormalSkyColor), (RenderSettings.fogColor, main.backgroundColor));
    }

    [Fact]
    public void TheStoredProgress_IsLoadedAndItsLocationAndArchersPlaced_BeforeTheFirstFrame_ThenDrawnOnTheHud()
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetFloat("CurCountMoney", 1500f);
            store.SetInt("CountWin", 5);
            store.SetInt("CurLvl", 1);
            store.SetInt("LocationId", 1);
            store.SetInt("EnemyId", 2);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored);

        // No frame has run yet, so these values and the placed objects below can only come from
        // Create. LocationId 1 gives Level_1 and EnemyId 2 gives Enemy_2, while Player_0 is what
        // appears with no player stored. Names are matched by their start, so a suffix is allowed.
        Assert.Equal((1500f, 5, 1), (scene.Game.CurCountMoney, scene.Game.CountWin, scene.Game.CurLvl));
        Assert.StartsWith("Level_1", MapController.Instance!.CurLelevel!.name);
        Assert.StartsWith("Enemy_2", scene.Fight.EnemyArcher!.name);
        Assert.StartsWith("Player_0", scene.Fight.PlayerArcher!.name);

        scene.Host.Frame();

        UiController ui = scene.Ui;
        // The HUD is read only after a frame. The label names the stage to play, one more than the
        // wins: 5 + 1 = 6.
        Assert.Equal(("1.50K", "LEVEL 6"), (ui.CurCountMoney!.text, ui.CurLevelLabel!.text));
        // With five wins and CurLvl 1, the row starts at the stage already won, 5, which carries
        // the single check mark; 6 is the one to play next.
        Assert.Equal(["5", "6", "7"], ui.AllProgressLabel.Select(l => l.text));
        Assert.Equal([true, false, false], ui.AllCheckMarkIco.Select(c => c.gameObject.activeSelf));
        Assert.Equal(0.25f, ui.FillProgress!.fillAmount);
    }

    /// <summary>
    /// Among these stages only 3 opens the bonus level. The row with 4 shows that the stage is
    /// matched exactly and not as "3 or more".
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void TheGame_WaitsInIdleForTheFirstTap_InADuelOrInTheBonusLevelByTheStoredStage(int curLvl, bool bonus)
    {
        string stored = MainSceneHost.StoredProgress(store => store.SetInt("CurLvl", curLvl));
        using MainSceneHost scene = MainSceneHost.Create(stored);

        // Five seconds without a tap must start nothing: no archer has the turn and no panel
        // opens.
        scene.Host.RunFor(5);

        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        Assert.Null(scene.Fight.CurrentArcher);
        Assert.False(scene.Ui.WinOrLosePanel!.gameObject.activeSelf);
        Assert.Equal(bonus, BonusLevelController.Instance!.BonusLevelActivated);
        Assert.StartsWith(bonus ? "Level_Bonus" : "Level_0", MapController.Instance!.CurLelevel!.name);
        // A duel has its enemy placed before the tap, whereas the bonus level has no enemy archer
        // at all.
        Assert.Equal(bonus, !scene.Fight.EnemyArcher.Exists());
    }
}
