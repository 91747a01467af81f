using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Animation;

/// <summary>
/// Plays one clip at a time on this object's bones, for one-off animations without a state machine. It advances on
/// scaled frame time in the animation phase (after the tweens, before LateUpdate); the frame it is started in writes
/// the clip's first pose. A disabled player (or one on an inactive object) moves nothing. A copy made by Instantiate
/// knows the same clips but is not playing.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    [NotCopied] private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    [NotCopied] private ClipBinding? _playing;
    [NotCopied] private float _time;
    [NotCopied] private bool _startedThisFrame;

    /// <summary>The clip <see cref="Play()"/> plays; it can also be played by its own name.</summary>
    public AnimationClip? clip { get; set; }

    /// <summary>Once (default): stop at the end on the last pose. Loop: start over.</summary>
    public WrapMode wrapMode { get; set; } = WrapMode.Once;

    /// <summary>True from <see cref="Play()"/> until a once-played clip has reached its end or <see cref="Stop"/> is called.</summary>
    public bool isPlaying => _playing is not null;

    /// <summary>Seconds played of the current clip (wrapped when looping); 0 when nothing plays.</summary>
    public float time => _playing is null ? 0f : _time;

    /// <summary>Makes <paramref name="animationClip"/> playable as <paramref name="clipName"/> (replacing a clip of that name).</summary>
    public void AddClip(AnimationClip animationClip, string clipName) => _clips[clipName] = animationClip;

    /// <summary>Plays <see cref="clip"/> from its start; false (with a warning) when there is none.</summary>
    public bool Play()
    {
        if (clip is null)
        {
            Debug.LogWarning($"ClipPlayer on '{name}' has no clip to play.");
            return false;
        }
        Start(clip);
        return true;
    }

    /// <summary>Plays the clip named <paramref name="clipName"/> from its start; false (with a warning) when there is no such clip.</summary>
    public bool Play(string clipName)
    {
        AnimationClip? found = _clips.TryGetValue(clipName, out AnimationClip? added) ? added : clip?.name == clipName ? clip : null;
        if (found is null)
        {
            Debug.LogWarning($"ClipPlayer on '{name}' has no clip \"{clipName}\".");
            return false;
        }
        Start(found);
        return true;
    }

    /// <summary>Stops playing; the bones keep their last pose.</summary>
    public void Stop() => _playing = null;

    protected override void OnEnable() => gameObject.world.GetSystem<AnimationSystem>().Add(this);

    protected override void OnDisable() => gameObject.world.FindSystem<AnimationSystem>()?.Remove(this);

    void IAnimated.Advance(float scaledSeconds, float unscaledSeconds)
    {
        if (_playing is null) return;
        if (_startedThisFrame) _startedThisFrame = false;
        else _time += scaledSeconds;
        float length = _playing.Clip.length;
        if (wrapMode == WrapMode.Loop)
        {
            if (_time >= length) _time = length > 0f ? _time % length : 0f;
            _playing.Apply(_time, 1f);
            return;
        }
        if (_time < length)
        {
            _playing.Apply(_time, 1f);
            return;
        }
        _playing.Apply(length, 1f);
        _playing = null;
    }

    private void Start(AnimationClip animationClip)
    {
        if (!_bindings.TryGetValue(animationClip, out ClipBinding? binding))
        {
            binding = new ClipBinding(animationClip, transform, nameof(ClipPlayer));
            _bindings.Add(animationClip, binding);
        }
        _playing = binding;
        _time = 0f;
        _startedThisFrame = true;
    }
}
