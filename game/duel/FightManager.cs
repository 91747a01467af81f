using System.Collections;
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Sequences;
using Arrowfall.Game.Archery;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Tervalis;

namespace Arrowfall.Game.Duel;

/// <summary>
/// Runs the stages. It holds the two archers of the current duel and their health bars, starts a duel on the
/// player's first tap, hands the turn from one archer to the other, decides when a duel is over, offers one revive
/// after a loss, and sets up the next stage: a duel in the current location, or the bonus level after three won duels.
/// Every wait is in scaled time. What happens is told on the world's news; the screens, the camera, the sounds, the
/// analytics, the adverts and the crowd answer it.
/// </summary>
public class FightManager : Singleton<FightManager>
{
    /// <summary>Longest wait, in seconds of scaled time, for a flying arrow to end its turn; an arrow lost outside the level stops the wait.</summary>
    internal const float ArrowWaitLimit = 10f;

    /// <summary>The enemy's bar on the HUD; set in the scene.</summary>
    public HealthBar? _enemyHealthBar;

    /// <summary>The player's bar on the HUD; set in the scene.</summary>
    public HealthBar? _playerHealthBar;

    /// <summary>A revive may still be offered in this duel.</summary>
    private bool CanPlayerRevive = true;

    private Resolved<GameController> _game;
    private Resolved<BonusLevelController> _bonus;
    private Resolved<MapController> _map;
    private Resolved<Aim> _aim;
    private Resolved<Tutor> _tutor;
    private Resolved<Shop> _shop;

    /// <summary>Raised after a duel turn's arrow has landed (not after the finishing shot) and once when a fight sequence ends.</summary>
    public Action? OnArcherHit;

    /// <summary>Raised when the player has won a duel, right after the fight sequence's last <see cref="OnArcherHit"/>; the spectators cheer.</summary>
    public Action? OnArcherVictory;

    /// <summary>Raised when a new stage is set up, so that objects of the old scenery drop their subscriptions.</summary>
    public Action? Unsubscribe;

    /// <summary>Raised by <see cref="NextFight"/> right after <see cref="Unsubscribe"/>; unlike it, never by a switch of location.</summary>
    internal event Action? StageSettingUp;

    /// <summary>The enemy archer of the current duel (in the bonus level, the last one, already removed).</summary>
    public Archer? EnemyArcher { get; set; }

    /// <summary>The player archer.</summary>
    public Archer? PlayerArcher { get; set; }

    /// <summary>The shot in flight is the player's finishing shot.</summary>
    public bool LastShoot { get; set; }

    /// <summary>The archer whose turn it is.</summary>
    public Archer? CurrentArcher { get; private set; }

    /// <summary>It is the enemy's turn.</summary>
    public bool EnemyTurn => CurrentArcher is not null && CurrentArcher == EnemyArcher;

    /// <summary>The archer being shot at: the player on the enemy's turn, else the enemy.</summary>
    public Archer? CurrentTarget => EnemyTurn ? PlayerArcher : EnemyArcher;

    private bool BonusLevelActive => _bonus.Value is { BonusLevelActivated: true };

    private EventHub News => gameObject.world.Events;

    private int CountWin => _game.Value?.CountWin ?? 0;

    protected override void Start()
    {
        // The stage the run opens on starts here; later ones start in NextFight.
        News.Raise(new StageBegan(CountWin));
        if ((_game.Value?.CurLvl ?? 0) < 3)
        {
            if (EnemyArcher.Exists()) EnemyArcher.Launch(_enemyHealthBar);
        }
        else
        {
            SetUpBonusLevel();
        }
        InitPlayerHealth();
    }

    protected override void Update()
    {
        // Debug shortcuts, answered only in a debug run.
        if (!Application.isDebugRun) return;
        if (Input.GetKeyDown(KeyCode.Alpha2)) Revive();
        if (Input.GetKeyDown(KeyCode.Alpha3)) NextFight();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) Storage.Saves.Save();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Storage.Saves.Save();
    }

    protected override void OnApplicationQuit() => Storage.Saves.Save();

    /// <summary>Starts the duel (the first tap of a stage).</summary>
    public void InitFight()
    {
        StartCoroutine(Coroutine_Fighting());
        News.Raise(new DuelStarted());
    }

    /// <summary>Gives the player archer full health on the player's bar.</summary>
    public void InitPlayerHealth()
    {
        if (PlayerArcher.Exists()) PlayerArcher.Launch(_playerHealthBar);
    }

    /// <summary>The revive button: wants a revive video (the adverts show one when it is ready; its payout revives).</summary>
    public void GetReviveForAds()
    {
        News.Raise(new VideoWanted(TypeAdsReward.Revive));
        News.Raise(new ReviveAsked());
    }

    /// <summary>Declines the revive: the end-of-fight panel answers by paying the loss reward and setting up the next duel against the same enemy.</summary>
    public void ContinueWithoutRevive() => News.Raise(new ReviveDeclined());

    /// <summary>Resumes the lost duel with a new player archer of 1 health point, who shoots first; the enemy keeps its health.</summary>
    public void Revive()
    {
        CanPlayerRevive = false;
        LastShoot = false;
        // The loss reward the revive offer showed is not owed once the duel goes on; a bonus level's takings still are.
        if (!BonusLevelActive) _game.Value?.OweReward(0f);
        Level? level = _map.Value?.CurLevel;
        level?.DestroyPlayer();
        level?.InitPlayer();
        if (EnemyArcher.Exists() && !BonusLevelActive) EnemyArcher._currentArrow = null;
        CurrentArcher = PlayerArcher;
        if (PlayerArcher.Exists())
        {
            PlayerArcher.Launch(_playerHealthBar);
            PlayerArcher.Health = 1f;
            PlayerArcher.RefreshHealthBar();
        }
        StartCoroutine(Coroutine_Fighting());
        News.Raise(new ReviveTaken());
        if (EnemyArcher.Exists()) EnemyArcher.ResetWinAnim();
    }

    /// <summary>Sets up the next stage: the bonus level after the third won duel of a group, else a duel in the current location.</summary>
    public void NextFight()
    {
        News.Raise(new StageSetUpBegan());
        Unsubscribe?.Invoke();
        StageSettingUp?.Invoke();
        GameController? game = _game.Value;
        News.Raise(new StageBegan(CountWin));
        if ((game?.CurLvl ?? 0) > 2)
        {
            SetUpBonusLevel();
        }
        else
        {
            _bonus.Value?.ClosePanel();
            News.Raise(new DuelSetUpBegan());
            MapController? map = _map.Value;
            map?.Init();
            map?.CurLevel?.Init();
            News.Raise(new DuelSetUp());
        }
        if (game is not null) game.CurGameStatus = GameController.GameStatus.Idle;
        Aim? aim = _aim.Value;
        if (aim is not null)
        {
            aim._canContinueLogic = false;
            aim.CameraIsReady = false;
        }
        CanPlayerRevive = true;
        LastShoot = false;
        if (EnemyArcher.Exists()) EnemyArcher.Launch(_enemyHealthBar);
        if (PlayerArcher.Exists()) PlayerArcher.Launch(_playerHealthBar);
        // Told once both archers stand ready, so whoever frames or paces the stages sees it complete.
        News.Raise(new StageSetUp());
        game?.SaveAtEndOfFrame();
    }

    /// <summary>Moves to the next enemy, wrapping after the last template under "Enemies", and saves the indices with the rest of the progress.</summary>
    public void ChangeEnemy() => Advance(Storage.Saves.EnemyId, "Enemies");

    /// <summary>Moves to the next location, wrapping after the last template under "Levels", and saves the indices with the rest of the progress.</summary>
    public void ChangeLevel() => Advance(Storage.Saves.LocationId, "Levels");

    /// <summary>The finish sequence: the duel is told finished (the HUD leaves), and after 2.5 s (win) or 0.5 s (loss) the end-of-fight panel is due.</summary>
    public IEnumerator FinishFight(bool _PlayerWin)
    {
        News.Raise(new DuelFinished(_PlayerWin));
        yield return new WaitForSeconds(_PlayerWin ? 2.5f : 0.5f);
        News.Raise(new FinishPanelDue(_PlayerWin));
    }

    /// <summary>
    /// The fight sequence: rounds of a 1 s wait, the player's turn and the enemy's turn, each turn followed by a
    /// 2 s wait, until the archer just shot at is dead; in the bonus level, the player's turns until the arrows are spent.
    /// </summary>
    internal IEnumerator Coroutine_Fighting()
    {
        bool canContinue = false;
        while (!canContinue)
        {
            yield return new WaitForSeconds(1f);
            for (int i = 0; i < 2 && !canContinue; i++)
            {
                bool bonusLevel = BonusLevelActive;
                CurrentArcher = bonusLevel || i == 0 ? PlayerArcher : EnemyArcher;
                News.Raise(new TurnBegan(CurrentArcher == PlayerArcher, bonusLevel));
                if (CurrentArcher.Exists()) yield return StartCoroutine(CurrentArcher.Coroutine_Shoot());

                if (bonusLevel)
                {
                    BonusLevelController bonus = _bonus.Value!;
                    if (bonus.AdditionallyArrowIsUse)
                    {
                        canContinue = true;
                        break;
                    }
                    if (bonus.CurCountArrows <= 0)
                    {
                        ChangeLevel();
                        News.Raise(new StageCompleted(CountWin));
                        CountStageWon();
                        // Owed from now on; the result panel owes the final takings once the last arrow has landed.
                        _game.Value?.OweReward(bonus.TotalReward);
                        yield return new WaitForSeconds(1.5f);
                        OpenSkinProgress();
                        yield break;
                    }
                    yield return new WaitForSeconds(0.5f);
                    // Back to the first turn: the player shoots again, without the round's 1 s wait.
                    i = -1;
                    continue;
                }

                Arrow? arrow = CurrentArcher.Exists() ? CurrentArcher._currentArrow : null;
                if (arrow.Exists()) yield return WaitForTurnEnd(arrow);
                if (!LastShoot) OnArcherHit?.Invoke();
                LastShoot = false;
                Archer? currentEnemy = CurrentArcher == PlayerArcher ? EnemyArcher : PlayerArcher;
                yield return new WaitForSeconds(2f);
                if (currentEnemy.Exists() && currentEnemy.IsDead) canContinue = true;
            }
        }

        bool playerWon = false;
        if (!BonusLevelActive)
        {
            if (EnemyArcher.Exists() && EnemyArcher.IsDead)
            {
                _tutor.Value?.NextStep();
                // Reported under the name the stage started with, before the win raises the count.
                News.Raise(new StageCompleted(CountWin));
                CountStageWon();
                playerWon = true;
                OweWinReward();
                StartCoroutine(FinishFight(true));
                ChangeEnemy();
                yield return new WaitForSeconds(1f);
                OpenSkinProgress();
            }
            else
            {
                News.Raise(new DuelLost(CountWin));
                Debug.Log("тут");
                if (CanPlayerRevive)
                {
                    yield return new WaitForSeconds(1f);
                    News.Raise(new ReviveOffered());
                }
                else
                {
                    StartCoroutine(FinishFight(false));
                }
                Debug.Log("тут 2");
            }
        }
        OnArcherHit?.Invoke();
        // After a won duel the crowd's jump turns into its cheer, which lasts until the next stage.
        if (playerWon) OnArcherVictory?.Invoke();
        yield return new WaitForSeconds(2f);
    }

    // Checked once per frame; an arrow that is removed, or that has flown for the whole limit without a contact, ends the wait too.
    private static IEnumerator WaitForTurnEnd(Arrow arrow)
    {
        float waited = 0f;
        while (arrow.Exists() && !arrow.Hitted)
        {
            if (waited >= ArrowWaitLimit)
            {
                Debug.LogWarning($"The arrow '{arrow.name}' made no contact in {ArrowWaitLimit} s; the turn ends without it.");
                yield break;
            }
            yield return null;
            waited += Engine.Timing.Time.deltaTime;
        }
    }

    private void SetUpBonusLevel()
    {
        BonusLevelController? bonus = _bonus.Value;
        if (bonus is not null)
        {
            bonus.BonusLevelActivated = true;
            bonus.ResetIt();
            bonus.ShowArrowPanel();
        }
        MapController? map = _map.Value;
        map?.InitBonusLevel();
        Level? level = map?.CurLevel;
        level?.DestroyArchers();
        level?.InitPlayer();
        News.Raise(new BonusLevelSetUp());
    }

    private void CountStageWon()
    {
        GameController? game = _game.Value;
        if (game is null) return;
        game.CurLvl += 1;
        game.CountWin += 1;
    }

    // The win panel pays twice the base reward; it is owed from the moment the duel is won, so that a game ended
    // before the panel was taken pays it at its next start.
    private void OweWinReward()
    {
        GameController? game = _game.Value;
        game?.OweReward(2f * game.HowMuchReward());
    }

    private void OpenSkinProgress()
    {
        Shop? shop = _shop.Value;
        shop?.OpenSkinProgressWind();
        shop?.AddSkinProgress();
    }

    private void Advance(Tervalis.Saves.Variables.sint index, string folder)
    {
        index.value += 1;
        if (index.value >= IndexedTemplates.Count(folder)) index.value = 0;
        // The indices reach the disk together with the stage's counters, raised in the same frame, never before them.
        GameController? game = _game.Value;
        if (game is not null) game.SaveAtEndOfFrame();
        else Storage.Saves.Save();
    }
}
