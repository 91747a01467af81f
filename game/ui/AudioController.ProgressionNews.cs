using Arrowfall.Engine.Events;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Ui;

// The sounds of the upgrades (bought with money or paid by a video) and the bonus level.
public partial class AudioController
{
    private void ListenToProgression(EventHub news)
    {
        news.Subscribe<LevelBought>(_ => Play(SoundType.Upgrade), this);
        news.Subscribe<BarrelHit>(_ => Play(SoundType.Barrel), this);
    }
}
