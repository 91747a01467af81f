using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Scenery;

/// <summary>
/// One spectator: an animated figure that jumps up after every resolved shot of a duel (not in the bonus level) and,
/// when a flying arrow enters its trigger volume, collapses as a ragdoll for good. Its limbs' colliders are off and
/// their bodies passive until then, so that neither the aim rays nor the crowd's neighbours meet them.
/// </summary>
public class Fan : Component
{
    /// <summary>The figure's animations; the names are also its animator's triggers.</summary>
    public enum AnimationType
    {
        Idle = 0,
        Hit = 1,
        Victory = 2,
    }

    /// <summary>Speed given along the arrow's flight to a limb 1 m above the feet when the figure collapses, metres per second.</summary>
    public const float ToppleSpeed = 4f;

    private static readonly string[] s_triggers = Enum.GetNames<AnimationType>();

    private Animator? _myAnimator;
    private FightManager? _subscribedTo;
    private Resolved<FightManager> _fight;
    private Resolved<BonusLevelController> _bonus;

    /// <summary>The ragdoll's limb colliders; set in the scenery.</summary>
    public List<Collider> AllColliders = new();

    /// <summary>The ragdoll's limb bodies; set in the scenery.</summary>
    public List<Rigidbody> AllRigidbody = new();

    /// <summary>True once the figure has collapsed; it never stands up again.</summary>
    public bool RagdollActivate;

    protected override void Awake()
    {
        _myAnimator = GetComponent<Animator>();
        SetRagdoll(false);
    }

    protected override void Start()
    {
        FightManager? fight = _fight.Value;
        if (fight is null) return;
        _subscribedTo = fight;
        fight.OnArcherHit += HitEffect;
        fight.OnArcherVictory += VictoryEffect;
        fight.Unsubscribe += UnsubscribeAll;
    }

    // Scenery removed without the fight loop's notice must not leave a dead figure on its events.
    protected override void OnDestroy() => UnsubscribeAll();

    /// <summary>True hands the limbs to physics (colliders on, bodies dynamic, the animator off); false makes them passive and animated.</summary>
    public void SetRagdoll(bool state)
    {
        foreach (Collider limb in AllColliders)
        {
            if (limb.Exists()) limb.enabled = state;
        }
        foreach (Rigidbody body in AllRigidbody)
        {
            if (!body.Exists()) continue;
            body.isKinematic = !state;
            body.useGravity = state;
        }
        if (_myAnimator.Exists()) _myAnimator.enabled = !state;
    }

    /// <summary>Plays "Hit" after a resolved shot, except in the bonus level.</summary>
    public void HitEffect()
    {
        if (_bonus.Value is { BonusLevelActivated: true }) return;
        PlayAnimation(AnimationType.Hit);
    }

    /// <summary>Plays "Victory".</summary>
    public void VictoryEffect() => PlayAnimation(AnimationType.Victory);

    /// <summary>Clears every animation trigger and sets the one of <paramref name="type"/>.</summary>
    public void PlayAnimation(AnimationType type)
    {
        if (!_myAnimator.Exists() || RagdollActivate) return;
        foreach (string trigger in s_triggers) _myAnimator.ResetTrigger(trigger);
        _myAnimator.SetTrigger(type.ToString());
    }

    /// <summary>Leaves the fight loop's events.</summary>
    public void UnsubscribeAll()
    {
        if (_subscribedTo is null) return;
        _subscribedTo.OnArcherHit -= HitEffect;
        _subscribedTo.OnArcherVictory -= VictoryEffect;
        _subscribedTo.Unsubscribe -= UnsubscribeAll;
        _subscribedTo = null;
    }

    // Only an arrow in flight topples a figure: the floor, a prop or a neighbour's falling limbs never do.
    protected override void OnTriggerEnter(Collider other)
    {
        if (RagdollActivate) return;
        Arrow? arrow = other.GetComponentInParent<Arrow>();
        if (!arrow.Exists() || arrow.MyStatus != Arrow.Status.Throwed) return;
        Debug.Log(other.name);
        SetRagdoll(true);
        RagdollActivate = true;
        Push(other.attachedRigidbody);
    }

    // The figure falls the way the arrow flew: the higher a limb, the faster it is thrown, so the feet stay and the body tips over.
    private void Push(Rigidbody? arrowBody)
    {
        Vector3 flight = arrowBody.Exists() ? arrowBody.velocity : Vector3.Zero;
        flight.Y = 0f;
        Vector3 away = flight.LengthSquared() > 1e-6f ? Vector3.Normalize(flight) : -transform.forward;
        float feet = transform.position.Y;
        foreach (Rigidbody body in AllRigidbody)
        {
            if (body.Exists()) body.velocity = away * ToppleSpeed * Math.Clamp(body.transform.position.Y - feet, 0f, 1f);
        }
    }
}
