using System.Diagnostics;
using Arrowfall.Engine.Core;

namespace Tervalis;

/// <summary>
/// Base of a scene-wide manager reached through <see cref="Instance"/>. The last one created registers itself in its
/// world's manager slot; when none has (or the registered one was destroyed), the scene is searched.
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    /// <summary>
    /// The registered manager, else the first active one in the scene (registered from then on), else null: the next
    /// call searches again, and the first miss in a world is logged with its caller.
    /// </summary>
    public static T? Instance
    {
        [StackTraceHidden]
        get
        {
            if (World.CurrentOrNull is not { } world) return null;
            ManagerRegistry managers = world.Managers;
            if (managers.Find<T>() is { } registered) return registered;
            T? found = FindObjectOfType<T>();
            if (found is null) managers.ReportMissing<T>();
            else managers.Publish(found);
            return found;
        }
    }

    /// <summary>Registers this component as the instance, replacing any earlier one.</summary>
    protected override void Awake() => gameObject.world.Managers.Publish((T)(Component)this);
}
