using System.Numerics;
using Arrowfall.Engine.Core;
using Jitter2.Dynamics;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Collects the collider pairs that start touching during a physics step and, after the step, tells both sides
/// (OnCollisionEnter). A contact found before the bodies meet (a fast body's swept contact) lies on the surface
/// that the faster body is about to reach, so each point is taken on the slower body and kept in its frame.
/// </summary>
internal sealed class ContactTracker(World world, Dictionary<ulong, ColliderShape> shapes)
{
    private struct Pending
    {
        public ColliderShape Shape1, Shape2;
        public RigidBody Body1, Body2;
        public Vector3 RelativeVelocity;
        public int First, Count;
        public bool OnBody1;
    }

    private struct Sample
    {
        public Vector3 Local, Normal, Point;
    }

    private readonly List<Pending> _pending = new();
    private readonly List<Sample> _samples = new();

    /// <summary>Called by the physics world (once per new pair) while it steps.</summary>
    public void OnBegin(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        if (!shapes.TryGetValue(data.Key.Key1, out ColliderShape? shape1) || !shapes.TryGetValue(data.Key.Key2, out ColliderShape? shape2)) return;
        RigidBody body1 = arbiter.Body1, body2 = arbiter.Body2;
        if (shape1.RigidBody != body1) (shape1, shape2) = (shape2, shape1);
        Vector3 velocity1 = shape1.Proxy.VelocityBeforeStep, velocity2 = shape2.Proxy.VelocityBeforeStep;
        bool onBody1 = velocity1.LengthSquared() <= velocity2.LengthSquared();
        RigidBody slower = onBody1 ? body1 : body2;
        Quaternion inverse = Quaternion.Conjugate(slower.Orientation);
        int first = _samples.Count;
        // A swept contact may already have broken within the step (the body stopped short of the surface); the solver still used it.
        uint used = (data.UsageMask | data.UsageMask >> 4) & 0xF;
        for (int i = 0; i < 4; i++)
        {
            if ((used & (1u << i)) == 0) continue;
            ref ContactData.Contact contact = ref (i == 0 ? ref data.Contact0 : ref i == 1 ? ref data.Contact1 : ref i == 2 ? ref data.Contact2 : ref data.Contact3);
            _samples.Add(new Sample
            {
                Local = Vector3.Transform(onBody1 ? contact.RelativePosition1 : contact.RelativePosition2, inverse),
                Normal = contact.Normal,
            });
        }
        if (_samples.Count == first) return;
        _pending.Add(new Pending
        {
            Shape1 = shape1, Shape2 = shape2, Body1 = body1, Body2 = body2,
            RelativeVelocity = velocity1 - velocity2,
            First = first, Count = _samples.Count - first,
            OnBody1 = onBody1,
        });
    }

    /// <summary>Tells both sides of every pair that started touching in the step just run.</summary>
    public void Deliver()
    {
        if (_pending.Count == 0) return;
        // Points first: a receiver may change the world (and remove these bodies) before the next pair is told.
        for (int i = 0; i < _pending.Count; i++)
        {
            Pending p = _pending[i];
            RigidBody slower = p.OnBody1 ? p.Body1 : p.Body2;
            for (int k = p.First; k < p.First + p.Count; k++)
            {
                Sample s = _samples[k];
                s.Point = (Vector3)slower.Position + Vector3.Transform(s.Local, slower.Orientation);
                _samples[k] = s;
            }
        }
        for (int i = 0; i < _pending.Count; i++)
        {
            Pending p = _pending[i];
            Collider c1 = p.Shape1.Collider, c2 = p.Shape2.Collider;
            // An earlier handler of this step may have switched a side off or asked for it to be destroyed: it takes no more contacts.
            if (!InPlay(c1) || !InPlay(c2)) continue;
            // The solver pushes body 2 along the normal, so body 1 is pushed against it.
            if (EventReceivers.AnyForCollision(p.Shape1))
                EventReceivers.SendCollision(world, p.Shape1, new Collision(c2, -p.RelativeVelocity, Points(p, c1, c2, -1f)));
            if (EventReceivers.AnyForCollision(p.Shape2))
                EventReceivers.SendCollision(world, p.Shape2, new Collision(c1, p.RelativeVelocity, Points(p, c2, c1, 1f)));
        }
        _pending.Clear();
        _samples.Clear();
    }

    private static bool InPlay(Collider collider)
    {
        if (!collider.Exists() || !collider.isActiveAndEnabled || collider.DestroyRequested) return false;
        for (Transform? t = collider.transform; t is not null; t = t.parent)
            if (t.gameObject.DestroyRequested) return false;
        return true;
    }

    private ContactPoint[] Points(in Pending p, Collider self, Collider other, float normalSign)
    {
        var points = new ContactPoint[p.Count];
        for (int k = 0; k < p.Count; k++)
        {
            Sample s = _samples[p.First + k];
            points[k] = new ContactPoint(s.Point, s.Normal * normalSign, self, other);
        }
        return points;
    }
}
