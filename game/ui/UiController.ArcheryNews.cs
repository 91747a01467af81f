using Arrowfall.Engine.Events;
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
