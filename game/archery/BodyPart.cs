using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Game.Archery;

/// <summary>
/// A limb of an archer's physics body and what kind of limb it is. On its first frame it makes the limb heavier and
/// slower to swing, so a falling body settles rather than flails: its body's mass doubles, its drags become 1, and its
/// capsule loses a tenth of its height.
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

    protected override void Start()
    {
        Rigidbody? body = GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.mass *= 2f;
            body.drag = 1f;
            body.angularDrag = 1f;
        }

        CapsuleCollider? capsule = GetComponent<CapsuleCollider>();
        if (capsule is not null) capsule.height += capsule.height / -10f;
    }

    /// <summary>How hard a hit on this kind of limb counts: the head fully, arms 0.85, legs and body 0.65, the weak point 1.2.</summary>
    public float DamageMult => _partType switch
    {
        Part.Head => 1.0f,
        Part.Hand => 0.85f,
        Part.Leg => 0.65f,
        Part.VulnerablePoint => 1.2f,
        _ => 0.65f,
    };
}
