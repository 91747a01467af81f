using Arrowfall.Engine.Content;
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Randomness;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.Timing;

namespace Arrowfall.Engine.Core;

/// <summary>
/// The one scene of the game and its frame loop. A host creates it, makes it current on its thread and calls
/// <see cref="Step"/> once per frame; static facades (<c>Time</c>, <c>Input</c>, <c>Random</c>, ...) read the current world.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? s_current;

    private readonly List<GameObject> _roots = new();
    private readonly Dictionary<Type, WorldSystem> _systems = new();
    private readonly List<WorldSystem>[] _systemsByPhase;
    private double _fixedAccumulator;
    private PrefsStore? _prefs;

    public World(WorldOptions options)
    {
        Options = options;
        DataDirectory = options.DataDirectory;
        Directory.CreateDirectory(DataDirectory);
        Log = new Log(options.LogToFile ? Path.Combine(DataDirectory, "arrowfall.log") : null, options.Verbose);
        SaveRoom.Add(Log.GiveUpSpace);
        Time = new TimeState();
        Log.FrameSource = () => Time.frameCount;
        Input = new InputState();
        Random = new RandomSource(options.Seed);
        Resources = new ResourceRegistry(Log);
        Managers = new ManagerRegistry(Log);
        Events = new EventHub(Log);
        Application = new ApplicationState();
        Screen = new ScreenState(options.ScreenWidth, options.ScreenHeight);
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Destroyer = new Destroyer(this);
        _systemsByPhase = new List<WorldSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _systemsByPhase.Length; i++) _systemsByPhase[i] = new List<WorldSystem>();
        MakeCurrent();
    }

    /// <summary>The world running on this thread.</summary>
    public static World Current => s_current ?? throw new InvalidOperationException("No world is current on this thread: create a host (or a World) first.");

    /// <summary>The world running on this thread, or null.</summary>
    public static World? CurrentOrNull => s_current;

    public WorldOptions Options { get; }
    public string DataDirectory { get; }
    public Log Log { get; }
    public TimeState Time { get; }
    public InputState Input { get; }
    public RandomSource Random { get; }
    public ResourceRegistry Resources { get; }

    /// <summary>The scene-wide managers of this world, one per type.</summary>
    public ManagerRegistry Managers { get; }

    /// <summary>This world's news: the facts its code raises and who hears them.</summary>
    public EventHub Events { get; }
    public ApplicationState Application { get; }
    public ScreenState Screen { get; }

    /// <summary>The files in the data directory that give way to the store's saves on a full disk (the log among them).</summary>
    public SaveRoom SaveRoom { get; } = new();

    /// <summary>
    /// The persistent key-value store in <see cref="DataDirectory"/>, loaded on first use (worlds that never touch it
    /// read no file); its kept copies are dated by the device clock.
    /// </summary>
    public PrefsStore Prefs => _prefs ??= new PrefsStore(DataDirectory, Log.Warning, Log.Error, () => Application.DeviceClock.GetLocalNow(), SaveRoom.Make);

    /// <summary>Saves of the store that failed so far; 0 when the store was never opened.</summary>
    public int FailedSaves => _prefs?.FailedSaves ?? 0;

    /// <summary>Why the store's last save failed; null when it succeeded, or nothing was saved yet.</summary>
    public string? SaveProblem => _prefs?.SaveProblem;

    internal Lifecycle Lifecycle { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal InvokeScheduler Invokes { get; }
    internal Destroyer Destroyer { get; }

    /// <summary>The objects at the top of the scene hierarchy, in creation order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    public void MakeCurrent() => s_current = this;

    /// <summary>
    /// Makes this world current on this thread until the returned scope is disposed, then makes current again the world
    /// that was current before (if any): for code that builds objects into a given world from outside its frames.
    /// </summary>
    public CurrentWorldScope Enter()
    {
        var scope = new CurrentWorldScope(s_current);
        MakeCurrent();
        return scope;
    }

    /// <summary>The system of type <typeparamref name="T"/>, created and attached on first use.</summary>
    public T GetSystem<T>() where T : WorldSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out WorldSystem? existing)) return (T)existing;
        var system = new T();
        _systems.Add(typeof(T), system);
        _systemsByPhase[(int)system.Phase].Add(system);
        system.Attach(this);
        return system;
    }

    /// <summary>The system of type <typeparamref name="T"/> if it exists.</summary>
    public T? FindSystem<T>() where T : WorldSystem => _systems.TryGetValue(typeof(T), out WorldSystem? s) ? (T)s : null;

    /// <summary>
    /// Runs one frame: clocks, input systems, Start of new components, fixed steps, Update, sequences, delayed calls, tweens,
    /// animation, LateUpdate and end-of-frame systems. The host renders after this and then calls <see cref="EndFrame"/>.
    /// </summary>
    public void Step(double realDeltaSeconds)
    {
        MakeCurrent();
        Time.BeginFrame(realDeltaSeconds);
        RunSystems(FramePhase.Input);
        Lifecycle.RunStarts();
        RunFixedSteps();
        Lifecycle.RunUpdate();
        Coroutines.ResumeFrame();
        Invokes.FireDue();
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Animation);
        Lifecycle.RunLateUpdate();
        RunSystems(FramePhase.EndOfFrame);
    }

    /// <summary>Removes what was destroyed this frame and clears the per-frame input edges.</summary>
    public void EndFrame()
    {
        Destroyer.ProcessEndOfFrame();
        Lifecycle.CompactIfNeeded();
        Coroutines.Compact();
        Input.EndFrame();
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.deltaTime;
        int steps = 0;
        // A tiny tolerance keeps float rounding from dropping a step when the step length follows the time scale.
        while (Time.fixedDeltaTime > 0f && _fixedAccumulator >= Time.fixedDeltaTime * (1 - 1e-6) && steps < World.MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
            Time.BeginFixedStep();
            Lifecycle.RunFixedUpdate();
            RunSystems(FramePhase.FixedStep);
            Coroutines.ResumeAfterFixedStep();
            Time.EndFixedStep();
        }
        if (steps == World.MaxFixedStepsPerFrame) _fixedAccumulator = 0;
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
    }

    /// <summary>The most fixed steps one frame may run, so a slow frame cannot spiral.</summary>
    public const int MaxFixedStepsPerFrame = 40;

    private void RunSystems(FramePhase phase)
    {
        List<WorldSystem> list = _systemsByPhase[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Run();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{list[i].GetType().Name}");
            }
        }
    }

    /// <summary>Tells every live component that the application was paused (true) or resumed (false).</summary>
    public void NotifyPause(bool paused)
    {
        MakeCurrent();
        Application.isPaused = paused;
        Lifecycle.Broadcast(static t => t.HasPause, paused ? static c => c.CallOnApplicationPause(true) : static c => c.CallOnApplicationPause(false), "OnApplicationPause");
    }

    /// <summary>Tells every live component that the application gained (true) or lost (false) focus.</summary>
    public void NotifyFocus(bool focused)
    {
        MakeCurrent();
        Application.isFocused = focused;
        Lifecycle.Broadcast(static t => t.HasFocus, focused ? static c => c.CallOnApplicationFocus(true) : static c => c.CallOnApplicationFocus(false), "OnApplicationFocus");
    }

    /// <summary>Tells every live component that the application is quitting.</summary>
    public void NotifyQuit()
    {
        MakeCurrent();
        Lifecycle.Broadcast(static t => t.HasQuit, static c => c.CallOnApplicationQuit(), "OnApplicationQuit");
    }

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal GameObject? FindGameObject(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            string[] parts = nameOrPath.TrimStart('/').Split('/', 2);
            foreach (GameObject root in _roots)
            {
                if (root.activeInHierarchy && root.name == parts[0])
                {
                    Transform? t = root.transform.Find(parts[1]);
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
            }
            return null;
        }
        foreach (GameObject root in _roots)
        {
            GameObject? found = FindInTree(root, go => go.name == nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (GameObject root in _roots)
        {
            GameObject? found = FindInTree(root, go => go.tag == tag);
            if (found is not null) return found;
        }
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (GameObject root in _roots) CollectTree(root, go => go.tag == tag, list);
        return list.ToArray();
    }

    private static GameObject? FindInTree(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.activeInHierarchy || go.IsDestroyed) return null;
        if (match(go)) return go;
        foreach (Transform child in go.transform.Children)
        {
            GameObject? found = FindInTree(child.gameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectTree(GameObject go, Func<GameObject, bool> match, List<GameObject> into)
    {
        if (!go.activeInHierarchy || go.IsDestroyed) return;
        if (match(go)) into.Add(go);
        foreach (Transform child in go.transform.Children) CollectTree(child.gameObject, match, into);
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>(1);
        foreach (GameObject root in _roots)
        {
            if (root.IsDestroyed) continue;
            root.CollectInChildren(list, includeInactive);
            if (list.Count > 0) return list[0];
        }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (GameObject root in _roots)
            if (!root.IsDestroyed) root.CollectInChildren(list, includeInactive);
        return list;
    }

    public void Dispose()
    {
        foreach (WorldSystem system in _systems.Values)
            if (system is IDisposable disposable) disposable.Dispose();
        Log.Dispose();
        if (s_current == this) s_current = null;
    }
}
