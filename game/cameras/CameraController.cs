using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.Tweening;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Tervalis;

namespace Arrowfall.Game.Cameras;

/// <summary>
/// The main camera's director. It places the camera in one of its poses (the duel overview, the bonus-level
/// overview and the close aiming pose, which the bonus level has its own of) with short glides, rides on the flying arrow for the finishing shot, and turns
/// the camera towards what matters in slow motion. It keeps the physics step at 0.02 s × the time scale, so the
/// physics world takes 50 steps per real second at any speed. Every cinematic shares one flag,
/// <see cref="CanShowSlowmoForPlayer"/>: the follow and the look-at sequences run while it is set and end once it is cleared.
/// </summary>
public partial class CameraController : Singleton<CameraController>, INewsListener
{
    /// <summary>The animator state of the scripted flight around the scene.</summary>
    public const string WinFlyState = "Camera_win_fly";

    /// <summary>Physics step length at time scale 1, seconds.</summary>
    private const float BaseFixedStep = 0.02f;

    // The screen shape the field of view was last set for.
    private float _framedAspect;

    // The bonus level's aim keeps the tall screen's width of view on a wide one too, so the barrels across the stage
    // are as large there as on a tall screen and the marker's zigzag meets each of them.
    private bool _keepsWidth;

    /// <summary>Time scale while the camera rides on the arrow.</summary>
    private const float FollowTimeScale = 0.04f;

    /// <summary>Per second of physics step: how far the camera closes on the pivot, and how fast it turns to the arrow.</summary>
    private const float FollowMoveRate = 50f;
    private const float FollowTurnRate = 800f;

    /// <summary>Turn rates of the look-at sequences, per second of scaled time: at the enemy's weak point, at the player's bow.</summary>
    private const float EnemyLookRate = 7f;
    private const float PlayerLookRate = 0.8f;

    /// <summary>How far the camera climbs and draws back over a fallen enemy, metres, and in how many seconds of scaled time.</summary>
    private static readonly Vector3 DeathCameraRise = new(0f, 2.6f, -0.8f);
    private const float DeathCameraRiseSeconds = 1f;

    /// <summary>The nearest the camera comes to a fallen enemy's head while it watches the fall, metres.</summary>
    private const float DeathCameraHeadRoom = 1.5f;

    /// <summary>The wait between two look steps: one frame at normal speed, several in deep slow motion.</summary>
    private static readonly WaitForSeconds LookStepWait = new(0.001f);

    /// <summary>Base length of a glide, seconds: the turn takes this long, the move 0.1 s less.</summary>
    private readonly float speed = 0.4f;

    /// <summary>The aiming pose: where the camera stands while the player aims; set in the scene.</summary>
    public Transform? _targetPoint;

    /// <summary>The duel overview pose; set in the scene.</summary>
    public Transform? _startPosition;

    /// <summary>The bonus-level overview pose; set in the scene.</summary>
    public Transform? _startBonusPosition;

    /// <summary>
    /// The aiming pose of the bonus level, set in the scene: higher over the shoulder than the duel's, so the player's
    /// own head and bow arm stay below the row of barrels. Without it the bonus level aims from the duel's pose.
    /// </summary>
    public Transform? _targetBonusPoint;

    /// <summary>Set when the look at the enemy's weak point starts.</summary>
    public bool KillCam;

    /// <summary>The camera's animator for scripted flights; off except during <see cref="StartWinFly"/>. Set in the scene.</summary>
    public Animator? CamAnimator;

    /// <summary>The cinematic flag: while true, the arrow follow and the look-at sequences keep running; clearing it ends them.</summary>
    public bool CanShowSlowmoForPlayer;

    /// <summary>True while the camera follows <see cref="target"/>.</summary>
    public bool FollowToObject;

    /// <summary>The pivot being followed (it rides on the flying arrow, its parent).</summary>
    public Transform? target;

    private Resolved<BonusLevelController> _bonus;
    private Resolved<FightManager> _fight;

    /// <summary>The overview pose for the current stage: the bonus level's or the duel's.</summary>
    private Transform? OverviewPose => InBonusLevel ? _startBonusPosition : _startPosition;

    /// <summary>The aiming pose for the current stage: the bonus level's when it has one, else the duel's.</summary>
    private Transform? AimingPose => InBonusLevel && _targetBonusPoint.Exists() ? _targetBonusPoint : _targetPoint;

    private bool InBonusLevel => _bonus.Value is { BonusLevelActivated: true };

    /// <summary>Answers the rules' news; each area's subscriptions are in its own part of this class.</summary>
    public void Listen(EventHub news)
    {
        ListenToDuel(news);
        ListenToArchery(news);
    }

    protected override void Start()
    {
        FrameTheScreen();
        if (CamAnimator.Exists()) CamAnimator.enabled = false;
    }

    protected override void Update()
    {
        Time.fixedDeltaTime = BaseFixedStep * Time.timeScale;
        Camera? main = Camera.main;
        if (main.Exists() && main.aspect != _framedAspect) FrameTheScreen();
    }

    // A wide window keeps the archers whole, and a window resized mid-duel is framed again at once.
    private void FrameTheScreen()
    {
        Camera? main = Camera.main;
        if (!main.Exists()) return;
        Tweens.KillTweensOf(main);
        _framedAspect = main.aspect;
        main.fieldOfView = FieldOfView(_framedAspect);
    }

    private float FieldOfView(float aspect) =>
        _keepsWidth ? ScreenFraming.WidthKeepingFieldOfView(aspect) : ScreenFraming.VerticalFieldOfView(aspect);

    // The view widens or narrows with the glide's turn, when the framing changes between the two kinds of pose.
    private void FrameFor(Transform pose, float seconds)
    {
        bool keepsWidth = pose == _targetBonusPoint;
        Camera? main = Camera.main;
        if (keepsWidth == _keepsWidth || !main.Exists()) return;
        _keepsWidth = keepsWidth;
        Tweens.KillTweensOf(main);
        if (seconds <= 0f) main.fieldOfView = FieldOfView(main.aspect);
        else Tweens.To(() => main.fieldOfView, v => main.fieldOfView = v, FieldOfView(main.aspect), seconds).SetTarget(main);
    }

    protected override void FixedUpdate()
    {
        if (!FollowToObject) return;
        bool targetGone = !target.Exists();
        if (!CanShowSlowmoForPlayer || targetGone) FollowToObject = false;
        if (targetGone) return;
        Debug.LogTrace("Coroutine_StartFollowToObject");
        float step = Time.fixedDeltaTime;
        Vector3 position = VectorMath.Slerp(transform.position, target!.position, step * FollowMoveRate);
        transform.position = position;
        if (LookRotation(position, target.parent) is { } look)
        {
            transform.rotation = Quaternion.Slerp(transform.rotation, look, Mathf.Clamp01(step * FollowTurnRate));
        }
    }

    /// <summary>
    /// Glides to the stage's aiming pose (<paramref name="status"/> true) or its overview pose (false): the move takes 0.3 s and
    /// then calls <paramref name="callback"/>, the turn 0.4 s. An earlier glide is not stopped. Without the pose the camera
    /// stays and the callback is called at once, so nobody waits for a move that never comes.
    /// </summary>
    public void Zoom(bool status, Action? callback)
    {
        Transform? pose = status ? AimingPose : OverviewPose;
        if (!pose.Exists())
        {
            Debug.LogWarning($"CameraController: the {(status ? "aiming" : "overview")} pose is not set; the camera stays where it is.");
            callback?.Invoke();
            return;
        }
        GlideTo(pose, callback);
    }

    /// <summary>Ends any cinematic: clears the flag, tweens the time scale back to 1 over 0.2 s and glides to the overview pose.</summary>
    public void SetNormalCamPos()
    {
        CanShowSlowmoForPlayer = false;
        _incomingSlowed = false;
        TweenTimeScale(1f, 0.2f);
        Zoom(false, null);
    }

    /// <summary>
    /// Puts the camera at the overview pose at once, stopping any glide: a new stage's scenery and archers are never
    /// seen from where the last cinematic left the camera.
    /// </summary>
    public void SnapToOverview()
    {
        Transform? pose = OverviewPose;
        if (!pose.Exists()) return;
        Tweens.KillTweensOf(transform);
        transform.SetPositionAndRotation(pose.position, pose.rotation);
        FrameFor(pose, 0f);
    }

    /// <summary>Switches the camera's animator off; a scripted flight stops where it is.</summary>
    public void ResetCam()
    {
        if (CamAnimator.Exists()) CamAnimator.enabled = false;
    }

    /// <summary>
    /// Rides on <paramref name="target"/> (the flying arrow's camera pivot): the time scale drops to 0.04 at once and
    /// the camera snaps onto the pivot, looking at the arrow; each physics step then follows it until the flag is cleared.
    /// </summary>
    public void StartFollowToObject(Transform? target)
    {
        if (!target.Exists())
        {
            Debug.LogWarning("CameraController: there is no pivot to follow.");
            return;
        }
        Time.timeScale = PlayerOptions.SlowMotion(FollowTimeScale);
        FollowToObject = true;
        CanShowSlowmoForPlayer = true;
        this.target = target;
        transform.position = target.position;
        if (LookRotation(target.position, target.parent) is { } look) transform.rotation = look;
    }

    /// <summary>The finishing-shot look at the enemy: sets the flag, starts <see cref="Coroutine_SloMo"/> and tweens the time scale to 1 over 2.5 s.</summary>
    public void StartSlowPlayerWin()
    {
        CanShowSlowmoForPlayer = true;
        StartCoroutine(Coroutine_SloMo());
        TweenTimeScale(1f, 2.5f);
    }

    /// <summary>
    /// The look at the enemy: the enemy's weak point at the moment it starts stays the look target; while the flag is
    /// set the camera turns towards it every step. Ends at once when there is no weak point to look at.
    /// </summary>
    public IEnumerator Coroutine_SloMo()
    {
        KillCam = true;
        GameObject? weakPoint = _fight.Value?.EnemyArcher?.VulnerablePoint;
        Transform? lookTarget = weakPoint.Exists() ? weakPoint.transform : null;
        Debug.Log("Coroutine_SloMo1");
        if (lookTarget is null) Debug.LogWarning("CameraController: the enemy has no weak point to look at.");
        while (CanShowSlowmoForPlayer && lookTarget.Exists())
        {
            Debug.LogTrace("Coroutine_SloMo");
            LookStep(lookTarget.position, EnemyLookRate);
            yield return LookStepWait;
        }
    }

    /// <summary>
    /// The look at the player: after 0.1 s the time scale is tweened to 1 over 0.4 s, then, while the flag is set, the
    /// camera turns slowly towards the player's bow; once the flag is cleared it waits one frame and ends.
    /// </summary>
    public IEnumerator Coroutine_SmoothLookAtPlayer()
    {
        yield return new WaitForSeconds(0.1f);
        TweenTimeScale(1f, 0.4f);
        MeshFilter? bow = _fight.Value?.PlayerArcher?.BowMeshRenderer;
        Transform? lookTarget = bow.Exists() ? bow.transform : null;
        if (lookTarget is null) Debug.LogWarning("CameraController: the player has no bow to look at.");
        yield return LookStepWait;
        while (CanShowSlowmoForPlayer && lookTarget.Exists())
        {
            Debug.LogTrace("Coroutine_SmoothLookAtPlayer");
            LookStep(lookTarget.position, PlayerLookRate);
            yield return LookStepWait;
        }
        yield return null;
    }

    /// <summary>Ends the cinematic (the look-ats and the follow stop at their next step) and tweens the time scale to 1 over 0.6 s.</summary>
    public void StopSloMo()
    {
        CanShowSlowmoForPlayer = false;
        StartCoroutine(Coroutine_StopSloMo());
    }

    /// <summary>Plays the scripted flight around the scene from its start; it runs until <see cref="ResetCam"/>. Reduced motion keeps the camera still instead.</summary>
    public void StartWinFly()
    {
        if (!CamAnimator.Exists())
        {
            Debug.LogWarning("CameraController: there is no camera animator for the flight.");
            return;
        }
        if (PlayerOptions.ReducedMotion) return;
        CamAnimator.enabled = true;
        CamAnimator.Play(WinFlyState, 0, 0f);
    }

    /// <summary>Starts <see cref="Coroutine_SloMo"/> without setting the flag: it turns the camera only if a cinematic already runs.</summary>
    public void StartSloMo()
    {
        StartCoroutine(Coroutine_SloMo());
        Debug.Log("StartSloMo");
    }

    /// <summary>Sets the flag and waits, frame after frame, until it is cleared; the camera and the time scale are left alone.</summary>
    public void StartSimpleSloMo()
    {
        CanShowSlowmoForPlayer = true;
        StartCoroutine(Coroutine_WaitWhileSlowmo());
        Debug.Log("StartSimpleSloMo");
    }

    /// <summary>Sets the flag and starts <see cref="Coroutine_SmoothLookAtPlayer"/>.</summary>
    public void StartSloMoPlayerDeath()
    {
        CanShowSlowmoForPlayer = true;
        StartCoroutine(Coroutine_SmoothLookAtPlayer());
    }

    private IEnumerator Coroutine_StopSloMo()
    {
        TweenTimeScale(1f, 0.6f);
        yield return null;
    }

    private IEnumerator Coroutine_WaitWhileSlowmo()
    {
        while (CanShowSlowmoForPlayer) yield return null;
    }

    private void GlideTo(Transform pose, Action? callback)
    {
        transform.MoveTo(pose.position, speed - 0.1f).OnComplete(callback);
        transform.RotateTo(pose.eulerAngles, speed);
        FrameFor(pose, speed);
    }

    /// <summary>Turns the camera part of the way towards <paramref name="point"/>: the fraction is the scaled frame time × <paramref name="rate"/>.</summary>
    private void LookStep(Vector3 point, float rate)
    {
        if (LookRotation(transform.position, point) is not { } look) return;
        transform.rotation = Quaternion.Slerp(transform.rotation, look, Mathf.Clamp01(Time.deltaTime * rate));
    }

    /// <summary>The rotation that looks from <paramref name="from"/> at <paramref name="at"/> (world up); none when there is nothing to look at.</summary>
    private static Quaternion? LookRotation(Vector3 from, Transform? at) => at.Exists() ? LookRotation(from, at.position) : null;

    private static Quaternion? LookRotation(Vector3 from, Vector3 at)
    {
        Vector3 direction = at - from;
        return direction.LengthSquared() < 1e-12f ? null : QuaternionMath.LookRotation(direction, QuaternionMath.Up);
    }

    /// <summary>Tweens the time scale from its current value to <paramref name="end"/>, in scaled time with the default ease.</summary>
    private static void TweenTimeScale(float end, float seconds) =>
        Tweens.To(() => Time.timeScale, v => Time.timeScale = v, end, seconds);
}
