/*
 * Hits jackpots in staged bonus levels, and starts a game whose stored track lags behind its
 * tiles, to check how the bow track grows and is kept. The hit barrel, the shop and a second store
 * on the same data directory must agree after each round. BonusLevelWithJackpot replaces the
 * barrels for each round, and the pending-bow flag is cleared before the next one.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Content.Scenery;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Progression;

public class BowTrackTests
{
    [Fact]
    public void EveryJackpot_WinsTheNextBowInShopOrder_RaisesIt_AndStoresTheTrackAtOnce_UntilEveryBowIsWon()
    {
        using DuelScene scene = DuelScene.Create();
        scene.Host.Frame();
        Shop shop = Shop.Instance!;
        Assert.Same(shop.AllBowsIco[1], shop.GetBowIco());

        // Jackpot n wins bow n + 1 (index n); the banner of the next level shows the bow after it.
        for (int won = 1; won <= 5; won++)
        {
            Barrel jackpot = BonusLevelWithJackpot(scene);
            jackpot.Hit();
            scene.Host.RunFor(0.6);

            // Opened anew on the data directory, this store sees only what has been written, so a
            // track held just in memory would fail here.
            var stored = new PrefsStore(scene.World.DataDirectory, _ => { });
            Assert.True(scene.Bonus.CanGetNewBow);
            Assert.Equal(won, shop.CurMaxIdOpenedBow);
            Assert.Equal(won, stored.GetInt("CurMaxIdOpenedBow"));
            // Keys count bows from 1 and lists from 0: with won = 1 the bow at index 1 is stored
            // under CanOpenBow2, and CanOpenBow3 must still read 0.
            Assert.Equal(1, stored.GetInt("CanOpenBow" + (won + 1)));
            Assert.Equal(0, stored.GetInt("CanOpenBow" + (won + 2), 0));
            Assert.Same(shop.AllBowsMesh[won], jackpot.BowRenderer!.sharedMesh);
            Assert.Same(shop.AllContainerBows[won], shop.BowContainerOpenAfterAds);
            // After the fifth win no bow is left to announce, so the icon is null instead of a
            // read past the list's end.
            Assert.Equal(won < 5 ? shop.AllBowsIco[won + 1] : null, shop.GetBowIco());
            // No reward runs here to use up the flag; left set, it would spoil the next round's
            // check and the final one.
            scene.Bonus.CanGetNewBow = false;
        }

        Barrel last = BonusLevelWithJackpot(scene);
        // Emptied first, so that a sprite found later could only come from the panel call or the
        // hit.
        scene.Ui.GetBowIcoTopPanel!.sprite = null;
        scene.Ui.ShowTopGetBowPanel();
        last.Hit();
        scene.Host.RunFor(1.2);

        Assert.False(scene.Bonus.CanGetNewBow);
        Assert.False(last.BowRenderer!.gameObject.activeSelf);
        Assert.Null(scene.Ui.GetBowIcoTopPanel.sprite);
        Assert.Equal(5, shop.CurMaxIdOpenedBow);
    }

    [Fact]
    public void ATrackStoredBehindItsTiles_IsCountedAgainFromTheTiles_AtStartUp()
    {
        using DuelScene scene = DuelScene.Create(beforeManagers: () =>
        {
            // Two tiles are unlocked but the stored count says 1; the recount gives 2, which makes
            // index 3 the next bow.
            Prefs.SetInt("CanOpenBow2", 1);
            Prefs.SetInt("CanOpenBow3", 1);
            Prefs.SetInt("CurMaxIdOpenedBow", 1);
        });
        scene.Host.Frame();

        Assert.Equal(2, Shop.Instance!.CurMaxIdOpenedBow);
        Assert.Same(Shop.Instance.AllBowsIco[3], Shop.Instance.GetBowIco());
    }

    // A fresh bonus level of four barrels; answers the jackpot.
    private static Barrel BonusLevelWithJackpot(DuelScene scene)
    {
        // Loops over a copy, so destroying barrels can't disturb the enumeration, and destroys
        // each barrel's parent to take the whole built object away.
        foreach (Barrel old in scene.Bonus.AllBarrels.ToList()) EngineObject.Destroy(old.transform.parent!.gameObject);
        scene.Host.Frame();
        scene.Bonus.BonusLevelActivated = true;
        scene.Bonus.ResetIt();
        scene.Bonus.CurBonusLevel = 1;
        var stage = new GameObject("Stage").transform;
        List<Barrel> barrels = Enumerable.Range(0, 4).Select(i => BarrelBuilder.Build(stage, $"Barrel{i + 1}", new Vector3(i * 1.5f, 0, 10))).ToList();
        scene.Host.Frame();
        // The jackpot is known by its reward of 150; Single throws unless exactly one of the four
        // barrels has it.
        return barrels.Single(b => b.Reward == 150f);
    }
}
