/*
 * Plays the skin progress track in a hosted main scene and checks it in three places: the labels
 * and buttons of ShopView, the containers of Shop, and the preferences read back from disk. A won
 * stage comes either from a duel run by the host or from calling OpenSkinProgressWind and then
 * AddSkinProgress, as StagesProgressShown does. CurIdSkin is a zero-based index into AllContainer,
 * while the stored CanOpenSkin and isOpenPlayer keys count from one, so index 1 goes with the keys
 * ending in 2. The label and the fill are read after 1.1 seconds, once the fill has come to rest.
 */
using Arrowfall.Engine.Store;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Progression;

public class SkinTrackTests
{
    [Fact]
    public void AWonDuel_OpensTheSkinWindowAt25Percent_StoresTheProgressAtOnce_AndItsCloseButtonLeavesIt()
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        scene.Host.RunFor(0.5);
        Shop shop = Shop.Instance!;
        ShopView screen = shop.GetComponent<ShopView>()!;
        scene.Host.Tap(scene.ScreenMiddle);
        // The tap only starts the duel; the window opens by itself when the duel is won, so the
        // wait has to cover the whole fight.
        scene.Host.RunUntil(() => screen.SkinPanel!.activeSelf, 60, "the skin progress window");
        scene.Host.RunFor(1.1);

        Assert.Equal("25%", screen.ProgressLabel!.text);
        Assert.Equal("Get +25 \n Progress", screen.LabelOnBt!.text);
        Assert.Equal(0.25f, screen.ProgressFill!.fillAmount, 3);
        Assert.True(screen.SkinAddProgAdsBt!.activeSelf);
        Assert.False(screen.SkinNextBt!.activeSelf);
        Assert.Same(shop.AllContainer[1].CharacterIco!.sprite, screen.SkinTargetIco!.sprite);
        // The disk is read while the window is still open, which shows that winning stores the
        // progress and closing the window is not needed for it.
        PrefsStore onDisk = scene.StoreOnDisk();
        Assert.Equal((0.25f, 1), (onDisk.GetFloat("ProgressCurSkin"), onDisk.GetInt("CurIdSkin")));

        scene.TapOn(screen.SkinCloseBt!);
        Assert.False(screen.SkinPanel!.activeSelf);
    }

    /// <summary>
    /// Each stage adds 0.25. The fourth fills the track to 1 and sets CanOpenSkin2 but leaves the
    /// index at 1; only the fifth moves the index to 2, and it starts there from 0 plus its own
    /// quarter.
    /// </summary>
    [Theory]
    [InlineData(1, "25%", "Get +25 \n Progress", 0.25f, 1, 0)]
    [InlineData(2, "50%", "Get +25 \n Progress", 0.5f, 1, 0)]
    [InlineData(3, "75%", "Get +25 \n Progress", 0.75f, 1, 0)]
    [InlineData(4, "100%", "Claim Skin", 1f, 1, 1)]
    // A complete skin left unclaimed: the next stage moves the track on to skin 3, and skin 2 stays unlockable.
    [InlineData(5, "25%", "Get +25 \n Progress", 0.25f, 2, 1)]
    public void WonStages_FillTheSkinTrackByQuarters_AndACompleteSkinBecomesUnlockable(int stages, string label, string button, float progress, int curIdSkin, int skinTwoUnlockable)
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        scene.Host.Frame();
        Shop shop = Shop.Instance!;
        ShopView screen = shop.GetComponent<ShopView>()!;
        // No frame runs between the stages, so they pile up at once and only the final state is
        // waited for and compared.
        for (int i = 0; i < stages; i++)
        {
            shop.OpenSkinProgressWind();
            shop.AddSkinProgress();
        }
        scene.Host.RunFor(1.1);

        Assert.Equal(label, screen.ProgressLabel!.text);
        Assert.Equal(button, screen.LabelOnBt!.text);
        Assert.Equal(progress, screen.ProgressFill!.fillAmount, 3);
        PrefsStore onDisk = scene.StoreOnDisk();
        Assert.Equal((progress, curIdSkin), (onDisk.GetFloat("ProgressCurSkin"), onDisk.GetInt("CurIdSkin")));
        // The default of 0 lets a key that was not written count as not unlockable, which is what
        // the first three rows expect.
        Assert.Equal(skinTwoUnlockable, onDisk.GetInt("CanOpenSkin2", 0));
        Assert.Equal(skinTwoUnlockable == 1, shop.CheckAvailablePurchases());
        screen.OpenShop();
        scene.Host.Frame();
        // The two marks exclude each other: a complete skin shows the ads surface in place of the
        // lock, an incomplete one the lock alone.
        Assert.Equal(skinTwoUnlockable == 1, shop.AllContainer[1].SurfaceAds!.activeSelf);
        Assert.Equal(skinTwoUnlockable == 0, shop.AllContainer[1].LockIco!.activeSelf);
    }

    [Fact]
    public void OnceEverySkinHasBeenTheTarget_TheWindowSaysSo_OffersOnlyTheWayOn_AndTheTrackStops()
    {
        // Index 5 is the sixth and last skin, here complete but unclaimed, so the next won stage
        // has no further skin to move on to.
        string directory = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CurIdSkin", 5);
            store.SetFloat("ProgressCurSkin", 1f);
            store.SetInt("CanOpenSkin6", 1);
        });
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        (Shop shop, ShopView screen) = StagesProgressShown(scene);

        Assert.True(screen.SkinTrackDoneLabel!.activeSelf);
        Assert.False(screen.SkinTrackProgress!.activeSelf);
        Assert.False(screen.SkinAddProgAdsBt!.activeSelf);
        Assert.True(screen.SkinNextBt!.activeSelf);
        PrefsStore onDisk = scene.StoreOnDisk();
        // The index steps past the last skin to 6 and the progress is 0, not 0.25: a quarter won
        // without a target is not credited.
        Assert.Equal((0f, 6), (onDisk.GetFloat("ProgressCurSkin"), onDisk.GetInt("CurIdSkin")));
        Assert.True(shop.AllContainer[5].CanOpen);
        scene.TapOn(screen.SkinNextBt);
        Assert.False(screen.SkinPanel!.activeSelf);
    }

    /// <summary>
    /// Part-way progress is carried over an owned skin, while a complete one starts the next from
    /// zero. Row one goes from index 1 to 2 with 0.5 + 0.25 = 0.75. Row two leaves index 1 as
    /// complete, skips 2 and 3 (skins 3 and 4), and stands at 0.25 on index 4. Row three skips 3, 4
    /// and 5 and ends at 6.
    /// </summary>
    [Theory]
    // The target was opened in the shop part-way: the progress made goes on towards the next skin.
    [InlineData(1, 0.5f, new[] { 2 }, 2, "75%")]
    // A complete skin left unclaimed, and the two after it owned: the track moves on past all three.
    [InlineData(1, 1f, new[] { 3, 4 }, 4, "25%")]
    // Every skin from the target on is owned: nothing is left to win, and the window says so.
    [InlineData(3, 0.25f, new[] { 4, 5, 6 }, 6, null)]
    public void TheSkinTrack_PassesOverSkinsThePlayerOwns_AndEndsWhenNoneIsLeftToWin(int storedTrack, float storedProgress, int[] owned, int curIdSkin, string? label)
    {
        string directory = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CurIdSkin", storedTrack);
            store.SetFloat("ProgressCurSkin", storedProgress);
            foreach (int id in owned) store.SetInt("isOpenPlayer" + id, 1);
        });
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        (Shop shop, ShopView screen) = StagesProgressShown(scene);

        Assert.Equal(curIdSkin, scene.StoreOnDisk().GetInt("CurIdSkin"));
        Assert.Equal(label is null, screen.SkinTrackDoneLabel!.activeSelf);
        Assert.Equal(label is not null, screen.SkinAddProgAdsBt!.activeSelf);
        // A null label marks the row where the track has ended; its index 6 is past the last skin,
        // so there is no target icon to compare.
        if (label is null) return;
        Assert.Equal(label, screen.ProgressLabel!.text);
        Assert.Same(shop.AllContainer[curIdSkin].CharacterIco!.sprite, screen.SkinTargetIco!.sprite);
    }

    [Fact]
    public void ASkinBoughtInTheShopWhileTheTrackAimsAtIt_IsNotClaimedAgain_TheClaimGoesToTheNextSkin_AndPays()
    {
        // Only the progress is stored, so the track keeps its starting index of 1 and aims at the
        // very skin bought below.
        string directory = MainSceneHost.StoredProgress(store => store.SetFloat("ProgressCurSkin", 0.5f));
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        scene.Host.RunFor(1.5);
        Shop shop = Shop.Instance!;
        ShopView screen = shop.GetComponent<ShopView>()!;
        screen.OpenShop();
        scene.Host.RunFor(0.5);
        scene.TapOn(shop.AllContainer[1].gameObject);
        scene.Host.RunFor(0.5);
        Assert.True(shop.AllContainer[1].isOpen);
        screen.CloseShop();
        scene.Host.RunFor(0.5);

        scene.Host.Tap(scene.ScreenMiddle);
        // With 1 health left, the next hit on the enemy should end the duel, which keeps the wait
        // for the window short.
        scene.Fight.EnemyArcher!.Health = 1f;
        scene.Host.RunUntil(() => screen.SkinPanel!.activeSelf, 60, "the skin progress window");
        scene.Host.RunFor(1.1);
        // The stored 0.5 plus the quarter for the win gives 75%, already counted towards index 2
        // because index 1 is now owned.
        Assert.Equal("75%", screen.ProgressLabel!.text);
        Assert.Same(shop.AllContainer[2].CharacterIco!.sprite, screen.SkinTargetIco!.sprite);
        // One button has two jobs. This press brings 0.75 up to 1 and turns the caption into the
        // claim; the next press opens the skin.
        scene.TapOn(screen.SkinAddProgAdsBt!);
        scene.Host.RunFor(1.1);
        Assert.Equal("Claim Skin", screen.LabelOnBt!.text);

        scene.TapOn(screen.SkinAddProgAdsBt!);
        scene.Host.RunFor(0.5);

        Assert.True(shop.AllContainer[2].isOpen);
        Assert.True(scene.Ui.ContainerForNewSkin!.activeSelf);
        // The claim is stored under skin 3, which is index 2, and the track moves straight on to
        // index 3 without waiting for another won stage.
        Assert.Equal((1, 3), (scene.StoreOnDisk().GetInt("isOpenPlayer3"), shop.CurIdSkin));
    }

    // The stored track shown and a quarter added, as a won stage does, with the fill at rest.
    private static (Shop, ShopView) StagesProgressShown(MainSceneHost scene)
    {
        scene.Host.Frame();
        Shop shop = Shop.Instance!;
        shop.OpenSkinProgressWind();
        shop.AddSkinProgress();
        scene.Host.RunFor(1.1);
        return (shop, shop.GetComponent<ShopView>()!);
    }
}
