using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Where the bonus level's bow banner stands for the window's shape, and its slide down from above the screen and
/// back up out of view. On a tall screen the sky over the stage is free and the banner hangs at the top; on a squarer
/// one the wheel reaches up to the pills, and on a wide one the barrels and the wheel fill the top of the aim's view,
/// so there it stands low, on the ground before the stage, by the arrow counter. Whenever the window changes shape the
/// banner is put at once where it belongs, in view or out of it.
/// </summary>
public class BowBannerPlace : Component
{
    /// <summary>A screen counts as tall from this height-to-width ratio up.</summary>
    public const float TallFrom = 1.6f;

    /// <summary>Canvas units the banner's lower edge keeps above the screen's top while it is out of view.</summary>
    private const float Clearance = 86f;

    /// <summary>Where the banner stands on a tall screen; the pose's y is its place in view.</summary>
    public BannerStand Tall;

    /// <summary>Where it stands on a screen neither tall nor wide.</summary>
    public BannerStand Square;

    /// <summary>Where it stands on a wide screen.</summary>
    public BannerStand Wide;

    private bool _inView;
    private int _laidOutFor = -1;
    private Tween? _slide;

    /// <summary>True while the banner is in view or sliding into it.</summary>
    public bool InView => _inView;

    /// <summary>Slides the banner into view or out of it over <paramref name="seconds"/> of scaled time.</summary>
    public void Slide(bool inView, float seconds)
    {
        _inView = inView;
        LayOut();
        RectTransform rect = RectTransform.Of(gameObject);
        _slide?.Kill();
        _slide = Tweens.To(() => rect.anchoredPosition.Y, y => rect.anchoredPosition = rect.anchoredPosition with { Y = y }, Y(Stand(), inView), seconds)
            .SetTarget(rect);
    }

    protected override void Start() => LayOut();

    protected override void LateUpdate() => LayOut();

    // Once per window shape: the stand of that shape, the banner at its end of the slide.
    private void LayOut()
    {
        int shape = gameObject.world.Screen.Version;
        if (shape == _laidOutFor) return;
        _laidOutFor = shape;
        _slide?.Kill();
        _slide = null;
        BannerStand stand = Stand();
        RectTransform rect = RectTransform.Of(gameObject);
        stand.Pose.Apply(rect);
        transform.localScale = new Vector3(stand.Scale, stand.Scale, 1f);
        rect.anchoredPosition = rect.anchoredPosition with { Y = Y(stand, _inView) };
    }

    private BannerStand Stand()
    {
        var screen = gameObject.world.Screen;
        if (screen.width > screen.height) return Wide;
        return screen.height >= TallFrom * screen.width ? Tall : Square;
    }

    // In view: the stand's own y. Out of view: just high enough that the lower edge clears the screen's top.
    private float Y(BannerStand stand, bool inView)
    {
        if (inView) return stand.Pose.Position.Y;
        float parentHeight = transform.parent is { } parent ? RectTransform.Of(parent.gameObject).rect.height : 0f;
        return parentHeight * (1f - stand.Pose.AnchorMin.Y) + stand.Pose.Pivot.Y * stand.Pose.Size.Y * stand.Scale + Clearance;
    }
}
