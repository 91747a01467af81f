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
        TakeIn(path, template);
        Add(path, template);
    }

    private void TakeIn(string path, GameObject template)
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
    }

    /// <summary>
    /// Registers a template that <paramref name="build"/> makes the first time it is loaded or listed, once; until then
    /// it costs nothing but counts in <see cref="Count"/>. What <paramref name="build"/> returns is taken in as by
    /// <see cref="Register(string, GameObject)"/>.
    /// </summary>
    public void Register(string path, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Add(path, new TemplateToBuild(build));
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
        string key = Normalize(path);
        if (_byPath.TryGetValue(key, out object? asset) && Built(key, asset) is T typed) return typed;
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
            if (key.StartsWith(prefix, StringComparison.Ordinal) && Built(key, _byPath[key]) is T typed) list.Add(typed);
        return list;
    }

    /// <summary>How many templates lie under <paramref name="folder"/> (and its subfolders), built or still to build; builds none.</summary>
    public int Count(string folder)
    {
        string prefix = Normalize(folder) + "/";
        int count = 0;
        foreach (string key in _order)
            if (key.StartsWith(prefix, StringComparison.Ordinal) && _byPath[key] is GameObject or TemplateToBuild) count++;
        return count;
    }

    private object Built(string key, object asset)
    {
        if (asset is not TemplateToBuild later) return asset;
        GameObject template = later.Build();
        TakeIn(key, template);
        _byPath[key] = template;
        return template;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private sealed record TemplateToBuild(Func<GameObject> Build);
}
