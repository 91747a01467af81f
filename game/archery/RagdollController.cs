using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Game.Archery;

/// <summary>
/// An archer's physics body: jointed limbs that follow the animated model until they are told to fall. While the
/// archer lives every limb is a kinematic body carried by its bone and its joints are off, so animation alone poses
/// it. <see cref="Fall"/> hands the body to physics for good: gravity on, the joints made in the pose of that moment,
/// and every limb pushed away from the hit point as by a blast; the animated model's animator stops, so that nothing
/// but physics moves the limbs from then on.
/// </summary>
public class RagdollController : Component
{
    /// <summary>Impulse of the blast at its centre, newton-seconds.</summary>
    public const float ExplosionStrength = 10f;

    /// <summary>Reach of the blast, metres; limbs further from the hit point are not pushed.</summary>
    public const float ExplosionRadius = 5f;

    /// <summary>How far below the hit point the blast's centre lies, metres, so that limbs are thrown up as well as away.</summary>
    public const float ExplosionUpwardsModifier = 0.5f;

    /// <summary>The object of the animated model, which carries the archer's animator; set in the template.</summary>
    public GameObject? AnimatedModel;

    /// <summary>The limbs of the physics body, each a body on one bone of the model; set in the template.</summary>
    public List<Rigidbody> Limbs = new();

    /// <summary>The body has fallen; it never gets up again.</summary>
    public bool IsFallen { get; private set; }

    protected override void Awake()
    {
        foreach (Rigidbody limb in Limbs)
        {
            if (!limb.Exists()) continue;
            limb.isKinematic = true;
            limb.useGravity = false;
            SetJoints(limb, false);
        }
    }

    /// <summary>Lets the body fall as a ragdoll, pushed away from <paramref name="hitPoint"/> (world). A second call does nothing.</summary>
    public void Fall(Vector3 hitPoint)
    {
        if (IsFallen) return;
        IsFallen = true;
        if (Limbs.Count == 0) Debug.LogWarning($"The ragdoll of '{name}' has no limbs; nothing falls.");
        Animator? animator = AnimatedModel.Exists() ? AnimatedModel.GetComponent<Animator>() : null;
        if (animator.Exists()) animator.enabled = false;
        foreach (Rigidbody limb in Limbs)
        {
            if (!limb.Exists()) continue;
            limb.useGravity = true;
            limb.isKinematic = false;
            SetJoints(limb, true);
        }
        foreach (Rigidbody limb in Limbs)
        {
            if (limb.Exists()) limb.AddExplosionForce(ExplosionStrength, hitPoint, ExplosionRadius, ExplosionUpwardsModifier, ForceMode.Impulse);
        }
    }

    private static void SetJoints(Rigidbody limb, bool enabled)
    {
        foreach (Joint joint in limb.GetComponents<Joint>()) joint.enabled = enabled;
    }
}
