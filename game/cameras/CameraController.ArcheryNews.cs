using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Timing;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Cameras;

// The camera's part in a shot: it moves into the aiming pose and back with the player's aim, plays each step of
// the shots' cinematics as the archer reaches it, and lets the player see the enemy's arrow come in.
public partial class CameraController
{
    /// <summary>
    /// Time scale while the enemy's arrow flies: its eighth of a second from the bow to the player lasts about half a
    /// second on screen, long enough to see it coming. A shot that already plays in slow motion keeps its own.
    /// </summary>
    public const float IncomingTimeScale = 0.3f;

    /// <summary>
    /// Seconds of scaled time from the enemy's release after which time runs at normal speed again even if its arrow
    /// has not landed: the string's snap and the flight take a quarter of a second.
    /// </summary>
    public const float IncomingSeconds = 0.3f;

    // The enemy's arrow is flying in slow motion that this controller set.
    private bool _incomingSlowed;

    /// <summary>The enemy's arrow is flying in the slow motion that lets the player see it come.</summary>
    public bool IncomingArrowSlowed => _incomingSlowed;

    private void ListenToArchery(EventHub news)
    {
        news.Subscribe<ShotLoosed>(OnShotLoosed, this);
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
            transform.position = KeptOff(head, Vector3.Lerp(from, to, 1f - (1f - t) * (1f - t)));
            if (LookRotation(transform.position, head) is { } look) transform.rotation = look;
            yield return null;
        }
    }

    // However the ride ended (an arrow that struck the head leaves the camera at it), the camera watches the fall
    // from outside the head: drawn back along its line to the head when nearer than DeathCameraHeadRoom.
    private static Vector3 KeptOff(Transform head, Vector3 position)
    {
        if (!head.Exists()) return position;
        Vector3 away = position - head.position;
        float distance = away.Length();
        if (distance >= DeathCameraHeadRoom) return position;
        Vector3 back = distance > 1e-4f ? away / distance : -Vector3.UnitZ;
        return head.position + back * DeathCameraHeadRoom;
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

    // The wheel's slow motion ends once the arrow is in a sector; the enemy's arrow's once it has landed.
    private void OnArrowLanded(ArrowLanded landed)
    {
        if (landed.Landing == ArrowLanding.Sector) StopSloMo();
        if (!landed.PlayerShot) EndIncomingSlowMotion();
    }

    private void OnShotLoosed(ShotLoosed loosed)
    {
        bool enemysShot = _fight.Value is { EnemyArcher: { } enemy } && enemy == loosed.Archer;
        if (!enemysShot || Time.timeScale < 1f) return;
        _incomingSlowed = true;
        Time.timeScale = PlayerOptions.SlowMotion(IncomingTimeScale);
        StartCoroutine(Coroutine_EndIncomingSlowMotion());
    }

    private IEnumerator Coroutine_EndIncomingSlowMotion()
    {
        yield return new WaitForSeconds(IncomingSeconds);
        EndIncomingSlowMotion();
    }

    // The landing is the moment: time is back to normal speed at once.
    private void EndIncomingSlowMotion()
    {
        if (!_incomingSlowed) return;
        _incomingSlowed = false;
        Time.timeScale = 1f;
    }
}
