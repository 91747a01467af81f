/*
 * Turns a contact or trigger overlap into component callbacks. The two query methods only ask
 * whether an enabled listener exists, which lets ContactTracker skip building a Collision nobody
 * would receive; the two send methods make the calls. Both paths visit the collider's object first
 * and then the object BodyObject returns, if there is one. Nothing is stored between calls.
 */
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Finds and calls the components that hear of a contact: those on the collider's object and, when its body sits on
/// another object, those on the body's object. Only enabled components of active objects are called.
/// </summary>
internal static class EventReceivers
{
    public static bool AnyForCollision(ColliderShape shape) => Any(shape, static info => info.HasCollisionEnter);

    public static bool AnyForTrigger(ColliderShape shape) => Any(shape, static info => info.HasTriggerEnter);

    /// <summary>
    /// The collider's object and the body's object receive the same Collision instance, including
    /// its contacts array.
    /// </summary>
    public static void SendCollision(World world, ColliderShape shape, Collision collision)
    {
        SendOn(world, shape.Collider.gameObject, collision, null);
        GameObject? bodyObject = BodyObject(shape);
        if (bodyObject is not null) SendOn(world, bodyObject, collision, null);
    }

    public static void SendTrigger(World world, ColliderShape shape, Collider other)
    {
        SendOn(world, shape.Collider.gameObject, null, other);
        GameObject? bodyObject = BodyObject(shape);
        if (bodyObject is not null) SendOn(world, bodyObject, null, other);
    }

    private static bool Any(ColliderShape shape, Func<ComponentTypeInfo, bool> listens)
    {
        if (AnyOn(shape.Collider.gameObject, listens)) return true;
        GameObject? bodyObject = BodyObject(shape);
        return bodyObject is not null && AnyOn(bodyObject, listens);
    }

    private static GameObject? BodyObject(ColliderShape shape)
    {
        Rigidbody? body = shape.Proxy.Owner;
        // Null when body and collider share an object, so that its components are not called twice
        // for one contact.
        return body is not null && body.gameObject != shape.Collider.gameObject ? body.gameObject : null;
    }

    private static bool AnyOn(GameObject go, Func<ComponentTypeInfo, bool> listens)
    {
        if (!go.activeInHierarchy) return false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (listens(components[i].TypeInfo) && components[i].isActiveAndEnabled) return true;
        return false;
    }

    private static void SendOn(World world, GameObject go, Collision? collision, Collider? other)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            // Checked just before each call, because an earlier handler in this loop may have
            // disabled this component.
            if (!c.isActiveAndEnabled) continue;
            // Caught per component: a throwing handler is logged, the remaining ones still run,
            // and ContactTracker.Deliver goes on to clear its lists.
            try
            {
                if (collision is not null && c.TypeInfo.HasCollisionEnter) c.CallOnCollisionEnter(collision);
                else if (other is not null && c.TypeInfo.HasTriggerEnter) c.CallOnTriggerEnter(other);
            }
            catch (Exception e)
            {
                world.Log.Exception(e, $"{(collision is not null ? "OnCollisionEnter" : "OnTriggerEnter")} of {c.GetType().Name} on '{c.name}'");
            }
        }
    }
}
