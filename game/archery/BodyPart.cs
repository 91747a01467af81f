using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Game.Archery;

/// <summary>
/// A limb of an archer's physics body and what kind of limb it is. On its first frame it makes the limb fall like
/// part of a body: twice its mass, drag and angular drag of 1, and a capsule a tenth shorter so that limbs overlap less.
/// </summary>
public class BodyPart : Component
{
    /// <summary>The kinds of limb.</summary>
    public enum Part
    {
        Body = 0,
        Head = 1,
        Hand = 2,
        Leg = 3,
        VulnerablePoint = 4,
    }

    /// <summary>The kind of this limb; set in the template.</summary>
    public Part _partType;

    public Part PartType => _partType;

    /// <summary>How hard a hit on this kind of limb counts: the head fully, arms 0.85, legs and body 0.65, the weak point 1.2.</summary>
    public float DamageMult => _partType switch
    {
        Part.Head => 1.0f,
        Part.Hand => 0.85f,
        Part.Leg => 0.65f,
        Part.VulnerablePoint => 1.2f,
        _ => 0.65f,
    };

    protected override void Start()
    {
        if (TryGetComponent(out Rigidbody body))
        {
            body.mass *= 2f;
            body.drag = 1f;
            body.angularDrag = 1f;
        }
        if (TryGetComponent(out CapsuleCollider capsule)) capsule.height += capsule.height / -10f;
    }
}
