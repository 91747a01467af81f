using Arrowfall.Engine.Events;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Services;

// The adverts' answers to the duel's news.
public partial class AdsController
{
    private void ListenToDuel(EventHub news) => news.Subscribe<StageSetUp>(_ => CheckOpportunityShowInterstitial(), this);
}
