using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Tweening;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Ui;

// The HUD's answers to the archers' news: the booster buttons come and go with their offers, and the enemy's fall
// takes the HUD and the booster offers out of the victory's way.
public partial class UiController
{
    private void ListenToArchery(EventHub news)
    {
        news.Subscribe<ArcherDied>(OnArcherDied, this);
        news.Subscribe<BoosterOffered>(offered => ShowBooster(offered.Booster), this);
        news.Subscribe<BoosterOfferEnded>(ended => HideBooster(ended.Booster), this);
        news.Subscribe<BoosterUsed>(used => HideBooster(used.Booster), this);
        news.Subscribe<ArrowRideBegan>(_ => HideTopPanelForTheRide(), this);
        news.Subscribe<CinematicStepped>(OnCinematicStepped, this);
    }

    // The finishing arrow's ride and the kill it ends in play in deep slow motion: the top of the HUD leaves in real
    // time as the ride begins, so no frame of the hit shows it half shrunk.
    private void HideTopPanelForTheRide()
    {
        if (TopPanel.Exists()) Tweens.KillTweensOf(TopPanel.transform);
        Tweens.KillTweensOf(PlayerBarRT);
        Tweens.KillTweensOf(EnemyBarRT);
        ScaleTo(TopPanel, 0f, RideHideSeconds)?.SetUpdate(true);
        SlideX(PlayerBarRT, -BarHiddenOffset, RideHideSeconds)?.SetUpdate(true);
        SlideX(EnemyBarRT, BarHiddenOffset, RideHideSeconds)?.SetUpdate(true);
    }

    // A finishing shot that did not kill after all hands the duel back: the top of the HUD with it.
    private void OnCinematicStepped(CinematicStepped stepped)
    {
        if (stepped.Step == CinematicStep.Ended && _fight.Value is { EnemyArcher: { IsDead: false } } && TopPanel.Exists() && TopPanel.transform.localScale.X < 1f)
            ShowTopPanel();
    }

    // The enemy's fall ends its turns, so a booster bought now would change no shot.
    private void OnArcherDied(ArcherDied died)
    {
        if (died.Archer.isPlayer) return;
        HideBottomPanel();
        HideTopPanel();
        HideAllBooster();
    }
}
