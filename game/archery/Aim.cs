using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Timing;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Sdks.Haptics;
using Tervalis;

namespace Arrowfall.Game.Archery;

/// <summary>
/// Turns the player's taps into an aim point in the level. The first tap of a duel starts the fight; later taps
/// stop the sweeping aim marker, at most one every 0.3 s and only once the camera is in its aiming pose. Both
/// archers' aims leave their result in <see cref="LastAimPoint"/> and <see cref="LastAimTarget"/>.
/// </summary>
public class Aim : Singleton<Aim>
{
    /// <summary>Shortest time between two accepted taps, seconds of scaled time.</summary>
    private const float TapInterval = 0.3f;

    /// <summary>The tap latch: set by an accepted tap, cleared by the aim sequence when it uses the tap.</summary>
    public bool _canContinueLogic;

    /// <summary>The camera has finished moving into the aiming pose; until then taps are refused.</summary>
    public bool CameraIsReady;

    /// <summary>Time since the last accepted tap, counted up to 0.3 s.</summary>
    public float tempTimer;

    /// <summary>The world point the last aim ray met; written by the aim sequences.</summary>
    public Vector3 LastAimPoint { get; internal set; }

    /// <summary>The collider the last aim ray met; none when it met nothing.</summary>
    public Collider? LastAimTarget { get; set; }

    protected override void Update()
    {
        if (tempTimer < TapInterval) tempTimer += Time.deltaTime;
    }

    /// <summary>The tap handler of the HUD's tap zone: latches an aim tap when one may be taken, and starts the fight from <c>Idle</c>.</summary>
    public void StartShoot()
    {
        if (!_canContinueLogic && CameraIsReady && tempTimer > TapInterval)
        {
            _canContinueLogic = true;
            tempTimer = 0f;
        }
        Haptics.LightImpact();
        GameController? game = GameController.Instance;
        if (game is not null && game.CurGameStatus == GameController.GameStatus.Idle)
        {
            FightManager.Instance?.InitFight();
            game.CurGameStatus = GameController.GameStatus.StartGame;
        }
    }

    /// <summary>The camera's zoom-in has finished: taps may stop the marker.</summary>
    public void SetCameraStatus() => CameraIsReady = true;

    /// <summary>The player's aim; the shot sequence runs it on the player archer and shoots at <see cref="LastAimPoint"/> once it has ended.</summary>
    public IEnumerator Coroutine_PlayerAim()
    {
        // TODO(issue 7): the sweeping marker, its two stops and the ray through it. Until then the player takes a sure
        // aim at the enemy's weak point at the release, after the lead-in; the bonus level still spends its arrow.
        BonusLevelController? bonus = BonusLevelController.Instance;
        bool bonusLevel = bonus is { BonusLevelActivated: true };
        if (bonusLevel && bonus!.CurCountArrows < 1) yield break;
        SetStatus(GameController.GameStatus.PlayerShoot);
        yield return new WaitForSeconds(1f + 0.5f);
        FightManager? fight = FightManager.Instance;
        if (!bonusLevel) AimAtWeakPoint(fight?.PlayerArcher, fight?.EnemyArcher);
        yield return new WaitForSeconds(0.4f);
        if (bonusLevel) bonus!.SubstractArrow();
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>The enemy's aim; the shot sequence runs it on the enemy archer and shoots at <see cref="LastAimPoint"/> once it has ended.</summary>
    public IEnumerator Coroutine_EnemyAim()
    {
        // TODO(issue 7): the ray from the aim volume, alternating a sure and a random shot. Until then every enemy
        // shot is a sure aim at the player's weak point; it takes its 2.2 s.
        SetStatus(GameController.GameStatus.EnemyShoot);
        FightManager? fight = FightManager.Instance;
        AimAtWeakPoint(fight?.EnemyArcher, fight?.PlayerArcher);
        _canContinueLogic = false;
        CameraIsReady = false;
        yield return new WaitForSeconds(2.2f);
    }

    // A ray from the shooter's drawing hand through the target's weak point (its head without one); what it meets is the aim.
    private void AimAtWeakPoint(Archer? shooter, Archer? target)
    {
        if (!shooter.Exists() || !target.Exists()) return;
        Vector3 from = shooter._bowPoints.Hand.Exists() ? shooter._bowPoints.Hand.position : shooter.Head.position;
        Vector3 goal = target.WeakPointPosition ?? target.Head.position;
        if (Vector3.DistanceSquared(from, goal) < 1e-6f || !Physics.Raycast(from, goal - from, out RaycastHit hit)) return;
        LastAimPoint = hit.point;
        LastAimTarget = hit.collider;
    }

    private static void SetStatus(GameController.GameStatus status)
    {
        GameController? game = GameController.Instance;
        if (game is not null) game.CurGameStatus = status;
    }
}
