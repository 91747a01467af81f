using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Animation;

/// <summary>A clip's curves tied to the bones below one animated object; curves whose bone is missing are left out (with a warning).</summary>
internal sealed class ClipBinding
{
    private readonly Transform[] _targets;
    private readonly ClipTrack[] _tracks;

    public ClipBinding(AnimationClip clip, Transform root, string owner)
    {
        var targets = new List<Transform>(clip.Tracks.Count);
        var tracks = new List<ClipTrack>(clip.Tracks.Count);
        foreach (ClipTrack track in clip.Tracks)
        {
            Transform? target = track.Path.Length == 0 ? root : root.Find(track.Path);
            if (target is null)
            {
                Debug.LogWarning($"{owner} on '{root.name}': clip '{clip.name}' animates '{track.Path}', which is not below it; that curve is ignored.");
                continue;
            }
            targets.Add(target);
            tracks.Add(track);
        }
        Clip = clip;
        _targets = targets.ToArray();
        _tracks = tracks.ToArray();
    }

    public AnimationClip Clip { get; }

    /// <summary>Poses the bones at <paramref name="time"/> seconds into the clip, blended over their current pose by <paramref name="weight"/>.</summary>
    public void Apply(float time, float weight)
    {
        for (int i = 0; i < _tracks.Length; i++)
        {
            Transform target = _targets[i];
            if (!target.IsDestroyed) _tracks[i].Apply(target, time, weight);
        }
    }
}
