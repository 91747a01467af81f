using System.Collections;
using System.Numerics;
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
        // TODO(issue 7): the sweeping marker, its two stops and the ray through it. Until then the aim keeps the last
        // aim result and takes only the lead-in and the release waits; the bonus level still spends its arrow.
        BonusLevelController? bonus = BonusLevelController.Instance;
        bool bonusLevel = bonus is { BonusLevelActivated: true };
        if (bonusLevel && bonus!.CurCountArrows < 1) yield break;
        SetStatus(GameController.GameStatus.PlayerShoot);
        yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(0.5f + 0.4f);
        if (bonusLevel) bonus!.SubstractArrow();
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>The enemy's aim; the shot sequence runs it on the enemy archer and shoots at <see cref="LastAimPoint"/> once it has ended.</summary>
    public IEnumerator Coroutine_EnemyAim()
    {
        // TODO(issue 7): the ray from the aim volume, alternating a sure and a random shot. Until then the aim keeps
        // the last aim result and takes only its 2.2 s.
        SetStatus(GameController.GameStatus.EnemyShoot);
        _canContinueLogic = false;
        CameraIsReady = false;
        yield return new WaitForSeconds(2.2f);
    }

    private static void SetStatus(GameController.GameStatus status)
    {
        GameController? game = GameController.Instance;
        if (game is not null) game.CurGameStatus = status;
    }
}
