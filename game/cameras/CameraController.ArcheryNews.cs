using Arrowfall.Engine.Events;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Cameras;

// The camera's part in a shot: it moves into the aiming pose and back with the player's aim, and plays each step of
// the shots' cinematics as the archer reaches it.
public partial class CameraController
{
    private void ListenToArchery(EventHub news)
    {
        news.Subscribe<PlayerAimBegan>(began => Zoom(true, began.Aim.SetCameraStatus), this);
        news.Subscribe<PlayerAimTaken>(_ => Zoom(false, null), this);
        news.Subscribe<ArrowRideBegan>(ride => StartFollowToObject(ride.Pivot), this);
        news.Subscribe<CinematicStepped>(OnCinematicStepped, this);
        news.Subscribe<ArrowLanded>(OnArrowLanded, this);
    }

    private void OnCinematicStepped(CinematicStepped stepped)
    {
        switch (stepped.Step)
        {
            case CinematicStep.WeakPointLook:
                StartSlowPlayerWin();
                break;
            case CinematicStep.SceneFlight:
                StartWinFly();
                break;
            case CinematicStep.LooksEnded:
                CanShowSlowmoForPlayer = false;
                break;
            case CinematicStep.PlayerLook:
                StartSloMoPlayerDeath();
                break;
            case CinematicStep.BackToOverview:
                SetNormalCamPos();
                break;
            case CinematicStep.Ended:
                ResetCam();
                SetNormalCamPos();
                break;
        }
    }

    // The wheel's slow motion ends once the arrow is in a sector.
    private void OnArrowLanded(ArrowLanded landed)
    {
        if (landed.Landing == ArrowLanding.Sector) StopSloMo();
    }
}
