using Arrowfall.Engine.Content;

namespace Arrowfall.Engine.Core;

/// <summary>
/// Base of everything that lives in a <see cref="World"/>: game objects and their components.
/// Destruction is deferred to the end of the frame; from then on <see cref="EngineObjectExtensions.Exists"/> is false.
/// </summary>
public abstract class EngineObject
{
    internal bool DestroyRequested;
    internal bool IsDestroyed;

    /// <summary>The object's name (a component answers with its game object's name).</summary>
    public abstract string name { get; set; }

    /// <summary>Removes the object (or component) at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Removes the object after <paramref name="seconds"/> of scaled time, at the end of that frame.</summary>
    public static void Destroy(EngineObject? obj, float seconds)
    {
        if (!obj.Exists()) return;
        World.Current.Destroyer.Schedule(obj!, seconds);
    }

    /// <summary>Deep-clones <paramref name="original"/> (a template or a live object) into the scene.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        ObjectCloner.Instantiate(original, parent, null, null);

    /// <summary>Deep-clones <paramref name="original"/> and places the copy at a world pose.</summary>
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Instantiate(original, parent, position, rotation);

    /// <summary>Clones the component's whole game object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component =>
        ObjectCloner.InstantiateComponent(original, parent, null, null);

    /// <summary>Clones the component's whole game object at a world pose and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Component =>
        ObjectCloner.InstantiateComponent(original, parent, position, rotation);

    /// <summary>The first enabled component of type <typeparamref name="T"/> on an active object in the scene, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> in the scene, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => name;
}

/// <summary>The one way to ask whether an engine object is still there.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True while the object is not null and has not been removed (it still exists during the frame it was destroyed in).</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
