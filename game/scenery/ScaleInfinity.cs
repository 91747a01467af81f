using Arrowfall.Engine.Core;
using Arrowfall.Engine.Tweening;

namespace Arrowfall.Game.Scenery;

/// <summary>
/// A pulse that draws the eye: from its first frame the object grows by <see cref="size"/> over 0.4 s and shrinks back,
/// again and again, in scaled time, until <see cref="ResetAnimation"/> ends it for good.
/// </summary>
public class ScaleInfinity : Component
{
    /// <summary>Seconds of one swell (and of one shrink).</summary>
    private const float PulseSeconds = 0.4f;

    /// <summary>How much the uniform scale grows at the top of each pulse.</summary>
    public float size = 0.3f;

    /// <summary>The running pulse; null once it has been ended.</summary>
    public Tween? myTween;

    protected override void Start()
    {
        float top = transform.localScale.X + size;
        myTween = transform.ScaleTo(top, PulseSeconds).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Ends the pulse at the end of its current swing and discards it; it does not start again.</summary>
    public void ResetAnimation()
    {
        myTween?.Kill(complete: true);
        myTween = null;
    }
}
