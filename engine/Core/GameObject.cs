using System.Diagnostics.CodeAnalysis;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Core;

/// <summary>
/// An object of the scene (or of a dormant template): a name, tag, layer and active flag, a
/// <see cref="Transform"/> and the components attached to it.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string _name;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private int _layer;
    private readonly List<Component> _components = new(4);

    internal readonly World World;

    /// <summary>The world this object belongs to.</summary>
    public World world => World;
    internal List<Sequences.Coroutine>? HostedCoroutines;

    /// <summary>False for templates and their parts: they never wake and are not found by scene searches.</summary>
    public bool IsInScene { get; private set; }

    /// <summary>Creates an object in the scene, or inside the template or object given as <paramref name="parent"/>.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, parent?.gameObject.IsInScene ?? true)
    {
    }

    private GameObject(string name, Transform? parent, bool inScene)
    {
        _name = name;
        World = World.Current;
        IsInScene = inScene;
        var transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        this.transform = transform;
        if (parent is not null)
        {
            transform.SetParent(parent, false);
        }
        else if (inScene)
        {
            World.AddRoot(this);
        }
        RefreshActiveInHierarchy();
    }

    /// <summary>Creates the root of a dormant template, outside the scene (register it with <c>Resources.Register</c>).</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, false);

    public override string name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public string tag { get; set; } = "Untagged";

    /// <summary>The physics and render layer, 0..31.</summary>
    public int layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public Transform transform { get; }

    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active and it is part of the scene.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    internal IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string value) => tag == value;

    /// <summary>Activates or deactivates the object; components of objects that change state get OnEnable or OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        bool was = _activeInHierarchy;
        RefreshActiveInHierarchy();
        if (was != _activeInHierarchy) World.Lifecycle.ActiveChanged(this, _activeInHierarchy);
    }

    /// <summary>Adds a new component; on an active scene object it wakes at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(Transform)) throw new ArgumentException("Every object already has its one Transform.");
        var component = new T();
        AddComponentInstance(component);
        return component;
    }

    /// <summary>Adds a component of a runtime type (it needs a public parameterless constructor).</summary>
    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AddComponentInstance(component);
        return component;
    }

    internal void AddComponentInstance(Component component, bool wake = true)
    {
        component.Attach(this);
        _components.Add(component);
        if (wake && _activeInHierarchy) World.Lifecycle.ComponentAdded(component);
    }

    internal void RemoveComponentInstance(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first matching component on this object or its descendants (depth first); inactive ones only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && IsInScene) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        foreach (Transform child in transform.Children)
        {
            T? found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && IsInScene) return;
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (Transform child in transform.Children)
            child.gameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first matching component on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            T? found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls <paramref name="methodName"/> on every component that has it; no receiver is no error.</summary>
    public void SendMessage(string methodName, object? argument = null) => Sequences.MessageDispatcher.Send(this, methodName, argument);

    /// <summary>The first active scene object with this name, or a path of names from a root ("a/b/c").</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.FindGameObject(nameOrPath);

    /// <summary>The first active scene object with this tag.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    internal void OnParentChanged(bool wasActive)
    {
        Transform? parent = transform.parent;
        if (parent is null)
        {
            if (IsInScene) World.AddRoot(this);
        }
        else
        {
            World.RemoveRoot(this);
            if (parent.gameObject.IsInScene != IsInScene)
            {
                if (IsInScene)
                    Debug.LogError($"'{name}' was moved into the template '{parent.root.name}'; it is now part of that template.");
                SetInSceneRecursive(parent.gameObject.IsInScene);
            }
        }
        RefreshActiveInHierarchy();
        if (wasActive != _activeInHierarchy) World.Lifecycle.ActiveChanged(this, _activeInHierarchy);
    }

    internal void SetInSceneRecursive(bool value)
    {
        IsInScene = value;
        foreach (Transform child in transform.Children) child.gameObject.SetInSceneRecursive(value);
    }

    /// <summary>Places a freshly cloned, dormant hierarchy into the scene and wakes what is active.</summary>
    internal void EnterScene(Transform? parent)
    {
        SetInSceneRecursive(true);
        if (parent is null) World.AddRoot(this);
        else
        {
            parent.Children.Add(transform);
            transform.AttachClonedParent(parent);
        }
        RefreshActiveInHierarchy();
        if (_activeInHierarchy) World.Lifecycle.ActiveChanged(this, true);
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    internal void RefreshActiveInHierarchy()
    {
        Transform? parent = transform.parent;
        _activeInHierarchy = IsInScene && !IsDestroyed && _activeSelf && (parent is null || parent.gameObject._activeInHierarchy);
        foreach (Transform child in transform.Children) child.gameObject.RefreshActiveInHierarchy();
    }
}
