using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Content.Feedback;

/// <summary>
/// Puts the feedback on the HUD canvas: the damage-label and emoji controllers on the canvas itself, with the spot
/// for grading words above the middle of the screen and the four emoji sets.
/// </summary>
public static class FeedbackHud
{
    /// <summary>Where the grading words appear, as a fraction of the screen (x, y up).</summary>
    public static readonly Vector2 WordSpot = new(0.5f, 0.7f);

    /// <summary>Adds both controllers to <paramref name="hudCanvas"/> (a screen-space canvas object).</summary>
    public static (DamageLabelController Labels, EmojiController Emojis) AddControllers(GameObject hudCanvas)
    {
        // The canvas's rectangle must exist before the pivot is laid out against it.
        RectTransform.Of(hudCanvas);
        var labels = hudCanvas.AddComponent<DamageLabelController>();
        var pivot = new GameObject("PivotForLabel", hudCanvas.transform);
        RectTransform pivotRect = RectTransform.Of(pivot);
        pivotRect.anchorMin = pivotRect.anchorMax = WordSpot;
        pivotRect.sizeDelta = new Vector2(10f);
        labels.PivotForLabel = pivotRect;

        var emojis = hudCanvas.AddComponent<EmojiController>();
        emojis._missIcons = EmojiSprites.Miss();
        emojis._hitIcons = EmojiSprites.Hit();
        emojis._killIcons = EmojiSprites.Kill();
        emojis._victoryIcons = EmojiSprites.Victory();
        return (labels, emojis);
    }
}
