using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Archery;

/// <summary>
/// Keeps an emoji by the archer it belongs to as the player sees it: every frame the emoji's point is the archer's
/// head as the main camera shows it now (the camera keeps moving after the shot: it rides the arrow, then rises over
/// the fallen body), and the picture stands on the first side of that point where it lies inside the screen and clear
/// of the HUD: up and to the right, else up and to the left, else level with it, else below. A side stays chosen while it is free, so the
/// picture does not hop about.
/// </summary>
public class EmojiPlace : Component
{
    /// <summary>Canvas units the picture keeps from the screen's edges and from the HUD's elements.</summary>
    public const float Margin = 18f;

    /// <summary>Where the picture sits from its point by preference, canvas units; the other sides mirror it.</summary>
    public Vector2 Offset;

    /// <summary>Side of the picture, canvas units.</summary>
    public float Size;

    /// <summary>The picture moved to a side; set in the template.</summary>
    public RectTransform? Picture;

    private Transform? _head;
    private Vector2 _point;
    private EmojiMotion? _motion;
    private Graphic[] _hud = [];
    private int _side;
    private Vector2[] _sides = [];

    // Up beside the head, then level with it (its rise keeps it off the head's height below), then under it.
    private Vector2[] SidesInOrder() =>
    [
        Offset, new(-Offset.X, Offset.Y),
        new(Offset.X + Size / 8f, -Size / 2f + Offset.Y / 2f), new(-Offset.X - Size / 8f, -Size / 2f + Offset.Y / 2f),
        new(Offset.X, -Offset.Y - Size), new(-Offset.X, -Offset.Y - Size),
    ];

    /// <summary>
    /// Stands the emoji by <paramref name="head"/> (or, with none, at the screen point <paramref name="point"/>, pixels),
    /// clear of the pictures under each of <paramref name="hud"/>, and places it at once.
    /// </summary>
    public void Follow(Transform? head, Vector2 point, IReadOnlyList<RectTransform> hud)
    {
        _head = head;
        _point = point;
        // The HUD's pictures, gathered once: they stay the same while an emoji shows; each frame only the shown ones count.
        _hud = hud.Where(element => element.Exists()).SelectMany(element => element.GetComponentsInChildren<Graphic>(includeInactive: true)).ToArray();
        _motion = GetComponent<EmojiMotion>();
        _sides = SidesInOrder();
        Place();
    }

    /// <summary>The picture's screen rectangle at full size for the side of <paramref name="offset"/>, with its whole rise.</summary>
    public Rect Span(Vector2 point, Vector2 offset)
    {
        float scale = Scale;
        Vector2 centre = point + offset * scale;
        float half = Size * scale / 2f;
        float rise = EmojiMotion.Rise * scale;
        return Rect.MinMaxRect(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half + rise);
    }

    protected override void LateUpdate() => Place();

    private float Scale => transform.parent?.GetComponentInParent<Canvas>() is { } canvas ? canvas.scaleFactor : 1f;

    private void Place()
    {
        if (_head.Exists() && Camera.main is { } camera && camera.Exists())
        {
            Vector3 seen = camera.WorldToScreenPoint(_head!.position);
            if (seen.Z > 0f) _point = new Vector2(seen.X, seen.Y);
        }
        Vector2[] sides = _sides;
        Vector2 shift = Vector2.Zero;
        int best = -1;
        float bestCrowding = float.MaxValue;
        for (int tried = 0; tried < sides.Length; tried++)
        {
            int side = tried == 0 ? _side : OrderAfter(tried);
            Vector2 inside = IntoScreen(Span(_point, sides[side]));
            float crowding = Crowding(Span(_point + inside, sides[side]));
            if (crowding >= bestCrowding) continue;
            (best, bestCrowding, shift) = (side, crowding, inside);
            if (crowding == 0f) break;
        }
        _side = best;
        if (Picture is not null) Picture.anchoredPosition = sides[best];
        float risen = (_motion?.Risen ?? 0f) * Scale;
        transform.position = new Vector3(_point.X + shift.X, _point.Y + shift.Y + risen, 0f);
    }

    // The sides in their order of preference, for the tries after the one kept from the last frame.
    private int OrderAfter(int tried)
    {
        int n = 0;
        for (int side = 0; side < _sides.Length; side++)
        {
            if (side == _side) continue;
            if (++n == tried) return side;
        }
        return 0;
    }

    // The shift that brings a span inside the screen, less the margin (a span wider than the screen keeps its middle).
    private Vector2 IntoScreen(Rect span)
    {
        ScreenState screen = gameObject.world.Screen;
        float margin = Margin * Scale;
        return new Vector2(Into(span.xMin, span.xMax, margin, screen.width - margin), Into(span.yMin, span.yMax, margin, screen.height - margin));
    }

    private static float Into(float min, float max, float low, float high)
    {
        if (max - min > high - low) return (low + high - min - max) / 2f;
        if (min < low) return low - min;
        return max > high ? high - max : 0f;
    }

    // The area of the span, grown by the margin, that the HUD's shown pictures cover.
    private float Crowding(Rect span)
    {
        float margin = Margin * Scale;
        var grown = Rect.MinMaxRect(span.xMin - margin, span.yMin - margin, span.xMax + margin, span.yMax + margin);
        float covered = 0f;
        foreach (Graphic graphic in _hud)
        {
            if (!graphic.Exists() || !graphic.isActiveAndEnabled || graphic.color.a <= 0.01f) continue;
            Rect shown = graphic.rectTransform.screenRect;
            if (shown.width < 1f || shown.height < 1f || !shown.Overlaps(grown)) continue;
            Rect both = shown.Intersect(grown);
            covered += both.width * both.height;
        }
        return covered;
    }
}
