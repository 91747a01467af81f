using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. Life-cycle methods are called by the world only when the
/// concrete type overrides them: Awake (on the first activation), OnEnable/OnDisable, Start (before the first
/// Update, on the frame after creation at the earliest), Update, FixedUpdate, LateUpdate, OnDestroy and the
/// application notifications.
/// </summary>
/// <remarks>
/// The engine finds a component type's life-cycle overrides and its methods called by name, creates copies and copies
/// fields by reflection, so the constructors, fields and methods of every component type are kept in trimmed and
/// ahead-of-time compiled builds.
/// </remarks>
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component : EngineObject
{
    /// <summary>What the engine reads by reflection on every class deriving from <see cref="Component"/>.</summary>
    internal const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    /// <summary>Why walking a component type's base classes keeps to what <see cref="ReflectedMembers"/> promises.</summary>
    internal const string BaseClassesAreComponents =
        "Every class between a component type and Component derives from Component, whose annotation keeps these members on each.";

    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;
    internal ComponentTypeInfo TypeInfo = null!;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");
    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _gameObject?.name ?? GetType().Name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>Enabled components get Update calls; toggling it on an active object calls OnEnable / OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World?.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the scene.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is not null && _gameObject.activeInHierarchy;

    internal World? World => _gameObject?.World;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        TypeInfo = ComponentTypeInfo.Of(GetType());
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    public bool CompareTag(string value) => gameObject.CompareTag(value);
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Calls the method <paramref name="methodName"/> on every component of this object that has it.</summary>
    public void SendMessage(string methodName, object? argument = null) => gameObject.SendMessage(methodName, argument);

    /// <summary>
    /// Starts a timed sequence hosted by this component's object. It runs at once up to its first yield, and ends
    /// when it finishes, when it is stopped, or when the host object is deactivated or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return gameObject.World.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null) coroutine.Stop();
    }

    /// <summary>Stops every sequence this component started.</summary>
    public void StopAllCoroutines() => World?.Coroutines.StopAllOf(this);

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> after <paramref name="seconds"/> of scaled time.
    /// The handle cancels this call alone; <see cref="CancelInvoke(string)"/> cancels every call of the method.
    /// </summary>
    public ScheduledCall Invoke(string methodName, float seconds) => Schedule(methodName, seconds, -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="seconds"/>, then every <paramref name="repeatRate"/> seconds, until cancelled.</summary>
    public ScheduledCall InvokeRepeating(string methodName, float seconds, float repeatRate) =>
        Schedule(methodName, seconds, MathF.Max(repeatRate, 1e-4f));

    private ScheduledCall Schedule(string methodName, float seconds, float repeat) =>
        World?.Invokes.Schedule(this, methodName, seconds, repeat) ?? new ScheduledCall(null, this, methodName, null, 0d, repeat);

    public void CancelInvoke() => World?.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => World?.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => World?.Invokes.IsInvoking(this, methodName) ?? false;
    public bool IsInvoking() => World?.Invokes.IsInvoking(this, null) ?? false;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool pauseStatus) { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>After the physics step in which a collider of this object (or of this object's body) started touching another.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>After the physics step in which a collider of this object (or of this object's body) started overlapping a trigger, or this object's trigger was entered.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    // The world calls the life-cycle methods through these, so subclasses keep them protected.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
}
