using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Content;

/// <summary>
/// Templates and other assets registered by content code under resource paths ("Prefabs/Arrow").
/// Paths use '/' and are matched exactly (case-sensitive).
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Log _log;
    private readonly Dictionary<string, object> _byPath = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private readonly HashSet<GameObject> _templates = new();

    public ResourceRegistry(Log log) => _log = log;

    /// <summary>Registers a template under <paramref name="path"/>; it becomes dormant (outside the scene) if it was not already.</summary>
    public void Register(string path, GameObject template)
    {
        if (template.IsInScene)
        {
            _log.Warning($"Template '{path}' was built in the scene; it is taken out of it (build templates with GameObject.CreateTemplate).");
            template.transform.SetParent(null);
            template.World.RemoveRoot(template);
            template.SetInSceneRecursive(false);
            template.RefreshActiveInHierarchy();
        }
        _templates.Add(template);
        Add(path, template);
    }

    /// <summary>Registers any other asset (sprite, clip, mesh, material) under <paramref name="path"/>.</summary>
    public void Register(string path, object asset)
    {
        if (asset is GameObject go) Register(path, go);
        else Add(path, asset);
    }

    private void Add(string path, object asset)
    {
        string key = Normalize(path);
        if (_byPath.ContainsKey(key)) _log.Warning($"Resource '{key}' is registered again; the new one replaces the old.");
        else _order.Add(key);
        _byPath[key] = asset;
    }

    internal bool IsTemplate(GameObject go) => _templates.Contains(go);

    /// <summary>The template at <paramref name="path"/>, or null (logged) when there is none.</summary>
    public GameObject? Load(string path) => Load<GameObject>(path);

    /// <summary>The asset of type <typeparamref name="T"/> at <paramref name="path"/>, or null (logged).</summary>
    public T? Load<T>(string path) where T : class
    {
        if (_byPath.TryGetValue(Normalize(path), out object? asset) && asset is T typed) return typed;
        _log.Warning($"Resources: nothing of type {typeof(T).Name} at '{path}'.");
        return null;
    }

    /// <summary>Every template under <paramref name="folder"/> (and its subfolders), in registration order.</summary>
    public IReadOnlyList<GameObject> LoadAll(string folder) => LoadAll<GameObject>(folder);

    public IReadOnlyList<T> LoadAll<T>(string folder) where T : class
    {
        string prefix = Normalize(folder) + "/";
        var list = new List<T>();
        foreach (string key in _order)
            if (key.StartsWith(prefix, StringComparison.Ordinal) && _byPath[key] is T typed) list.Add(typed);
        return list;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
