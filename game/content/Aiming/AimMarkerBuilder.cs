using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Content.Aiming;

/// <summary>
/// Builds the aim marker: a white crosshair on a faint dark disc with a red centre dot, so that it stands out
/// against a bright sky as well as against dark ground. It takes no taps, so taps on it reach the tap zone below.
/// </summary>
public static class AimMarkerBuilder
{
    /// <summary>Width and height of the marker, canvas units.</summary>
    public const float Size = 132f;

    /// <summary>Pixels across the marker's sprites.</summary>
    private const int SpritePixels = 128;

    private static readonly Color s_backdrop = new(0.05f, 0.06f, 0.1f, 0.3f);
    private static readonly Color s_cross = new(1f, 1f, 1f, 0.95f);
    private static readonly Color s_dot = new(0.95f, 0.18f, 0.12f);

    /// <summary>A hidden marker under <paramref name="canvas"/>, anchored at its centre at (0, 0).</summary>
    public static RectTransform Build(Transform canvas)
    {
        var marker = new GameObject("AimMarker", canvas);
        RectTransform rect = Centred(marker, Size);
        Layer(marker, "Backdrop", SpriteBuilders.Circle(SpritePixels, s_backdrop), Size * 0.82f);
        Layer(marker, "Crosshair", SpriteBuilders.Crosshair(SpritePixels, s_cross), Size);
        Layer(marker, "Dot", SpriteBuilders.Circle(SpritePixels / 4, s_dot), Size * 0.12f);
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
