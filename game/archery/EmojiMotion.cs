using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Archery;

/// <summary>
/// The emoji template's own motion, in scaled time: it pops in with an overshoot, rises slowly while it rocks from
/// side to side, and fades out just before the emoji controller removes it (5 s after it appeared).
/// </summary>
public class EmojiMotion : Component
{
    /// <summary>Canvas units the emoji rises over its life.</summary>
    private const float Rise = 90f;

    /// <summary>Degrees it rocks to either side.</summary>
    private const float Rock = 8f;

    protected override void Awake() => transform.localScale = Vector3.Zero;

    protected override void Start()
    {
        transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        transform.LocalMoveYTo(transform.localPosition.Y + Rise, 4.6f).SetEase(Ease.OutSine);
        transform.localRotation = QuaternionMath.Euler(0f, 0f, -Rock);
        transform.LocalRotateTo(new Vector3(0f, 0f, Rock), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        foreach (Image image in GetComponentsInChildren<Image>()) image.FadeTo(0f, 0.5f).SetDelay(4.4f);
    }
}
