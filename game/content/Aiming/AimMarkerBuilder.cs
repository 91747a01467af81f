using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Content.Aiming;

/// <summary>
/// Builds the aim marker: the edged crosshair of <see cref="AimMarkerSprite"/>, which stands out against a bright sky
/// and snow as well as against dark ground. It takes no taps, so taps on it reach the tap zone below.
/// </summary>
public static class AimMarkerBuilder
{
    /// <summary>Width and height of the marker, canvas units.</summary>
    public const float Size = 132f;

    /// <summary>A hidden marker under <paramref name="canvas"/>, anchored at its centre at (0, 0).</summary>
    public static RectTransform Build(Transform canvas)
    {
        var marker = new GameObject("AimMarker", canvas);
        RectTransform rect = Centred(marker, Size);
        Layer(marker, "Crosshair", AimMarkerSprite.Build(), Size);
        marker.SetActive(false);
        return rect;
    }

    private static void Layer(GameObject marker, string name, Sprite sprite, float size)
    {
        var layer = new GameObject(name, marker.transform);
        Centred(layer, size);
        Image image = layer.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
    }

    private static RectTransform Centred(GameObject go, float size)
    {
        RectTransform rect = RectTransform.Of(go);
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = new Vector2(size);
        return rect;
    }
}
