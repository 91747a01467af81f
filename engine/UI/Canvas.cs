using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Platform;

namespace Arrowfall.Engine.UI;

/// <summary>
/// A screen-space canvas: the root of a UI tree drawn over the 3D view. Its rectangle covers the screen and is laid out
/// in canvas units of a 1080 × 1920 reference screen: one canvas unit is <see cref="scaleFactor"/> pixels, the scale
/// matching the reference width and height halfway (on a logarithmic scale), so a 540 × 960 window shows the same
/// layout as a 1080 × 1920 one at half the pixels. The canvas places its Transform at the screen centre with that scale,
/// so world positions under it are screen pixels. Canvases draw in ascending <see cref="sortingOrder"/> (equal orders in the
/// order they were enabled); a canvas below another canvas's element is drawn as part of that canvas.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The screen size, in pixels, at which one canvas unit is one pixel.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>How far the scale follows the height rather than the width: halfway.</summary>
    public const float MatchWidthOrHeight = 0.5f;

    private float _scaleFactor = 1f;
    private int _fittedScreenVersion = -1;
    private ulong _fittedTransformVersion;

    /// <summary>Draw order among root canvases: higher draws later, on top, and is hit first by the pointer.</summary>
    public int sortingOrder { get; set; }

    /// <summary>The canvas's own rectangle: the whole screen in canvas units for a root canvas.</summary>
    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>True unless the canvas sits below another UI element (then it is part of that element's canvas).</summary>
    public bool isRootCanvas => rectTransform.ParentElement is null;

    /// <summary>The root canvas this canvas belongs to (itself for a root canvas).</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas root = this;
            for (RectTransform? above = rectTransform.ParentElement; above is not null; above = above.ParentElement)
            {
                if (above.GetComponent<Canvas>() is { } outer) root = outer;
            }
            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit for the current screen.</summary>
    public float scaleFactor
    {
        get
        {
            Canvas root = rootCanvas;
            root.rectTransform.EnsureLayout();
            return root._scaleFactor;
        }
    }

    /// <summary>
    /// Screen pixels per canvas unit for a <paramref name="width"/> × <paramref name="height"/> screen:
    /// 2 ^ lerp(log2(width / 1080), log2(height / 1920), 0.5). Sizes below one pixel count as one.
    /// </summary>
    public static float ScaleFor(int width, int height)
    {
        float logWidth = MathF.Log2(Math.Max(1, width) / ReferenceResolution.X);
        float logHeight = MathF.Log2(Math.Max(1, height) / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * MatchWidthOrHeight);
    }

    // The canvas takes its place on the screen at once, even before anything is put under it: a child placed at a
    // screen pixel by world position (a pop-up over a point of the 3D view) is placed against the canvas as drawn.
    protected override void OnEnable()
    {
        gameObject.world.GetSystem<UISystem>().Register(this);
        rectTransform.EnsureLayout();
    }

    protected override void OnDisable() => gameObject.world.GetSystem<UISystem>().Unregister(this);

    /// <summary>Covers the screen: rectangle size, Transform at the screen centre, unturned, scaled by <see cref="scaleFactor"/>.</summary>
    internal void FitToScreen(RectTransform rect)
    {
        ScreenState screen = gameObject.world.Screen;
        if (screen.Version == _fittedScreenVersion && transform.Version == _fittedTransformVersion) return;
        _scaleFactor = ScaleFor(screen.width, screen.height);
        rect.FitCanvas(new Vector2(screen.width, screen.height) / _scaleFactor);
        transform.position = new Vector3(screen.width / 2f, screen.height / 2f, 0f);
        transform.rotation = Quaternion.Identity;
        Vector3 parentScale = transform.parent?.lossyScale ?? Vector3.One;
        transform.localScale = new Vector3(
            parentScale.X == 0f ? 1f : _scaleFactor / parentScale.X,
            parentScale.Y == 0f ? 1f : _scaleFactor / parentScale.Y,
            parentScale.Z == 0f ? 1f : _scaleFactor / parentScale.Z);
        _fittedScreenVersion = screen.Version;
        _fittedTransformVersion = transform.Version;
    }
}
