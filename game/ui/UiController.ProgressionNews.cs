using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;

namespace Arrowfall.Game.Ui;

// The HUD's answers to the bonus level and the tutorial: the bow banner, the result panel, the tutorial caption's pulse.
public partial class UiController
{
    private void ListenToProgression(EventHub news)
    {
        news.Subscribe<BonusArrowsShown>(_ => ShowTopGetBowPanel(), this);
        news.Subscribe<JackpotHit>(_ => ShowTopGetBowPanel(), this);
        news.Subscribe<ExtraArrowGranted>(OnExtraArrowGranted, this);
        news.Subscribe<BonusLevelFinished>(OnBonusLevelFinished, this);
        news.Subscribe<SecondWeakPointShown>(OnSecondWeakPointShown, this);
    }

    // The player shoots again: the result panel and the top of the HUD make way.
    private void OnExtraArrowGranted(ExtraArrowGranted _)
    {
        HideWinOrLosePanel();
        HideTopPanel();
    }

    // The bonus result without the stage bar's fill, and the bow banner goes.
    private void OnBonusLevelFinished(BonusLevelFinished _)
    {
        ShowBonusLevelPanel();
        if (FillProgress.Exists()) FillProgress.gameObject.SetActive(false);
        HideTopGetBowPanel();
    }

    private void OnSecondWeakPointShown(SecondWeakPointShown _)
    {
        _tutor.Value?.TutorLabel?.GetComponent<ScaleInfinity>()?.ResetAnimation();
    }
}
