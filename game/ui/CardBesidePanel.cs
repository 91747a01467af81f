using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Keeps a small card and the panel shown with it from covering each other, at every window shape. Alone, the card
/// keeps its place at the top of the screen. With the panel up, on a tall or square screen the card keeps that place
/// and the panel takes the room below it; on a wide screen the two stand side by side between the HUD's corner
/// buttons, the panel on the left in the middle of the height and the card at its own height. Each is scaled down,
/// never up, to keep <see cref="Margin"/> canvas units inside every edge. While they share the screen this component
/// owns the panel's position and scale, and its <see cref="FitInsideScreen"/> rests; both go back as soon as either
/// leaves. The card and the panel must be children of the same canvas element.
/// </summary>
public class CardBesidePanel : Component
{
    /// <summary>Canvas units kept clear between either rectangle and each edge of the screen.</summary>
    public float Margin = 32f;

    /// <summary>Canvas units between the card and the panel.</summary>
    public float Gap = 24f;

    /// <summary>Canvas units kept clear at either side of a wide screen, where the HUD's corner buttons stand.</summary>
    public float CornerRoom = 180f;

    /// <summary>The panel that may be up together with the card; set in the scene.</summary>
    public RectTransform? Panel;

    private Vector2? _cardHome;
    private Vector2? _panelHome;

    protected override void OnEnable() => Arrange();

    // Every frame: the window may have been resized, or the panel opened or closed, since the last one.
    protected override void LateUpdate() => Arrange();

    protected override void OnDisable() => GiveThePanelBack();

    private void Arrange()
    {
        RectTransform card = RectTransform.Of(gameObject);
        _cardHome ??= card.anchoredPosition;
        if (card.transform.parent is not { } parent) return;
        Vector2 room = RectTransform.Of(parent.gameObject).rect.size - new Vector2(2f * Margin);
        if (Panel is null || !Panel.Exists() || !Panel.gameObject.activeInHierarchy)
        {
            GiveThePanelBack();
            PlaceAtTheTop(card, room);
            return;
        }
        TakeThePanel();
        if (room.X > room.Y) PlaceSideBySide(card, Panel, room);
        else PlaceStacked(card, Panel, room);
    }

    // The card at its own place, its top edge kept where it was laid out (and inside the screen), scaled to fit; gives
    // the y of its bottom edge.
    private float PlaceAtTheTop(RectTransform card, Vector2 room)
    {
        Vector2 size = card.rect.size;
        float scale = Smallest(1f, room.X / size.X, room.Y / size.Y);
        float top = MathF.Min(TopAtHome(card), room.Y / 2f);
        Put(card, new Vector2(0f, top - scale * size.Y / 2f), scale);
        return top - scale * size.Y;
    }

    private void PlaceStacked(RectTransform card, RectTransform panel, Vector2 room)
    {
        float cardBottom = PlaceAtTheTop(card, room);
        float bottom = -room.Y / 2f;
        float height = cardBottom - Gap - bottom;
        Vector2 size = panel.rect.size;
        float scale = Smallest(1f, room.X / size.X, MathF.Max(0f, height) / size.Y);
        Put(panel, new Vector2(0f, bottom + height / 2f), scale);
    }

    private void PlaceSideBySide(RectTransform card, RectTransform panel, Vector2 room)
    {
        Vector2 cardSize = card.rect.size, panelSize = panel.rect.size;
        float top = MathF.Min(TopAtHome(card), room.Y / 2f);
        float between = room.X + 2f * (Margin - CornerRoom) - Gap;
        float scale = Smallest(1f, between / (cardSize.X + panelSize.X), room.Y / panelSize.Y, (top + room.Y / 2f) / cardSize.Y);
        float width = scale * (cardSize.X + panelSize.X) + Gap;
        Put(panel, new Vector2(-width / 2f + scale * panelSize.X / 2f, 0f), scale);
        Put(card, new Vector2(width / 2f - scale * cardSize.X / 2f, top - scale * cardSize.Y / 2f), scale);
    }

    // The card's top edge, in its parent, where it was laid out.
    private float TopAtHome(RectTransform card) =>
        AnchorPoint(card).Y + _cardHome!.Value.Y + (1f - card.pivot.Y) * card.rect.size.Y;

    private void TakeThePanel()
    {
        if (_panelHome is not null) return;
        _panelHome = Panel!.anchoredPosition;
        if (Panel.GetComponent<FitInsideScreen>() is { } fit) fit.enabled = false;
    }

    private void GiveThePanelBack()
    {
        if (_panelHome is not { } home || Panel is null || !Panel.Exists()) return;
        _panelHome = null;
        Panel.anchoredPosition = home;
        Vector3 scale = Panel.transform.localScale;
        Panel.transform.localScale = new Vector3(1f, 1f, scale.Z);
        if (Panel.GetComponent<FitInsideScreen>() is { } fit) fit.enabled = true;
    }

    // Scales the rectangle and moves it so that its middle lies at centre, in its parent's canvas units.
    private static void Put(RectTransform rect, Vector2 centre, float scale)
    {
        Vector2 offset = scale * (new Vector2(0.5f) - rect.pivot) * rect.rect.size;
        rect.anchoredPosition = centre - AnchorPoint(rect) - offset;
        Vector3 now = rect.transform.localScale;
        if (now.X != scale || now.Y != scale) rect.transform.localScale = new Vector3(scale, scale, now.Z);
    }

    // Where the rectangle's anchor lies in its parent, measured from the parent's middle.
    private static Vector2 AnchorPoint(RectTransform rect)
    {
        Rect parent = RectTransform.Of(rect.transform.parent!.gameObject).rect;
        return new Vector2(parent.xMin, parent.yMin) + rect.anchorMin * parent.size - parent.center;
    }

    private static float Smallest(params ReadOnlySpan<float> values)
    {
        float least = float.MaxValue;
        foreach (float value in values) least = MathF.Min(least, value);
        return least;
    }
}
