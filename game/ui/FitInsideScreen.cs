using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Keeps a card whole on every window shape: scales its element down about its pivot, never past its own size, so
/// that its rectangle stays <see cref="Margin"/> canvas units inside every edge of the screen. A card laid out for a
/// tall phone screen thus shrinks on a landscape window instead of running off its top and bottom. Whatever scales the
/// card itself (an entrance pop) belongs on an element inside it: the fit owns this element's scale.
/// </summary>
public class FitInsideScreen : Component
{
    /// <summary>Canvas units kept clear between the card and each edge of the screen.</summary>
    public float Margin = 32f;

    /// <summary>The smallest scale a card is given, so that a window shrunk to a sliver still leaves something to read.</summary>
    private const float SmallestScale = 0.2f;

    protected override void OnEnable() => Fit();

    // Every frame: the window may have been resized, or the card moved, since the last one.
    protected override void LateUpdate() => Fit();

    /// <summary>The scale at which the card fits the screen now (1 when it fits as it is).</summary>
    public float FittedScale()
    {
        var rect = RectTransform.Of(gameObject);
        Canvas? canvas = CanvasAbove(transform);
        Transform? parent = transform.parent;
        if (canvas is null || parent is null) return 1f;

        var screen = gameObject.world.Screen;
        float margin = Margin * canvas.scaleFactor;
        Vector2 pivot = rect.screenPosition;
        Rect local = rect.rect;
        Vector3 unit = parent.lossyScale;
        float scale = 1f;
        scale = Tighter(scale, pivot.X - margin, -local.xMin * unit.X);
        scale = Tighter(scale, screen.width - margin - pivot.X, local.xMax * unit.X);
        scale = Tighter(scale, pivot.Y - margin, -local.yMin * unit.Y);
        scale = Tighter(scale, screen.height - margin - pivot.Y, local.yMax * unit.Y);
        return MathF.Max(SmallestScale, scale);
    }

    private void Fit()
    {
        float scale = FittedScale();
        Vector3 now = transform.localScale;
        if (now.X != scale || now.Y != scale) transform.localScale = new Vector3(scale, scale, now.Z);
    }

    // The room on one side of the pivot against what the card needs there at its own size.
    private static float Tighter(float scale, float room, float needed) => needed <= 0f ? scale : MathF.Min(scale, MathF.Max(0f, room) / needed);

    private static Canvas? CanvasAbove(Transform start)
    {
        for (Transform? t = start; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { } canvas) return canvas.rootCanvas;
        }
        return null;
    }
}
