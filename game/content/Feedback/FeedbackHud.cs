using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Content.Feedback;

/// <summary>
/// Puts the feedback on the HUD canvas: the damage-label and emoji controllers on the canvas itself, with the spot
/// for grading words above the middle of the screen and the four emoji sets; the emojis themselves go on a canvas of
/// their own under the HUD.
/// </summary>
public static class FeedbackHud
{
    /// <summary>Draw order of the emojis' canvas: the 3D scene's layer, under the HUD's canvas (0) and every panel's.</summary>
    public const int EmojiLayerOrder = -10;

    /// <summary>Where the grading words appear on a tall screen, as a fraction of the screen (x, y up): above the enemy.</summary>
    public static readonly Vector2 WordSpot = new(0.5f, 0.7f);

    /// <summary>Where they appear on a wide screen: beside the enemy, on the empty right of the view, under the enemy's bar.</summary>
    public static readonly Vector2 WideWordSpot = new(0.76f, 0.5f);

    private static readonly Vector2 PivotSize = new(10f);

    /// <summary>Adds both controllers to <paramref name="hudCanvas"/> (a screen-space canvas object); <paramref name="layout"/> moves the words' spot when the screen turns.</summary>
    public static (DamageLabelController Labels, EmojiController Emojis) AddControllers(GameObject hudCanvas, OrientationLayout layout)
    {
        // The canvas's rectangle must exist before the pivot is laid out against it.
        RectTransform.Of(hudCanvas);
        var labels = hudCanvas.AddComponent<DamageLabelController>();
        var pivot = new GameObject("PivotForLabel", hudCanvas.transform);
        RectTransform pivotRect = RectTransform.Of(pivot);
        layout.Add(pivotRect,
            new RectPose(WordSpot, WordSpot, new Vector2(0.5f), Vector2.Zero, PivotSize),
            new RectPose(WideWordSpot, WideWordSpot, new Vector2(0.5f), Vector2.Zero, PivotSize));
        labels.PivotForLabel = pivotRect;

        var emojis = hudCanvas.AddComponent<EmojiController>();
        emojis._missIcons = EmojiSprites.Miss();
        emojis._hitIcons = EmojiSprites.Hit();
        emojis._killIcons = EmojiSprites.Kill();
        emojis._victoryIcons = EmojiSprites.Victory();
        var layer = new GameObject("EmojiLayer");
        layer.AddComponent<Canvas>().sortingOrder = EmojiLayerOrder;
        emojis.Layer = layer.transform;
        return (labels, emojis);
    }
}
