using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Tweening;

namespace Arrowfall.Engine.UI;

/// <summary>
/// Tweens of UI elements, started in the current world: anchored positions (canvas units), fill amounts, colours and
/// fades. Each targets the element or graphic it changes (so it ends silently when that is destroyed and
/// <see cref="Tweens.KillTweensOf"/> finds it), reads its start value when it starts, and moves in scaled time with ease
/// out-quad unless told otherwise. Scale an element with the Transform's <c>ScaleTo</c>.
/// </summary>
public static class UITweens
{
    /// <summary>Moves the anchored position to <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    public static Tween AnchorTo(this RectTransform rect, Vector2 end, float seconds) =>
        Tweens.To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, end, seconds).SetTarget(rect);

    /// <summary>Moves the anchored x to <paramref name="end"/> over <paramref name="seconds"/>, leaving y free for other moves.</summary>
    public static Tween AnchorXTo(this RectTransform rect, float end, float seconds) =>
        Tweens.To(() => rect.anchoredPosition.X, x => rect.anchoredPosition = rect.anchoredPosition with { X = x }, end, seconds).SetTarget(rect);

    /// <summary>Moves the anchored y to <paramref name="end"/> over <paramref name="seconds"/>, leaving x free for other moves.</summary>
    public static Tween AnchorYTo(this RectTransform rect, float end, float seconds) =>
        Tweens.To(() => rect.anchoredPosition.Y, y => rect.anchoredPosition = rect.anchoredPosition with { Y = y }, end, seconds).SetTarget(rect);

    /// <summary>Changes the fill amount to <paramref name="end"/> (0..1) over <paramref name="seconds"/>.</summary>
    public static Tween FillTo(this Image image, float end, float seconds) =>
        Tweens.To(() => image.fillAmount, f => image.fillAmount = f, end, seconds).SetTarget(image);

    /// <summary>Blends the colour, alpha included, to <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    public static Tween ColorTo(this Graphic graphic, Color end, float seconds) =>
        Tweens.To(() => graphic.color, c => graphic.color = c, end, seconds).SetTarget(graphic);

    /// <summary>Fades the colour's alpha to <paramref name="end"/> over <paramref name="seconds"/>, leaving red, green and blue as they are.</summary>
    public static Tween FadeTo(this Graphic graphic, float end, float seconds) =>
        Tweens.To(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), end, seconds).SetTarget(graphic);
}
