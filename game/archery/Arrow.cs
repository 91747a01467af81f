using System.Collections;
using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.Tweening;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Tervalis.Pool;
using Tervalis.Transform;

namespace Arrowfall.Game.Archery;

/// <summary>
/// An arrow made by an archer: in the hand, nocked, then in flight under physics towards the aim point. Its first
/// contact with the collider the aim met is the counted contact of the shot: a miss, a hit on a body (damage by the
/// aim point's distance from the weak point, a grading word for the player), a barrel or a roulette sector; it
/// leaves a shell stuck where it struck, and the arrow goes 4 s later. An arrow whose first contact did not count
/// has <see cref="GrazeGrace"/> seconds to reach its target still; after that, or after <see cref="FlightLimit"/>
/// seconds of flight without touching anything, its shot is a miss, told where it first landed. Its trail shows
/// while it flies. The tip points along the arrow's local −y axis.
/// </summary>
public class Arrow : Component
{
    /// <summary>The arrow's phase.</summary>
    public enum Status
    {
        Created = 0,
        Connetcted = 1,
        Throwed = 2,
    }

    /// <summary>Strength of the throw impulse, newton-seconds.</summary>
    /// <summary>Straight pieces a flight is followed in when foreseeing what it meets.</summary>
    private const int FlightPieces = 16;

    /// <summary>How far to either side of its arc a foreseen flight is also followed, metres.</summary>
    private const float FlightSpread = 0.06f;

    public const float THROW_FORCE = 150f;

    /// <summary>Seconds of scaled time after the release by which an arrow that touched nothing is a miss (flights take well under 1 s).</summary>
    public const float FlightLimit = 1.5f;

    /// <summary>
    /// Seconds of scaled time an arrow whose contact did not count still has to reach its target (a graze on the way,
    /// a skid into the target's feet); then the shot is a miss. At 100 m/s an arrow crosses the whole lane in an eighth of this.
    /// </summary>
    public const float GrazeGrace = 0.5f;

    /// <summary>Seconds a point stays on the trail of an arrow in flight: about 5 m at 100 m/s, a streak seen from the overview.</summary>
    public const float FlightTrailSeconds = 0.05f;

    /// <summary>
    /// Seconds a point stays on the trail of the arrow the camera rides on: a metre, a streak that ends before it
    /// reaches the camera behind the arrow instead of a ribbon sweeping past the lens.
    /// </summary>
    public const float RideTrailSeconds = 0.01f;

    /// <summary>How much wider than its template's a flying arrow's trail is: seen from the overview, 6 to 16 m away, the ridden width is a hairline.</summary>
    public const float FlightTrailWidening = 2f;

    /// <summary>Seconds the arrow takes to turn towards a point it is told to look at.</summary>
    private const float LookSeconds = 0.03f;

    /// <summary>
    /// An arrow whose rotation is this close to the one it is told to take (squared distance of the unit quaternions,
    /// about a thousandth of a degree) already looks there, and starts no turn.
    /// </summary>
    private const float LookedDistanceSquared = 1e-10f;

    /// <summary>Seconds from a miss told after an uncounted contact or the flight limit to the arrow's removal.</summary>
    private const float TurnEndDelay = 3f;

    /// <summary>Seconds an arrow stays after its counted contact.</summary>
    private const float StuckLifetime = 4f;

    /// <summary>The name of the scene's pool of hit flashes.</summary>
    public const string HitEffectPool = "HitEffect";

    /// <summary>Seconds the hit flash stays.</summary>
    private const float HitEffectLifetime = 1f;

    /// <summary>Seconds the super-hit effect stays.</summary>
    private const float SuperHitLifetime = 4f;

    /// <summary>Size of the shell left in the target, against the arrow's.</summary>
    private const float ShellScale = 0.7f;

    /// <summary>The push on the struck limb of an archer the player's arrow kills, and the enemy's, newtons.</summary>
    private const float PlayerKillForce = 100000f, EnemyKillForce = 40000f;

    /// <summary>The shooter's damage when the arrow was made.</summary>
    internal float _damageSize;

    private Rigidbody? _myRigidbody;
    private Quaternion _preHitRotation = Quaternion.Identity;
    private Collider? _selfCollider;
    private float _rideTrailWidth;
    private Resolved<Aim> _aim;
    private Resolved<FightManager> _fight;
    private Resolved<BoosterController> _boosters;
    private Resolved<BonusLevelController> _bonusLevel;
    private Resolved<Tutor> _tutor;
    private Resolved<Shop> _shop;

    // Any contact after the throw, counted or not; an arrow without one ends its turn at the flight limit.
    private bool _touched;

    // Where the first contact that did not count was: the miss is told there.
    private Vector3? _landedAt;

    // The miss set going by the first contact that did not count. Later such contacts add none, and the counted
    // contact drops it, so that it cannot cut short the 4 s the arrow stays after its landing.
    private ScheduledCall? _turnEnd;

    /// <summary>Spawned where a super-shot arrow strikes; set in the template.</summary>
    public GameObject? SuperHitEffect;

    /// <summary>The glow of a super-shot arrow; set in the template.</summary>
    public GameObject? SuperShootEffect;

    /// <summary>The point the camera rides on during the finishing shot; set in the template.</summary>
    public GameObject? PivotForCam;

    /// <summary>Moves <see cref="PivotForCam"/> around the arrow in its four states "animation_cam_arrow 0" … "3"; set in the template.</summary>
    public Animator? PivotForCamAnimator;

    /// <summary>The arrow's trail, shown for the finishing shot; set in the template.</summary>
    public TrailRenderer? _TrailRenderer;

    /// <summary>The turn of this arrow is over; the fight loop waits for it.</summary>
    public bool Hitted { get; private set; }

    /// <summary>The arrow has touched something since its release, counted or not.</summary>
    public bool TouchedSomething => _touched;

    public Status MyStatus { get; set; } = Status.Created;

    protected override void Awake()
    {
        MyStatus = Status.Created;
        _myRigidbody = GetComponent<Rigidbody>();
        _selfCollider = GetComponentInChildren<Collider>(includeInactive: true);
        if (_TrailRenderer.Exists()) _rideTrailWidth = _TrailRenderer.startWidth;
    }

    protected override void Update() => _preHitRotation = transform.rotation;

    /// <summary>Sets the damage the arrow carries.</summary>
    public void Launch(float damageSize) => _damageSize = damageSize;

    /// <summary>
    /// Turns the arrow over 0.03 s so that its tip points at <paramref name="target"/> (world). A nocked arrow is told
    /// this every frame; once it points there it stays still and no new turn is started.
    /// </summary>
    public void LookAt(Vector3 target)
    {
        Vector3 away = transform.position - target;
        if (away.LengthSquared() < 1e-10f) return;
        Quaternion goal = QuaternionMath.LookRotation(away) * QuaternionMath.Euler(90f, 0f, 0f);
        Tweens.KillTweensOf(transform);
        if (AlreadyTurned(transform.rotation, goal)) return;
        transform.RotateTo(goal, LookSeconds);
    }

    // q and −q are the same rotation.
    private static bool AlreadyTurned(Quaternion rotation, Quaternion goal) =>
        MathF.Min((rotation - goal).LengthSquared(), (rotation + goal).LengthSquared()) < LookedDistanceSquared;

    /// <summary>
    /// Releases the arrow: it leaves its parent and flies under physics, pushed by <see cref="THROW_FORCE"/> against
    /// <paramref name="direction"/> (the throw sequence passes the arrow's position minus the aim point, so the push points
    /// at the aim), lifted just enough for its fall under gravity to carry it through that point. Its trail shows while it flies.
    /// </summary>
    public void Throw(Vector3 direction)
    {
        MyStatus = Status.Throwed;
        transform.SetParent(null, true);
        Aim? aim = _aim.Value;
        if (aim is not null) LookAt(aim.LastAimPoint);
        ShowFlightTrail();
        if (_myRigidbody.Exists())
        {
            _myRigidbody.isKinematic = false;
            _myRigidbody.AddForce(THROW_FORCE * LaunchDirection(_myRigidbody, direction), ForceMode.Impulse);
        }
        else
        {
            Debug.LogWarning($"The arrow '{name}' has no Rigidbody; it cannot fly.");
        }
        StartCoroutine(Coroutine_FlightLimit());
    }

    /// <summary>
    /// What this arrow would meet first if loosed now at <paramref name="aimPoint"/>: along the arc it would fly and along
    /// four copies of it <see cref="FlightSpread"/> to either side and above and below (the launch is still to come, from
    /// a hand that moves a little yet), the first collider each meets, passing through those <paramref name="passes"/>
    /// lets through (arrows never count). A copy that meets nothing before the aim point gives nothing.
    /// </summary>
    public List<Collider> MetOnTheWay(Vector3 aimPoint, Func<Collider, bool> passes)
    {
        var met = new List<Collider>();
        Vector3 from = transform.position;
        Vector3 offset = aimPoint - from;
        float distance = offset.Length();
        if (distance < 1e-4f) return met;
        Vector3 gravity = _myRigidbody.Exists() && _myRigidbody.useGravity ? Physics.gravity : Vector3.Zero;
        float speed = _myRigidbody.Exists() ? THROW_FORCE / _myRigidbody.mass : THROW_FORCE;
        Vector3 velocity = speed * BallisticAim.LaunchDirection(from, aimPoint, speed, gravity);
        // The arc reaches the aim point when it has covered the way there along the straight line.
        float flightTime = distance / MathF.Max(1e-3f, Vector3.Dot(velocity, offset / distance));
        Vector3 along = offset / distance;
        Vector3 side = Vector3.Cross(along, Vector3.UnitY);
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
        Vector3 up = Vector3.Cross(side, along);
        foreach (Vector3 shift in (ReadOnlySpan<Vector3>)[Vector3.Zero, side, -side, up, -up])
        {
            if (FirstOnArc(from + shift * FlightSpread, velocity, gravity, flightTime, passes) is { } first) met.Add(first);
        }
        return met;
    }

    private static Collider? FirstOnArc(Vector3 from, Vector3 velocity, Vector3 gravity, float flightTime, Func<Collider, bool> passes)
    {
        Vector3 start = from;
        for (int piece = 1; piece <= FlightPieces; piece++)
        {
            float t = flightTime * piece / FlightPieces;
            Vector3 end = from + velocity * t + 0.5f * t * t * gravity;
            Vector3 step = end - start;
            float length = step.Length();
            Collider? first = null;
            float nearest = float.PositiveInfinity;
            if (length > 1e-6f)
            {
                foreach (RaycastHit hit in Physics.RaycastAll(start, step / length, length))
                {
                    if (hit.distance < nearest && !hit.collider.CompareTag("Arrow") && !passes(hit.collider)) (first, nearest) = (hit.collider, hit.distance);
                }
            }
            if (first is not null) return first;
            start = end;
        }
        return null;
    }

    // An arrow already at its aim point flies along its tip.
    private Vector3 LaunchDirection(Rigidbody body, Vector3 direction)
    {
        if (direction.LengthSquared() <= 1e-10f) return -transform.up;
        Vector3 from = transform.position;
        Vector3 gravity = body.useGravity ? Physics.gravity : Vector3.Zero;
        return BallisticAim.LaunchDirection(from, from - direction, THROW_FORCE / body.mass, gravity);
    }

    /// <summary>
    /// The delayed end of a turn after an uncounted contact (or a flight that touched nothing): the shot is a miss, told
    /// where the arrow first landed (where it is, if it never did), the turn is over and the arrow goes 3 s later.
    /// </summary>
    public void CheckMyStatus()
    {
        if (Hitted) return;
        Hitted = true;
        StopTrail();
        Tell(ArrowLanding.Miss, _fight.Value, default, BonusLevelActive, _landedAt ?? transform.position);
        Destroy(gameObject, TurnEndDelay);
    }

    /// <summary>Shows the trail of an arrow the camera rides on: a short streak that stays clear of the lens.</summary>
    public void ShowRideTrail()
    {
        if (!_TrailRenderer.Exists()) return;
        _TrailRenderer.time = RideTrailSeconds;
        _TrailRenderer.startWidth = _rideTrailWidth;
        _TrailRenderer.enabled = true;
    }

    // Every flying arrow draws its streak; one the camera already rides on keeps its short one.
    private void ShowFlightTrail()
    {
        if (!_TrailRenderer.Exists() || _TrailRenderer.enabled) return;
        _TrailRenderer.time = FlightTrailSeconds;
        _TrailRenderer.startWidth = _rideTrailWidth * FlightTrailWidening;
        _TrailRenderer.emitting = true;
        _TrailRenderer.enabled = true;
    }

    // A landed arrow's streak fades behind it instead of vanishing at the landing.
    private void StopTrail()
    {
        if (_TrailRenderer.Exists()) _TrailRenderer.emitting = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        Collider struck = collision.collider;
        Aim? aim = _aim.Value;
        Collider? aimTarget = aim?.LastAimTarget;
        Debug.Log($"{struck.gameObject.name} / {struck.gameObject.layer.ToString(CultureInfo.InvariantCulture)}");
        Debug.Log(aimTarget.Exists() ? aimTarget.gameObject.name : "no aim target");
        if (MyStatus == Status.Throwed) _touched = true;

        // An aim that met no collider leaves no target: the arrow's first contact then counts, as a miss. A limb of
        // the archer being shot at always counts, whichever limb the aim met: an arrow that dips under the aimed
        // limb into the next one is a hit there, never a shot that flies on through the body.
        bool aimless = !aimTarget.Exists();
        bool counted = MyStatus == Status.Throwed && !Hitted && !struck.CompareTag("Arrow")
            && (struck == aimTarget || aimless || IsLimbOfTarget(struck) || IsSectorOfAimedWheel(struck, aimTarget));
        Vector3 point = collision.contactCount > 0 ? collision.GetContact(0).point : transform.position;
        if (!counted)
        {
            if (BonusLevelActive) ShowHitEffect(point);
            if (MyStatus == Status.Throwed && !Hitted) _landedAt ??= point;
            if (!Hitted && _turnEnd is not { IsPending: true }) _turnEnd = Invoke(nameof(CheckMyStatus), GrazeGrace);
            return;
        }
        _turnEnd?.Cancel();
        Resolve(collision, struck, point, aimless);
    }

    /// <summary>
    /// Ends the turn of an arrow still in flight as a miss: the miss is shown at once, and the arrow goes 3 s later.
    /// The finishing shot calls it when its arrow has flown past the enemy.
    /// </summary>
    public void EndTurnAsMiss()
    {
        if (Hitted) return;
        Hitted = true;
        if (_TrailRenderer.Exists()) _TrailRenderer.enabled = false;
        Miss(_fight.Value, BonusLevelActive, transform.position);
        Destroy(gameObject, TurnEndDelay);
    }

    // The wheel turns while the arrow flies: the sector it lands in counts whenever the aim met the same wheel.
    private static bool IsSectorOfAimedWheel(Collider struck, Collider? aimTarget) =>
        aimTarget.Exists() && struck.CompareTag("RouletteSector") && aimTarget.CompareTag("RouletteSector")
        && struck.GetComponentInParent<RouletteRotation>() is { } wheel && wheel == aimTarget.GetComponentInParent<RouletteRotation>();

    private bool IsLimbOfTarget(Collider struck)
    {
        Archer? target = _fight.Value?.CurrentTarget;
        return target.Exists() && struck is CapsuleCollider limb && target.AllCollider.Contains(limb);
    }

    private void Resolve(Collision collision, Collider struck, Vector3 point, bool aimless)
    {
        FightManager? fight = _fight.Value;
        BoosterController? boosters = _boosters.Value;
        bool shield = boosters is { ShieldActivated: true };
        bool superShot = boosters is { SuperShootActivated: true };
        bool bonus = BonusLevelActive;
        Archer? shooter = fight?.CurrentArcher;
        bool playerShot = shooter.Exists() && shooter == fight!.PlayerArcher;
        bool enemyShot = shooter.Exists() && shooter == fight!.EnemyArcher;

        Debug.Log("true");
        if (fight?.PlayerArcher is { } player && player.Exists()) player.CanPlaySlowMo = false;
        Hitted = true;
        StopTrail();
        if (!shield)
        {
            MeshRenderer? look = GetComponent<MeshRenderer>();
            if (look.Exists()) Destroy(look);
            if (SuperShootEffect.Exists()) Destroy(SuperShootEffect);
        }

        bool roulette = struck.CompareTag("RouletteSector");
        if (struck.CompareTag("Barrel"))
        {
            Barrel? barrel = struck.GetComponentInParent<Barrel>();
            if (barrel.Exists()) barrel.Hit();
        }
        else
        {
            bool scenery = roulette || struck.CompareTag("Floor") || struck.CompareTag("Wall") || struck.CompareTag("BarrelParty");
            if (scenery || aimless)
            {
                if (!roulette) Miss(fight, bonus, point);
            }
            else
            {
                HitBody(collision, struck, point, fight, playerShot, enemyShot, shield, superShot, bonus);
            }
            if (!struck.CompareTag("Wall") && !shield && !bonus) LeaveShell(struck, point, superShot, playerShot);
        }

        if (roulette)
        {
            RouletteSector? sector = struck.GetComponentInParent<RouletteSector>();
            BonusLevelController? bonusLevel = _bonusLevel.Value;
            if (sector.Exists() && bonusLevel is not null) bonusLevel.TotalReward += sector.RewardValue;
            Tell(ArrowLanding.Sector, fight, default, bonus, point);
            Destroy(gameObject);
        }
        if (enemyShot && shield) boosters!.HideEffectShield();
        if (playerShot && superShot) boosters!.HideEffectSuperShoot();
        Destroy(gameObject, StuckLifetime);
        Archer? enemy = fight?.EnemyArcher;
        if (!roulette && !bonus && enemy.Exists() && enemy.VulnerablePoint.Exists()) enemy.VulnerablePoint.SetActive(false);
        if (shield) return;
        ShowHitEffect(point);
        if (_selfCollider.Exists()) _selfCollider.enabled = false;
    }

    private void Miss(FightManager? fight, bool bonus, Vector3 point) => Tell(ArrowLanding.Miss, fight, default, bonus, point);

    // Every landing is told once, as it happens: the labels, the emojis, the sounds and the camera answer it.
    private void Tell(ArrowLanding landing, FightManager? fight, in ShotDamage shot, bool bonus, Vector3 point)
    {
        Archer? shooter = fight?.CurrentArcher;
        bool playerShot = shooter.Exists() && shooter == fight!.PlayerArcher;
        gameObject.world.Events.Raise(new ArrowLanded(this, landing, shooter, fight?.CurrentTarget, playerShot, shot, fight is { LastShoot: true }, bonus, point));
    }

    private void HitBody(Collision collision, Collider struck, Vector3 point, FightManager? fight, bool playerShot, bool enemyShot, bool shield, bool superShot, bool bonus)
    {
        Archer? enemy = fight?.EnemyArcher;
        Archer? player = fight?.PlayerArcher;
        Vector3 aimPoint = _aim.Value?.LastAimPoint ?? transform.position;
        Vector3? weakPoint = enemy?.WeakPointPosition;
        if (playerShot && weakPoint is null) Debug.LogWarning("The enemy has no weak point; the player's hit deals its base damage.");
        float? weakPointDistance = weakPoint is { } weak ? Vector3.Distance(aimPoint, weak) : null;
        ShotDamage shot = ShotDamage.Of(new ShotInputs(_damageSize, playerShot, weakPointDistance, ShotInputs.TutorialStepOf(_tutor.Value), superShot, shield));
        Tell(ArrowLanding.Hit, fight, shot, bonus, point);
        Debug.Log($"g {shot.Divisor.ToString(CultureInfo.InvariantCulture)}");
        if (weakPointDistance is { } distance) Debug.Log($"aim to weak point {distance.ToString(CultureInfo.InvariantCulture)}");
        if (superShot && playerShot && SuperHitEffect.Exists()) Destroy(Instantiate(SuperHitEffect, point, Quaternion.Identity), SuperHitLifetime);

        float u = shot.Damage;
        // A living limb follows its animation and takes no force, so the kill push is given once the damage has
        // made the struck archer fall.
        Rigidbody? limb = struck.attachedRigidbody;
        Vector3 normal = collision.contactCount > 0 ? collision.GetContact(0).normal : Vector3.Zero;
        Vector3 push = Vector3.Zero;
        EventHub news = gameObject.world.Events;
        if (playerShot && enemy.Exists() && u >= enemy.Health && shot.KillBlowAllowed && limb.Exists())
        {
            push = -normal * PlayerKillForce;
            Time.timeScale = 0.5f;
            news.Raise(new CinematicStepped(CinematicStep.LooksEnded));
            if (_TrailRenderer.Exists()) _TrailRenderer.enabled = false;
        }
        if (enemyShot && player.Exists() && u >= player.Health && limb.Exists())
        {
            push = -normal * EnemyKillForce;
            news.Raise(new CinematicStepped(CinematicStep.PlayerLook));
        }

        struck.transform.root.gameObject.SendMessage("Damage", shot.Dealt);
        if (push != Vector3.Zero && limb.Exists()) limb.AddForce(push, ForceMode.Force);

        Debug.Log($"u {u.ToString(CultureInfo.InvariantCulture)}");
        if (u == 0f) Time.timeScale = 1f;
    }

    private void LeaveShell(Collider struck, Vector3 point, bool superShot, bool playerShot)
    {
        GameObject? shell = Spawn(superShot ? "Prefabs/SuperArrowShell" : "Prefabs/ArrowShell", point);
        if (shell is null) return;
        if (playerShot && _shop.Value?.GetMeshArrow() is { } mesh && shell.GetComponentInChildren<MeshFilter>() is { } filter) filter.sharedMesh = mesh;
        Transform holder = struck.transform;
        shell.transform.SetParent(holder, true);
        StuckShell? stuck = shell.GetComponent<StuckShell>();
        if (stuck.Exists()) stuck.Hold(_preHitRotation);
        else shell.transform.rotation = _preHitRotation;
        // The shell keeps its size in the world whatever the scale of the object it sticks in.
        Vector3 holderScale = holder.lossyScale;
        shell.transform.localScale = new Vector3(ShellScale / NonZero(holderScale.X), ShellScale / NonZero(holderScale.Y), ShellScale / NonZero(holderScale.Z));
        Debug.Log($"shell at {shell.transform.position}");
        Collider? aimTarget = _aim.Value?.LastAimTarget;
        if (aimTarget.Exists()) Debug.Log($"dist {Vector3.Distance(point, aimTarget.transform.position).ToString(CultureInfo.InvariantCulture)}");
    }

    private IEnumerator Coroutine_FlightLimit()
    {
        yield return new WaitForSeconds(FlightLimit);
        if (_touched || Hitted) yield break;
        Debug.Log($"The arrow '{name}' touched nothing in {FlightLimit.ToString(CultureInfo.InvariantCulture)} s; its shot is a miss.");
        CheckMyStatus();
    }

    // Every contact flashes, so the flash comes from the scene's pool; until the pools are built it is made and removed.
    private static void ShowHitEffect(Vector3 point)
    {
        GameObject? pooled = PoolManager.GetObject(HitEffectPool, point, Quaternion.Identity);
        if (pooled is null)
        {
            Destroy(Spawn("Prefabs/HitEffect", point), HitEffectLifetime);
            return;
        }
        // A pooled flash goes back after the same second, not on the pool's own longer turn.
        pooled.GetComponent<PoolObject>()?.Invoke(nameof(PoolObject.ReturnToPool), HitEffectLifetime);
    }

    private static GameObject? Spawn(string path, Vector3 position)
    {
        GameObject? template = Resources.Load(path);
        if (template is null)
        {
            Debug.LogWarning($"There is no template '{path}'; nothing is placed.");
            return null;
        }
        return Instantiate(template, position, Quaternion.Identity);
    }

    private static float NonZero(float scale) => MathF.Abs(scale) > 1e-6f ? scale : 1f;

    private bool BonusLevelActive => _bonusLevel.Value is { BonusLevelActivated: true };
}
