using Arrowfall.Engine.Core;

namespace Tervalis;

/// <summary>
/// Base of a scene-wide manager reached through <see cref="Instance"/>. The last one created registers itself;
/// when none has (or the registered one was destroyed), the scene is searched.
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    // One per thread: each thread runs its own world (tests run worlds side by side).
    [ThreadStatic] private static T? _instance;

    /// <summary>The registered manager, else the first active one in the scene, else null (and the next call searches again).</summary>
    public static T? Instance
    {
        get
        {
            if (_instance.Exists() && _instance.gameObject.world == World.CurrentOrNull) return _instance;
            _instance = FindObjectOfType<T>();
            return _instance;
        }
    }

    /// <summary>Registers this component as the instance, replacing any earlier one.</summary>
    protected override void Awake() => _instance = this as T;
}
