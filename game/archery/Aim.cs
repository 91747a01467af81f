using Arrowfall.Engine.Timing;
using Arrowfall.Game.Duel;
using Arrowfall.Sdks.Haptics;
using Tervalis;

namespace Arrowfall.Game.Archery;

/// <summary>
/// Turns the player's taps into an aim point in the level. The first tap of a duel starts the fight; later taps
/// stop the sweeping aim marker, at most one every 0.3 s and only once the camera is in its aiming pose.
/// </summary>
// TODO(issue 7): the player's and the enemy's aim sequences, the marker sweep and the aim ray.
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
}
