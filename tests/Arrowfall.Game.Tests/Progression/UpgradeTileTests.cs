/*
 * Checks the health and power upgrade tiles of the main screen: what they show for a given amount
 * of money and level, what a tap does, and how they follow later changes. Tests usually store the
 * starting values through Stored, run the scene for half a second, pick a tile with Tile and act
 * on it. A tile redraws about a tenth of a second after a change, hence the waits of 0.12 seconds.
 * It has three looks: affordable, video offer and unavailable. The video offer needs a level of
 * two or more, too little money and a video that is ready.
 */
using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;
using Kind = Arrowfall.Game.Progression.UpgradeContainer.type;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Tests.Progression;

public class UpgradeTileTests
{
    /// <summary>
    /// Expected colours of the level label in the unavailable and the affordable look, converted to
    /// Color where they are compared.
    /// </summary>
    private static readonly Color32 Unavailable = new(86, 114, 140, 255);
    private static readonly Color32 AffordableLevel = new(41, 91, 200, 255);

    /// <summary>
    /// The cost is 50 times the level before buying, and the price label then shows the cost of the
    /// level after it. Power at level 3 costs 150, so 400 leaves 250 and the label reads 4 x 50 =
    /// 200. Health at level 20 takes all 1000 and then asks 1050, written as 1.05K.
    /// </summary>
    public static TheoryData<Kind, float, int, int, float, string, string> Purchases => new()
    {
        // tile, money, health level, power level, money after, level label, price label
        { Kind.health, 50f, 1, 1, 0f, "2", "100" },
        { Kind.power, 50f, 1, 1, 0f, "2", "100" },
        { Kind.power, 400f, 1, 3, 250f, "4", "200" },
        { Kind.health, 1000f, 20, 1, 0f, "21", "1.05K" },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void ATapOnAnAffordableTile_BuysTheLevel_AndRedrawsTheTile_ATenthOfASecondLater(
        Kind kind, float money, int health, int power, float moneyAfter, string levelAfter, string priceAfter)
    {
        using MainSceneHost scene = Stored(money, health, power);
        scene.Host.RunFor(0.5);
        UpgradeContainer tile = Tile(scene, kind);
        Assert.True(tile.CanBuyIco!.activeSelf);
        AudioClip upgradeSound = AudioController.Instance!._upgrade!;
        // The count before the tap is the baseline, so only a sound caused by the purchase is
        // measured.
        int upgradeSounds = scene.World.GetSystem<AudioSystem>().PlayCount(upgradeSound);
        string levelBefore = tile.LevelLabel!.text, priceBefore = tile.PriceLabel!.text;

        scene.TapOn(tile.BtUpgradeImage!.gameObject);

        Assert.Equal(moneyAfter, scene.Game.CurCountMoney);
        Assert.Equal(kind == Kind.health ? (health + 1, power) : (health, power + 1), (scene.Game.CurLevelHealth, scene.Game.CurLevelPower));
        // Money and level have already changed at this point while the labels still hold the old
        // text; the redraw comes later.
        Assert.Equal((levelBefore, priceBefore), (tile.LevelLabel.text, tile.PriceLabel.text));
        scene.Host.RunFor(0.12);
        Assert.Equal((levelAfter, priceAfter), (tile.LevelLabel.text, tile.PriceLabel.text));
        Assert.Equal(upgradeSounds + 1, scene.World.GetSystem<AudioSystem>().PlayCount(upgradeSound));
        Archer player = scene.Fight.PlayerArcher!;
        // The purchase plays a copy of the level-up effect, found by a name that begins with the
        // name of the effect it was copied from; the archer's own effect is left out of the
        // search.
        Assert.Contains(player.GetComponentsInChildren<ParticleSystem>(), p => p != player.LevelUpEffect && p.name.StartsWith(player.LevelUpEffect!.name));
    }

    /// <summary>
    /// Health is 100 at level 1 and grows by 25 a level, so level 20 gives 100 + 19 x 25 = 575.
    /// Damage is 40 at level 1 and grows by 10, so level 3 gives 60.
    /// </summary>
    public static TheoryData<Kind, float, int, int, string, float, float> Effects => new()
    {
        // tile, money, health level, power level, effect shown, the archer's health or arrow damage before and after buying
        { Kind.health, 50f, 1, 1, "+25 health", 100f, 125f },
        { Kind.power, 50f, 1, 1, "+10 damage", 40f, 50f },
        { Kind.health, 1000f, 20, 1, "+25 health", 575f, 600f },
        { Kind.power, 400f, 1, 3, "+10 damage", 60f, 70f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachTile_SaysWhatItsNextLevelGives_AndBuyingItGivesThePlayerArcherJustThat(
        Kind kind, float money, int health, int power, string effect, float before, float after)
    {
        using MainSceneHost scene = Stored(money, health, power);
        scene.Host.RunFor(0.5);
        UpgradeContainer tile = Tile(scene, kind);
        Archer player = scene.Fight.PlayerArcher!;
        // A local function, so that the value is worked out anew on each call and the same
        // expression serves before and after the purchase.
        float Strength() => kind == Kind.health ? player._maxHealthSize : Archer.AttackDamage(true, scene.Game);
        Assert.Equal((effect, before), (tile.EffectLabel!.text, Strength()));
        Assert.Equal(tile.LevelLabel!.color, tile.EffectLabel.color);

        scene.TapOn(tile.BtUpgradeImage!.gameObject);
        scene.Host.RunFor(0.12);

        Assert.Equal((effect, after), (tile.EffectLabel.text, Strength()));
    }

    [Fact]
    public void ANewGame_ShowsBothTilesAtFiftyAndLevelOne_Unavailable_EvenWithAVideoReady_AndATapOnlyClicks()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        // A video is ready, so the tiles below are unavailable because of their level of one and
        // not for want of an ad.
        Assert.True(AdsController.Instance!.CanWatchVideo());

        foreach (Kind kind in new[] { Kind.health, Kind.power })
        {
            UpgradeContainer tile = Tile(scene, kind);
            Assert.Equal(("50", "1"), (tile.PriceLabel!.text, tile.LevelLabel!.text));
            AssertUnavailable(tile);
            AudioClip click = AudioController.Instance!._uiClick!;
            // Taken anew for each tile, since the tap on the first tile has already added a click.
            int clicks = scene.World.GetSystem<AudioSystem>().PlayCount(click);

            scene.TapOn(tile.BtUpgradeImage!.gameObject);
            scene.Host.RunFor(0.2);

            Assert.Equal((0f, 1, 1), (scene.Game.CurCountMoney, scene.Game.CurLevelHealth, scene.Game.CurLevelPower));
            Assert.Equal(clicks + 1, scene.World.GetSystem<AudioSystem>().PlayCount(click));
            Assert.False(scene.World.Log.Contains("ads: rewarded video"));
            AssertUnavailable(tile);
        }
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
    }

    [Fact]
    public void MoneyWonOnTheMainScreen_LightsTheTileItReaches_AndSpendingItGreysTheTileAgain_WhenNoVideoIsReady()
    {
        using MainSceneHost scene = Stored(money: 90f, health: 1, power: 2);
        // Set before the scene runs, so that no video gets loaded; otherwise the level-two power
        // tile would show a video offer instead of the grey look.
        Ads.NetworkOf(scene.World).Mode = AdMode.NoFill;
        scene.Host.RunFor(0.5);
        UpgradeContainer health = Tile(scene, Kind.health), power = Tile(scene, Kind.power);
        // 90 covers the 50 for health at level 1 but not the 100 for power at level 2.
        Assert.True(health.CanBuyIco!.activeSelf);
        Assert.Same(health.NormalStateBtSprite, health.BtUpgradeImage!.sprite);
        Assert.Same(health.NormalIcoSprite, health.IcoUpgradeImage!.sprite);
        Assert.Equal((Color)Color.white, health.PriceLabel!.color);
        Assert.Equal((Color)AffordableLevel, health.LevelLabel!.color);
        AssertUnavailable(power);

        // This brings the money to exactly 100, which shows that a price just reached is enough.
        scene.Game.AddMoney(10f);
        scene.Host.RunFor(0.12);
        Assert.True(power.CanBuyIco!.activeSelf);

        scene.TapOn(power.BtUpgradeImage!.gameObject);
        scene.Host.RunFor(0.12);
        Assert.Equal(0f, scene.Game.CurCountMoney);
        // The health tile greys although its own level did not change: it also follows the money
        // spent on the other tile.
        AssertUnavailable(health);
        AssertUnavailable(power);
        Assert.Equal(("3", "150"), (power.LevelLabel!.text, power.PriceLabel!.text));
    }

    [Fact]
    public void AnUnaffordableLevelTwoTile_OffersAVideo_WhosePayoutRaisesTheLevelWithoutTakingMoney()
    {
        using MainSceneHost scene = Stored(money: 60f, health: 2, power: 1);
        scene.Host.RunFor(0.5);
        UpgradeContainer health = Tile(scene, Kind.health);
        // 60 does not reach the price of 100 at level 2, and a video is ready, so the button
        // changes its sprite and the price is hidden.
        Assert.Same(health.AdsStateBtSprite, health.BtUpgradeImage!.sprite);
        Assert.False(health.PriceLabel!.gameObject.activeSelf);
        Assert.False(health.CanBuyIco!.activeSelf);
        Assert.Same(health.NormalIcoSprite, health.IcoUpgradeImage!.sprite);
        Assert.Equal((Color)UpgradeContainer.VideoLevelColor, health.LevelLabel!.color);
        AudioClip upgradeSound = AudioController.Instance!._upgrade!;
        int upgradeSounds = scene.World.GetSystem<AudioSystem>().PlayCount(upgradeSound);

        scene.TapOn(health.BtUpgradeImage.gameObject);
        // The kind of reward is set by the tap itself, before the video has paid anything out.
        Assert.Equal(TypeAdsReward.UpgradeHealth, AdsController.Instance!.curAdsType);
        scene.Host.RunFor(0.5);

        Assert.Equal((3, 1, 60f), (scene.Game.CurLevelHealth, scene.Game.CurLevelPower, scene.Game.CurCountMoney));
        Assert.Equal(("3", "150"), (health.LevelLabel.text, health.PriceLabel.text));
        // The tile is a video offer again, as 60 is also short of the new price of 150, yet the
        // text of its price label was kept up to date.
        Assert.Same(health.AdsStateBtSprite, health.BtUpgradeImage.sprite);
        Assert.Equal(upgradeSounds + 1, scene.World.GetSystem<AudioSystem>().PlayCount(upgradeSound));
        // Level 3 gives 100 + 2 x 25 = 150, and the archer's current health has risen along with
        // it.
        Assert.Equal(150f, scene.Fight.PlayerArcher!.Health);
    }

    [Fact]
    public void AVideoThatBecomesReadyWhileTheMoneyAndLevelStayPut_TurnsTheTileIntoAVideoOffer_ATenthOfASecondLater()
    {
        using MainSceneHost scene = Stored(money: 60f, health: 2, power: 1);
        AdNetwork network = Ads.NetworkOf(scene.World);
        // Without a video the level-two tile starts out unavailable, so the change to an offer can
        // be watched.
        network.Mode = AdMode.NoFill;
        scene.Host.RunFor(0.5);
        UpgradeContainer health = Tile(scene, Kind.health);
        AssertUnavailable(health);

        network.Mode = AdMode.Instant;
        // The wait ends as soon as the video is ready, so the tile must still have its old look
        // here. Neither money nor level changes, which means the tile has to notice the ad by
        // itself.
        scene.Host.RunUntil(() => AdsController.Instance!.CanWatchVideo(), 10, "the next load of a video");
        AssertUnavailable(health);
        scene.Host.RunFor(0.12);

        Assert.Same(health.AdsStateBtSprite, health.BtUpgradeImage!.sprite);
        Assert.False(health.PriceLabel!.gameObject.activeSelf);
        Assert.Equal((Color)UpgradeContainer.VideoLevelColor, health.LevelLabel!.color);
        Assert.Equal((60f, 2), (scene.Game.CurCountMoney, scene.Game.CurLevelHealth));
    }

    [Fact]
    public void AVideoOfferClosedEarly_GrantsNothing()
    {
        using MainSceneHost scene = Stored(money: 60f, health: 1, power: 2);
        scene.Host.RunFor(0.5);
        // The mode is switched only after the scene has had time to load a video, so the offer is
        // there and only its ending differs.
        Ads.NetworkOf(scene.World).Mode = AdMode.ClosedEarly;
        UpgradeContainer power = Tile(scene, Kind.power);

        scene.TapOn(power.BtUpgradeImage!.gameObject);
        // A whole second gives a late payout time to show up before its absence is asserted.
        scene.Host.RunFor(1);

        Assert.Equal((1, 2, 60f), (scene.Game.CurLevelHealth, scene.Game.CurLevelPower, scene.Game.CurCountMoney));
        Assert.Equal("2", power.LevelLabel!.text);
    }

    /// <summary>
    /// Below a thousand the price is plain, as in 19 x 50 = 950; from 1000 on it is given in
    /// thousands with two decimals, so 20 x 50 reads 1.00K.
    /// </summary>
    [Theory]
    [InlineData(1, "50")]
    [InlineData(19, "950")]
    [InlineData(20, "1.00K")]
    [InlineData(30, "1.50K")]
    public void TheTilesPrice_IsFiftyTimesItsLevel_InTheMoneyFormat(int level, string price)
    {
        using MainSceneHost scene = Stored(money: 0f, health: level, power: level);
        scene.Host.RunFor(0.5);

        foreach (Kind kind in new[] { Kind.health, Kind.power })
        {
            UpgradeContainer tile = Tile(scene, kind);
            Assert.Equal(50f * level, tile.GetCost());
            // The text is compared whatever look the tile has, since it is set even when a video
            // offer hides the label.
            Assert.Equal(price, tile.PriceLabel!.text);
        }
    }

    [Fact]
    public void ATileWithoutItsPriceLabel_SaysSoOnce_HoweverOftenItIsAskedToRedraw()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        // Removed before the first frame runs, so that every redraw of this tile, the first
        // included, meets the missing label.
        Tile(scene, Kind.health).PriceLabel = null;

        scene.Host.RunFor(0.5);
        // The pause after each payment is longer than the redraw delay, so the requests are not
        // merged into one and the single log line really stands for several redraws.
        for (int i = 0; i < 3; i++)
        {
            scene.Game.AddMoney(10f);
            scene.Host.RunFor(0.2);
        }

        Assert.Single(scene.World.Log.Recent, l => l.Text.Contains("no price label"));
        Assert.Equal(0, scene.World.Log.ExceptionCount);
    }

    [Fact]
    public void ATileThatGoes_TakesItsSubscriptionsWithIt()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        // Without proof that there were subscribers to begin with, the null checks at the end
        // would say nothing.
        Assert.NotNull(scene.Game.OnCurLevelHealthChange);
        Assert.NotNull(scene.Game.OnCurLevelPowerChange);

        foreach (UpgradeContainer tile in scene.Ui.BottomPanel!.GetComponentsInChildren<UpgradeContainer>()) EngineObject.Destroy(tile.gameObject);
        // The frame lets the destruction take effect before money and level change; a subscription
        // left behind would then reach a destroyed tile.
        scene.Host.Frame();
        scene.Game.AddMoney(100f);
        scene.Game.AddLevelHealth();
        scene.Host.RunFor(0.2);

        // Null means that nobody is subscribed any more, so in this scene the tiles were the only
        // listeners to these two events.
        Assert.Null(scene.Game.OnCurLevelHealthChange);
        Assert.Null(scene.Game.OnCurLevelPowerChange);
        Assert.Equal(0, scene.World.Log.ExceptionCount);
    }

    /// <summary>
    /// 50 at level 1 meets the price and buys. 60 at level 2 is short of 100, so the video is asked
    /// for and pays out level 3. 0 at level 1 allows neither, and the level stays.
    /// </summary>
    public static TheoryData<string, float, int, int, TypeAdsReward?> BodyTaps => new()
    {
        // where on the health tile, money, health level before and after (a video pays the level out), the video asked for
        { "Title", 50f, 1, 2, null },
        { "Icon", 50f, 1, 2, null },
        { "LevelCaption", 60f, 2, 3, TypeAdsReward.UpgradeHealth },
        { "EffectLabel", 60f, 2, 3, TypeAdsReward.UpgradeHealth },
        { "Title", 0f, 1, 1, null },
    };

    [Theory]
    [MemberData(nameof(BodyTaps))]
    public void ATapOnATilesBody_DoesWhatItsPriceButtonDoes_AndNeverStartsTheDuel(string spot, float money, int health, int healthAfter, TypeAdsReward? video)
    {
        using MainSceneHost scene = Stored(money, health, power: 1);
        scene.Host.RunFor(0.5);
        UpgradeContainer tile = Tile(scene, Kind.health);
        AudioClip click = AudioController.Instance!._uiClick!;
        int clicks = scene.World.GetSystem<AudioSystem>().PlayCount(click);

        scene.TapOn(tile.transform.Find(spot)!.gameObject);
        // Long enough for a video to run and pay out, so one wait serves all the rows.
        scene.Host.RunFor(1);

        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        Assert.Equal(healthAfter, scene.Game.CurLevelHealth);
        // Exactly one click per tap, whether the tap bought a level, asked for a video or did
        // nothing.
        Assert.Equal(clicks + 1, scene.World.GetSystem<AudioSystem>().PlayCount(click));
        if (video is { } reward) Assert.Equal(reward, AdsController.Instance!.curAdsType);
    }

    /// <summary>
    /// The values are written to a store before the scene is created from it, so the game starts
    /// with them and no change event is involved.
    /// </summary>
    internal static MainSceneHost Stored(float money, int health, int power) =>
        MainSceneHost.Create(MainSceneHost.StoredProgress(store =>
        {
            store.SetFloat("CurCountMoney", money);
            store.SetInt("CurLevelHealth", health);
            store.SetInt("CurLevelPower", power);
        }));

    /// <summary>
    /// Inactive tiles are searched too, and Single makes the test fail if a kind has no tile or
    /// more than one.
    /// </summary>
    internal static UpgradeContainer Tile(MainSceneHost scene, Kind kind) =>
        scene.Ui.BottomPanel!.GetComponentsInChildren<UpgradeContainer>(true).Single(t => t.TypeUpgrade == kind);

    private static void AssertUnavailable(UpgradeContainer tile)
    {
        Assert.Same(tile.NoActiveBtSprite, tile.BtUpgradeImage!.sprite);
        Assert.Same(tile.NoActiveIcoSprite, tile.IcoUpgradeImage!.sprite);
        Assert.Equal((Color)UpgradeContainer.UnavailablePriceColor, tile.PriceLabel!.color);
        Assert.Equal((Color)Unavailable, tile.LevelLabel!.color);
        // A visible price tells this look from the video offer, which hides it, and the missing
        // buy icon tells it from the affordable one.
        Assert.True(tile.PriceLabel.gameObject.activeSelf);
        Assert.False(tile.CanBuyIco!.activeSelf);
    }
}
