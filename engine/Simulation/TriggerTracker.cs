using Arrowfall.Engine.Core;
using Jitter2.LinearMath;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Keeps the pairs of a trigger and another collider that overlap, step by step, and tells both sides once when a
/// pair starts overlapping (OnTriggerEnter). A pair the step did not test (a resting or just woken body) still counts
/// as overlapping while the shapes' boxes overlap.
/// </summary>
internal sealed class TriggerTracker(World world)
{
    private Dictionary<(ulong, ulong), (ColliderShape, ColliderShape)> _overlapping = new();
    private Dictionary<(ulong, ulong), (ColliderShape, ColliderShape)> _seen = new();
    private readonly HashSet<(ulong, ulong)> _apart = new();
    private readonly List<(ColliderShape, ColliderShape)> _entered = new();
    private readonly List<(ulong, ulong)> _forgotten = new();

    /// <summary>Called while the world steps, for every tested pair in which one side is a trigger.</summary>
    public void Overlap(ColliderShape a, ColliderShape b)
    {
        if (a.ShapeId > b.ShapeId) (a, b) = (b, a);
        _seen.TryAdd((a.ShapeId, b.ShapeId), (a, b));
    }

    /// <summary>Called while the world steps for a tested trigger pair whose shapes are near but do not overlap.</summary>
    public void Apart(ColliderShape a, ColliderShape b) => _apart.Add(a.ShapeId < b.ShapeId ? (a.ShapeId, b.ShapeId) : (b.ShapeId, a.ShapeId));

    /// <summary>Compares what the step saw with what overlapped before it.</summary>
    public void EndStep()
    {
        foreach (var (key, pair) in _seen)
            if (!_overlapping.ContainsKey(key)) _entered.Add(pair);
        foreach (var (key, pair) in _overlapping)
            if (!_seen.ContainsKey(key) && !_apart.Contains(key) && BoxesOverlap(pair)) _seen.Add(key, pair);
        (_overlapping, _seen) = (_seen, _overlapping);
        _seen.Clear();
        _apart.Clear();
    }

    /// <summary>Drops every pair of a shape that left the world.</summary>
    public void Forget(ColliderShape shape)
    {
        foreach (var key in _overlapping.Keys)
            if (key.Item1 == shape.ShapeId || key.Item2 == shape.ShapeId) _forgotten.Add(key);
        foreach (var key in _forgotten) _overlapping.Remove(key);
        _forgotten.Clear();
    }

    public void Deliver()
    {
        for (int i = 0; i < _entered.Count; i++)
        {
            var (a, b) = _entered[i];
            if (a.RigidBody is null || b.RigidBody is null || !a.Collider.Exists() || !b.Collider.Exists()) continue;
            if (EventReceivers.AnyForTrigger(a)) EventReceivers.SendTrigger(world, a, b.Collider);
            if (EventReceivers.AnyForTrigger(b)) EventReceivers.SendTrigger(world, b, a.Collider);
        }
        _entered.Clear();
    }

    private static bool BoxesOverlap((ColliderShape, ColliderShape) pair)
    {
        var (a, b) = pair;
        if (a.RigidBody is null || b.RigidBody is null) return false;
        JBoundingBox boxA = a.WorldBoundingBox, boxB = b.WorldBoundingBox;
        return boxA.Min.X <= boxB.Max.X && boxB.Min.X <= boxA.Max.X
            && boxA.Min.Y <= boxB.Max.Y && boxB.Min.Y <= boxA.Max.Y
            && boxA.Min.Z <= boxB.Max.Z && boxB.Min.Z <= boxA.Max.Z;
    }
}
