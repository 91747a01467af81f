namespace Arrowfall.Engine.Tweening;

/// <summary>
/// The shape of a tween's progress over one loop (the standard Penner curves). "In" starts slowly, "Out" ends
/// slowly, "InOut" does both. Back overshoots, Elastic springs, Bounce bounces. The default is <see cref="OutQuad"/>.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
