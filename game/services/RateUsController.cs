using System.Collections;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Services;

/// <summary>
/// Asks the player for a rating: the rate-us panel opens after 3 and after 8 minutes of play (real seconds, whatever
/// the time scale), each time only once no duel is running and no card is up over the HUD, and at most twice in all,
/// counted in the store. Its canvas draws over every card. The rate button opens the game's store page, and a player
/// who rated is not asked again, in this run or a later one.
/// Without a store page address the panel never opens.
/// </summary>
public class RateUsController : Component
{
    internal const string ShownKey = "howPanelRateUsShowen";

    /// <summary>Seconds of play after which the panel first opens (strictly after), and then the second time.</summary>
    internal const float FirstPrompt = 180f, SecondPrompt = 480f;

    /// <summary>The counter once the panel has been shown twice or the player rated: never asked again.</summary>
    internal const int Done = 2;

    // One wait for every tick of the timer (the sequence reads the clock when it is yielded), so the ticks allocate nothing.
    private static readonly WaitForSecondsRealtime s_oneSecond = new(1f);

    private Resolved<GameController> _game;
    private Resolved<UiController> _ui;

    /// <summary>The rate-us panel; set in the scene.</summary>
    public GameObject? panelRateUs;

    /// <summary>The panel's decline button, which the built-in player presses; set in the scene.</summary>
    public GameObject? _declineButton;

    /// <summary>The store page the rate button opens, as the build settings give it; set in the scene.</summary>
    public string? _storePageUrl;

    /// <summary>Seconds of play counted by the prompt sequence; starts at the scene's value, not stored.</summary>
    public float timer;

    /// <summary>How many times the panel has been opened (2 also once the player rated); stored.</summary>
    public int howPanelRateUsShowen;

    protected override void Start()
    {
        // A stored count out of range (an edited or damaged store) reads as the nearest sound one.
        howPanelRateUsShowen = Math.Clamp(Prefs.GetInt(ShownKey, 0), 0, Done);
        if (howPanelRateUsShowen >= Done) return;
        // Nowhere to send a player who wants to rate: the panel stays closed (the missing address is logged once).
        if (ServiceKeys.StorePageUrl.Resolve(_storePageUrl) is null) return;
        StartCoroutine(UpdateTime());
    }

    public void OpenWindow()
    {
        if (panelRateUs.Exists()) panelRateUs.SetActive(true);
        howPanelRateUsShowen += 1;
        Debug.Log($"rate-us: the panel opens ({howPanelRateUsShowen} of {Done}) after {timer:0} s of play");
        Store(howPanelRateUsShowen);
    }

    public void CloseWindow()
    {
        if (panelRateUs.Exists()) panelRateUs.SetActive(false);
    }

    /// <summary>The rate button: opens the store page, and never asks this player again.</summary>
    public void SetRate()
    {
        if (ServiceKeys.StorePageUrl.IsWellFormed(_storePageUrl)) Application.OpenURL(_storePageUrl!);
        Debug.Log("rate-us: rated; never asked again");
        howPanelRateUsShowen = Done;
        Store(Done);
        CloseWindow();
    }

    /// <summary>The decline button.</summary>
    public void NotSetRate()
    {
        Debug.Log("rate-us: not now");
        CloseWindow();
    }

    private IEnumerator UpdateTime()
    {
        yield return s_oneSecond;
        while (true)
        {
            yield return s_oneSecond;
            timer += 1f;
            if (timer > FirstPrompt && howPanelRateUsShowen <= 0 && IsIdle()) OpenWindow();
            if (timer > SecondPrompt && howPanelRateUsShowen == 1 && IsIdle())
            {
                OpenWindow();
                yield break;
            }
            if (howPanelRateUsShowen >= Done) yield break;
        }
    }

    // Between duels, on the main screen itself or over this panel: one opened under the shop or another card would
    // lose its taps to it.
    private bool IsIdle() => _game.Value is { CurGameStatus: GameController.GameStatus.Idle }
        && (panelRateUs.Exists() && panelRateUs.activeSelf || _ui.Value is { NoCardUp: true });

    private static void Store(int shown)
    {
        Prefs.SetInt(ShownKey, shown);
        Prefs.Save();
    }
}
