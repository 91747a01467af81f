using Arrowfall.Engine.Events;
using Arrowfall.Game.Archery;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Ui;

// The screens' answers to the duel's news.
public partial class UiController
{
    private void ListenToDuel(EventHub news)
    {
        news.Subscribe<DuelStarted>(_ => HideBottomPanel(), this);
        news.Subscribe<TurnBegan>(OnTurnBegan, this);
        news.Subscribe<DuelFinished>(_ => OnDuelFinished(), this);
        news.Subscribe<FinishPanelDue>(due => ShowWinOrLosePanel(due.PlayerWon), this);
        news.Subscribe<ReviveOffered>(_ => OnReviveOffered(), this);
        news.Subscribe<ReviveDeclined>(_ => GetReward(1), this);
        news.Subscribe<ReviveTaken>(_ => DelayHideWinOrLosePanel(), this);
        news.Subscribe<BonusLevelSetUp>(_ => HideHud(), this);
        news.Subscribe<DuelSetUp>(_ => ShowHud(), this);
        news.Subscribe<LevelShown>(shown => SetColorUI(shown.ColorForUI), this);
        news.Subscribe<MoneyChanged>(_ => RefreshUI(), this);
        news.Subscribe<StageCompleted>(OnStageCompleted, this);
    }

    // The wins counter counts the stage the moment it is completed, not only when the result panel redraws the HUD. A
    // bonus level is completed with its last arrow: its bow banner goes then, before the skin card takes the top of the screen.
    private void OnStageCompleted(StageCompleted completed)
    {
        ShowWins(completed.CountWin + 1);
        if (_bonus.Value is { BonusLevelActivated: true }) HideTopGetBowPanel();
    }

    // The super-shot offer comes with each of the player's duel turns.
    private void OnTurnBegan(TurnBegan turn)
    {
        if (turn.PlayerTurn && !turn.BonusLevel) ShowBooster(TypeBooster.SuperShoot);
    }

    // At a duel's finish the HUD and the booster offers leave.
    private void OnDuelFinished()
    {
        HideHud();
        HideAllBooster();
    }

    private void OnReviveOffered()
    {
        ShowRevivePanel();
        HideAllBooster();
    }

    private void HideHud()
    {
        HideBottomPanel();
        HideTopPanel();
    }

    private void ShowHud()
    {
        ShowBottomPanel();
        ShowTopPanel();
    }
}
