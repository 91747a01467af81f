using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Tervalis.Pool;

/// <summary>
/// The copies of one template: hands out the first free one and grows by one when none is free. A new copy's animator
/// is put in playback mode, so it holds its pose until its user calls <see cref="Animator.StopPlayback"/>.
/// </summary>
public sealed class ObjectPooling
{
    /// <summary>The copies, in the order they were made; destroyed copies are dropped when found.</summary>
    public List<PoolObject> objects = new();

    /// <summary>Where new copies are attached.</summary>
    public Arrowfall.Engine.Core.Transform? objectsParent;

    private PoolObject? _sample;

    /// <summary>Starts the pool with <paramref name="count"/> inactive copies of <paramref name="sample"/> under <paramref name="objects_parent"/>.</summary>
    public void Initialize(int count, PoolObject sample, Arrowfall.Engine.Core.Transform objects_parent)
    {
        ArgumentNullException.ThrowIfNull(sample);
        objects = new List<PoolObject>();
        objectsParent = objects_parent;
        _sample = sample;
        for (int i = 0; i < count; i++) AddObject();
    }

    /// <summary>
    /// The first copy that is not active in the scene, or a new one when every copy is in use (still inactive: the
    /// caller activates it). Copies destroyed by their users leave the pool here. A pool started with no copies makes
    /// its first from the template.
    /// </summary>
    public PoolObject? GetObject()
    {
        objects.RemoveAll(static copy => !copy.Exists());
        foreach (PoolObject copy in objects)
        {
            if (!copy.gameObject.activeInHierarchy) return copy;
        }
        return AddObject();
    }

    private PoolObject? AddObject()
    {
        PoolObject? source = _sample.Exists() ? _sample : null;
        if (source is null)
        {
            Debug.LogWarning("ObjectPooling: the pool's template is gone; no copy is made.");
            return null;
        }
        GameObject copy = EngineObject.Instantiate(source.gameObject, objectsParent);
        copy.name = source.gameObject.name;
        PoolObject? pooled = copy.GetComponent<PoolObject>();
        if (pooled is not null) objects.Add(pooled);
        copy.GetComponent<Animator>()?.StartPlayback();
        copy.SetActive(false);
        return pooled;
    }
}
