using Arrowfall.Engine.Events;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Scenery;

// The crowd's answers to the duel's news: the old location's spectators are forgotten, the new one's dressed.
public partial class FansController
{
    private void ListenToDuel(EventHub news)
    {
        news.Subscribe<DuelSetUpBegan>(_ => ResetFans(), this);
        news.Subscribe<LocationLoaded>(_ => SetMats(), this);
    }
}
