using System.Numerics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>Where a rectangle sits in its parent: its anchors, pivot, anchored position and size, in canvas units.</summary>
public readonly record struct RectPose(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    /// <summary>Where <paramref name="rect"/> is now.</summary>
    public static RectPose Of(RectTransform rect) => new(rect.anchorMin, rect.anchorMax, rect.pivot, rect.anchoredPosition, rect.sizeDelta);

    /// <summary>Puts <paramref name="rect"/> where this pose says.</summary>
    public void Apply(RectTransform rect)
    {
        rect.anchorMin = AnchorMin;
        rect.anchorMax = AnchorMax;
        rect.pivot = Pivot;
        rect.sizeDelta = Size;
        rect.anchoredPosition = Position;
    }
}
