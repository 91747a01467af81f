using System.Numerics;
using System.Runtime.InteropServices;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using EngineMesh = Arrowfall.Engine.Rendering.Mesh;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Merges scenery into few draw calls. A plain opaque mesh renderer (no texture, no emission) whose pose, mesh and
/// material have stayed the same for <see cref="SettleFrames"/> frames joins its layer's merged mesh, its material colour
/// baked into the vertex colours. When a member changes, is disabled or destroyed, the merged meshes are rebuilt without
/// it at once, so nothing is ever drawn stale; newly settled renderers join at most every <see cref="SettleFrames"/> frames.
/// </summary>
/// <typeparam name="TMesh">What a merged mesh becomes for drawing (on the GPU: <see cref="GpuMesh"/>).</typeparam>
internal sealed class StaticBatcher<TMesh> : IDisposable where TMesh : class, IDisposable
{
    public const int SettleFrames = 30;

    private readonly Dictionary<MeshRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<LayerBatch> _batches = new();
    private readonly Func<EngineMesh, TMesh> _upload;
    private readonly Action<string> _warn;
    private bool _membersChanged;
    private int _lastBuild = int.MinValue / 2;

    /// <param name="upload">Turns a merged mesh into something to draw.</param>
    /// <param name="warn">Reports scenery that could not be merged.</param>
    public StaticBatcher(Func<EngineMesh, TMesh> upload, Action<string> warn)
    {
        _upload = upload;
        _warn = warn;
    }

    /// <summary>The merged meshes, one per layer that has settled renderers.</summary>
    public ReadOnlySpan<LayerBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Looks at this frame's renderers and rebuilds the merged meshes when their members changed.</summary>
    public void Update(ReadOnlySpan<MeshRenderer> renderers, int frame)
    {
        var joiners = false;
        foreach (var renderer in renderers)
        {
            if (!_tracks.TryGetValue(renderer, out var track))
            {
                track = new Track();
                _tracks.Add(renderer, track);
            }
            track.Seen = frame;
            if (track.Observe(renderer, frame))
                _membersChanged |= track.Batched;
            joiners |= !track.Batched && track.IsSettled(frame);
        }
        foreach (var (renderer, track) in _tracks)
        {
            if (track.Seen == frame)
                continue;
            _membersChanged |= track.Batched;
            _tracks.Remove(renderer);
        }
        if (_membersChanged || (joiners && frame - _lastBuild >= SettleFrames))
            Rebuild(frame);
    }

    /// <summary>True when <paramref name="renderer"/> is drawn as part of a merged mesh, not on its own.</summary>
    public bool IsBatched(MeshRenderer renderer) => _tracks.TryGetValue(renderer, out var track) && track.Batched;

    private void Rebuild(int frame)
    {
        _membersChanged = false;
        _lastBuild = frame;
        DisposeBatches();
        var byLayer = new SortedDictionary<int, List<(EngineMesh, Matrix4x4, Color)>>();
        foreach (var (renderer, track) in _tracks)
        {
            track.Batched = track.IsSettled(frame);
            if (!track.Batched)
                continue;
            if (!byLayer.TryGetValue(renderer.layer, out var parts))
                byLayer.Add(renderer.layer, parts = []);
            parts.Add((track.Mesh!, renderer.transform.localToWorldMatrix, track.Color));
        }
        foreach (var (layer, parts) in byLayer)
        {
            try
            {
                var merged = EngineMesh.Combine(parts, $"scenery on layer {layer}");
                _batches.Add(new LayerBatch(layer, _upload(merged), merged.bounds));
            }
            catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
            {
                _warn($"the scenery on layer {layer} could not be merged and is drawn piece by piece: {e.Message}");
                foreach (var (renderer, track) in _tracks)
                {
                    if (renderer.layer == layer)
                        track.Batched = false;
                }
            }
        }
    }

    private void DisposeBatches()
    {
        foreach (var batch in _batches)
            batch.Mesh.Dispose();
        _batches.Clear();
    }

    public void Dispose() => DisposeBatches();

    /// <summary>The merged scenery of one layer, with the world-space box round it.</summary>
    internal sealed record LayerBatch(int Layer, TMesh Mesh, Bounds Bounds);

    private sealed class Track
    {
        private ulong _poseVersion;
        private ulong _meshVersion;
        private Material? _material;
        private BlendMode _blend;
        private Arrowfall.Engine.UI.Sprite? _texture;
        private Color _emission;
        private int _layer;
        private int _stableSince = int.MaxValue;

        public int Seen;
        public bool Batched;
        public EngineMesh? Mesh;
        public Color Color;

        /// <summary>Takes the renderer's state this frame; returns true when it differs from the last frame's.</summary>
        public bool Observe(MeshRenderer renderer, int frame)
        {
            var mesh = renderer.mesh;
            var material = renderer.sharedMaterial;
            var poseVersion = renderer.transform.Version;
            var meshVersion = mesh?.Version ?? 0;
            var color = material?.color ?? Color.white;
            var blend = material?.blendMode ?? BlendMode.Opaque;
            var texture = material?.mainTexture;
            var emission = material?.emissionColor ?? Color.black;
            var layer = renderer.layer;
            if (_stableSince != int.MaxValue && ReferenceEquals(mesh, Mesh) && poseVersion == _poseVersion && meshVersion == _meshVersion
                && ReferenceEquals(material, _material) && color == Color && blend == _blend && ReferenceEquals(texture, _texture)
                && emission == _emission && layer == _layer)
                return false;
            Mesh = mesh;
            _poseVersion = poseVersion;
            _meshVersion = meshVersion;
            _material = material;
            Color = color;
            _blend = blend;
            _texture = texture;
            _emission = emission;
            _layer = layer;
            _stableSince = frame;
            return true;
        }

        /// <summary>Plain, opaque and unchanged for long enough to be merged; a mesh drawn in pieces is drawn on its own.</summary>
        public bool IsSettled(int frame) =>
            Mesh is not null && !Mesh.hasPieces && _blend == BlendMode.Opaque && _texture is null && _emission == Color.black
            && frame - _stableSince >= SettleFrames;
    }
}
