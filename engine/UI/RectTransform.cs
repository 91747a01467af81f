using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.UI;

/// <summary>
/// The rectangle of a UI element, kept next to its <see cref="Transform"/>. Anchors are fractions of the parent's
/// rectangle (0..1, y up); the pivot is a fraction of this rectangle; <see cref="anchoredPosition"/> is the pivot's
/// offset from the anchor reference point, and <see cref="sizeDelta"/> is what the rectangle adds to the anchors' span.
/// All of these are in canvas units. The element's place lives in the Transform's local position, which this component
/// writes from the anchored position, so the Transform's world position of an element under a screen-space canvas is its
/// pivot in screen pixels; local scale and rotation are the Transform's.
/// <para>
/// The layout is cached and recomputed when one of these values, the parent's rectangle or the Transform's local x / y
/// changes. When the parent's rectangle changes (a resized screen) the anchored position is kept and the element moves
/// with its anchors. Writing the Transform's local (or world) position moves the anchored position with it; after a change of
/// parent the anchored position is kept when the local position was kept (as when copying a template under a parent)
/// and re-read against the new parent when the world position was kept.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);

    private bool _dirty = true;
    private bool _placed;
    private long _stamp;
    private RectTransform? _parentRect;
    private Transform? _parentTransform;
    private long _parentStamp;
    private Rect _rect;
    private Vector2 _anchorReference;
    private Vector2 _appliedLocal;

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle (default: its centre).</summary>
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The upper-right anchor as a fraction of the parent's rectangle (default: its centre).</summary>
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point the element is placed, scaled and turned by, as a fraction of its rectangle (default: the centre).</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in canvas units (x right, y up).</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            EnsureLayout();
            return _anchoredPosition;
        }
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The rectangle's size minus the span between its anchors, in canvas units (default 100 × 100).</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The rectangle in the element's own local space, in canvas units; its origin is the pivot.</summary>
    public Rect rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    /// <summary>The pivot in screen pixels (origin bottom-left), for an element under a screen-space canvas.</summary>
    public Vector2 screenPosition
    {
        get
        {
            EnsureLayout();
            Vector3 p = transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The smallest axis-aligned rectangle in screen pixels that holds the (possibly turned) element.</summary>
    public Rect screenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetScreenCorners(corners);
            Vector2 min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            Vector2 max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>Fills <paramref name="corners"/> (four entries) with the rectangle's corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Rect r = rect;
        Matrix4x4 toScreen = transform.localToWorldMatrix;
        corners[0] = LocalToScreen(new Vector2(r.xMin, r.yMin), toScreen);
        corners[1] = LocalToScreen(new Vector2(r.xMin, r.yMax), toScreen);
        corners[2] = LocalToScreen(new Vector2(r.xMax, r.yMax), toScreen);
        corners[3] = LocalToScreen(new Vector2(r.xMax, r.yMin), toScreen);
    }

    /// <summary>Converts a point of the element's local space (canvas units from the pivot) to screen pixels.</summary>
    public Vector2 LocalToScreenPoint(Vector2 localPoint)
    {
        EnsureLayout();
        return LocalToScreen(localPoint, transform.localToWorldMatrix);
    }

    /// <summary>True when the screen pixel <paramref name="screenPoint"/> lies on the (possibly turned) rectangle; never for an element scaled to nothing.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        EnsureLayout();
        Vector3 scale = transform.lossyScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        Vector3 local = transform.InverseTransformPoint(new Vector3(screenPoint, transform.position.Z));
        return _rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Gives the rectangle <paramref name="size"/> canvas units along <paramref name="axis"/>, keeping its anchors (sizeDelta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        EnsureLayout();
        Vector2 parentSize = _parentRect?._rect.size ?? Vector2.Zero;
        int i = axis == RectAxis.Horizontal ? 0 : 1;
        Vector2 delta = _sizeDelta;
        delta[i] = size - parentSize[i] * (_anchorMax[i] - _anchorMin[i]);
        sizeDelta = delta;
    }

    /// <summary>
    /// The element of <paramref name="gameObject"/>, added when the object has none yet (every UI component needs one).
    /// </summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Stamp of the current layout; a child whose recorded stamp differs lays itself out again.</summary>
    internal long LayoutVersion
    {
        get
        {
            EnsureLayout();
            return _stamp;
        }
    }

    /// <summary>The element this one is laid out in, or null at the top of a UI tree.</summary>
    internal RectTransform? ParentElement => FindParentRect();

    /// <summary>Sets the rectangle of a canvas that fills the screen: centred anchors and pivot, <paramref name="size"/> canvas units.</summary>
    internal void FitCanvas(Vector2 size)
    {
        if (_anchorMin == new Vector2(0.5f) && _anchorMax == new Vector2(0.5f) && _pivot == new Vector2(0.5f) && _sizeDelta == size) return;
        _anchorMin = _anchorMax = _pivot = new Vector2(0.5f);
        _sizeDelta = size;
        _dirty = true;
    }

    /// <summary>Brings the cached rectangle and the Transform's local position up to date.</summary>
    internal void EnsureLayout()
    {
        RectTransform? parent = FindParentRect();
        parent?.EnsureLayout();
        if (parent is null) GetComponent<Canvas>()?.FitToScreen(this);

        long parentStamp = parent?._stamp ?? 0;
        bool parentChanged = parent != _parentRect;
        Vector3 local = transform.localPosition;
        bool moved = !_placed || local.X != _appliedLocal.X || local.Y != _appliedLocal.Y;
        if (!_dirty && !moved && !parentChanged && parentStamp == _parentStamp) return;

        Rect parentArea = parent?._rect ?? default;
        Vector2 anchorMinPoint = parentArea.min + parentArea.size * _anchorMin;
        Vector2 anchorMaxPoint = parentArea.min + parentArea.size * _anchorMax;
        Vector2 size = anchorMaxPoint - anchorMinPoint + _sizeDelta;
        Vector2 reference = Vector2.Lerp(anchorMinPoint, anchorMaxPoint, _pivot);
        if (moved)
        {
            // A position written through the Transform is read against the layout it was written in.
            Vector2 readAgainst = _placed && !parentChanged ? _anchorReference : reference;
            _anchoredPosition = new Vector2(local.X, local.Y) - readAgainst;
        }

        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _anchorReference = reference;
        _parentRect = parent;
        _parentStamp = parentStamp;
        _dirty = false;
        _placed = true;
        _stamp = LayoutStamp.Next();

        Vector2 placed = reference + _anchoredPosition;
        _appliedLocal = placed;
        if (placed.X != local.X || placed.Y != local.Y) transform.localPosition = new Vector3(placed, local.Z);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        EnsureLayout();
        if (field == value) return;
        field = value;
        _dirty = true;
        EnsureLayout();
    }

    private RectTransform? FindParentRect()
    {
        Transform? parent = transform.parent;
        if (parent is null) return null;
        if (parent == _parentTransform && _parentRect.Exists()) return _parentRect;
        _parentTransform = parent;
        GameObject above = parent.gameObject;
        // A canvas or a graphic is a UI element even before anything asked for its rectangle.
        if (above.GetComponent<RectTransform>() is { } found) return found;
        return above.GetComponent<Canvas>() is not null || above.GetComponent<Graphic>() is not null ? Of(above) : null;
    }

    private static Vector2 LocalToScreen(Vector2 local, Matrix4x4 toScreen)
    {
        Vector3 p = Vector3.Transform(new Vector3(local, 0f), toScreen);
        return new Vector2(p.X, p.Y);
    }
}
