using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Lays a few HUD rectangles out one way on a portrait screen and another on a landscape one, and again whenever the
/// window turns from one to the other. Rectangles that something slides must not be given to it: it would put them
/// back in the middle of their slide.
/// </summary>
public class OrientationLayout : Component
{
    private readonly List<(RectTransform Rect, RectPose Portrait, RectPose Landscape)> _entries = new();
    private bool? _landscape;

    /// <summary>Places <paramref name="rect"/> at <paramref name="portrait"/> on tall screens and at <paramref name="landscape"/> on wide ones.</summary>
    public void Add(RectTransform rect, RectPose portrait, RectPose landscape)
    {
        _entries.Add((rect, portrait, landscape));
        _landscape = null;
    }

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var screen = gameObject.world.Screen;
        bool landscape = screen.width > screen.height;
        if (_landscape == landscape) return;
        _landscape = landscape;
        foreach ((RectTransform rect, RectPose portrait, RectPose wide) in _entries)
        {
            if (rect.Exists()) (landscape ? wide : portrait).Apply(rect);
        }
    }
}
