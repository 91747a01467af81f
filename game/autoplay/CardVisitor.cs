using Arrowfall.Engine.Core;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Autoplay;

/// <summary>
/// The built-in player's curiosity about its record, from its own seeded sequence: now and then it opens the duel's
/// stats card from the end-of-fight panel (before the panel's refusal shows, while it would only wait) or the records
/// screen from the main screen, looks at it for a while and closes it. It decides once each time the way in comes into
/// view. Both hold the game clock while they are up, so a look costs the game no time of its own.
/// It only decides which button to press; the player presses it.
/// </summary>
internal sealed class CardVisitor(int seed)
{
    /// <summary>How likely it opens the stats card from a decided duel's panel, and the records from the main screen.</summary>
    public const double StatsChance = 0.35, RecordsChance = 0.2;

    /// <summary>Shortest and longest look at a card, real seconds.</summary>
    public const float LookMin = 1f, LookMax = 3f;

    /// <summary>Frames from the press of a way in to its click; a card not up by then was missed.</summary>
    private const int ReachFrames = 2;

    private readonly Random _random = new(seed);
    private Resolved<UiController> _ui;
    private Resolved<GameController> _game;
    private DuelStatsCard? _stats;
    private RecordsScreen? _records;
    private GameObject? _decidedOn;
    private float _looked, _lookFor;
    private bool _reaching;
    private int _reachingFor;

    /// <summary>Finds the cards in the scene; called once the scene is up.</summary>
    public void FindCards()
    {
        _stats = EngineObject.FindObjectOfType<DuelStatsCard>();
        _records = EngineObject.FindObjectOfType<RecordsScreen>();
    }

    /// <summary>
    /// True while a card is up: the player only looks at it, and once it has looked long enough gives the card's close
    /// button in <paramref name="close"/>.
    /// </summary>
    public bool Looking(float seconds, out GameObject? close)
    {
        close = null;
        GameObject? way = _stats is { IsOpen: true } ? _stats.CloseButton : _records is { IsOpen: true } ? _records.CloseButton : null;
        if (way is null)
        {
            // A reach that opened nothing (the tap went astray) lets the clock go once the tap is over.
            if (_reaching && ++_reachingFor > ReachFrames) StopReaching();
            _looked = 0f;
            return false;
        }
        StopReaching();
        _looked += seconds;
        if (_looked >= _lookFor) close = way;
        return true;
    }

    /// <summary>The way into a card it has just decided to take, at the first sight of it; null otherwise. <paramref name="reaches"/> tells whether a tap at a button would reach it.</summary>
    public GameObject? WayIn(World world, Func<World, GameObject, bool> reaches)
    {
        GameObject? way = StatsWay() ?? RecordsWay();
        if (way is null || !reaches(world, way))
        {
            _decidedOn = null;
            return null;
        }
        if (way == _decidedOn) return null;
        _decidedOn = way;
        double chance = way == _records?.OpenButton ? RecordsChance : StatsChance;
        if (_random.NextDouble() >= chance) return null;
        _lookFor = LookMin + (LookMax - LookMin) * (float)_random.NextDouble();
        // The game waits while the finger reaches for the button, as it does once the card is up.
        ClockHolds.Hold(world, this);
        _reaching = true;
        _reachingFor = 0;
        return way;
    }

    // The panel's stats button while the panel waits for its refusal to show (nothing else to press on it).
    private GameObject? StatsWay()
    {
        UiController? ui = _ui.Value;
        if (ui is null || !Shown(ui.StatsBt)) return null;
        return Shown(ui.NoThanksRewardButton) || Shown(ui.NoThanksReviveButton) ? null : ui.StatsBt;
    }

    // The records button on the main screen between duels, with the bottom panel in and no card up.
    private GameObject? RecordsWay()
    {
        UiController? ui = _ui.Value;
        bool mainScreen = _game.Value is { CurGameStatus: GameController.GameStatus.Idle }
            && ui is { NoCardUp: true } && ui.BottomPanel.Exists() && ui.BottomPanel.anchoredPosition.Y >= 0f;
        return mainScreen && Shown(_records?.OpenButton) ? _records!.OpenButton : null;
    }

    private void StopReaching()
    {
        if (!_reaching) return;
        _reaching = false;
        ClockHolds.Release(World.Current, this);
    }

    private static bool Shown(GameObject? element) => element.Exists() && element.activeInHierarchy;
}
