using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.UI;

/// <summary>
/// The world's UI: the enabled canvases, the pointer routing (run at the start of every frame, before Update, so
/// button clicks and taps on pointer zones happen before the game reads its input), the draw list the renderer reads
/// and the text measurer labels lay out with. Created by the first canvas that is enabled.
/// </summary>
public sealed class UISystem : WorldSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _drawOrder = new();
    private PointerRouter _router = null!;
    private int _laidOutScreenVersion = -1;

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>Measures text for label layout; the desktop host installs one that knows its font. Default: <see cref="MonospaceTextMeasurer"/>.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new MonospaceTextMeasurer();

    /// <summary>True when the pointer is over a ray-cast target of an active canvas (a button, a tap zone, any image that takes the pointer).</summary>
    public bool IsPointerOverUI => Raycast(World.Input.mousePosition) is not null;

    /// <summary>Fills <paramref name="into"/> with the enabled root canvases in draw order (ascending sorting order; equal orders as enabled).</summary>
    public void GetCanvasesInDrawOrder(List<Canvas> into)
    {
        into.Clear();
        foreach (Canvas canvas in _canvases)
        {
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].sortingOrder > canvas.sortingOrder) at--;
            into.Insert(at, canvas);
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with every graphic to draw this frame, back to front: canvases in draw order, and in
    /// each canvas parents before children and earlier siblings before later ones. Inactive objects and disabled graphics are left out.
    /// </summary>
    public void CollectDrawItems(List<UIDrawItem> into) => CollectDrawItems(into, int.MinValue, int.MaxValue);

    /// <summary>
    /// Like <see cref="CollectDrawItems(List{UIDrawItem})"/>, for the root canvases whose sorting order is above
    /// <paramref name="aboveOrder"/> and at most <paramref name="upToOrder"/>: the canvases between two cameras drawn over canvases.
    /// </summary>
    public void CollectDrawItems(List<UIDrawItem> into, int aboveOrder, int upToOrder)
    {
        into.Clear();
        GetCanvasesInDrawOrder(_drawOrder);
        foreach (Canvas canvas in _drawOrder)
        {
            if ((aboveOrder == int.MinValue || canvas.sortingOrder > aboveOrder) && canvas.sortingOrder <= upToOrder)
                Collect(canvas.gameObject, false, default, into);
        }
    }

    /// <summary>The topmost graphic under <paramref name="screenPoint"/> (pixels, origin bottom-left) that takes the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // The draw order walked backwards, so the first graphic that takes the point is the topmost one.
        GetCanvasesInDrawOrder(_drawOrder);
        for (int i = _drawOrder.Count - 1; i >= 0; i--)
        {
            if (TopmostAt(_drawOrder[i].gameObject, false, default, screenPoint) is { } hit) return hit;
        }
        return null;
    }

    public override void Run()
    {
        if (World.Screen.Version != _laidOutScreenVersion)
        {
            _laidOutScreenVersion = World.Screen.Version;
            foreach (Canvas canvas in _canvases) LayOut(canvas.transform);
        }
        _router.Process(World.Input);
    }

    protected override void OnAttached() => _router = new PointerRouter(this, World.Log);

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private static void Collect(GameObject go, bool clipped, Rect clip, List<UIDrawItem> into)
    {
        if (!go.activeInHierarchy) return;
        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.isActiveAndEnabled)
                into.Add(new UIDrawItem(graphic, graphic.drawColor, clipped, clip));
        }
        if (go.GetComponent<RectMask>() is { isActiveAndEnabled: true } mask)
        {
            Rect area = RectTransform.Of(go).screenRect;
            clip = clipped ? clip.Intersect(area) : area;
            clipped = true;
        }
        List<Transform> children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, clipped, clip, into);
    }

    /// <summary>The last graphic in <paramref name="go"/>'s part of the draw order that takes <paramref name="point"/>: its children's (last child first), then its own.</summary>
    private static Graphic? TopmostAt(GameObject go, bool clipped, Rect clip, Vector2 point)
    {
        if (!go.activeInHierarchy) return null;
        bool childrenClipped = clipped;
        Rect childrenClip = clip;
        if (go.GetComponent<RectMask>() is { isActiveAndEnabled: true })
        {
            Rect area = RectTransform.Of(go).screenRect;
            childrenClip = clipped ? clip.Intersect(area) : area;
            childrenClipped = true;
        }
        List<Transform> children = go.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (TopmostAt(children[i].gameObject, childrenClipped, childrenClip, point) is { } hit) return hit;
        }
        if (clipped && !clip.Contains(point)) return null;
        IReadOnlyList<Component> components = go.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { raycastTarget: true } graphic && graphic.isActiveAndEnabled && graphic.rectTransform.ContainsScreenPoint(point))
                return graphic;
        }
        return null;
    }

    private static void LayOut(Transform t)
    {
        t.gameObject.GetComponent<RectTransform>()?.EnsureLayout();
        foreach (Transform child in t.Children) LayOut(child);
    }
}
