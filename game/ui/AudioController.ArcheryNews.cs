using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Ui;

// The sounds of a shot: the bowstring as the bow is drawn, the release, and the landing.
public partial class AudioController
{
    private void ListenToArchery(EventHub news)
    {
        news.Subscribe<BowDrawn>(_ => Play(SoundType.Bowstring), this);
        news.Subscribe<ShotLoosed>(_ => Play(SoundType.Shoot), this);
        news.Subscribe<ArrowLanded>(OnArrowLanded, this);
    }

    // A hit on an archer, in her voice when the player hits a woman, and the player's follow-up cheer; a miss whooshes
    // past an archer (not in the bonus level) before it sounds.
    private void OnArrowLanded(ArrowLanded landed)
    {
        switch (landed.Landing)
        {
            case ArrowLanding.Hit:
                bool female = landed.Target.Exists() && landed.Target.isFemale;
                Play(female && landed.PlayerShot ? SoundType.HitFemale : SoundType.Hit);
                if (landed.PlayerShot) Play(SoundType.AfterHitAtEnemy);
                break;
            case ArrowLanding.Miss:
                if (landed.Target.Exists() && !landed.BonusLevel) Play(SoundType.Shoot);
                Play(SoundType.Miss);
                break;
        }
    }
}
