/*
 * Checks how a duel's stage is assembled: which location, player skin and enemy are placed for the
 * stored indices, what happens when a template is absent, and when the indices reach the disk.
 * Apart from the last test, each one builds a scene with DuelScene.Create, drives it through its
 * host and reads the result from the Map, Fight and Bonus managers, the log or a freshly opened
 * store. Values that must steer the first load are written in the beforeManagers callback, since
 * the stage already stands when Create returns.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Duel;

public class LevelAssemblyTests
{
    [Fact]
    public void FirstStart_LoadsLocationZero_AndPutsSkinZeroAndEnemyZeroOnTheirAnchors()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();

        Assert.Equal("Level_0(Clone)", scene.Map.CurLelevel!.name);
        Assert.Equal("Player_0(Clone)", scene.Fight.PlayerArcher!.name);
        Assert.Equal("Enemy_0(Clone)", scene.Fight.EnemyArcher!.name);
        // The archer has no parent, so it hangs under neither the location nor its anchor; only
        // its position ties it to the anchor.
        Assert.Null(scene.Fight.PlayerArcher.transform.parent);
        Assert.Equal(new Vector3(0, 0, -5), scene.Fight.PlayerArcher.transform.position);
        Assert.Equal(new Vector3(0, 0, 5), scene.Fight.EnemyArcher.transform.position);
        Assert.Equal(100f, scene.Fight.EnemyArcher.Health);
        Assert.Equal(100f, scene.Fight.PlayerArcher.Health);
    }

    [Fact]
    public void TheStoredIndices_ChooseTheLocationSkinAndEnemy()
    {
        // Two players give Player_0 and Player_1, so index 1 is the last that exists. No frame is
        // run before the checks: the stored choices have already taken effect inside Create.
        using var scene = DuelScene.Create(players: 2, beforeManagers: () =>
        {
            Prefs.SetInt("LocationId", 2);
            Prefs.SetInt("PlayerId", 1);
            Prefs.SetInt("EnemyId", 1);
        });

        Assert.Equal("Level_2(Clone)", scene.Map.CurLelevel!.name);
        Assert.Equal("Player_1(Clone)", scene.Fight.PlayerArcher!.name);
        Assert.Equal("Enemy_1(Clone)", scene.Fight.EnemyArcher!.name);
    }

    [Fact]
    public void AStoredIndexWithoutATemplate_LogsAndLoadsTemplateZero()
    {
        // Two templates of a kind carry the indices 0 and 1, so 7 and 5 both point past the end.
        // The fallback is template zero, not the nearest one, which would be Level_1.
        using var scene = DuelScene.Create(locations: 2, enemies: 2, beforeManagers: () =>
        {
            Prefs.SetInt("LocationId", 7);
            Prefs.SetInt("EnemyId", 5);
        });
        scene.Host.RunFrames(2);

        Assert.Equal("Level_0(Clone)", scene.Map.CurLelevel!.name);
        Assert.Equal("Enemy_0(Clone)", scene.Fight.EnemyArcher!.name);
        Assert.True(scene.World.Log.Contains("There is no template 'Levels/Level_7'; 'Levels/Level_0' is placed instead."));
        Assert.True(scene.World.Log.Contains("'Enemies/Enemy_5'"));
    }

    [Fact]
    public void MissingTemplates_AreLogged_AndTheGameRunsOnWithoutThem()
    {
        // With no enemies at all even the fallback Enemy_0 is absent, so the enemy stays null
        // instead of being replaced.
        using var scene = DuelScene.Create(enemies: 0, bonusScenery: false);
        scene.Host.Frame();
        Assert.Null(scene.Fight.EnemyArcher);
        Assert.True(scene.World.Log.Contains("There is no template 'Enemies/Enemy_0'"));

        scene.Fight.InitFight();
        scene.Host.RunFor(8);
        // CurLvl 3 makes the next fight the bonus level, whose scenery was left out of this scene;
        // the current level therefore ends up null while the player's archer lives on.
        scene.Game.CurLvl = 3;
        scene.Fight.NextFight();
        scene.Host.RunFor(1);

        Assert.Null(scene.Map.CurLelevel);
        Assert.True(scene.Fight.PlayerArcher.Exists());
        Assert.True(scene.World.Log.Contains("'Level_Bonus'"));
    }

    [Fact]
    public void LoadLevelTwiceInOneFrame_LeavesOneScenery()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();

        scene.Map.LoadLevel();
        GameObject first = scene.Map.CurLelevel!;
        // No frame passes between the two loads, so the second has to replace scenery that was
        // itself placed in this frame. The frame after it lets pending destruction finish before
        // the children are counted.
        scene.Map.LoadLevel();
        scene.Host.Frame();

        Assert.False(first.Exists());
        Transform root = scene.Map._levelRoot!;
        Assert.Equal(1, root.childCount);
        // One child alone would not prove enough: it must be the scenery of the second load, the
        // one the map still refers to.
        Assert.Same(scene.Map.CurLelevel, root.GetChild(0).gameObject);
    }

    [Fact]
    public void LoadBonusLevel_CountsEveryLoad_AndColoursTheSkyForTheBonusLevel()
    {
        using var scene = DuelScene.Create();
        Camera camera = Camera.main!;
        scene.Map.NormalSkyColor = Color.blue;
        scene.Map.ForBonusLevelSkyColor = Color.magenta;

        scene.Map.LoadBonusLevel();
        // The count goes from 0 to 2 although the second load only replaces the first one's
        // scenery: it counts loads, not bonus levels played.
        scene.Map.LoadBonusLevel();
        Assert.Equal(2, scene.Bonus.CurBonusLevel);
        Assert.Equal(Color.magenta, RenderSettings.fogColor);
        Assert.Equal(Color.magenta, camera.backgroundColor);

        scene.Map.LoadLevel();
        Assert.Equal(Color.blue, RenderSettings.fogColor);
        Assert.Equal(Color.blue, camera.backgroundColor);
    }

    [Fact]
    public void DestroyingArchers_WhenThereAreNone_DoesNothing()
    {
        using var scene = DuelScene.Create();
        Level level = Level.Instance!;
        // This first call removes the archers that Create placed. The calls after the next frame
        // are the ones that find nobody, and they pass by not throwing.
        level.DestroyArchers();
        scene.Host.Frame();

        level.DestroyPlayer();
        level.DestroyArchers();
        scene.Host.Frame();

        Assert.Same(level, Level.Instance);
    }

    /// <summary>
    /// Each row holds a label for failure messages, the app event to raise, and whether that event
    /// must write the indices to disk.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>, bool> AppEvents => new()
    {
        { "pause", h => h.Pause(true), true },
        { "focus loss", h => h.Focus(false), true },
        { "quit", h => h.Quit(), true },
        { "resume", h => h.Pause(false), false },
        { "focus gain", h => h.Focus(true), false },
    };

    [Theory]
    [MemberData(nameof(AppEvents))]
    public void TheStageIndices_AreSavedOnPauseFocusLossAndQuit_AndNotBefore(string what, Action<HeadlessHost> appEvent, bool saved)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Storage.Saves.LocationId.value = 2;
        Storage.Saves.PlayerId.value = 3;
        Storage.Saves.EnemyId.value = 1;
        // Opens a new store on the same directory at each call, so the checks read what is on disk
        // and not the values the running game holds in memory.
        var onDisk = () => new PrefsStore(scene.World.DataDirectory, _ => { });
        Assert.False(onDisk().HasKey("EnemyId"), what);

        appEvent(scene.Host);

        PrefsStore store = onDisk();
        // The default -1 marks a key that is absent, which a stored 0 could not be told from. The
        // three saved values differ, so a mix-up between the keys would show.
        Assert.Equal(saved ? (2, 3, 1) : (-1, -1, -1), (store.GetInt("LocationId", -1), store.GetInt("PlayerId", -1), store.GetInt("EnemyId", -1)));
    }

    [Fact]
    public void TheStageIndices_OfOneWorld_AreNotSeenByTheNext()
    {
        // The first host is disposed before the second is created. Storage.Saves is reached
        // statically, so a value kept there across worlds would still read 4 instead of 0.
        using (var first = new HeadlessHost())
            Storage.Saves.EnemyId.value = 4;
        using var second = new HeadlessHost();
        Assert.Equal(0, Storage.Saves.EnemyId.value);
    }
}
