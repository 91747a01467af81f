using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Random = Arrowfall.Engine.Randomness.Random;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Arrowfall.Sdks.Haptics;

namespace Arrowfall.Game.Archery;

/// <summary>
/// One combatant, the player's or an enemy. It owns its health and the strength of its arrows, both grown from the
/// game state, its animations, the bow string drawn through the bow's anchor points, the arrow in its hand, its body
/// colliders, and what happens when it is hit and when it dies: the damage number, the health bar, the fall as a
/// ragdoll and the bow dropped to the ground. Its turn is <see cref="Coroutine_Shoot"/>.
/// </summary>
public partial class Archer : Component
{
    /// <summary>The archer's animations; the names are also the animation triggers.</summary>
    public enum AnimationType
    {
        Aim = 0,
        Shoot = 1,
        Victory = 2,
        Defeat = 3,
    }

    /// <summary>
    /// The bow's anchor points: the lower end of the string, the string's middle at rest, its upper end, the drawing
    /// hand (arrows are made under it and the string's middle follows it while an arrow is nocked) and the point on
    /// the bow that a nocked arrow keeps pointing at.
    /// </summary>
    public record struct BowPoints(Transform? Bottom, Transform? Middle, Transform? Top, Transform? Hand, Transform? Bow);

    /// <summary>Uniform scale of the bow an archer drops when it dies.</summary>
    public const float DroppedBowScale = 0.4f;

    /// <summary>Seconds between two pulses of the death vibration.</summary>
    private const float VibroInterval = 0.1f;

    /// <summary>Number of recoil variants chosen from by "RandomRecoilAnimation".</summary>
    public const int RecoilVariants = 7;

    /// <summary>The animator parameter that selects the recoil variant.</summary>
    public const string RecoilParameter = "RandomRecoilAnimation";

    /// <summary>This is the player's archer (set in the template).</summary>
    public bool isPlayer;

    /// <summary>A female enemy (set in the template); the player's hits on her sound different.</summary>
    public bool isFemale;

    /// <summary>The weak-point marker (set in the template); hidden on the first frame.</summary>
    public GameObject? VulnerablePoint;

    /// <summary>The tutorial's second weak point (set in the template).</summary>
    public GameObject? SecondVulnerablePoint;

    /// <summary>The body part that the tutorial marks as the weak point (set in the template).</summary>
    public BodyPart? BodyPartVulnerablePoint;

    /// <summary>The bow's anchor points (set in the template).</summary>
    public BowPoints _bowPoints;

    /// <summary>The bow string, three points (set in the template).</summary>
    public LineRenderer? _bowLine;

    /// <summary>Switched on for the player's finishing shot (set in the template).</summary>
    public ParticleSystem? _bowPowerEffect;

    /// <summary>Damage carried by the next arrow.</summary>
    internal float _attackDamageSize;

    /// <summary>The icon shown in the health bar (set in the template).</summary>
    public Sprite? _archerIcon;

    /// <summary>Maximum health.</summary>
    internal float _maxHealthSize;

    /// <summary>Current health, 0 to the maximum.</summary>
    public float Health;

    /// <summary>The bar given by <see cref="Launch"/>.</summary>
    internal HealthBar? _myHealthBar;

    /// <summary>The arrow in hand or in flight.</summary>
    public Arrow? _currentArrow;

    /// <summary>The animated model's animator, found by <see cref="Launch"/>.</summary>
    internal Animator? _myAnimator;

    /// <summary>The physics body, found by <see cref="Launch"/>.</summary>
    internal RagdollController? _physicsController;

    /// <summary>The super-shot look of the bow (set in the template).</summary>
    public GameObject? BowForSuperShoot;

    /// <summary>The shield visual (set in the template).</summary>
    public GameObject? Shield;

    /// <summary>Copied by <see cref="CreateUpgradeEffect"/> (set in the template).</summary>
    public ParticleSystem? LevelUpEffect;

    /// <summary>The skin's meshes (set in the template).</summary>
    public List<GameObject> SelfMesh = new();

    /// <summary>The bow's mesh (set in the template; the shop sets the mesh).</summary>
    public MeshFilter? BowMeshRenderer;

    /// <summary>The outline of the bow's mesh (set in the template; the shop sets the mesh).</summary>
    public MeshFilter? OutLineBowMeshRenderer;

    /// <summary>The bow's arrow mesh (set in the template).</summary>
    public MeshFilter? ArrowBowMeshRenderer;

    /// <summary>The bow's super-shot effect (set in the template; replaced by the shop).</summary>
    public ParticleSystem? SuperShootParticle;

    /// <summary>The release has started; the cinematics wait for it.</summary>
    public bool CanPlaySlowMo;

    /// <summary>The body colliders switched by <see cref="SwithColliderState"/> (set in the template).</summary>
    public List<CapsuleCollider> AllCollider = new();

    /// <summary>The death vibration keeps pulsing while true.</summary>
    public bool CanPlayVibro;

    /// <summary>Health reached 0; never cleared (a new archer is made instead).</summary>
    public bool IsDead { get; private set; }

    public Arrow? CurrentArrow => _currentArrow;

    /// <summary>The head bone of the archer's rig, where damage numbers and emojis appear; the archer's root when the rig maps none.</summary>
    public Transform Head => Animator.Exists() && Animator.GetBoneTransform(HumanBone.Head) is { } head ? head : transform;

    /// <summary>Where the weak-point marker is, if the archer has one.</summary>
    internal Vector3? WeakPointPosition => VulnerablePoint.Exists() ? VulnerablePoint.transform.position : null;

    private Animator? Animator => _myAnimator.Exists() ? _myAnimator : _myAnimator = FindAnimator();

    private Resolved<GameController> _game;
    private Resolved<FightManager> _fight;
    private Resolved<Aim> _aim;
    private Resolved<BoosterController> _boosters;
    private Resolved<BonusLevelController> _bonusLevel;
    private Resolved<Tutor> _tutor;
    private Resolved<Shop> _shop;

    protected override void Start()
    {
        if (VulnerablePoint.Exists()) VulnerablePoint.SetActive(false);
        // The shop puts its chosen bow into the player's hands; an enemy keeps its own bow.
        if (isPlayer) _shop.Value?.ActiveBowContainer?.SelectedMe();
    }

    protected override void LateUpdate()
    {
        bool nocked = _currentArrow.Exists() && _currentArrow.MyStatus == Arrow.Status.Connetcted;
        if (nocked && _bowPoints.Bow.Exists()) _currentArrow!.LookAt(_bowPoints.Bow.position);
        if (!_bowLine.Exists() || _bowLine.positionCount < 3) return;
        SetStringPoint(0, _bowPoints.Bottom);
        SetStringPoint(1, nocked ? _bowPoints.Hand : _bowPoints.Middle);
        SetStringPoint(2, _bowPoints.Top);
    }

    // The string passes through the anchor's world position, whichever space the line keeps its points in.
    private void SetStringPoint(int index, Transform? anchor)
    {
        if (!anchor.Exists()) return;
        Vector3 at = anchor.position;
        _bowLine!.SetPosition(index, _bowLine.useWorldSpace ? at : _bowLine.transform.InverseTransformPoint(at));
    }

    /// <summary>Prepares the archer for a duel: full health on <paramref name="healthBar"/>, its body and animator found, detached from any parent.</summary>
    public void Launch(HealthBar? healthBar)
    {
        _myHealthBar = healthBar;
        RefreshHealthBar();
        Health = _maxHealthSize;
        RefreshHealthBar();
        _physicsController = GetComponentInChildren<RagdollController>(includeInactive: true);
        _myAnimator = FindAnimator();
        if (_bowLine.Exists()) _bowLine.positionCount = 3;
        transform.SetParent(null, true);
    }

    /// <summary>Recomputes the maximum health from the game state and redraws the bar; the health itself is kept.</summary>
    public void RefreshHealthBar()
    {
        _maxHealthSize = MaxHealth(isPlayer, _game.Value);
        if (!_myHealthBar.Exists()) return;
        _myHealthBar.Redraw(Health);
        _myHealthBar.Launch(_archerIcon, _maxHealthSize);
        _myHealthBar.Redraw(Health);
    }

    /// <summary>Recomputes the maximum health and refills the archer to it.</summary>
    public void ResestHealthBar()
    {
        RefreshHealthBar();
        Health = _maxHealthSize;
        RefreshHealthBar();
    }

    /// <summary>Recomputes the damage of the next arrow from the game state.</summary>
    public void RefreshDamageSize() => _attackDamageSize = AttackDamage(isPlayer, _game.Value);

    /// <summary>
    /// Takes a new arrow in the drawing hand: the super arrow for the player's super shot, the plain arrow in the
    /// bonus level, else the player's or the enemy's arrow. It carries this archer's current damage.
    /// </summary>
    public void CreateArrow()
    {
        RefreshDamageSize();
        bool superArrow = isPlayer && _boosters.Value is { SuperShootActivated: true };
        string path = superArrow ? "Prefabs/SuperArrow"
            : _bonusLevel.Value is { BonusLevelActivated: true } ? "Prefabs/Arrow"
            : isPlayer ? "Prefabs/Arrow_player" : "Prefabs/Arrow_enemy";
        GameObject? template = Resources.Load(path);
        if (template is null)
        {
            Debug.LogWarning($"There is no arrow template '{path}'; '{name}' draws no arrow.");
            return;
        }
        Transform hand = _bowPoints.Hand.Exists() ? _bowPoints.Hand : transform;
        GameObject copy = Instantiate(template, hand);
        Arrow? arrow = copy.GetComponent<Arrow>();
        if (arrow is null)
        {
            Debug.LogWarning($"The arrow template '{path}' has no Arrow; it is removed again.");
            Destroy(copy);
            return;
        }
        _currentArrow = arrow;
        if (isPlayer && !superArrow && _shop.Value?.GetMeshArrow() is { } mesh && copy.GetComponent<MeshFilter>() is { } filter) filter.sharedMesh = mesh;
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localRotation = Quaternion.Identity;
        arrow._damageSize = _attackDamageSize;
    }

    /// <summary>Nocks the current arrow: the string follows the hand and the arrow points at the bow.</summary>
    public void ConnectArrowToLine()
    {
        if (_currentArrow.Exists()) _currentArrow.MyStatus = Arrow.Status.Connetcted;
    }

    /// <summary>Hands the current arrow to the bow, keeping where it is, so that the release leaves it in place.</summary>
    public void MoveArrow()
    {
        if (_currentArrow.Exists() && BowMeshRenderer.Exists()) _currentArrow.transform.SetParent(BowMeshRenderer.transform, true);
        Debug.LogTrace("MoveArrow");
    }

    /// <summary>The release: the string snaps back and the arrow flies (<see cref="Coroutine_ThrowArrow"/>); the body colliders come back.</summary>
    public void ThrowArrow()
    {
        StartCoroutine(Coroutine_ThrowArrow());
        News.Raise(new ShotLoosed(this));
        CanPlaySlowMo = true;
        SwithColliderState(true);
    }

    /// <summary>Switches every body collider on (true) or off (false).</summary>
    public void SwithColliderState(bool state)
    {
        foreach (CapsuleCollider collider in AllCollider)
            if (collider.Exists()) collider.enabled = state;
    }

    /// <summary>Starts an animation by its trigger; aiming shows the bow (player) or the string (enemy), shooting picks one of seven recoils.</summary>
    public void PlayAnimation(AnimationType type)
    {
        Animator? animator = Animator;
        if (animator.Exists())
        {
            foreach (AnimationType each in Enum.GetValues<AnimationType>()) animator.ResetTrigger(each.ToString());
        }
        if (type == AnimationType.Aim)
        {
            GameObject? shown = isPlayer ? BowMeshRenderer?.gameObject : _bowLine?.gameObject;
            if (shown.Exists()) shown.SetActive(true);
        }
        if (!animator.Exists()) return;
        if (type == AnimationType.Shoot) animator.SetInteger(RecoilParameter, Random.Range(0, RecoilVariants));
        animator.SetTrigger(type.ToString());
    }

    /// <summary>Back to the idle pose with the bow string shown.</summary>
    public void ResetWinAnim()
    {
        Animator? animator = Animator;
        if (animator.Exists()) animator.Play("Idle");
        if (_bowLine.Exists()) _bowLine.gameObject.SetActive(true);
    }

    /// <summary>The victory pose; the body colliders go off.</summary>
    public void Win()
    {
        PlayAnimation(AnimationType.Victory);
        SwithColliderState(false);
    }

    /// <summary>Plays a copy of the level-up effect on the archer; the copy goes once it has played.</summary>
    public void CreateUpgradeEffect()
    {
        if (!LevelUpEffect.Exists()) return;
        GameObject copy = Instantiate(LevelUpEffect.gameObject, transform);
        copy.SetActive(true);
        copy.transform.localPosition = Vector3.Zero;
        MainModule main = LevelUpEffect.main;
        Destroy(copy, main.duration + main.startLifetime.max);
    }

    /// <summary>
    /// Takes a hit of <paramref name="_size"/> rounded down and says so; at 0 health the archer dies, falls away from
    /// the arrow and drops its bow, and says that too. Hits on a dead archer are ignored.
    /// </summary>
    public void Damage(float _size)
    {
        if (IsDead) return;
        float d = MathF.Floor(_size);
        Health -= d;
        News.Raise(new ArcherHurt(this, d));
        Health = Math.Clamp(Health, 0f, _maxHealthSize);
        if (_myHealthBar.Exists()) _myHealthBar.Redraw(Health);
        if (Health <= 0f)
        {
            IsDead = true;
            Animator? animator = Animator;
            if (animator.Exists()) animator.Play("Die");
            Arrow? arrow = _fight.Value?.CurrentArcher?.CurrentArrow;
            Vector3 hitPoint = arrow.Exists() ? arrow.transform.position : Head.position;
            if (_physicsController.Exists()) _physicsController.Fall(hitPoint);
            else Debug.LogWarning($"'{name}' has no ragdoll; it dies standing.");
            DropBow();
            News.Raise(new ArcherDied(this));
        }
    }

    /// <summary>The death vibration: a heavy pulse every 0.1 s (scaled) while <see cref="CanPlayVibro"/> holds.</summary>
    public IEnumerator DeathVibro()
    {
        while (true)
        {
            yield return new WaitForSeconds(VibroInterval);
            if (!CanPlayVibro) yield break;
            Haptics.HeavyImpact();
        }
    }

    /// <summary>The maximum health: the player's from the health level, an enemy's from the stages won (steeper from 5 on).</summary>
    internal static float MaxHealth(bool player, GameController? game)
    {
        if (player) return PlayerMaxHealth(game?.CurLevelHealth ?? 1);
        int wins = game?.CountWin ?? 0;
        int health = 25 * wins + 100;
        if (wins >= 5) health += 10 * wins - 30;
        return health;
    }

    /// <summary>The damage of an arrow: the player's from the power level, an enemy's from the stages won (steeper from 5 on).</summary>
    internal static float AttackDamage(bool player, GameController? game)
    {
        if (player) return PlayerArrowDamage(game?.CurLevelPower ?? 1);
        int wins = game?.CountWin ?? 0;
        int damage = 15 * wins + 25;
        if (wins >= 5) damage += 8 * wins - 32;
        return damage;
    }

    /// <summary>The player archer's maximum health at health level <paramref name="healthLevel"/>.</summary>
    internal static int PlayerMaxHealth(int healthLevel) => 25 * healthLevel + 75;

    /// <summary>The damage of the player's arrow at power level <paramref name="powerLevel"/>.</summary>
    internal static int PlayerArrowDamage(int powerLevel) => 10 * powerLevel + 30;

    // The bow falls as a loose copy: a body with a hull collider, at 0.4 scale, under the archer; the held bow is hidden.
    private void DropBow()
    {
        if (!BowMeshRenderer.Exists()) return;
        Transform held = BowMeshRenderer.transform;
        var dropped = new GameObject("DroppedBow");
        dropped.transform.SetPositionAndRotation(held.position, held.rotation);
        dropped.transform.localScale = new Vector3(DroppedBowScale);
        Mesh? mesh = BowMeshRenderer.sharedMesh;
        dropped.AddComponent<MeshFilter>().sharedMesh = mesh;
        dropped.AddComponent<MeshRenderer>().sharedMaterial = BowMeshRenderer.GetComponent<MeshRenderer>()?.sharedMaterial;
        dropped.AddComponent<Rigidbody>();
        dropped.AddComponent<MeshCollider>().sharedMesh = mesh;
        dropped.transform.SetParent(transform, true);
        held.gameObject.SetActive(false);
    }

    private Animator? FindAnimator()
    {
        GameObject? model = _physicsController.Exists() ? _physicsController.AnimatedModel : null;
        return model.Exists() ? model.GetComponent<Animator>() : GetComponentInChildren<Animator>(includeInactive: true);
    }
}
