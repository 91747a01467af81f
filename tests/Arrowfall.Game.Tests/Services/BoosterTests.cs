/*
 * Exercises the two boosters of a duel, the super shot and the shield: when their buttons are
 * offered, what a purchase does to looks and damage, and when the effect ends. Most tests create a
 * main scene, start the duel with a tap, run the host until a turn or a strike is reached, and
 * then compare the buttons' positions or the archers' state. Others switch the boosters on and off
 * directly through their controller, which spares them the video and the shot. Time matters
 * throughout, because finishing and super shots slow the game down, so real seconds and game
 * seconds part ways.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Archery;
using Arrowfall.Game.Tests.Duel;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Tests.Services;

public class BoosterTests
{
    /// <summary>
    /// Looked up afresh at each use, so it belongs to the scene a test has made; with no scene
    /// there is no instance to use.
    /// </summary>
    private static BoosterController Boosters => BoosterController.Instance!;

    /// <summary>The button's x on the canvas: −2 in view, 170 out of view.</summary>
    private static float X(RectTransform? button) => button!.anchoredPosition.X;

    /// <summary>
    /// True only for a button at rest in view. False also covers one that is still sliding, so a
    /// test that wants it fully gone compares X with 170 instead.
    /// </summary>
    private static bool InView(RectTransform? button) => MathF.Abs(X(button) - -2f) < 0.01f;

    /// <summary>
    /// A scene past the tutorial (whose shots deal a fixed damage) whose enemy has 200 health points, more than a super
    /// shot (120 at the first power level) takes.
    /// </summary>
    private static MainSceneHost SceneWithAStrongEnemy() => MainSceneHost.Create(MainSceneHost.StoredProgress(store =>
    {
        store.SetInt("CountWin", 4);
        store.SetInt("isFirst", 1);
    }));

    /// <summary>Taps the start screen once it is up and runs the frame of the duel's start.</summary>
    private static void TapToStart(MainSceneHost scene)
    {
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.Frame();
    }

    /// <summary>Starts the duel and runs until the player's arrow is nocked with the super-shot button in view.</summary>
    private static Arrow StartAimingWithTheSuperShotOffered(MainSceneHost scene)
    {
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        // Both conditions are needed by a purchase during the aim: an arrow on the string to carry
        // the effect, and a button at rest where the tap will land.
        scene.Host.RunUntil(() => scene.Fight.PlayerArcher!.CurrentArrow is { MyStatus: Arrow.Status.Connetcted } && InView(scene.Ui.SuperShootRT),
            10, "a nocked arrow with the super shot offered");
        return scene.Fight.PlayerArcher!.CurrentArrow!;
    }

    [Fact]
    public void TheShieldOffer_EndingAsTheEnemysFinishingShotSlowsTheGame_LeavesTheScreenIn0Point35SecondsOfRealTime()
    {
        using MainSceneHost scene = SceneWithAStrongEnemy();
        scene.StartALosingDuel();
        scene.Host.RunUntil(() => scene.Game.CurGameStatus == GameController.GameStatus.EnemyShoot && InView(scene.Ui.ShieldRT), 20,
            "the shield offered on the enemy's turn");

        // This turns true on the first frame of the slide, so the 0.35 s below are counted from
        // its very start.
        scene.Host.RunUntil(() => !InView(scene.Ui.ShieldRT), 10, "the shield offer's end");
        // At a fifth of the speed or less, 0.35 s of real time is at most 0.07 s of game time, too
        // little for a slide that runs on game time to finish.
        Assert.True(scene.World.Time.timeScale <= 0.2f);
        scene.Host.RunFor(0.35);

        Assert.Equal(170f, X(scene.Ui.ShieldRT));
        // The player is still alive, so it was the enemy's shot that ended the offer and not the
        // player's fall.
        Assert.False(scene.Fight.PlayerArcher!.IsDead);
    }

    [Fact]
    public void TheSuperShotBoughtDuringTheAim_ArrivesAFrameLater_ShowsOnTheNockedArrow_DealsTripleDamage_AndGoes2sAfterTheStrike()
    {
        using MainSceneHost scene = SceneWithAStrongEnemy();
        Arrow arrow = StartAimingWithTheSuperShotOffered(scene);
        Archer player = scene.Fight.PlayerArcher!;
        // The plain damage, read before the purchase; three times 40 is the 120 taken from the
        // enemy's 200 below.
        Assert.Equal(40f, arrow._damageSize);

        scene.TapOn(scene.Ui.SuperShootRT!.gameObject);
        // The tap alone switches nothing on. The reward comes with the next frame, so the effects
        // can only be read after it.
        Assert.False(Boosters.SuperShootActivated);
        scene.Host.Frame();

        Assert.True(Boosters.SuperShootActivated);
        // The arrow was nocked before the purchase, so the effect has to reach an arrow that
        // already exists as well as the bow.
        Assert.Equal((true, true), (arrow.SuperShootEffect!.activeSelf, player.BowForSuperShoot!.activeSelf));
        scene.Host.RunFor(0.35);
        Assert.Equal(170f, X(scene.Ui.SuperShootRT));

        scene.Host.RunUntil(() => arrow.Hitted, 10, "the super arrow's strike");
        Assert.Equal(200f - 120f, scene.Fight.EnemyArcher!.Health);
        // The super shot's cinematic slows the game down; the 2 s are of game time.
        float struck = scene.World.Time.time;
        // The readings at 1.9 s and 2.05 s close in on the switch-off at 2 s from both sides. The
        // limit of 30 is generous because slow motion stretches game time.
        scene.Host.RunUntil(() => scene.World.Time.time >= struck + 1.9f, 30, "1.9 s of game time");
        Assert.True(Boosters.SuperShootActivated);
        scene.Host.RunUntil(() => scene.World.Time.time >= struck + 2.05f, 30, "2.05 s of game time");
        Assert.Equal((false, false), (Boosters.SuperShootActivated, player.BowForSuperShoot.activeSelf));
    }

    /// <summary>
    /// The row without a shield is the control: it shows that the same hit takes 85 of the player's
    /// 100 points, leaving 15, so the full health in the other row is the shield's doing.
    /// </summary>
    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 100f - 85f)]
    public void TheShieldBoughtWhileTheEnemyAims_MakesItsHitDealNothing_AndGoesDown2sAfterTheStrike(bool buyShield, float healthAfter)
    {
        using MainSceneHost scene = SceneWithAStrongEnemy();
        // Only the start of the duel is wanted here, so the arrow returned is ignored. With no
        // further input the player's shot goes off by itself and the turn passes to the enemy.
        StartAimingWithTheSuperShotOffered(scene);
        Archer player = scene.Fight.PlayerArcher!;
        scene.Host.RunUntil(() => scene.Game.CurGameStatus == GameController.GameStatus.EnemyShoot && InView(scene.Ui.ShieldRT), 15,
            "the enemy's aim with the shield offered");

        if (buyShield)
        {
            scene.TapOn(scene.Ui.ShieldRT!.gameObject);
            scene.Host.Frame();
        }
        Assert.Equal((buyShield, buyShield), (Boosters.ShieldActivated, player.Shield!.activeSelf));

        scene.Host.RunUntil(() => scene.Fight.EnemyArcher!.CurrentArrow is { Hitted: true }, 10, "the enemy's strike");
        Assert.Equal(healthAfter, player.Health);
        float struck = scene.World.Time.time;
        scene.Host.RunUntil(() => scene.World.Time.time >= struck + 1.9f, 30, "1.9 s of game time");
        // A bought shield stays up for a while after the arrow it was meant for; one that was not
        // bought is down at both readings.
        Assert.Equal(buyShield, player.Shield.activeSelf);
        scene.Host.RunUntil(() => scene.World.Time.time >= struck + 2.05f, 30, "2.05 s of game time");
        Assert.Equal((false, false), (Boosters.ShieldActivated, player.Shield.activeSelf));
    }

    [Theory]
    [InlineData(AdMode.Instant, true)]
    [InlineData(AdMode.NoFill, false)]
    public void TheBoosterButtons_FollowTheTurns_WhenAVideoIsReady_AndNeverShowWithoutOne(AdMode mode, bool offered)
    {
        using MainSceneHost scene = SceneWithAStrongEnemy();
        // Set before the half second below, so that the buttons have taken up the mode by the time
        // the duel starts.
        Ads.Network.Mode = mode;
        UiController ui = scene.Ui;
        scene.Host.RunFor(0.5);
        Assert.Equal((170f, 170f), (X(ui.SuperShootRT), X(ui.ShieldRT)));
        scene.Host.Tap(scene.ScreenMiddle);

        scene.Host.RunUntil(() => scene.Game.CurGameStatus == GameController.GameStatus.PlayerShoot, 5, "the player's turn");
        scene.Host.RunFor(0.35);
        // On the player's turn only the super shot can be offered; the shield has to wait for the
        // release.
        Assert.Equal((offered, false), (InView(ui.SuperShootRT), InView(ui.ShieldRT)));

        // The aim's release: the super-shot button starts to slide away (or would, with a video ready).
        scene.Host.RunUntil(() => scene.Fight.PlayerArcher!.CurrentArrow is { MyStatus: Arrow.Status.Throwed } || X(ui.SuperShootRT) > -1.99f, 10, "the release");
        scene.Host.RunFor(0.35);
        Assert.Equal((170f, false), (X(ui.SuperShootRT), InView(ui.ShieldRT)));
        // The two offers do not overlap: the shield is not yet in place when the super shot has
        // gone, but has arrived 0.4 s later.
        scene.Host.RunFor(0.4);
        Assert.Equal(offered, InView(ui.ShieldRT));

        scene.Host.RunUntil(() => scene.Game.CurGameStatus == GameController.GameStatus.EnemyShoot, 10, "the enemy's aim");
        scene.Host.RunFor(2.0);
        Assert.Equal(offered, InView(ui.ShieldRT));
        // The shield's offer ends during the enemy's aim: it still stands 2 s in, and by 2.55 s
        // its button has slid all the way out.
        scene.Host.RunFor(0.55);
        Assert.Equal((170f, 170f), (X(ui.SuperShootRT), X(ui.ShieldRT)));
    }

    [Fact]
    public void BothButtonsSlideAway_WhenTheFightEnds()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.StartALosingDuel();
        // The shield's button has to be in view first, or its place at 170 after the fight would
        // prove nothing.
        scene.Host.RunUntil(() => scene.Game.CurGameStatus == GameController.GameStatus.EnemyShoot && InView(scene.Ui.ShieldRT), 15, "the shield offered");

        scene.RunUntilPanelOpens();
        scene.Host.RunFor(0.35);

        Assert.Equal((170f, 170f), (X(scene.Ui.SuperShootRT), X(scene.Ui.ShieldRT)));
    }

    // Two strikes half a second apart leave the hide of the first waiting when the second comes.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ABoosterBoughtAgain_IsNotSwitchedOffByTheHideStillPendingFromItsLastArrow(int strikes)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        Boosters.ShowEffectSuperShoot();
        Boosters.ShowEffectShield();
        for (int strike = 1; strike <= strikes; strike++)
        {
            Boosters.HideEffectSuperShoot();
            Boosters.HideEffectShield();
            // However many strikes there are, the loop lasts 1 s in all. A hide takes 2 s, so that
            // of the first strike would fall due 1 s into the 1.5 s run below, in the middle of
            // the new purchase.
            scene.Host.RunFor(1.0 / strikes);
        }

        Boosters.ShowEffectSuperShoot();
        Boosters.ShowEffectShield();
        scene.Host.RunFor(1.5);

        Assert.Equal((true, true), (Boosters.SuperShootActivated, Boosters.ShieldActivated));
        Assert.Equal((true, true), (scene.Fight.PlayerArcher!.BowForSuperShoot!.activeSelf, scene.Fight.PlayerArcher.Shield!.activeSelf));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void APlayerArcherBuiltAnewAtASetUp_ShowsTheLooksOfTheBoostersStillOn(bool superShot, bool shield)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        if (superShot) Boosters.ShowEffectSuperShoot();
        if (shield) Boosters.ShowEffectShield();
        Archer before = scene.Fight.PlayerArcher!;

        scene.Fight.NextFight();
        scene.Host.Frame();

        Archer rebuilt = scene.Fight.PlayerArcher!;
        // A different object proves that the archer really was rebuilt, so the looks checked next
        // were put on anew and not simply left over.
        Assert.NotSame(before, rebuilt);
        Assert.Equal((superShot, shield), (rebuilt.BowForSuperShoot!.activeSelf, rebuilt.Shield!.activeSelf));
    }

    // A booster waiting for its shot would buy nothing; one whose arrow has struck goes off shortly, so buying it again keeps it.
    [Theory]
    [InlineData(TypeBooster.SuperShoot, false, false, true)]
    [InlineData(TypeBooster.SuperShoot, true, false, false)]
    [InlineData(TypeBooster.SuperShoot, true, true, true)]
    [InlineData(TypeBooster.Shield, false, false, true)]
    [InlineData(TypeBooster.Shield, true, false, false)]
    [InlineData(TypeBooster.Shield, true, true, true)]
    public void BuyingABooster_WouldChangeTheNextShot_UnlessItIsOnAndNotYetSpent(TypeBooster booster, bool bought, bool arrowStruck, bool wouldChange)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        bool superShot = booster == TypeBooster.SuperShoot;
        if (bought && superShot) Boosters.ShowEffectSuperShoot();
        if (bought && !superShot) Boosters.ShowEffectShield();
        if (arrowStruck && superShot) Boosters.HideEffectSuperShoot();
        if (arrowStruck && !superShot) Boosters.HideEffectShield();
        // Less than the 2 s a hide takes, so a booster whose arrow has struck is still on when
        // asked about. What tells it from an unspent one is the hide that is pending.
        scene.Host.RunFor(1);

        Assert.Equal(wouldChange, Boosters.WouldChangeNextShot(booster));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoosterAlreadyOnForItsShot_IsNotOfferedAgain(bool boughtBefore)
    {
        using MainSceneHost scene = SceneWithAStrongEnemy();
        UiController ui = scene.Ui;
        TapToStart(scene);
        // Switched on before the player's turn begins, so that both offers come up for decision
        // with the boosters already on.
        if (boughtBefore)
        {
            Boosters.ShowEffectSuperShoot();
            Boosters.ShowEffectShield();
        }

        scene.Host.RunUntil(() => scene.Game.CurGameStatus == GameController.GameStatus.PlayerShoot, 5, "the player's turn");
        scene.Host.RunFor(0.35);
        Assert.Equal(!boughtBefore, InView(ui.SuperShootRT));
        scene.Host.RunUntil(() => scene.Game.CurGameStatus == GameController.GameStatus.EnemyShoot, 15, "the enemy's aim");
        // Long enough for the shield's button to have settled, and short of the 2 s for which the
        // offer stands during the aim.
        scene.Host.RunFor(1);
        Assert.Equal(!boughtBefore, InView(ui.ShieldRT));
    }

    // Neither offer can change a shot once the finishing arrow is on its way: no booster button is seen from the
    // slow motion of its flight, through the enemy's fall and the player's victory pose, to the win panel.
    [Fact]
    public void TheFinishingShotsSlowMotion_AndTheVictoryPose_ShowNoBoosterButton()
    {
        using MainSceneHost scene = SceneWithAStrongEnemy();
        UiController ui = scene.Ui;
        TapToStart(scene);
        // With one point left any hit is fatal, so the player's first shot is a finishing one and
        // brings the slow motion awaited next.
        scene.Fight.EnemyArcher!.Health = 1;
        scene.Host.RunUntil(() => scene.World.Time.timeScale < 1f, 15, "the finishing shot's slow motion");

        var seen = new List<string>();
        // The condition doubles as a sampler: each time it is evaluated it notes a button that is
        // even partly in, with the time, and only then asks whether the panel is open. A button
        // that shows briefly is caught too, and the notes appear in the failure message.
        scene.Host.RunUntil(() =>
        {
            if (X(ui.SuperShootRT) < 170f || X(ui.ShieldRT) < 170f) seen.Add($"{X(ui.SuperShootRT)}, {X(ui.ShieldRT)} at {scene.World.Time.time:0.00} s");
            return ui.WinOrLosePanel!.gameObject.activeSelf;
        }, 30, "the win panel");

        Assert.True(scene.Fight.EnemyArcher!.IsDead);
        Assert.Empty(seen);
    }

    // The shield is for the enemy's next arrow: against an enemy about to fall it would buy nothing. A shot predicted to
    // finish the enemy never brings the offer; one that kills unforeseen takes it away as the enemy falls.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShieldIsNotOffered_AgainstAnEnemyAboutToFall(bool killForeseen)
    {
        using MainSceneHost scene = SceneWithAStrongEnemy();
        UiController ui = scene.Ui;
        TapToStart(scene);
        Archer enemy = scene.Fight.EnemyArcher!;
        // When the health is lowered decides whether the kill is foreseen. Before the shot, it is
        // predicted to finish the enemy; once the shield is offered, the arrow is already on its
        // way as an ordinary one and kills unexpectedly.
        if (killForeseen) enemy.Health = 1;
        else
        {
            scene.Host.RunUntil(() => InView(ui.ShieldRT), 15, "the shield offered");
            enemy.Health = 1;
        }

        bool shieldMoved = false;
        scene.Host.RunUntil(() =>
        {
            // Recorded only for the foreseen kill. In the other case the button has been in view
            // already and would count as moved from the start.
            shieldMoved |= killForeseen && X(ui.ShieldRT) < 170f;
            return enemy.IsDead;
        }, 15, "the enemy's fall");
        // Its fall slows the game down a while; the slide away is of game time.
        scene.Host.RunFor(1);

        Assert.False(shieldMoved);
        Assert.Equal(170f, X(ui.ShieldRT));
        scene.RunUntilPanelOpens();
        Assert.False(shieldMoved);
    }

    [Fact]
    public void AFinishingShotThatFliesPast_BringsTheShieldOfferBack_ForTheEnemysArrow()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        enemy.Health = 1;
        // The player aims 1.5 units to the side of the enemy's chest, yet the chest is still named
        // as the target. The shot therefore counts as a finishing one and misses; the enemy's own
        // shot is aimed true.
        scene.Aiming.Pick = (shooter, target) =>
        {
            CapsuleCollider chest = ScriptedAim.Limb(target!, "Chest");
            return (shooter.isPlayer ? chest.bounds.center + new System.Numerics.Vector3(1.5f, 0, 0) : chest.bounds.center, chest);
        };
        scene.Fight.InitFight();

        Shots.Release(scene, player);
        scene.RunUntil(() => scene.Fight.LastShoot, 1, "the finishing shot");
        // While the finishing shot is in the air the shield stays out of view; the offer may
        // return only once that shot has ended without a kill.
        Assert.Equal(170f, X(scene.Ui.ShieldRT));
        scene.RunUntil(() => !scene.Fight.LastShoot, 3, "the end of the finishing shot");
        scene.RunUntil(() => scene.Game.CurGameStatus == GameController.GameStatus.EnemyShoot, 5, "the enemy's aim");
        scene.Host.RunFor(1);

        Assert.True(InView(scene.Ui.ShieldRT));
        Assert.False(enemy.IsDead);
    }
}
