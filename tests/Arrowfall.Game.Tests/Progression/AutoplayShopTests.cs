/*
 * Runs the built-in player through the shop in the main scene, once with videos that pay and once
 * with videos that fail. Progress is written to a directory first and the scene is created on it,
 * so the game starts with that progress loaded. The tests then wait on the shop's and the game's
 * state and compare the outcome with the store on disk and the log.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Tests.Progression;

public class AutoplayShopTests
{
    [Fact]
    public void TheBuiltInPlayer_ClaimsTheSkinItWins_UnlocksTheBowAJackpotLeft_AndChoosesBothInTheShop()
    {
        // CanOpenBow2 set to 1 is the state a jackpot barrel leaves behind, so the bow can be
        // unlocked without playing a bonus level first.
        string directory = MainSceneHost.StoredProgress(store => store.SetInt("CanOpenBow2", 1));
        using MainSceneHost scene = MainSceneHost.Create(directory, gameContent: true, scriptedAims: false);
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>().Seed = 2;
        Shop shop = Shop.Instance!;
        ShopView screen = shop.GetComponent<ShopView>()!;

        // Shop ids and store keys count from 1 while templates and meshes count from 0: id 2 is
        // Player_1 and AllBowsMesh[1].
        scene.Host.RunUntil(() => scene.Game.CountWin >= 2 && shop.ActiveContainer!.id == 2 && shop.ActiveBowContainer!.id == 2 && !screen.IsOpen,
            400, "the second skin and the second bow chosen");

        Assert.Equal("Player_1(Clone)", scene.Fight.PlayerArcher!.name);
        Assert.Same(shop.AllBowsMesh[1], scene.Fight.PlayerArcher.BowMeshRenderer!.sharedMesh);
        Assert.Equal((1, 1, 1, 1), (scene.StoreOnDisk().GetInt("isOpenPlayer2"), scene.StoreOnDisk().GetInt("isSelectedSkin2"),
            scene.StoreOnDisk().GetInt("isOpenBow2"), scene.StoreOnDisk().GetInt("isSelectedBowSkin2")));
        Assert.Equal((0, 0), (scene.World.Log.ErrorCount, scene.World.Log.ExceptionCount));
    }

    // A video that pays nothing leaves the window as it was and the stand-in is at once ready again: the built-in
    // player asks once, then takes the way on, and leaves an unlockable bow it could not get for the next visit.
    [Theory]
    [InlineData(AdMode.ClosedEarly, 1, "the AddSkinProgress video was closed before its end; nothing is paid.")]
    [InlineData(AdMode.ClosedEarly, 0, "the AddSkinProgress video was closed before its end; nothing is paid.")]
    [InlineData(AdMode.DisplayFails, 1, "the rewarded video could not be shown (-23: display failed (scripted fault)); nothing is paid.")]
    public void WhenVideosPayNothing_TheBuiltInPlayerTriesEachShopOfferOnce_AndGoesOnToTheNextStage(AdMode mode, int bowToUnlock, string failure)
    {
        string directory = MainSceneHost.StoredProgress(store => store.SetInt("CanOpenBow2", bowToUnlock));
        using MainSceneHost scene = MainSceneHost.Create(directory, gameContent: true, scriptedAims: false);
        // The mode is set before the player is added, so it already holds for the first video
        // asked for.
        Ads.NetworkOf(scene.World).Mode = mode;
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>().Seed = 2;
        Shop shop = Shop.Instance!;
        ShopView screen = shop.GetComponent<ShopView>()!;
        int skinVideos = 0, bowVideos = 0;
        // Requests are counted by their log lines, so the handler must be attached before the
        // first wait.
        scene.World.Log.LineWritten += line =>
        {
            if (line.Text.Contains("rewarded video for AddSkinProgress")) skinVideos++;
            if (line.Text.Contains("rewarded video for OpenNewBow")) bowVideos++;
        };

        scene.Host.RunUntil(() => screen.SkinPanel!.activeSelf, 200, "the skin window after the first win");
        // A closed window alone would not show progress; the status must also have left Idle,
        // meaning the next stage is being played.
        scene.Host.RunUntil(() => !screen.SkinPanel!.activeSelf && scene.Game.CurGameStatus != GameController.GameStatus.Idle,
            100, "the stage after the first win");

        Assert.True(scene.World.Log.Contains(failure));
        // One skin video in each case, and a bow video only if a bow was unlockable: a failed
        // offer is not asked for again.
        Assert.Equal((1, bowToUnlock), (skinVideos, bowVideos));
        Assert.False(screen.SkinPanel!.activeSelf);
        Assert.False(screen.IsOpen);
        // A quarter is what one win leaves stored when the video adds nothing.
        Assert.Equal(0.25f, scene.StoreOnDisk().GetFloat("ProgressCurSkin"));
        Assert.Equal(0, scene.StoreOnDisk().GetInt("isOpenBow2"));
        Assert.Equal(0, scene.World.Log.ExceptionCount);
    }
}
