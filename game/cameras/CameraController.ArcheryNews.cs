using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Timing;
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
        news.Subscribe<ArcherDied>(OnArcherDied, this);
    }

    // The finishing shot leaves the camera low in front of the enemy, which falls away from it: from there the chest
    // hides the head as the body goes down. The camera climbs while it watches the head, so the fall reads whole.
    private void OnArcherDied(ArcherDied died)
    {
        if (died.Archer.isPlayer || !(FollowToObject || CanShowSlowmoForPlayer)) return;
        StartCoroutine(Coroutine_RiseOverTheFall(died.Archer.Head));
    }

    private IEnumerator Coroutine_RiseOverTheFall(Transform head)
    {
        while (FollowToObject) yield return null;
        Vector3 from = transform.position, to = from + DeathCameraRise;
        for (float t = 0f; t < 1f;)
        {
            t = MathF.Min(1f, t + Time.deltaTime / DeathCameraRiseSeconds);
            transform.position = Vector3.Lerp(from, to, 1f - (1f - t) * (1f - t));
            if (LookRotation(transform.position, head) is { } look) transform.rotation = look;
            yield return null;
        }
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
