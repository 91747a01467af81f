/*
 * Drives components through waking, enabling, starting, updating and destruction. Activation goes
 * from Activate through Wake to Enable, which queues the component; RunStarts later starts it and
 * enters it in the update lists that RunUpdate, RunFixedUpdate and RunLateUpdate walk. Flags on
 * the component record the stages it has passed, so a repeated call does nothing. Destroyed
 * components stay in the lists until CompactIfNeeded removes them.
 */
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Core;

/// <summary>
/// Calls the components' life-cycle methods at the right moments and keeps the per-phase lists of components
/// that receive Update, FixedUpdate and LateUpdate.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    /// <summary>
    /// Components join at their start and stay while disabled; RunList skips them until they are
    /// enabled again.
    /// </summary>
    private readonly List<Component> _update = new();
    private readonly List<Component> _fixedUpdate = new();
    private readonly List<Component> _lateUpdate = new();
    private readonly List<Component> _all = new();
    private bool _needsCompaction;

    public Lifecycle(World world) => _world = world;

    /// <summary>Every component that has woken and not been destroyed, in waking order.</summary>
    public IReadOnlyList<Component> Live => _all;

    public void ComponentAdded(Component c) => Wake(c);

    /// <summary>
    /// Expects the activeInHierarchy flags to be refreshed already, since Activate relies on them.
    /// </summary>
    public void ActiveChanged(GameObject root, bool active)
    {
        if (active) Activate(root);
        else Deactivate(root);
    }

    public void OnEnabledChanged(Component c)
    {
        // A component that has not woken is left alone, because Wake reads enabled itself.
        if (c.IsDestroyed || !c.gameObject.activeInHierarchy || !c.Awoken) return;
        if (c.enabled) Enable(c);
        else Disable(c);
    }

    private void Activate(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        // Count is read again on each pass because an Awake may add components. Those have woken
        // by the time the loop reaches them, and Enable then returns at once.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed) continue;
            // Awake runs even on a disabled component; OnEnable waits until it is enabled.
            if (!c.Awoken) Wake(c);
            else if (c.enabled) Enable(c);
            // A handler may have deactivated the object; the components left over wait for its
            // next activation.
            if (!go.activeInHierarchy) return;
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Activate(children[i].gameObject);
    }

    private void Deactivate(GameObject go)
    {
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            // The flags are already refreshed, so activeInHierarchy is false for the whole
            // subtree. A child with activeSelf false was inactive before, so its branch has
            // nothing to disable.
            if (child.activeSelf) Deactivate(child);
        }
        _world.Coroutines.StopAllHostedBy(go);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) Disable(components[i]);
    }

    private void Wake(Component c)
    {
        if (c.Awoken) return;
        // Set before the call so that an Awake which reactivates its own object does not wake the
        // component twice.
        c.Awoken = true;
        _all.Add(c);
        if (c.TypeInfo.HasAwake) Call(c, static x => x.CallAwake(), "Awake");
        // Checked after Awake, which may have disabled the component or deactivated its object.
        if (c.enabled && !c.IsDestroyed && c.gameObject.activeInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled) return;
        // Pairs OnEnable with OnDisable, and is kept even for types that override neither.
        c.EnabledCalled = true;
        if (c.TypeInfo.HasOnEnable) Call(c, static x => x.CallOnEnable(), "OnEnable");
        // StartQueued prevents a second entry when a component is switched off and on before
        // RunStarts; Started keeps Start from running again on later enables.
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        if (c.TypeInfo.HasOnDisable) Call(c, static x => x.CallOnDisable(), "OnDisable");
    }

    /// <summary>Runs Start for components queued before this frame began (those created now start next frame).</summary>
    public void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (Component c in _startBatch)
        {
            // Cleared before the checks, so that a component skipped as inactive can be queued
            // again by Enable.
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started) continue;
            if (!c.isActiveAndEnabled) continue; // starts when it is next enabled
            c.Started = true;
            // Joining the lists before Start runs means that a Start which throws does not cost
            // the component its updates.
            if (c.TypeInfo.HasUpdate) _update.Add(c);
            if (c.TypeInfo.HasFixedUpdate) _fixedUpdate.Add(c);
            if (c.TypeInfo.HasLateUpdate) _lateUpdate.Add(c);
            if (c.TypeInfo.HasStart) Call(c, static x => x.CallStart(), "Start");
        }
        _startBatch.Clear();
    }

    public void RunUpdate() => RunList(_update, static x => x.CallUpdate(), "Update");
    public void RunFixedUpdate() => RunList(_fixedUpdate, static x => x.CallFixedUpdate(), "FixedUpdate");
    public void RunLateUpdate() => RunList(_lateUpdate, static x => x.CallLateUpdate(), "LateUpdate");

    private void RunList(List<Component> list, Action<Component> call, string what)
    {
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.isActiveAndEnabled) Call(c, call, what);
        }
    }

    /// <summary>Sends an application notification to every live component that listens for it.</summary>
    public void Broadcast(Func<ComponentTypeInfo, bool> listens, Action<Component> call, string what)
    {
        // A component woken by a handler is appended to _all and is reached in this same pass.
        for (int i = 0; i < _all.Count; i++)
        {
            Component c = _all[i];
            // Disabled components are notified too.
            if (!c.IsDestroyed && listens(c.TypeInfo)) Call(c, call, what);
        }
    }

    /// <summary>Tears a component down: OnDisable (if it was enabled), OnDestroy (if it had woken).</summary>
    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        if (c.Awoken && c.TypeInfo.HasOnDestroy) Call(c, static x => x.CallOnDestroy(), "OnDestroy");
        // Set after the handlers, so Exists is still true inside OnDisable and OnDestroy.
        c.IsDestroyed = true;
        _world.Invokes.Cancel(c, null);
        _world.Coroutines.StopAllOf(c);
        // Removal is put off because shrinking a list while RunList or Broadcast walks it by index
        // would make the loop skip components.
        _needsCompaction = true;
    }

    /// <summary>
    /// Call this only when no list is being walked. The start queue needs no pass, as RunStarts
    /// drops destroyed entries itself.
    /// </summary>
    public void CompactIfNeeded()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _update.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdate.RemoveAll(static c => c.IsDestroyed);
        _lateUpdate.RemoveAll(static c => c.IsDestroyed);
        _all.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Calls a component method; an exception is logged with the object's name and does not stop the frame.</summary>
    public void Call(Component c, Action<Component> call, string what)
    {
        try
        {
            // The callers set their flags before coming here, so a handler that throws still
            // counts as called and is not retried.
            call(c);
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"{what} of {c.GetType().Name} on '{c.name}'");
        }
    }
}
