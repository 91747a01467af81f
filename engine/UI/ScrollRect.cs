using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.UI;

/// <summary>
/// A vertical scroll view: dragging anywhere on it (its own graphic or the items of its list) moves
/// <see cref="content"/> up and down inside <see cref="viewport"/>, clamped so the content's top never drops below the
/// viewport's top and its bottom never rises above the viewport's bottom. Content shorter than the viewport stays at the
/// top. The viewport clips the content (it is given a <see cref="RectMask"/>). No inertia: the content stops when the pointer does.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? _content;
    private RectTransform? _viewport;
    private bool _dragging;

    /// <summary>The element that moves: the list of items, usually a child of the viewport.</summary>
    public RectTransform? content
    {
        get => _content;
        set
        {
            _content = value;
            Clamp();
        }
    }

    /// <summary>The window the content is seen through; defaults to the scroll view's own element.</summary>
    public RectTransform viewport
    {
        get => _viewport.Exists() ? _viewport : RectTransform.Of(gameObject);
        set
        {
            _viewport = value;
            EnsureMask();
            Clamp();
        }
    }

    /// <summary>True while the pointer drags the content.</summary>
    public bool isDragging => _dragging;

    /// <summary>
    /// The scroll position: 1 shows the content's top, 0 its bottom, in between proportionally. Setting it is clamped to
    /// 0..1; content that fits the viewport reads 1 and does not move.
    /// </summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (!TryMeasure(out float viewMin, out float viewHeight, out float contentMin, out float contentHeight)) return 1f;
            float hidden = contentHeight - viewHeight;
            return hidden <= 0f ? 1f : Math.Clamp((viewMin - contentMin) / hidden, 0f, 1f);
        }
        set
        {
            if (float.IsNaN(value)) value = 1f;
            MoveTo(Math.Clamp(value, 0f, 1f));
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => _dragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (!_content.Exists()) return;
        float shift = viewport.transform.InverseTransformVector(new Vector3(0f, eventData.delta.Y, 0f)).Y;
        Shift(shift);
        Clamp();
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void Awake() => EnsureMask();

    /// <summary>Keeps the content in range when items are added or removed.</summary>
    protected override void LateUpdate() => Clamp();

    private void Clamp() => MoveTo(verticalNormalizedPosition);

    private void MoveTo(float normalized)
    {
        if (!TryMeasure(out float viewMin, out float viewHeight, out float contentMin, out float contentHeight)) return;
        float hidden = contentHeight - viewHeight;
        float wantedMin = hidden <= 0f ? viewMin + viewHeight - contentHeight : viewMin - normalized * hidden;
        Shift(wantedMin - contentMin);
    }

    /// <summary>Moves the content by <paramref name="shift"/> viewport units upwards.</summary>
    private void Shift(float shift)
    {
        if (shift == 0f || !_content.Exists()) return;
        Vector3 world = viewport.transform.TransformVector(new Vector3(0f, shift, 0f));
        Transform? parent = _content.transform.parent;
        Vector3 local = parent is null ? world : parent.InverseTransformVector(world);
        _content.anchoredPosition += new Vector2(local.X, local.Y);
    }

    /// <summary>The viewport's and the content's bottom and height, in the viewport's local units.</summary>
    private bool TryMeasure(out float viewMin, out float viewHeight, out float contentMin, out float contentHeight)
    {
        viewMin = viewHeight = contentMin = contentHeight = 0f;
        if (!_content.Exists()) return false;
        RectTransform view = viewport;
        Rect viewRect = view.rect;
        viewMin = viewRect.yMin;
        viewHeight = viewRect.height;

        Span<Vector2> corners = stackalloc Vector2[4];
        _content.GetScreenCorners(corners);
        float low = float.PositiveInfinity, high = float.NegativeInfinity;
        foreach (Vector2 corner in corners)
        {
            float y = view.transform.InverseTransformPoint(new Vector3(corner, view.transform.position.Z)).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        contentMin = low;
        contentHeight = high - low;
        return true;
    }

    private void EnsureMask()
    {
        GameObject view = viewport.gameObject;
        if (view.GetComponent<RectMask>() is null) view.AddComponent<RectMask>();
    }
}
