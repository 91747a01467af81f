using Arrowfall.Engine.Events;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Services;

// The analytics' answers to the duel's news: each stage's start, completion and failure.
public partial class GAController
{
    private void ListenToDuel(EventHub news)
    {
        news.Subscribe<StageBegan>(began => LevelStart(began.CountWin), this);
        news.Subscribe<StageCompleted>(completed => LevelComplete(completed.CountWin), this);
        news.Subscribe<DuelLost>(lost => LevelFail(lost.CountWin), this);
    }
}
