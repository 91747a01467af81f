using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Autoplay;

/// <summary>
/// A built-in player that plays through the screen, like a person: it taps the open screen to start a duel, stops the
/// sweeping aim marker when it passes the enemy's weak point on each axis (with a seeded scatter, and now and then a
/// fumble, so it sometimes misses and sometimes loses) and in the bonus level as it crosses a barrel's middle, presses
/// the refusal buttons of the end-of-fight panels to go on and the rating panel's "Not now", claims the skins and bows
/// it wins and chooses them in the shop (<see cref="ShopVisitor"/>), now and then looks at a duel's stats card or its
/// records (<see cref="CardVisitor"/>), and on the main screen spends its money on upgrades before it starts the next duel.
/// Its taps go down at the start of a frame like a host's input. Reaction times count unscaled time.
/// </summary>
public class AutoPlayer : Component
{
    private Resolved<UiController> _ui;
    private Resolved<GameController> _game;
    private Resolved<FightManager> _fight;
    private Resolved<Aim> _aim;

    /// <summary>Shortest and longest time, seconds, before it reacts to a button or to the start screen.</summary>
    internal const float ReactionMin = 0.4f, ReactionMax = 1f;

    /// <summary>Seconds it watches a fresh marker before the first stop.</summary>
    internal const float FirstStopDelay = 0.35f;

    /// <summary>Seconds it leaves between two of its own aim taps.</summary>
    private const float TapSpacing = 0.35f;

    /// <summary>A marker that has stood still this long (a guided one) is stopped where it stands.</summary>
    private const float StillTapDelay = 0.5f;

    /// <summary>A stop that takes longer than this, seconds, is made wherever the marker is.</summary>
    internal const float Patience = 8f;

    /// <summary>Seconds of a bonus sweep after which the roulette wheel will do: no standing barrel has come under the marker, so none lies on its path.</summary>
    private const float WheelAfter = Patience / 2f;

    /// <summary>Height above an enemy's feet aimed at when it shows no weak point, world units.</summary>
    private const float ChestHeight = 1.3f;

    /// <summary>Where on the screen (fractions of its size) it tries to tap the open tap zone, in order.</summary>
    private static readonly Vector2[] s_tapSpots = [new(0.5f, 0.5f), new(0.5f, 0.62f), new(0.5f, 0.38f), new(0.3f, 0.5f), new(0.7f, 0.5f)];

    private readonly Finger _finger = new();
    private readonly MarkerWatch _marker = new();
    private readonly List<GameObject> _goOnButtons = new();
    private readonly ShopVisitor _shopVisitor = new();
    private Scatter _scatter = null!;
    private OfferTaker _offers = null!;
    private CardVisitor _cards = null!;
    private UpgradeShopper _shopper = null!;
    private GameObject? _awaited;
    private float _awaitedFor;
    private float _reaction;
    private float _sinceTap;
    private Vector2? _aimOffset;

    /// <summary>Seeds the scatter and the reaction times; set it before the first frame (default: the world's seed).</summary>
    public int? Seed { get; set; }

    /// <summary>A hand without scatter or fumbles, so a test sees where the aim itself goes; set it before the first frame.</summary>
    internal bool SteadyHand { get; set; }

    protected override void Start()
    {
        int seed = Seed ?? gameObject.world.Options.Seed;
        _scatter = SteadyHand ? Scatter.Steady(seed) : new Scatter(seed);
        _shopper = new UpgradeShopper(_scatter);
        // Its own sequence, so taking offers leaves the aim's scatter as it was.
        _offers = new OfferTaker(unchecked(seed * 31 + 7));
        // Its own sequence too, so looking at its record leaves the aim and the offers as they were.
        _cards = new CardVisitor(unchecked(seed * 31 + 13));
        _cards.FindCards();
        // Asked for a rating, it is never in the mood: "Not now".
        AddButton(FindObjectOfType<RateUsController>()?._declineButton);
        UiController? ui = _ui.Value;
        if (ui is null) return;
        _shopper.FindTiles(ui.BottomPanel?.gameObject);
        AddButton(ui.NoThanksRewardButton);
        AddButton(ui.NoThanksReviveButton);
        AddButton(ui.NoThanksExtraShootForBonusButton);
        if (ui.GetLocPanel.Exists())
        {
            foreach (Button button in ui.GetLocPanel.GetComponentsInChildren<Button>(true)) AddButton(button.gameObject);
        }
    }

    protected override void LateUpdate()
    {
        World world = gameObject.world;
        float seconds = Time.unscaledDeltaTime;
        _sinceTap += seconds;
        _finger.Follow(world);
        if (_finger.IsTapping) return;
        if (LookAtCard(world, seconds)) return;
        if (_shopVisitor.NextButton() is { } shopButton && Press(world, shopButton, seconds, _shopVisitor.Pressed)) return;
        if (TakeOffer(world, seconds)) return;
        if (!world.Input.PointerHeld && _cards.WayIn(world, static (w, button) => Hits(w, RectTransform.Of(button).screenRect.center, button)) is { } wayIn)
        {
            _finger.Tap(world, RectTransform.Of(wayIn).screenRect.center);
            return;
        }
        if (PressGoOnButton(world, seconds)) return;
        if (StopMarker(world, seconds)) return;
        if (SpendMoney(world, seconds)) return;
        StartDuel(world, seconds);
    }

    /// <summary>While a card is up it only looks at it, then closes it; true while one is up.</summary>
    private bool LookAtCard(World world, float seconds)
    {
        if (!_cards.Looking(seconds, out GameObject? close)) return false;
        // Not while the last tap's release is still on its way: a new press would take its place.
        if (close is not null && !world.Input.PointerHeld) _finger.Tap(world, RectTransform.Of(close).screenRect.center);
        return true;
    }

    private void AddButton(GameObject? button)
    {
        if (button.Exists()) _goOnButtons.Add(button);
    }

    /// <summary>Taps a video offer it has decided to take, a reaction time after it came fully into view; true while it waits to.</summary>
    private bool TakeOffer(World world, float seconds)
    {
        GameObject? offer = _offers.Wanted(world, static (w, button) => Shown(w, button), static (w, button) => FullyInView(w, button));
        if (offer is null || _sinceTap < TapSpacing) return false;
        if (!React(offer, seconds)) return true;
        _finger.Tap(world, RectTransform.Of(offer).screenRect.center);
        _offers.Taken(offer);
        _sinceTap = 0f;
        return true;
    }

    // Shown, not sliding, inside the screen and the topmost thing under its middle.
    private static bool FullyInView(World world, GameObject button) =>
        Shown(world, button) && Hits(world, RectTransform.Of(button).screenRect.center, button);

    // Shown and, not sliding, inside the screen.
    private static bool Shown(World world, GameObject button)
    {
        if (!button.activeInHierarchy) return false;
        Rect area = RectTransform.Of(button).screenRect;
        return area.xMin >= 0f && area.xMax <= world.Screen.width && area.yMin >= 0f && area.yMax <= world.Screen.height;
    }

    /// <summary>Presses the first refusal button in view once it has been seen for a reaction time; true while one is in view.</summary>
    private bool PressGoOnButton(World world, float seconds)
    {
        foreach (GameObject button in _goOnButtons)
        {
            if (button.Exists() && button.activeInHierarchy && Press(world, button, seconds)) return true;
        }
        return false;
    }

    /// <summary>Presses <paramref name="button"/> once it has been in view for a reaction time (telling <paramref name="pressed"/>); true while it is in view.</summary>
    private bool Press(World world, GameObject button, float seconds, Action<GameObject>? pressed = null)
    {
        Vector2 centre = RectTransform.Of(button).screenRect.center;
        if (!Hits(world, centre, button)) return false;
        if (!React(button, seconds)) return true;
        _finger.Tap(world, centre);
        pressed?.Invoke(button);
        return true;
    }

    /// <summary>Stops the aim marker near the goal; true while a marker is shown.</summary>
    private bool StopMarker(World world, float seconds)
    {
        Aim? aim = _aim.Value;
        RectTransform? marker = aim?._handleObject;
        if (aim is null || !marker.Exists() || !marker.gameObject.activeInHierarchy)
        {
            _marker.Lose();
            _aimOffset = null;
            return false;
        }
        _marker.See(marker.screenPosition, seconds);
        if (!aim.CameraIsReady || aim._canContinueLogic || _marker.ShownFor < FirstStopDelay || _sinceTap < TapSpacing) return true;

        float scale = Canvas.ScaleFor(world.Screen.width, world.Screen.height);
        _aimOffset ??= new Vector2(_scatter.NextOffset(), _scatter.NextOffset());
        bool stop = _marker.MovesX && _marker.MovesY ? BonusStop(_aimOffset.Value.X * scale) : DuelStop(world, _aimOffset.Value * scale);
        if (!stop && _marker.StopFor < Patience) return true;

        _finger.Tap(world, TapSpot(world));
        _marker.Tapped();
        _sinceTap = 0f;
        _aimOffset = null;
        return true;
    }

    /// <summary>A duel's stop of one axis, when the marker is as near the weak point (moved by the hand's <paramref name="offset"/>) as this pass brings it.</summary>
    private bool DuelStop(World world, Vector2 offset)
    {
        Vector2 error = _marker.Position - (GoalOnScreen(world) + offset);
        if (_marker.MovesX) return IsNearest(error.X, _marker.Step.X);
        if (_marker.MovesY) return IsNearest(error.Y, _marker.Step.Y);
        return _marker.StillFor >= StillTapDelay;
    }

    /// <summary>
    /// The bonus level's one tap. A tap made now stops the marker where it stands (the aim takes it before the sweep's
    /// next move); the hand's timing error moves that point along the marker's path by <paramref name="lag"/> pixels.
    /// It taps when the release ray through that point would meet a standing barrel, at the frame of the crossing
    /// nearest the barrel's middle (an arrow sent at a barrel's middle strikes it; one sent at its rim may fly past),
    /// and, once the sweep has shown that no barrel lies on its path, when the ray would meet the roulette wheel.
    /// </summary>
    private bool BonusStop(float lag)
    {
        if (Camera.main is not { } camera) return false;
        Vector2 seen = _marker.Position + Vector2.Normalize(_marker.Step) * lag;
        Collider? target = BarrelSight.Under(camera, seen);
        if (BarrelSight.IsWheel(target)) return _marker.StopFor >= WheelAfter;
        if (!BarrelSight.IsBarrel(target)) return false;
        Vector2 after = seen + _marker.Step;
        return BarrelSight.Under(camera, after) != target
            || BarrelSight.FromMiddle(camera, target!, after) >= BarrelSight.FromMiddle(camera, target!, seen);
    }

    /// <summary>On the main screen, once its bottom panel is in view, presses the buy button it chooses next; true while it has one to press.</summary>
    private bool SpendMoney(World world, float seconds)
    {
        UiController? ui = _ui.Value;
        bool mainScreen = _game.Value is { CurGameStatus: GameController.GameStatus.Idle }
            && ui is not null && ui.BottomPanel.Exists() && ui.BottomPanel.anchoredPosition.Y >= 0f
            && (!ui.TapZone.Exists() || ui.TapZone.activeInHierarchy);
        if (!mainScreen)
        {
            _shopper.LeftMainScreen();
            return false;
        }
        if (_shopper.NextButton() is not var (button, video)) return false;
        Vector2 centre = RectTransform.Of(button).screenRect.center;
        if (!Hits(world, centre, button)) return false;
        if (!React(button, seconds)) return true;
        _finger.Tap(world, centre);
        if (video) _shopper.TookVideo();
        return true;
    }

    /// <summary>Taps the open screen to start the duel, a reaction time after the start screen appeared.</summary>
    private void StartDuel(World world, float seconds)
    {
        if (_game.Value is not { CurGameStatus: GameController.GameStatus.Idle }) return;
        GameObject? zone = _ui.Value?.TapZone;
        if (zone.Exists() && !zone.activeInHierarchy) return;
        if (React(zone ?? gameObject, seconds)) _finger.Tap(world, TapSpot(world));
    }

    /// <summary>True once <paramref name="sight"/> has been in view for a fresh reaction time; a new sight restarts the count.</summary>
    private bool React(GameObject sight, float seconds)
    {
        if (_awaited != sight)
        {
            _awaited = sight;
            _awaitedFor = 0f;
            _reaction = _scatter.Between(ReactionMin, ReactionMax);
            return false;
        }
        _awaitedFor += seconds;
        if (_awaitedFor < _reaction) return false;
        _awaited = null;
        return true;
    }

    /// <summary>True when the marker, moving <paramref name="step"/> per frame, is now as near its goal as it will come in this pass.</summary>
    internal static bool IsNearest(float error, float step) => MathF.Abs(error) <= MathF.Abs(step) * 0.5f;

    /// <summary>The point the hand aims at in a duel: the enemy's weak point itself, in screen pixels.</summary>
    private Vector2 GoalOnScreen(World world)
    {
        var centre = new Vector2(world.Screen.width / 2f, world.Screen.height / 2f);
        Camera? camera = Camera.main;
        if (camera is null) return centre;
        if (WeakPoint() is not { } point) return centre;
        Vector3 screen = camera.WorldToScreenPoint(point);
        return screen.Z > 0f ? new Vector2(screen.X, screen.Y) : centre;
    }

    // The damage counts from the aim point, and an arrow drops only a few centimetres on its way, well inside every
    // body part that carries a weak point: a hold-over gains nothing and, over a head, sends the arrow past it.
    private Vector3? WeakPoint()
    {
        Archer? enemy = _fight.Value?.EnemyArcher;
        if (!enemy.Exists()) return null;
        return enemy.VulnerablePoint.Exists() ? enemy.VulnerablePoint.transform.position : enemy.transform.position + ChestHeight * Vector3.UnitY;
    }

    /// <summary>A point of the open screen that the tap zone takes (the middle when no zone is known).</summary>
    private Vector2 TapSpot(World world)
    {
        var size = new Vector2(world.Screen.width, world.Screen.height);
        GameObject? zone = _ui.Value?.TapZone;
        if (zone.Exists())
        {
            foreach (Vector2 spot in s_tapSpots)
            {
                if (Hits(world, spot * size, zone)) return spot * size;
            }
        }
        return s_tapSpots[0] * size;
    }

    /// <summary>True when a press at <paramref name="screenPoint"/> would reach <paramref name="target"/> (the topmost element there is it or inside it).</summary>
    private static bool Hits(World world, Vector2 screenPoint, GameObject target)
    {
        Graphic? hit = world.FindSystem<UISystem>()?.Raycast(screenPoint);
        for (Transform? t = hit?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject == target) return true;
        }
        return false;
    }
}
