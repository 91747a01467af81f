using System.Collections;
using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using Tervalis.Transform;

namespace Arrowfall.Game.Archery;

/// <summary>
/// One combatant, the player's or an enemy. It owns its health and the strength of its arrows, both grown from the
/// game state, and what happens when it is hit and when it dies.
/// </summary>
public class Archer : Component
{
    /// <summary>The archer's animations; the names are also the animation triggers.</summary>
    public enum AnimationType
    {
        Aim = 0,
        Shoot = 1,
        Victory = 2,
        Defeat = 3,
    }

    /// <summary>This is the player's archer (set in the template).</summary>
    public bool isPlayer;

    /// <summary>A female enemy (set in the template).</summary>
    public bool isFemale;

    /// <summary>The bow's anchor points, in this order.</summary>
    public struct BowPoints
    {
        /// <summary>Lower end of the string.</summary>
        public Transform? Bottom;

        /// <summary>Rest position of the string's middle.</summary>
        public Transform? Middle;

        /// <summary>Upper end of the string.</summary>
        public Transform? Top;

        /// <summary>The drawing hand: new arrows are made under it, and the string's middle follows it while an arrow is nocked.</summary>
        public Transform? Hand;

        /// <summary>A point on the bow that a nocked arrow keeps pointing at.</summary>
        public Transform? Bow;
    }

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

    /// <summary>The release has started; the cinematics wait for it.</summary>
    public bool CanPlaySlowMo;

    /// <summary>The death vibration keeps pulsing while true.</summary>
    public bool CanPlayVibro;

    /// <summary>The body colliders (set in the template): off while this archer shoots, on again as the arrow leaves.</summary>
    public List<CapsuleCollider> AllCollider = new();

    /// <summary>The skin's meshes (set in the template), used by the shop.</summary>
    public List<GameObject> SelfMesh = new();

    /// <summary>The bow's mesh (set in the template): the shop puts the selected bow into it, and the camera looks at it when the player wins or dies.</summary>
    public MeshFilter? BowMeshRenderer;

    /// <summary>The outline shell of the bow (set in the template); the shop sets it with the bow.</summary>
    public MeshFilter? OutLineBowMeshRenderer;

    /// <summary>Health reached 0; never cleared (a new archer is made instead).</summary>
    public bool IsDead { get; private set; }

    public Arrow? CurrentArrow => _currentArrow;

    /// <summary>The head bone of the archer's rig, where damage numbers and emojis appear; the archer's root when the rig maps none.</summary>
    public Transform Head => GetComponentInChildren<Animator>(true)?.GetBoneTransform(HumanBone.Head) ?? transform;

    protected override void Start()
    {
        if (VulnerablePoint.Exists()) VulnerablePoint.SetActive(false);
        // TODO(issue 6): select the shop's active bow, which puts it into the player archer's hands.
    }

    /// <summary>Prepares the archer for a duel: full health on <paramref name="healthBar"/>, detached from any parent.</summary>
    public void Launch(HealthBar? healthBar)
    {
        _myHealthBar = healthBar;
        RefreshHealthBar();
        Health = _maxHealthSize;
        RefreshHealthBar();
        // TODO(issue 6): find the ragdoll controller and its animator; give the bow string its three points.
        transform.SetParent(null, true);
    }

    /// <summary>Recomputes the maximum health from the game state and redraws the bar; the health itself is kept.</summary>
    public void RefreshHealthBar()
    {
        _maxHealthSize = MaxHealth(isPlayer, GameController.Instance);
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
    public void RefreshDamageSize() => _attackDamageSize = AttackDamage(isPlayer, GameController.Instance);

    /// <summary>
    /// Takes a hit of <paramref name="_size"/> rounded down and shows that number ("MISS" for 0) over this archer's head;
    /// at 0 health the archer dies. Hits on a dead archer are ignored.
    /// </summary>
    public void Damage(float _size)
    {
        if (IsDead) return;
        float d = MathF.Floor(_size);
        Health -= d;
        ShowDamageNumber(d);
        Health = Math.Clamp(Health, 0f, _maxHealthSize);
        if (_myHealthBar.Exists()) _myHealthBar.Redraw(Health);
        if (Health <= 0f)
        {
            IsDead = true;
            // TODO(issue 6): the "Die" state, the ragdoll fall away from the arrow and the dropped bow.
        }
        if (!isPlayer && IsDead)
        {
            UiController.Instance?.HideBottomPanel();
            UiController.Instance?.HideTopPanel();
        }
    }

    private void ShowDamageNumber(float damage)
    {
        DamageLabelController? labels = DamageLabelController.Instance;
        if (labels is null) return;
        Vector3 head = Head.ScreenPosition();
        labels.ShowDamageLabel(damage == 0f ? "MISS" : damage.ToString(CultureInfo.InvariantCulture), new Vector2(head.X, head.Y));
    }

    /// <summary>Back to the idle pose with the bow string shown.</summary>
    public void ResetWinAnim()
    {
        // TODO(issue 6): play the "Idle" state and show the bow string.
    }

    /// <summary>The archer's turn: aim, release, and any cinematic the shot deserves.</summary>
    public IEnumerator Coroutine_Shoot()
    {
        // TODO(issue 6): the aim, the release, the arrow's flight and the cinematics. Until then the shot lands at
        // once: in the bonus level it spends an arrow, in a duel it deals this archer's damage to its target.
        BonusLevelController? bonus = BonusLevelController.Instance;
        bool bonusLevel = bonus is { BonusLevelActivated: true };
        if (bonusLevel && bonus!.CurCountArrows < 1) yield break;
        yield return null;
        RefreshDamageSize();
        if (bonusLevel)
        {
            bonus!.SubstractArrow();
            yield break;
        }
        Archer? target = FightManager.Instance?.CurrentTarget;
        if (target.Exists() && target != this) target.Damage(_attackDamageSize);
    }

    /// <summary>The maximum health: the player's from the health level, an enemy's from the stages won (steeper from 5 on).</summary>
    internal static float MaxHealth(bool player, GameController? game)
    {
        if (player) return 25 * (game?.CurLevelHealth ?? 1) + 75;
        int wins = game?.CountWin ?? 0;
        int health = 25 * wins + 100;
        if (wins >= 5) health += 10 * wins - 30;
        return health;
    }

    /// <summary>The damage of an arrow: the player's from the power level, an enemy's from the stages won (steeper from 5 on).</summary>
    internal static float AttackDamage(bool player, GameController? game)
    {
        if (player) return 10 * (game?.CurLevelPower ?? 1) + 30;
        int wins = game?.CountWin ?? 0;
        int damage = 15 * wins + 25;
        if (wins >= 5) damage += 8 * wins - 32;
        return damage;
    }
}
