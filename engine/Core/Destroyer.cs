/*
 * Defers destruction so that objects stay usable for the rest of the frame. Schedule puts a
 * request in _now, or in _later when it has a delay; ProcessEndOfFrame moves the due delayed ones
 * over and then drains _now in batches. A game object is torn down with its whole subtree and
 * unlinked from its parent or the root list, while a single component is ended through Lifecycle
 * and taken off its object.
 */
namespace Arrowfall.Engine.Core;

/// <summary>Collects destruction requests and carries them out at the end of the frame (or when their delay is over).</summary>
internal sealed class Destroyer
{
    private readonly World _world;
    private readonly List<EngineObject> _now = new();
    private readonly List<(EngineObject obj, double at)> _later = new();
    private readonly List<EngineObject> _batch = new();

    public Destroyer(World world) => _world = world;

    public void Schedule(EngineObject obj, float seconds)
    {
        if (obj is Transform)
        {
            _world.Log.Error($"A Transform cannot be destroyed on its own; destroy the object '{obj.name}' instead.");
            return;
        }
        if (obj is GameObject { IsInScene: false } template && template.transform.parent is null && _world.Resources.IsTemplate(template))
        {
            _world.Log.Error($"The template '{template.name}' cannot be destroyed.");
            return;
        }
        if (seconds > 0f)
        {
            // DestroyRequested stays unset here, so an immediate request made during the delay
            // still goes through. At time 10 with 2.5 seconds, the entry falls due at 12.5.
            _later.Add((obj, _world.Time.timeAsDouble + seconds));
            return;
        }
        if (obj.DestroyRequested) return;
        obj.DestroyRequested = true;
        _now.Add(obj);
    }

    public void ProcessEndOfFrame()
    {
        if (_later.Count > 0)
        {
            double now = _world.Time.timeAsDouble;
            // Runs backwards so that RemoveAt does not shift entries still to be visited.
            for (int i = _later.Count - 1; i >= 0; i--)
            {
                // The small tolerance keeps rounding in the summed clock from delaying an entry by
                // a frame.
                if (_later[i].at > now + 1e-9) continue;
                EngineObject obj = _later[i].obj;
                _later.RemoveAt(i);
                if (obj.Exists() && !obj.DestroyRequested)
                {
                    obj.DestroyRequested = true;
                    _now.Add(obj);
                }
            }
        }
        // Destroying can request more destruction (OnDestroy handlers); keep going until nothing is left.
        while (_now.Count > 0)
        {
            // Handlers may add to _now during the loop, so a copy is enumerated.
            _batch.AddRange(_now);
            _now.Clear();
            foreach (EngineObject obj in _batch)
            {
                switch (obj)
                {
                    case GameObject go: DestroyObject(go); break;
                    case Component c: DestroyComponent(c); break;
                }
            }
            _batch.Clear();
        }
    }

    private void DestroyObject(GameObject go)
    {
        // An object queued along with its ancestor may already be gone.
        if (go.IsDestroyed) return;
        Transform? parent = go.transform.parent;
        TearDown(go);
        if (parent is not null) parent.Children.Remove(go.transform);
        else _world.RemoveRoot(go);
    }

    private void TearDown(GameObject go)
    {
        var children = go.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) TearDown(children[i].gameObject);
        _world.Coroutines.StopAllHostedBy(go);
        var components = go.Components;
        // The Transform sits at index 0, so it is destroyed last and the other components'
        // handlers still find it.
        for (int i = components.Count - 1; i >= 0; i--) _world.Lifecycle.DestroyComponent(components[i]);
        // Must precede the refresh, which reads IsDestroyed to turn the object inactive.
        go.IsDestroyed = true;
        go.RefreshActiveInHierarchy();
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        _world.Lifecycle.DestroyComponent(c);
        c.gameObject.RemoveComponentInstance(c);
    }
}
