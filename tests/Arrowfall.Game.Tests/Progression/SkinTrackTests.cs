/*
 * Checks the skin track, which gains a quarter per won stage and makes the next skin unlockable
 * when it is full. One test reaches the window by playing a duel; the others call
 * OpenSkinProgressWind and then AddSkinProgress, in that order, to stand for a won stage.
 * CurIdSkin and ProgressCurSkin in the store hold the position, and CanOpenSkin keys hold what has
 * been earned.
 */
using Arrowfall.Engine.Store;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Progression;

public class SkinTrackTests
{
    /// <summary>
    /// The window is reached through a real duel, so this also covers the link from winning to the
    /// track. The close button must work without a video being watched.
    /// </summary>
    [Fact]
    public void AWonDuel_OpensTheSkinWindowAt25Percent_StoresTheProgressAtOnce_AndItsCloseButtonLeavesIt()
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        scene.Host.RunFor(0.5);
        Shop shop = Shop.Instance!;
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => shop.SkinPanel!.activeSelf, 60, "the skin progress window");
        scene.Host.RunFor(1.1);

        Assert.Equal("25%", shop.ProgressLabel!.text);
        Assert.Equal("Get +25 \n Progress", shop.LabelOnBt!.text);
        Assert.Equal(0.25f, shop.ProgressFill!.fillAmount, 3);
        Assert.True(shop.SkinAddProgAdsBt!.activeSelf);
        Assert.False(shop.SkinNextBt!.activeSelf);
        // CurIdSkin is 1 on a new save, so the target is entry 1, the skin with id 2.
        Assert.Same(shop.AllContainer[1].CharacterIco!.sprite, shop.SkinTargetIco!.sprite);
        PrefsStore onDisk = scene.StoreOnDisk();
        Assert.Equal((0.25f, 1), (onDisk.GetFloat("ProgressCurSkin"), onDisk.GetInt("CurIdSkin")));

        scene.TapOn(shop.SkinCloseBt!);
        Assert.False(shop.SkinPanel!.activeSelf);
    }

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
        // Each pass is one won stage. Four passes give 4 x 0.25 = 1 and set CanOpenSkin2; the
        // fifth moves CurIdSkin from 1 to 2 and starts again at 0.25.
        for (int i = 0; i < stages; i++)
        {
            shop.OpenSkinProgressWind();
            shop.AddSkinProgress();
        }
        scene.Host.RunFor(1.1);

        Assert.Equal(label, shop.ProgressLabel!.text);
        Assert.Equal(button, shop.LabelOnBt!.text);
        Assert.Equal(progress, shop.ProgressFill!.fillAmount, 3);
        PrefsStore onDisk = scene.StoreOnDisk();
        Assert.Equal((progress, curIdSkin), (onDisk.GetFloat("ProgressCurSkin"), onDisk.GetInt("CurIdSkin")));
        Assert.Equal(skinTwoUnlockable, onDisk.GetInt("CanOpenSkin2", 0));
        Assert.Equal(skinTwoUnlockable == 1, shop.CheckAvailablePurchases());
        shop.OpenShop();
        scene.Host.Frame();
        // The video surface and the lock exclude each other on a skin that is not owned: becoming
        // unlockable replaces the lock with the offer.
        Assert.Equal(skinTwoUnlockable == 1, shop.AllContainer[1].SurfaceAds!.activeSelf);
        Assert.Equal(skinTwoUnlockable == 0, shop.AllContainer[1].LockIco!.activeSelf);
    }

    /// <summary>
    /// The save has skin 6, the last one, as a full target. Opening the window moves CurIdSkin from
    /// 5 to 6, an index past the six tiles, so no target is left.
    /// </summary>
    [Fact]
    public void OnceEverySkinHasBeenTheTarget_TheWindowSaysSo_OffersOnlyTheWayOn_AndTheTrackStops()
    {
        string directory = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CurIdSkin", 5);
            store.SetFloat("ProgressCurSkin", 1f);
            store.SetInt("CanOpenSkin6", 1);
        });
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        scene.Host.Frame();
        Shop shop = Shop.Instance!;

        shop.OpenSkinProgressWind();
        shop.AddSkinProgress();
        scene.Host.RunFor(1.1);

        Assert.True(shop.SkinTrackDoneLabel!.activeSelf);
        Assert.False(shop.SkinTrackProgress!.activeSelf);
        Assert.False(shop.SkinAddProgAdsBt!.activeSelf);
        Assert.True(shop.SkinNextBt!.activeSelf);
        PrefsStore onDisk = scene.StoreOnDisk();
        // AddSkinProgress was called after the track ran out, so a stored 0 shows that it added
        // nothing.
        Assert.Equal((0f, 6), (onDisk.GetFloat("ProgressCurSkin"), onDisk.GetInt("CurIdSkin")));
        // The last skin was earned but not claimed, and the end of the track must not take that
        // away.
        Assert.True(shop.AllContainer[5].CanOpen);
        scene.TapOn(shop.SkinNextBt);
        Assert.False(shop.SkinPanel!.activeSelf);
    }
}
