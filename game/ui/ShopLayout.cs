using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Lays the shop screen out for the window's shape, again whenever it changes: on a tall screen the column of tabs and
/// tiles stands at the bottom and the model above it under the title; on a square or wide one the column stands on the
/// right and the model on the left. The column is scaled down where the screen is too small for it, and the model's
/// area is whatever the column and the title leave; the light behind the model and its flash follow that area.
/// </summary>
public class ShopLayout : Component
{
    /// <summary>A screen at least this wide for its height (in pixels) puts the list beside the model.</summary>
    public const float SideBySideFrom = 0.8f;

    /// <summary>Canvas units kept clear at the screen's edges and between the column and the model.</summary>
    private const float Margin = 32f, Gap = 24f;

    /// <summary>The band at the top kept for the title (and, beside the model, the close button's corner).</summary>
    private const float TitleBand = 230f, CloseBand = 190f;

    /// <summary>The least width the model keeps beside the column, canvas units.</summary>
    private const float LeastModelWidth = 620f;

    /// <summary>The part of a tall screen's height the column may take.</summary>
    private const float TallColumnShare = 0.5f;

    /// <summary>The panel that covers the screen, in whose units the layout is made.</summary>
    public RectTransform? Panel;

    /// <summary>The tabs over the list of tiles, at their full size.</summary>
    public RectTransform? Column;

    /// <summary>The part of the screen the model is framed into; nothing is drawn there.</summary>
    public RectTransform? ModelArea;

    public RectTransform? Title;

    /// <summary>The light behind the model, on the backdrop's canvas, and the flash over it; both centred on the model.</summary>
    public RectTransform? Rays, Flash;

    private (float Width, float Height) _laidOutFor;

    /// <summary>The list stands beside the model (true) or under it.</summary>
    public bool SideBySide { get; private set; }

    protected override void OnEnable() => _laidOutFor = default;

    // Before the frame's late updates, so the camera that frames the model reads this frame's area.
    protected override void Update()
    {
        if (Panel is null || Column is null || ModelArea is null) return;
        var screen = gameObject.world.Screen;
        Rect units = Panel.rect;
        if (_laidOutFor == (units.width, units.height)) return;
        _laidOutFor = (units.width, units.height);
        SideBySide = screen.width >= SideBySideFrom * screen.height;
        if (SideBySide) LayOutSideBySide(units.width, units.height);
        else LayOutTall(units.width, units.height);
    }

    private void LayOutTall(float width, float height)
    {
        Vector2 size = Column!.sizeDelta;
        float scale = MathF.Min(1f, MathF.Min((width - 2f * Margin) / size.X, height * TallColumnShare / size.Y));
        Place(Column, new Vector2((width - size.X * scale) / 2f, Margin), scale);
        float areaBottom = Margin + size.Y * scale + Gap;
        SetArea(new Vector2(Margin, areaBottom), new Vector2(width - Margin, height - TitleBand));
    }

    private void LayOutSideBySide(float width, float height)
    {
        Vector2 size = Column!.sizeDelta;
        float byHeight = (height - Margin - CloseBand) / size.Y;
        float byWidth = (width - 2f * Margin - Gap - LeastModelWidth) / size.X;
        float scale = MathF.Min(1f, MathF.Min(byHeight, byWidth));
        float left = width - Margin - size.X * scale;
        float bottom = Margin + (height - CloseBand - Margin - size.Y * scale) / 2f;
        Place(Column, new Vector2(left, bottom), scale);
        SetArea(new Vector2(Margin, Margin), new Vector2(left - Gap, height - TitleBand));
    }

    // The model's area, and over its top the title; the light and the flash centred on it.
    private void SetArea(Vector2 min, Vector2 max)
    {
        Vector2 size = Vector2.Max(max - min, Vector2.Zero);
        Vector2 centre = (min + max) / 2f;
        Stretch(ModelArea!, min, size);
        if (Title is not null)
        {
            Title.anchorMin = Title.anchorMax = new Vector2(0f, 1f);
            // Over the model's middle, but never with its rectangle past the screen's left edge.
            float x = MathF.Max(centre.X, Title.sizeDelta.X / 2f);
            Title.anchoredPosition = new Vector2(x, Title.anchoredPosition.Y);
        }
        float across = MathF.Min(size.X, size.Y);
        if (Rays is not null) Centre(Rays, centre, new Vector2(MathF.Max(size.X, size.Y) * 1.2f));
        if (Flash is not null) Centre(Flash, centre, new Vector2(across * 1.1f));
    }

    // A rectangle whose lower left corner is <paramref name="corner"/> canvas units from the screen's lower left.
    private static void Place(RectTransform rect, Vector2 corner, float scale)
    {
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = corner;
        rect.transform.localScale = new Vector3(scale, scale, 1f);
    }

    private static void Stretch(RectTransform rect, Vector2 corner, Vector2 size)
    {
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.sizeDelta = size;
        rect.anchoredPosition = corner;
    }

    private static void Centre(RectTransform rect, Vector2 centre, Vector2 size)
    {
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = centre;
    }
}
