using Arrowfall.Engine.Events;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Cameras;

// The camera's answers to the duel's news.
public partial class CameraController
{
    private void ListenToDuel(EventHub news)
    {
        news.Subscribe<ReviveTaken>(_ => SetNormalCamPos(), this);
        // An enemy's arrow that never told its landing leaves no slow motion to the next turn.
        news.Subscribe<TurnBegan>(_ => EndIncomingSlowMotion(), this);
        news.Subscribe<StageSetUpBegan>(_ => LeaveTheStage(), this);
        // A new stage is first seen from its overview, never from the last cinematic's pose.
        news.Subscribe<StageSetUp>(_ => SnapToOverview(), this);
    }

    // Whatever the last stage left running, a cinematic or the scripted flight, ends as the next one is set up.
    private void LeaveTheStage()
    {
        SetNormalCamPos();
        ResetCam();
    }
}
