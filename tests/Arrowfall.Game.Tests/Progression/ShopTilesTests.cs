/*
 * Checks which skin and bow tiles are owned, locked and selected, first in a new game, then from
 * stored selections that may be contradictory, then after taps in the open shop. Stored cases are
 * written before the scene is created, because the shop reads them while starting. Results are
 * read from the tiles, from the meshes the player holds, and from the store on disk.
 */
using Arrowfall.Engine.Store;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Progression;

public class ShopTilesTests
{
    [Fact]
    public void ANewGame_OwnsAndSelectsTheFirstSkinAndBow_LocksTheOthers_AndArmsThePlayerWithTheFirstBow()
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        scene.Host.Frame();
        Shop shop = Shop.Instance!;

        Assert.Equal(6, shop.AllContainer.Count);
        Assert.Equal(6, shop.AllContainerBows.Count);
        // The cast to the shared base type lets skins and bows go through one set of checks.
        foreach (ChoiseContainer tile in shop.AllContainer.Cast<ChoiseContainer>().Concat(shop.AllContainerBows))
        {
            // Ids count from 1 within each list, so this picks out one skin and one bow.
            bool first = tile.id == 1;
            Assert.Equal(first, tile.isOpen);
            Assert.Equal(first, tile.SelectBorder!.activeSelf);
            Assert.Equal(!first, tile.LockIco!.activeSelf);
            // Nothing is unlockable by video yet, so even the locked tiles show no offer, and
            // CheckAvailablePurchases is false below.
            Assert.False(tile.SurfaceAds!.activeSelf);
        }
        Archer player = scene.Fight.PlayerArcher!;
        Assert.Same(shop.AllBowsMesh[0], player.BowMeshRenderer!.sharedMesh);
        Assert.Same(shop.AllBowsOutlineMesh[0], player.OutLineBowMeshRenderer!.sharedMesh);
        Assert.Same(shop.AllArrowMesh[0], shop.GetMeshArrow());
        Assert.False(shop.CheckAvailablePurchases());
    }

    /// <summary>
    /// CanOpenBow alone does not make a bow owned: in the second row bow 4 may be unlocked but has
    /// no isOpenBow4, so its stored selection is dropped for bow 1.
    /// </summary>
    [Theory]
    // A locked skin or bow stored as selected: the first is used.
    [InlineData("isSelectedSkin3=1", 1, 1, "isSelectedSkin3=0 isSelectedSkin1=1")]
    [InlineData("isSelectedBowSkin4=1 CanOpenBow4=1", 1, 1, "isSelectedBowSkin4=0")]
    // Two owned items stored as selected (a crash between two saves): the later one is used, and the other is cleared in the store.
    [InlineData("isOpenPlayer3=1 isSelectedSkin3=1 isSelectedSkin1=1", 3, 1, "isSelectedSkin1=0 isSelectedSkin3=1")]
    [InlineData("isOpenBow2=1 CanOpenBow2=1 isSelectedBowSkin1=1 isSelectedBowSkin2=1", 1, 2, "isSelectedBowSkin1=0 isSelectedBowSkin2=1")]
    public void StoredSelections_AreTakenOnlyForOwnedItems_AndExactlyOneOfEachKindIsSelectedAndStored(string stored, int skin, int bow, string expectedStore)
    {
        string directory = MainSceneHost.StoredProgress(store =>
        {
            // Each pair becomes one key and number: "isOpenPlayer3=1" is stored as isOpenPlayer3
            // with the value 1.
            foreach (string pair in stored.Split(' ')) store.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1]));
        });
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        scene.Host.Frame();
        Shop shop = Shop.Instance!;

        // Comparing with a one-element list checks the id and also that no second tile is
        // selected.
        Assert.Equal([skin], shop.AllContainer.Where(t => t.selected).Select(t => t.id));
        Assert.Equal([bow], shop.AllContainerBows.Where(t => t.selected).Select(t => t.id));
        // Ids start at 1 and meshes at 0, so bow 2 must put mesh 1 into the player's hand.
        Assert.Same(shop.AllBowsMesh[bow - 1], scene.Fight.PlayerArcher!.BowMeshRenderer!.sharedMesh);
        PrefsStore onDisk = scene.StoreOnDisk();
        // The default of -1 tells a missing key from a stored 0, so a selection expected to be
        // cleared must really have been written as 0.
        foreach (string pair in expectedStore.Split(' '))
            Assert.Equal(int.Parse(pair.Split('=')[1]), onDisk.GetInt(pair.Split('=')[0], -1));
    }

    [Fact]
    public void ALockedBowThatIsNotUnlockable_IgnoresATap_WhileAnOwnedOneIsChosenAndHeld()
    {
        string directory = MainSceneHost.StoredProgress(store =>
        {
            // Owning a bow takes both keys here; bow 4, at index 3, gets neither and stays locked
            // and not unlockable.
            store.SetInt("isOpenBow2", 1);
            store.SetInt("CanOpenBow2", 1);
        });
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        scene.Host.RunFor(0.5);
        Shop shop = Shop.Instance!;
        ShopView screen = shop.GetComponent<ShopView>()!;
        screen.OpenShop();
        screen.ShowPanelBow();
        scene.Host.Frame();

        scene.TapOn(shop.AllContainerBows[3].gameObject);
        // The first bow stays active, so the tap on the locked tile changed neither selection nor
        // ownership.
        Assert.Same(shop.AllContainerBows[0], shop.ActiveBowContainer);
        Assert.False(shop.AllContainerBows[3].isOpen);

        scene.TapOn(shop.AllContainerBows[1].gameObject);
        Assert.Same(shop.AllContainerBows[1], shop.ActiveBowContainer);
        Assert.True(shop.AllContainerBows[1].SelectBorder!.activeSelf);
        Assert.False(shop.AllContainerBows[0].SelectBorder!.activeSelf);
        Assert.Same(shop.AllBowsMesh[1], scene.Fight.PlayerArcher!.BowMeshRenderer!.sharedMesh);
        Assert.Same(shop.AllArrowMesh[1], shop.GetMeshArrow());
        PrefsStore onDisk = scene.StoreOnDisk();
        // Both keys are checked because a choice must also clear the former selection on disk, or
        // two bows would be stored as selected.
        Assert.Equal((1, 0), (onDisk.GetInt("isSelectedBowSkin2"), onDisk.GetInt("isSelectedBowSkin1")));
    }
}
