/*
 * Follows rewarded videos through the shop, the skin progress window and the reveals of new skins
 * and bows, both with a video ready and with none. Most scenarios start from stored progress,
 * reach their screen through SkinWindowAfterAWin or BowRevealShown, tap the offer and let time run
 * for the reward and animations. Outcomes are read from the tiles, the player's archer, the panels
 * and the store on disk. Where no video is ready, the ad mode is set to NoFill before the offer is
 * reached, and nothing may be granted.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Sdks.Ads;
using Arrowfall.Sdks.Shine;
using Image = Arrowfall.Engine.UI.Image;

namespace Arrowfall.Game.Tests.Progression;

public class ShopVideoTests
{
    [Fact]
    public void AVideoForAnUnlockableBow_OpensAndSelectsIt_ThePlayerShootsItsArrows_AndItStaysChosenAfterARestart()
    {
        // CanOpenBow2 without isOpenBow2 makes the second bow closed but unlockable, the state in
        // which its tile offers a video.
        string directory = MainSceneHost.StoredProgress(store => store.SetInt("CanOpenBow2", 1));
        string copy;
        // The block ends the first scene before the restarted one is created, since both are
        // reached through Shop.Instance.
        using (var scene = MainSceneHost.Create(directory, gameContent: true))
        {
            scene.Host.RunFor(1.5);
            Shop shop = Shop.Instance!;
            ShopView screen = shop.GetComponent<ShopView>()!;
            Assert.True(shop.CheckAvailablePurchases());
            screen.OpenShop();
            screen.ShowPanelBow();
            scene.Host.Frame();
            Assert.True(shop.AllContainerBows[1].SurfaceAds!.activeSelf);

            scene.TapOn(shop.AllContainerBows[1].gameObject);
            scene.Host.RunFor(0.5);

            BowChoiseContainer bow = shop.AllContainerBows[1];
            Assert.True(bow.isOpen && bow.selected);
            Assert.Same(bow, shop.ActiveBowContainer);
            Assert.False(bow.SurfaceAds!.activeSelf);
            Assert.Same(shop.AllBowsMesh[1], scene.Fight.PlayerArcher!.BowMeshRenderer!.sharedMesh);
            // The model on the shop's stand is an archer of its own, so it has to receive the new
            // bow as well as the one in the fight.
            Assert.Same(shop.AllBowsMesh[1], shop.CurrentMeshAvatar!.GetComponent<Archer>()!.BowMeshRenderer!.sharedMesh);
            // The only unlockable bow is now owned, so no purchase is left to point at.
            Assert.False(shop.CheckAvailablePurchases());
            PrefsStore onDisk = scene.StoreOnDisk();
            Assert.Equal((1, 1, 0), (onDisk.GetInt("isOpenBow2"), onDisk.GetInt("isSelectedBowSkin2"), onDisk.GetInt("isSelectedBowSkin1")));

            // The shop is closed first so that the tap in the middle of the screen goes to the
            // fight.
            screen.CloseShop();
            scene.Host.RunFor(0.5);
            scene.Host.Tap(scene.ScreenMiddle);
            scene.Host.RunUntil(() => scene.Fight.PlayerArcher!.CurrentArrow.Exists(), 20, "the player's arrow");
            Assert.Same(shop.AllArrowMesh[1], scene.Fight.PlayerArcher!.CurrentArrow!.GetComponent<MeshFilter>()!.sharedMesh);
            // The flying shell is an object separate from the arrow in the hand, so its mesh is
            // checked on its own.
            scene.Host.RunUntil(() => GameObject.Find("ArrowShell(Clone)") is not null, 20, "the arrow's shell");
            Assert.Same(shop.AllArrowMesh[1], GameObject.Find("ArrowShell(Clone)")!.GetComponentInChildren<MeshFilter>()!.sharedMesh);
            // Copied while the scene is still alive, so the restart sees the files as the running
            // game left them, whatever disposal does to the directory.
            copy = Copy(scene.DataDirectory);
        }

        using var restarted = MainSceneHost.Create(copy, gameContent: true);
        restarted.Host.Frame();
        Shop again = Shop.Instance!;
        Assert.Equal([2], again.AllContainerBows.Where(t => t.selected).Select(t => t.id));
        Assert.Same(again.AllBowsMesh[1], restarted.Fight.PlayerArcher!.BowMeshRenderer!.sharedMesh);
        Assert.Same(again.AllArrowMesh[1], again.GetMeshArrow());
    }

    [Fact]
    public void AProgressVideo_AddsAQuarter_AndSwapsTheVideoButtonForContinue()
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        (Shop shop, ShopView screen) = SkinWindowAfterAWin(scene);

        scene.TapOn(screen.SkinAddProgAdsBt!);
        scene.Host.RunFor(1.1);

        // The won stage brings the track from 0 to 25 %, and the video adds the second quarter.
        Assert.Equal("50%", screen.ProgressLabel!.text);
        Assert.False(screen.SkinAddProgAdsBt!.activeSelf);
        Assert.True(screen.SkinNextBt!.activeSelf);
        Assert.False(shop.canAddProgress);
        // The new progress must already be on disk, or a restart would lose the quarter earned by
        // the video.
        Assert.Equal(0.5f, scene.StoreOnDisk().GetFloat("ProgressCurSkin"));
    }

    [Fact]
    public void AfterAProgressVideoAt50Percent_TheNextWonStage_OffersTheClaimAt100Percent_InPlaceOfContinue()
    {
        // From 0.25 the win makes 50 %, the video 75 %, and the next won stage completes the track
        // at 100 %.
        string directory = MainSceneHost.StoredProgress(store => store.SetFloat("ProgressCurSkin", 0.25f));
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        (Shop shop, ShopView screen) = SkinWindowAfterAWin(scene);
        scene.TapOn(screen.SkinAddProgAdsBt!);
        scene.Host.RunFor(1.1);
        Assert.Equal("75%", screen.ProgressLabel!.text);
        scene.TapOn(screen.SkinNextBt!);
        Assert.False(screen.SkinPanel!.activeSelf);

        scene.Host.Tap(scene.ScreenMiddle);
        // One point of health lets the next hit win the stage, so the window is opened by the
        // fight itself and not by the helper.
        scene.Fight.EnemyArcher!.Health = 1f;
        scene.Host.RunUntil(() => screen.SkinPanel.activeSelf, 60, "the skin progress window of the next won stage");
        scene.Host.RunFor(1.1);

        Assert.Equal(("100%", "Claim Skin"), (screen.ProgressLabel.text, screen.LabelOnBt!.text));
        Assert.True(screen.SkinAddProgAdsBt!.activeInHierarchy);
        Assert.False(screen.SkinNextBt!.activeSelf);
        scene.TapOn(screen.SkinAddProgAdsBt);
        scene.Host.RunFor(0.5);
        Assert.True(scene.Ui.ContainerForNewSkin!.activeSelf);
        // The tile is open as soon as the video is rewarded, before the reveal's own claim button
        // is tapped.
        Assert.True(shop.AllContainer[1].isOpen);
    }

    [Fact]
    public void ClaimingACompleteSkin_PlaysItsReveal_PutsItIntoTheFight_AndTheTrackMovesOnToTheVeryNextSkin()
    {
        // The win adds the last quarter to 0.75, so the window offers the claim at once.
        string directory = MainSceneHost.StoredProgress(store => store.SetFloat("ProgressCurSkin", 0.75f));
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        (Shop shop, ShopView screen) = SkinWindowAfterAWin(scene);
        Assert.Equal("Claim Skin", screen.LabelOnBt!.text);

        scene.TapOn(screen.SkinAddProgAdsBt!);
        scene.Host.RunFor(0.5);
        Assert.False(screen.SkinPanel!.activeSelf);
        Assert.True(scene.Ui.ContainerForNewSkin!.activeSelf);
        Assert.True(scene.Ui.SecondCam!.activeSelf);
        Assert.False(scene.Ui.MainCanvas!.enabled);
        Assert.True(shop.AllContainer[1].isOpen);
        // The reveal's claim button is still hidden half a second in and must have appeared after
        // four more seconds; a tap before that would have nothing to hit.
        Assert.False(scene.Ui.GetNewSkinClaimBt!.activeSelf);
        scene.Host.RunFor(4);
        Assert.True(scene.Ui.GetNewSkinClaimBt.activeSelf);

        scene.TapOn(scene.Ui.GetNewSkinClaimBt);
        scene.Host.RunFor(0.5);

        Assert.False(scene.Ui.ContainerForNewSkin.activeSelf);
        Assert.True(scene.Ui.MainCanvas.enabled);
        Assert.Same(shop.AllContainer[1], shop.ActiveContainer);
        // Tile ids start at 1 and prefab names at 0, so the skin stored as number 2 is Player_1.
        Assert.Equal("Player_1(Clone)", scene.Fight.PlayerArcher!.name);
        Assert.Equal(2, shop.CurIdSkin);
        PrefsStore onDisk = scene.StoreOnDisk();
        // Claiming moves the track to 2 and resets its progress to 0, and also stores the skin as
        // open and selected, so a restart resumes from the same state.
        Assert.Equal((2, 0f, 1, 1, 1), (onDisk.GetInt("CurIdSkin"), onDisk.GetFloat("ProgressCurSkin"), onDisk.GetInt("isOpenPlayer2"), onDisk.GetInt("isSelectedSkin2"), onDisk.GetInt("PlayerId")));

        shop.OpenSkinProgressWind();
        // The reopened window must aim at index 2, the skin right after the one just claimed.
        Assert.Same(shop.AllContainer[2].CharacterIco!.sprite, screen.SkinTargetIco!.sprite);
    }

    /// <summary>
    /// The expected progress is the stored value plus the quarter from the win: 0.5 gives 0.75 and
    /// 0.75 gives 1. The failed video must neither add to it nor take it away.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "75%", 0.75f)]
    [InlineData(0.75f, "100%", 1f)]
    public void WithNoVideoReady_TheWindowsVideoButton_LeavesTheWindowAndTheTrackAsTheyWere(float stored, string label, float progress)
    {
        string directory = MainSceneHost.StoredProgress(store => store.SetFloat("ProgressCurSkin", stored));
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        Ads.NetworkOf(scene.World).Mode = AdMode.NoFill;
        (Shop shop, ShopView screen) = SkinWindowAfterAWin(scene);

        scene.TapOn(screen.SkinAddProgAdsBt!);
        scene.Host.RunFor(1.1);

        Assert.True(screen.SkinPanel!.activeSelf);
        Assert.True(screen.SkinAddProgAdsBt!.activeSelf);
        Assert.Equal(label, screen.ProgressLabel!.text);
        Assert.Equal((1, progress), (shop.CurIdSkin, shop.SkinProgress));
        Assert.False(scene.Ui.ContainerForNewSkin!.activeSelf);
        // The log confirms that no rewarded video was played, beyond the unchanged window.
        Assert.False(scene.World.Log.Contains("ads: rewarded video"));
    }

    [Fact]
    public void WithNoVideoReady_ATapOnAClosedTile_MarksNoTileAsWaitingForAVideo()
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        Ads.NetworkOf(scene.World).Mode = AdMode.NoFill;
        scene.Host.RunFor(1.5);
        Shop shop = Shop.Instance!;
        shop.GetComponent<ShopView>()!.OpenShop();
        scene.Host.RunFor(0.5);

        shop.AllContainer[3].ClickMe();
        // Made unlockable by hand, because a bow that is merely locked ignores a tap and would
        // never reach the request for a video.
        shop.AllContainerBows[1].CanOpen = true;
        shop.AllContainerBows[1].ClickMe();

        // A tile left waiting here could be opened by a later video watched for something else.
        Assert.Null(shop.ContainerOpenAfterAds);
        Assert.Null(shop.BowContainerOpenAfterAds);
        Assert.False(shop.AllContainer[3].isOpen || shop.AllContainerBows[1].isOpen);
        Assert.False(scene.World.Log.Contains("ads: rewarded video"));
    }

    [Fact]
    public void TheRewardAfterAJackpot_RevealsTheWonBow_WhoseClaimButtonUnlocksAndChoosesItForAVideo()
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        scene.Host.RunFor(1.5);
        Shop shop = Shop.Instance!;
        BonusLevelController bonus = BonusLevelController.Instance!;
        // Stands in for a played bonus level: the level is marked active, the jackpot wins the
        // bow, and the reward then starts the reveal.
        bonus.BonusLevelActivated = true;
        bonus.GetJackpot();
        scene.Ui.GetReward(1);
        scene.Host.Frame();

        Assert.True(scene.Ui.ContainerForNewBow!.activeSelf);
        Assert.True(scene.Ui.SecondCam!.activeSelf);
        // Starting the reveal uses up the flag, so the same bow is not revealed again by a later
        // reward.
        Assert.False(bonus.CanGetNewBow);
        // The location panel comes first; the bow panel follows only after about three seconds.
        Assert.False(scene.Ui.GetNewBowPanel!.activeSelf);
        Assert.True(scene.Ui.GetLocPanel!.activeSelf);
        Assert.True(scene.Ui.LocAnimator!.enabled);
        scene.Host.RunFor(3.1);
        Assert.True(scene.Ui.GetNewBowPanel.activeSelf);
        Assert.Same(shop.AllBowsMesh[1], scene.Ui.RefBow!.sharedMesh);
        Assert.Equal(1f, scene.Ui.RefBow.transform.localScale.X, 3);
        // The refusal appears later than the claim: hidden at 3.1 seconds, shown by 5.2.
        Assert.False(scene.Ui.GetNewBowPanelNoThanks!.activeSelf);
        scene.Host.RunFor(2.1);
        Assert.True(scene.Ui.GetNewBowPanelNoThanks.activeSelf);

        scene.TapOn(BowClaimButton(scene));
        scene.Host.RunFor(0.5);

        Assert.False(scene.Ui.ContainerForNewBow.activeSelf);
        Assert.True(scene.Ui.MainCanvas!.enabled);
        Assert.Same(shop.AllContainerBows[1], shop.ActiveBowContainer);
        Assert.Same(shop.AllBowsMesh[1], scene.Fight.PlayerArcher!.BowMeshRenderer!.sharedMesh);
        // The claimed bow must be stored as open and selected, with the first bow's selection
        // cleared.
        Assert.Equal((1, 1, 0), (scene.StoreOnDisk().GetInt("isOpenBow2"), scene.StoreOnDisk().GetInt("isSelectedBowSkin2"), scene.StoreOnDisk().GetInt("isSelectedBowSkin1")));
    }

    [Theory]
    [InlineData(AdMode.Instant, "#1B7F3A", true)]
    [InlineData(AdMode.NoFill, "#6B7280", false)]
    public void EveryVideoOfferOfTheSkinsAndBows_ShinesGreenWhileAVideoIsReady_AndIsGreyAndStillWhileNoneIs(AdMode mode, string colour, bool shines)
    {
        // Gives the shop one unlockable skin, at index 2, and one unlockable bow, at index 1, so
        // both tabs have a tile with an offer.
        string directory = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CanOpenSkin3", 1);
            store.SetInt("CanOpenBow2", 1);
        });
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        Ads.NetworkOf(scene.World).Mode = mode;
        (Shop shop, ShopView screen) = SkinWindowAfterAWin(scene);
        AssertVideoLook("the skin window's video button", screen.SkinAddProgAdsBt!, colour, shines);
        // Each window is closed before the next is opened, so an offer is examined without another
        // window over it.
        screen.CloseSkinProgressWind();

        screen.OpenShop();
        scene.Host.RunFor(0.2);
        AssertVideoLook("an unlockable skin's tile", shop.AllContainer[2].SurfaceAds!, colour, shines);
        screen.ShowPanelBow();
        scene.Host.RunFor(0.2);
        AssertVideoLook("an unlockable bow's tile", shop.AllContainerBows[1].SurfaceAds!, colour, shines);
        screen.CloseShop();

        // The reveal comes last because it leaves the main canvas switched off.
        BowRevealShown(scene);
        AssertVideoLook("the bow reveal's claim button", BowClaimButton(scene), colour, shines);
    }

    [Fact]
    public void WithNoVideoReady_TheBowRevealsClaimButton_KeepsTheRevealOpen_AndItsRefusalStillCloses()
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        Ads.NetworkOf(scene.World).Mode = AdMode.NoFill;
        scene.Host.RunFor(1.5);
        Shop shop = Shop.Instance!;
        BowRevealShown(scene);

        scene.TapOn(BowClaimButton(scene));
        scene.Host.RunFor(0.5);

        Assert.True(scene.Ui.GetNewBowPanel!.activeSelf && scene.Ui.ContainerForNewBow!.activeSelf);
        Assert.False(scene.Ui.MainCanvas!.enabled);
        Assert.False(shop.AllContainerBows[1].isOpen);
        // The bow is not lost with the failed video: it stays closed but unlockable, so it can
        // still be claimed later in the shop.
        Assert.True(shop.AllContainerBows[1].CanOpen);
        Assert.False(scene.World.Log.Contains("ads: rewarded video"));
        // Adds up to 3.3 + 0.5 + 1.6 = 5.4 seconds since the reward, by which time the refusal
        // button is up and can be tapped.
        scene.Host.RunFor(1.6);
        scene.TapOn(scene.Ui.GetNewBowPanelNoThanks!);
        Assert.False(scene.Ui.ContainerForNewBow.activeSelf);
        Assert.True(scene.Ui.MainCanvas.enabled);
    }

    // The reward of a bonus level whose jackpot was hit, and the bow reveal it starts, run until its panel is up.
    private static void BowRevealShown(MainSceneHost scene)
    {
        BonusLevelController bonus = BonusLevelController.Instance!;
        bonus.BonusLevelActivated = true;
        bonus.GetJackpot();
        scene.Ui.GetReward(1);
        // Just past the three seconds the location panel takes, yet before the refusal button
        // appears.
        scene.Host.RunFor(3.3);
    }

    /// <summary>
    /// Finds the claim button as the first one in the panel that isn't the refusal; another button
    /// placed before it would be picked instead.
    /// </summary>
    private static GameObject BowClaimButton(MainSceneHost scene) =>
        scene.Ui.GetNewBowPanel!.GetComponentsInChildren<Engine.UI.Button>().First(b => b.gameObject != scene.Ui.GetNewBowPanelNoThanks).gameObject;

    private static void AssertVideoLook(string offer, GameObject face, string colour, bool shines)
    {
        Assert.True(face.activeInHierarchy, $"{offer} is not shown");
        Assert.Equal(Color.FromHex(colour), face.GetComponent<Image>()!.color);
        // The message names the state found, the opposite of the one expected: if the shine should
        // be on, a failure reports it as off.
        Assert.True(shines == face.GetComponentInChildren<UIShine>(true)!.enabled, $"{offer}'s shine is {(shines ? "off" : "on")}");
    }

    private static string Copy(string directory)
    {
        string copy = directory + "-restart";
        Directory.CreateDirectory(copy);
        // Copies only the files directly in the directory, not subfolders, and File.Copy throws if
        // a file of that name is already there.
        foreach (string file in Directory.GetFiles(directory)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    // The skin window as a won stage leaves it, its fill at rest.
    private static (Shop, ShopView) SkinWindowAfterAWin(MainSceneHost scene)
    {
        scene.Host.RunFor(1.5);
        Shop shop = Shop.Instance!;
        shop.OpenSkinProgressWind();
        // Adds the quarter a won stage is worth, so the window ends 25 points above the stored
        // progress; the 1.1 seconds after it let the label and fill catch up.
        shop.AddSkinProgress();
        scene.Host.RunFor(1.1);
        return (shop, shop.GetComponent<ShopView>()!);
    }
}
