using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

/// <summary>
/// Advances the world's tweens once per frame, after the sequences and delayed calls: each by the frame's scaled
/// time, or its real time for unscaled tweens. A tween created during a frame first moves on the next one; ended
/// tweens are dropped in the same pass. Tweens added to a sequence are driven by their sequence instead.
/// </summary>
public sealed class TweenRunner : WorldSystem
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Runs in <see cref="FramePhase.Tweens"/>: after Update, the sequences and the delayed calls.</summary>
    public override FramePhase Phase => FramePhase.Tweens;

    /// <summary>Tweens the runner holds: running, waiting out a delay, or ended since its last pass.</summary>
    public int Count => _tweens.Count;

    /// <inheritdoc />
    public override void Run()
    {
        long frame = World.Time.frameCount;
        float scaled = World.Time.deltaTime;
        float unscaled = World.Time.unscaledDeltaTime;
        int kept = 0;
        // Tweens created by callbacks during the pass are appended and kept for the next frame.
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween tween = _tweens[i];
            if (tween.Parent is not null) continue;
            if (tween.CreatedFrame < frame) tween.Advance(tween.IsUnscaled ? unscaled : scaled);
            if (tween.IsActive) _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    /// <summary>Starts driving <paramref name="tween"/> from the next frame on.</summary>
    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween driven by the runner whose target is <paramref name="target"/>; returns how many. Tweens that completion callbacks start meanwhile live on.</summary>
    internal int KillTweensOf(object target, bool complete)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (!tween.IsActive || tween.Parent is not null || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }
}
