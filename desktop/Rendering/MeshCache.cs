using Arrowfall.Engine.Rendering;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Engine meshes on the GPU: each is uploaded on first use and again only when its <see cref="Mesh.Version"/> changes.
/// A mesh that cannot be uploaded is drawn as nothing and reported once. Meshes left unused for
/// <see cref="IdleFramesBeforeRelease"/> frames are released.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    public const int IdleFramesBeforeRelease = 600;

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Action<string> _warn;
    private int _lastSweep;

    public MeshCache(Action<string> warn) => _warn = warn;

    /// <summary>The uploaded form of <paramref name="mesh"/>; null when it has nothing to draw or could not be uploaded.</summary>
    public GpuMesh? Get(Mesh mesh, int frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            _entries.Add(mesh, entry);
        }
        entry.LastUsed = frame;
        if (entry.Version != mesh.Version || !entry.Loaded)
            Load(mesh, entry);
        return entry.Gpu;
    }

    private void Load(Mesh mesh, Entry entry)
    {
        entry.Gpu?.Dispose();
        entry.Gpu = null;
        entry.Version = mesh.Version;
        entry.Loaded = true;
        try
        {
            var pieces = MeshPacker.Pack(mesh);
            if (pieces.Length > 0)
                entry.Gpu = new GpuMesh(pieces);
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            _warn($"mesh \"{mesh.name}\" could not be uploaded and is not drawn: {e.Message}");
        }
    }

    /// <summary>Releases meshes that no frame has drawn for a while; cheap enough to call every frame.</summary>
    public void ReleaseIdle(int frame)
    {
        if (frame - _lastSweep < IdleFramesBeforeRelease)
            return;
        _lastSweep = frame;
        foreach (var (mesh, entry) in _entries)
        {
            if (frame - entry.LastUsed < IdleFramesBeforeRelease)
                continue;
            entry.Gpu?.Dispose();
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Gpu?.Dispose();
        _entries.Clear();
    }

    private sealed class Entry
    {
        public ulong Version;
        public bool Loaded;
        public GpuMesh? Gpu;
        public int LastUsed;
    }
}
