using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Archery;

/// <summary>
/// The emoji template's own motion, in scaled time: it pops in with an overshoot, rises slowly while it rocks from
/// side to side (its place adds the rise to the point it follows), and has faded out <see cref="ShownSeconds"/> after it appeared, well before the emoji controller
/// removes it (5 s after it appeared): a face left on screen would hang over the next aim, where the camera no
/// longer shows the archer it belonged to.
/// </summary>
public class EmojiMotion : Component
{
    /// <summary>Canvas units the emoji rises over its life.</summary>
    public const float Rise = 90f;

    /// <summary>Degrees it rocks to either side.</summary>
    private const float Rock = 8f;

    /// <summary>Seconds of scaled time the fade-out takes.</summary>
    private const float FadeSeconds = 0.5f;

    /// <summary>Seconds of scaled time from the pop-in until the picture has faded out.</summary>
    public const float ShownSeconds = 2.7f;

    /// <summary>Canvas units the emoji has risen so far; its place adds them to the point it stands by.</summary>
    public float Risen { get; private set; }

    protected override void Awake() => transform.localScale = Vector3.Zero;

    protected override void Start()
    {
        transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        Tweens.To(() => Risen, risen => Risen = risen, Rise, ShownSeconds).SetEase(Ease.OutSine).SetTarget(transform);
        transform.localRotation = QuaternionMath.Euler(0f, 0f, -Rock);
        transform.LocalRotateTo(new Vector3(0f, 0f, Rock), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        foreach (Image image in GetComponentsInChildren<Image>()) image.FadeTo(0f, FadeSeconds).SetDelay(ShownSeconds - FadeSeconds);
    }
}
