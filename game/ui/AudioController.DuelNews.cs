/*
 * Routes the duel's loss and revive events to Play, once Listen passes in the hub.
 */
using Arrowfall.Engine.Events;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Ui;

// The sounds' answers to the duel's news.
public partial class AudioController
{
    private void ListenToDuel(EventHub news)
    {
        news.Subscribe<DuelLost>(_ => Play(SoundType.Lose), this);
        // Asking and declining both sound the single _uiClick clip, so replacing it changes both.
        news.Subscribe<ReviveAsked>(_ => Play(SoundType.UiClick), this);
        news.Subscribe<ReviveDeclined>(_ => Play(SoundType.UiClick), this);
    }
}
