using Arrowfall.Engine.Mathematics;
using Raylib_cs;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Engine images (sprites, material textures) on the GPU: each is uploaded on first use and again only when its version
/// changes; one that cannot be uploaded is drawn as nothing and reported once. Images unused for
/// <see cref="MeshCache.IdleFramesBeforeRelease"/> frames are released.
/// </summary>
/// <typeparam name="T">The kind of engine image.</typeparam>
internal sealed class TextureCache<T> : IDisposable where T : class
{
    /// <summary>Reads what the cache needs from an image: its pixels (bottom row first), size, version and name.</summary>
    public delegate ReadOnlySpan<Color32> PixelReader(T image, out int width, out int height, out ulong version, out string name);

    private readonly Dictionary<T, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly PixelReader _read;
    private readonly TextureWrap _wrap;
    private readonly Action<string> _warn;
    private int _lastSweep;

    public TextureCache(PixelReader read, TextureWrap wrap, Action<string> warn)
    {
        _read = read;
        _wrap = wrap;
        _warn = warn;
    }

    /// <summary>The uploaded texture of <paramref name="image"/>; false when it has none.</summary>
    public bool TryGet(T image, int frame, out Texture2D texture)
    {
        if (!_entries.TryGetValue(image, out var entry))
        {
            entry = new Entry();
            _entries.Add(image, entry);
        }
        entry.LastUsed = frame;
        var pixels = _read(image, out var width, out var height, out var version, out var name);
        if (!entry.Loaded || entry.Version != version)
            Load(entry, pixels, width, height, version, name);
        texture = entry.Texture;
        return texture.Id != 0;
    }

    private void Load(Entry entry, ReadOnlySpan<Color32> pixels, int width, int height, ulong version, string name)
    {
        Unload(entry);
        entry.Loaded = true;
        entry.Version = version;
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
        {
            _warn($"image \"{name}\" has {pixels.Length} pixels for {width}x{height} and is not drawn");
            return;
        }
        entry.Texture = GpuTexture.Upload(pixels, width, height, _wrap);
        if (entry.Texture.Id == 0)
            _warn($"image \"{name}\" ({width}x{height}) could not be uploaded and is not drawn");
    }

    /// <summary>Releases images that no frame has drawn for a while; cheap enough to call every frame.</summary>
    public void ReleaseIdle(int frame)
    {
        if (frame - _lastSweep < MeshCache.IdleFramesBeforeRelease)
            return;
        _lastSweep = frame;
        foreach (var (image, entry) in _entries)
        {
            if (frame - entry.LastUsed < MeshCache.IdleFramesBeforeRelease)
                continue;
            Unload(entry);
            _entries.Remove(image);
        }
    }

    private static void Unload(Entry entry)
    {
        if (entry.Texture.Id != 0)
            Raylib.UnloadTexture(entry.Texture);
        entry.Texture = default;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Unload(entry);
        _entries.Clear();
    }

    private sealed class Entry
    {
        public bool Loaded;
        public ulong Version;
        public Texture2D Texture;
        public int LastUsed;
    }
}
