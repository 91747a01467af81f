using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Arrowfall.Sdks.Haptics;
using Tervalis;
using Random = Arrowfall.Engine.Randomness.Random;

namespace Arrowfall.Game.Archery;

/// <summary>
/// Turns the player's taps into an aim point in the level, and aims for the enemy. The player stops a marker that
/// sweeps over the HUD by itself: in a duel the first tap fixes its x and the second its y, in the bonus level one tap
/// fixes both; a ray from the main camera through the stopped marker gives the aim point. The enemy casts a ray along
/// −Z from a box volume in the level, alternately from the volume's pivot (a sure shot) and from a random point in it.
/// Both sides leave their result in <see cref="LastAimPoint"/> and <see cref="LastAimTarget"/>. Every wait is in scaled time.
/// </summary>
public class Aim : Singleton<Aim>
{
    /// <summary>Shortest time between two accepted taps, seconds of scaled time.</summary>
    private const float TapInterval = 0.3f;

    /// <summary>Phase speed of the duel's horizontal sweep per canvas unit of half-range, per second.</summary>
    internal const float HorizontalRate = 0.0076f;

    /// <summary>Phase speed of the duel's vertical sweep per canvas unit of horizontal half-range, per second.</summary>
    internal const float VerticalRate = 0.0053f;

    /// <summary>Phase speed of the bonus level's two-axis sweep per canvas unit of horizontal half-range, per second.</summary>
    internal const float BonusRate = 0.0006f;

    /// <summary>How many horizontal cycles the bonus sweep makes during one vertical cycle.</summary>
    private const float BonusHorizontalCycles = 10f;

    /// <summary>The sweep phase wraps to 0 once it passes this (one full there-and-back cycle).</summary>
    private const float CycleLength = 2f;

    /// <summary>How far along its ray, in world units, a shot that meets no collider is sent.</summary>
    internal const float MissDistance = 100f;

    /// <summary>Below this the enemy's next shot starts from the volume's pivot.</summary>
    private const int SureShotBelow = 50;

    /// <summary>The aim marker on the HUD, anchored at the canvas centre (set in the scene).</summary>
    public RectTransform? _handleObject;

    /// <summary>The volume the enemy's rays start from (set in the scene); its pivot sends a ray into the player archer.</summary>
    public BoxCollider? _enemyAimBounds;

    /// <summary>The layers the enemy's ray can meet (set in the scene).</summary>
    public LayerMask _enemyHitLayers = Physics.DefaultRaycastLayers;

    /// <summary>The world point met by the last aim ray; only the aim sequences (and tests staging a shot) write it.</summary>
    public Vector3 LastAimPoint { get; internal set; }

    /// <summary>The collider met by the last aim ray; null when it met none.</summary>
    public Collider? LastAimTarget { get; set; }

    /// <summary>The rectangle of the canvas this component is on, whose size the sweep ranges follow; found on the first frame.</summary>
    private RectTransform? _myCanvas;

    /// <summary>The tap latch: set by an accepted tap, cleared by the aim sequence when it uses the tap.</summary>
    public bool _canContinueLogic;

    /// <summary>The camera has finished moving into the aiming pose; until then taps are refused.</summary>
    public bool CameraIsReady;

    /// <summary>A tap at the shown marker while the camera was still zooming in; it counts once the zoom has finished.</summary>
    private bool _tapKept;

    /// <summary>Time since the last accepted tap, counted up to 0.3 s.</summary>
    public float tempTimer;

    /// <summary>Phase of the duel's single-axis sweeps (0 to 2); restarted by each sweep.</summary>
    public float time;

    /// <summary>The enemy's alternation counter: below 50 the next shot is the sure one.</summary>
    public int ChanceHitEnemy;

    private Resolved<GameController> _game;
    private Resolved<FightManager> _fight;
    private Resolved<BonusLevelController> _bonusLevel;
    private Resolved<Tutor> _tutor;

    private GameController.GameStatus Status
    {
        set
        {
            if (_game.Value is { } game) game.CurGameStatus = value;
        }
    }

    private bool BonusLevelActive => _bonusLevel.Value is { BonusLevelActivated: true };

    private bool NoArrowsLeft => _bonusLevel.Value is { BonusLevelActivated: true, CurCountArrows: < 1 };

    private bool TutorialUnfinished => _tutor.Value is { isFirst: 0 };

    /// <summary>Width and height of the canvas in canvas units.</summary>
    private Vector2 CanvasSize
    {
        get
        {
            if (_myCanvas.Exists()) return _myCanvas.rect.size;
            Debug.LogWarning("Aim: there is no canvas above the aim; the sweeps use the reference screen size.");
            return Canvas.ReferenceResolution;
        }
    }

    protected override void Start() => _myCanvas = GetComponentInParent<Canvas>()?.rectTransform;

    protected override void Update()
    {
        if (tempTimer < TapInterval) tempTimer += Time.deltaTime;
    }

    /// <summary>
    /// The tap handler of the HUD's tap zone: latches an aim tap when one may be taken (one at the marker while the camera
    /// still zooms in is kept for the end of the zoom), and starts the fight from <c>Idle</c>.
    /// </summary>
    public void StartShoot()
    {
        // The timer stops counting once it reaches the interval, so reaching it must be enough.
        if (!_canContinueLogic && tempTimer >= TapInterval)
        {
            if (CameraIsReady) Latch();
            else if (MarkerShown) _tapKept = true;
        }
        Haptics.LightImpact();
        GameController? game = _game.Value;
        if (game is not null && game.CurGameStatus == GameController.GameStatus.Idle)
        {
            _fight.Value?.InitFight();
            game.CurGameStatus = GameController.GameStatus.StartGame;
        }
    }

    /// <summary>The camera's zoom-in has finished: taps may stop the marker, and a tap made at the marker during the zoom stops it now.</summary>
    public void SetCameraStatus()
    {
        CameraIsReady = true;
        if (!_tapKept) return;
        _tapKept = false;
        if (!_canContinueLogic) Latch();
    }

    private void Latch()
    {
        _canContinueLogic = true;
        tempTimer = 0f;
    }

    private bool MarkerShown => _handleObject.Exists() && _handleObject.gameObject.activeSelf;

    /// <summary>
    /// The player's aim: 1 s after it starts the marker appears at the centre and the camera zooms in; then the sweeps
    /// (or, in the tutorial, guided moves onto the weak point) until the taps stop them; 0.5 s later the aim ray is cast,
    /// the marker hidden and the camera zoomed out; the sequence ends 0.6 s after that. In the bonus level it ends at
    /// once when no arrow is left.
    /// </summary>
    public IEnumerator Coroutine_PlayerAim()
    {
        if (NoArrowsLeft) yield break;
        Status = GameController.GameStatus.PlayerShoot;
        Vector2 canvas = CanvasSize;
        bool bonusLevel = BonusLevelActive;
        float widthEdges = bonusLevel ? 0.5f * canvas.X : 0.25f * canvas.X;
        float heightEdges = bonusLevel ? 0.5f * canvas.Y : canvas.Y / 3.5f;
        yield return new WaitForSeconds(1f);

        if (NoArrowsLeft) yield break;
        SetMarker(Vector2.Zero);
        _tapKept = false;
        News.Raise(new PlayerAimBegan(this));
        float startPosition = 0.5f;
        Vector2 targetPos = Vector2.Zero;
        ShowMarker(true);
        // A tap made before the marker was there to be seen does not count as a stop.
        _canContinueLogic = false;

        Tutor? tutor = _tutor.Value;
        if (TutorialUnfinished)
        {
            SetMarker(new Vector2(-0.15f * canvas.X, -0.15f * canvas.Y));
            yield return new WaitForSeconds(0.5f);
            targetPos = GuidedTarget(canvas, tutor!.curStep);
        }
        else
        {
            ShowWeakPoint();
        }
        tutor?.NextStep();

        if (bonusLevel)
        {
            if (!_canContinueLogic) yield return SweepBothAxes(widthEdges, heightEdges);
        }
        else
        {
            if (!_canContinueLogic)
            {
                if (TutorialUnfinished)
                {
                    _handleObject?.AnchorXTo(targetPos.X, 0.5f);
                    _canContinueLogic = false;
                    yield return new WaitUntil(() => _canContinueLogic);
                }
                else
                {
                    yield return SweepHorizontally(widthEdges);
                }
            }
            _canContinueLogic = false;
            yield return null;

            if (!_canContinueLogic)
            {
                if (TutorialUnfinished)
                {
                    _handleObject?.AnchorYTo(targetPos.Y, 1f);
                    yield return new WaitForSeconds(1f);
                    tutor?.NextStep();
                    _canContinueLogic = false;
                    yield return new WaitUntil(() => _canContinueLogic);
                }
                else
                {
                    yield return SweepVertically(widthEdges, heightEdges, startPosition);
                }
            }
        }

        yield return new WaitForSeconds(0.5f);
        tutor?.NextStep();
        CastPlayerRay();
        ShowMarker(false);
        News.Raise(new PlayerAimTaken(this));
        _canContinueLogic = false;
        News.Raise(new BoosterOfferEnded(TypeBooster.SuperShoot));
        yield return new WaitForSeconds(0.4f);
        if (bonusLevel) _bonusLevel.Value?.SubstractArrow();
        // A shot that is to finish the enemy leaves it no arrow to shield against.
        else if (_fight.Value?.PlayerArcher is not { } player || !player.AimedShotFinishesEnemy()) News.Raise(new BoosterOffered(TypeBooster.Shield));
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>
    /// The enemy's aim: one ray along −Z from the aim volume, from its pivot or from a random point in it by turns, then
    /// a 2.2 s wait. It also hides the marker and refuses taps until the player's next aim has zoomed in.
    /// </summary>
    public IEnumerator Coroutine_EnemyAim()
    {
        Status = GameController.GameStatus.EnemyShoot;
        CastEnemyRay();
        ShowMarker(false);
        _canContinueLogic = false;
        _tapKept = false;
        CameraIsReady = false;
        yield return new WaitForSeconds(2.2f);
        News.Raise(new BoosterOfferEnded(TypeBooster.Shield));
    }

    /// <summary>A point of <paramref name="bounds"/> drawn from the engine's random: x, then y, then z, each uniform with both ends included.</summary>
    public static Vector3 RandomPointInBounds(Bounds bounds)
    {
        Vector3 min = bounds.min, max = bounds.max;
        float x = Random.Range(min.X, max.X);
        float y = Random.Range(min.Y, max.Y);
        float z = Random.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }

    private IEnumerator SweepHorizontally(float widthEdges)
    {
        time = 0f;
        while (!_canContinueLogic)
        {
            SetMarkerX(Sweep(widthEdges, time));
            yield return null;
            time += widthEdges * HorizontalRate * PlayerOptions.AimSweepFactor * Time.deltaTime;
            if (time > CycleLength) time = 0f;
        }
    }

    // The first cycle starts at the centre and moves up; later ones start at the bottom.
    private IEnumerator SweepVertically(float widthEdges, float heightEdges, float startPosition)
    {
        time = startPosition;
        while (!_canContinueLogic)
        {
            SetMarkerY(Sweep(heightEdges, time));
            yield return null;
            time += widthEdges * VerticalRate * PlayerOptions.AimSweepFactor * Time.deltaTime;
            if (time > CycleLength) time = 0f;
        }
    }

    private IEnumerator SweepBothAxes(float widthEdges, float heightEdges)
    {
        float t = 0f;
        while (!_canContinueLogic)
        {
            SetMarkerX(Sweep(widthEdges, BonusHorizontalCycles * t));
            SetMarkerY(Sweep(heightEdges, t));
            yield return null;
            t += widthEdges * BonusRate * PlayerOptions.AimSweepFactor * Time.deltaTime;
            if (t > CycleLength) t = 0f;
        }
    }

    /// <summary>The marker's offset at <paramref name="phase"/> of a sweep from −<paramref name="edge"/> to +<paramref name="edge"/> and back.</summary>
    private static float Sweep(float edge, float phase) => Mathf.LerpUnclamped(-edge, edge, Mathf.PingPong(phase, 1f));

    /// <summary>Where the guided marker goes: the weak point (the second one from the tutorial's fourth step on) as seen by the main camera.</summary>
    private Vector2 GuidedTarget(Vector2 canvas, int tutorStep)
    {
        Archer? enemy = _fight.Value?.EnemyArcher;
        GameObject? goal = !enemy.Exists() ? null : tutorStep <= 2 ? enemy.VulnerablePoint : enemy.SecondVulnerablePoint;
        Camera? camera = Camera.main;
        if (!goal.Exists() || camera is null)
        {
            Debug.LogWarning("Aim: the guided aim has no weak point or no main camera to aim with; the marker goes to the centre.");
            return Vector2.Zero;
        }
        Vector3 viewport = camera.WorldToViewportPoint(goal.transform.position);
        return new Vector2(canvas.X * viewport.X - 0.5f * canvas.X, canvas.Y * viewport.Y - 0.5f * canvas.Y);
    }

    private void ShowWeakPoint()
    {
        Archer? enemy = _fight.Value?.EnemyArcher;
        if (enemy.Exists() && enemy.VulnerablePoint.Exists()) enemy.VulnerablePoint.SetActive(true);
    }

    // The HUD canvas is a screen-space overlay, so the marker's world position is its screen pixel.
    private void CastPlayerRay()
    {
        Camera? camera = Camera.main;
        if (!_handleObject.Exists() || camera is null)
        {
            Debug.LogWarning("Aim: there is no aim marker or no main camera; the shot keeps the last aim point.");
            LastAimTarget = null;
            return;
        }
        Vector2 pixel = _handleObject.screenPosition;
        Ray ray = camera.ScreenPointToRay(new Vector3(pixel, 0f));
        TakeAim(ray.origin, ray.direction, Physics.DefaultRaycastLayers);
    }

    private void CastEnemyRay()
    {
        if (!_enemyAimBounds.Exists())
        {
            Debug.LogWarning("Aim: the enemy aim volume is not set; the enemy keeps the last aim point.");
            return;
        }
        Vector3 origin;
        if (ChanceHitEnemy < SureShotBelow)
        {
            origin = _enemyAimBounds.transform.position;
            ChanceHitEnemy += SureShotBelow;
        }
        else
        {
            origin = RandomPointInBounds(_enemyAimBounds.bounds);
            ChanceHitEnemy = 0;
        }
        TakeAim(origin, -Vector3.UnitZ, _enemyHitLayers);
    }

    /// <summary>The first collider on the ray is the aim; a ray that meets none sends the shot far along it, at nothing.</summary>
    private void TakeAim(Vector3 origin, Vector3 direction, int layers)
    {
        if (Physics.Raycast(origin, direction, out RaycastHit hit, float.PositiveInfinity, layers))
        {
            LastAimPoint = hit.point;
            LastAimTarget = hit.collider;
            return;
        }
        LastAimPoint = origin + Vector3.Normalize(direction) * MissDistance;
        LastAimTarget = null;
    }

    private EventHub News => gameObject.world.Events;

    private void ShowMarker(bool shown)
    {
        if (_handleObject.Exists()) _handleObject.gameObject.SetActive(shown);
    }

    private void SetMarker(Vector2 position)
    {
        if (_handleObject.Exists()) _handleObject.anchoredPosition = position;
    }

    private void SetMarkerX(float x)
    {
        if (_handleObject.Exists()) _handleObject.anchoredPosition = _handleObject.anchoredPosition with { X = x };
    }

    private void SetMarkerY(float y)
    {
        if (_handleObject.Exists()) _handleObject.anchoredPosition = _handleObject.anchoredPosition with { Y = y };
    }
}
