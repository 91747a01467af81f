using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Engine.Tests.Simulation;

/// <summary>Records the contacts and trigger overlaps its object hears of.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<Collision> Collisions = new();
    public readonly List<Collider> Triggers = new();

    protected override void OnCollisionEnter(Collision collision) => Collisions.Add(collision);

    protected override void OnTriggerEnter(Collider other) => Triggers.Add(other);
}
