using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Where the bonus level's hint stands: on the first free one of its places, judged by where it stands once its
/// holder has slid in (to y 0): in the middle under the arrow counter, at the right in the same row, or at the right
/// above the counter, and the two at the right again a little smaller where the room beside the player is narrow. A place is free when it lies whole on the screen and covers neither the player nor any barrel
/// as the camera shows them now, nor the arrow counter, nor the jackpot banner. The hint keeps its place while it
/// stays free, and takes the least crowded one when none is.
/// </summary>
public class BonusHintPlace : Component
{
    /// <summary>Canvas units the hint keeps from the screen's right edge, and from what it must not cover.</summary>
    public const float Edge = 40f, Margin = 12f;

    /// <summary>The hint's scale at the right when it is too wide for the room beside the player at full size.</summary>
    public const float Narrow = 0.75f;

    /// <summary>The hint's middle above its holder's middle: in the row under the counter, and in the row over it; canvas units.</summary>
    public float LowY, HighY;

    /// <summary>The arrow counter and the jackpot banner's face; set in the scene.</summary>
    public RectTransform? Counter, Banner;

    private int _place = -1;
    private Archer? _measured;
    private MeshRenderer[] _player = [];
    private readonly List<Rect> _covered = new();
    private readonly (Vector2 At, float Scale)[] _places = new (Vector2, float)[5];
    private readonly Dictionary<GameObject, MeshRenderer[]> _barrels = new();

    protected override void LateUpdate()
    {
        RectTransform hint = RectTransform.Of(gameObject);
        if (transform.parent is not { } parent || GetComponentInParent<Canvas>() is not { } canvas) return;
        RectTransform holder = RectTransform.Of(parent.gameObject);
        float scale = canvas.scaleFactor;
        float halfWidth = gameObject.world.Screen.width / scale / 2f;
        float rightX = halfWidth - Edge - hint.sizeDelta.X / 2f, narrowX = halfWidth - Edge - hint.sizeDelta.X * Narrow / 2f;
        (Vector2 At, float Scale)[] places = _places;
        places[0] = (new(0f, LowY), 1f);
        places[1] = (new(rightX, LowY), 1f);
        places[2] = (new(rightX, HighY), 1f);
        places[3] = (new(narrowX, LowY), Narrow);
        places[4] = (new(narrowX, HighY), Narrow);
        var inView = new Vector2(0f, -holder.anchoredPosition.Y * scale);
        CollectCovered();

        int best = -1;
        float bestCrowding = float.MaxValue;
        for (int tried = 0; tried < places.Length; tried++)
        {
            int place = Order(tried);
            Stand(hint, places[place]);
            Rect at = hint.screenRect;
            float crowding = Crowding(new Rect(at.x + inView.X, at.y + inView.Y, at.width, at.height), scale);
            if (crowding >= bestCrowding) continue;
            (best, bestCrowding) = (place, crowding);
            if (crowding == 0f) break;
        }
        _place = best;
        Stand(hint, places[best]);
    }

    private void Stand(RectTransform hint, (Vector2 At, float Scale) place)
    {
        hint.anchoredPosition = place.At;
        transform.localScale = new Vector3(place.Scale, place.Scale, 1f);
    }

    // The places in the order they are tried: the one kept from the last frame first, then the others in turn.
    private int Order(int tried)
    {
        if (_place < 0) return tried;
        if (tried == 0) return _place;
        return tried - 1 < _place ? tried - 1 : tried;
    }

    // What the hint must leave clear, as screen rectangles: the player, the barrels, the counter and the banner.
    private void CollectCovered()
    {
        _covered.Clear();
        Camera? camera = Camera.main;
        if (camera.Exists())
        {
            Archer? player = FightManager.Instance?.PlayerArcher;
            if (player != _measured)
            {
                _measured = player;
                _player = player.Exists() ? player.GetComponentsInChildren<MeshRenderer>() : [];
            }
            AddSeen(camera!, _player);
            if (BonusLevelController.Instance is { } bonus)
            {
                foreach (Barrel barrel in bonus.AllBarrels)
                {
                    if (barrel.Exists() && barrel.NormalObject is { } drawn && drawn.activeInHierarchy) AddSeen(camera!, Renderers(drawn));
                }
            }
        }
        AddShown(Counter);
        AddShown(Banner);
    }

    // A barrel's meshes, gathered once: the hint looks at them every frame of the bonus level. The barrels of a
    // bonus level gone by are let go when the next level's are first met.
    private MeshRenderer[] Renderers(GameObject drawn)
    {
        if (_barrels.TryGetValue(drawn, out MeshRenderer[]? renderers)) return renderers;
        foreach (GameObject gone in _barrels.Keys.Where(kept => !kept.Exists()).ToList()) _barrels.Remove(gone);
        _barrels.Add(drawn, renderers = drawn.GetComponentsInChildren<MeshRenderer>());
        return renderers;
    }

    private void AddShown(RectTransform? element)
    {
        if (element.Exists() && element!.gameObject.activeInHierarchy && element.GetComponent<Graphic>() is { isActiveAndEnabled: true })
            _covered.Add(element.screenRect);
    }

    private void AddSeen(Camera camera, MeshRenderer[] renderers)
    {
        bool any = false;
        Bounds box = default;
        foreach (MeshRenderer renderer in renderers)
        {
            if (!renderer.Exists() || !renderer.enabled || !renderer.gameObject.activeInHierarchy) continue;
            if (any) box.Encapsulate(renderer.bounds);
            else (box, any) = (renderer.bounds, true);
        }
        if (any && SeenArea.Of(camera, box) is { } area) _covered.Add(area);
    }

    // How much of the hint, grown by the margin, lies off the screen or over what it must leave clear.
    private float Crowding(Rect hint, float scale)
    {
        float margin = Margin * scale;
        var grown = Rect.MinMaxRect(hint.xMin - margin, hint.yMin - margin, hint.xMax + margin, hint.yMax + margin);
        var screen = new Rect(0f, 0f, gameObject.world.Screen.width, gameObject.world.Screen.height);
        Rect onScreen = hint.Intersect(screen);
        float crowding = hint.width * hint.height - onScreen.width * onScreen.height;
        foreach (Rect covered in _covered)
        {
            Rect both = grown.Intersect(covered);
            crowding += both.width * both.height;
        }
        return crowding;
    }
}
