using System.Numerics;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Animation;

/// <summary>
/// Keyed poses of named bones: curves of local position and scale (interpolated linearly) and of local rotation
/// (interpolated spherically). A bone is named by its path below the animated object ("" is the object itself,
/// "Hips/Spine" a grandchild). Before its first key a curve holds the first value, after its last key the last one.
/// Clips are shared data: build them before they are played, then give them to any number of animators and clip players.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly Dictionary<(string Path, ClipProperty Property), ClipTrack> _byKey = new();

    public AnimationClip(string name) => this.name = name;

    public string name { get; }

    /// <summary>Seconds from the start to the last key of any curve (0 for a clip without keys or with keys at 0 only).</summary>
    public float length { get; private set; }

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Keys the local position of the bone at <paramref name="path"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddPositionKey(string path, float time, Vector3 localPosition)
    {
        Track<VectorTrack>(path, ClipProperty.LocalPosition).AddKey(CheckTime(path, time), localPosition);
        return this;
    }

    /// <summary>Keys the local scale of the bone at <paramref name="path"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddScaleKey(string path, float time, Vector3 localScale)
    {
        Track<VectorTrack>(path, ClipProperty.LocalScale).AddKey(CheckTime(path, time), localScale);
        return this;
    }

    /// <summary>Keys the local rotation of the bone at <paramref name="path"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddRotationKey(string path, float time, Quaternion localRotation)
    {
        Track<RotationTrack>(path, ClipProperty.LocalRotation).AddKey(CheckTime(path, time), Quaternion.Normalize(localRotation));
        return this;
    }

    private T Track<T>(string path, ClipProperty property) where T : ClipTrack
    {
        if (_byKey.TryGetValue((path, property), out ClipTrack? existing)) return (T)existing;
        ClipTrack created = property == ClipProperty.LocalRotation ? new RotationTrack(path) : new VectorTrack(path, property);
        _byKey.Add((path, property), created);
        _tracks.Add(created);
        return (T)created;
    }

    private float CheckTime(string path, float time)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            Debug.LogWarning($"Clip '{name}': key time {time} for '{path}' is not a time from 0 on; keyed at 0 instead.");
            time = 0f;
        }
        length = MathF.Max(length, time);
        return time;
    }

    public override string ToString() => name;
}
