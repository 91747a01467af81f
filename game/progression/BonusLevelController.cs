using System.Collections;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Progression;

/// <summary>
/// The bonus level's state and panels: three arrows (a fourth for a video) at the barrels, each spent arrow counted
/// and drawn as an icon, the money collected, the shuffle of the barrels' rewards, the jackpot that wins the next bow,
/// and the result panel 3 s after the last arrow. It also counts the bonus levels loaded (stored under
/// "CurBonusLevel"), which multiplies the barrels' rewards. Every wait is in scaled time.
/// </summary>
public class BonusLevelController : Component
{
    /// <summary>Arrows at the start of a bonus level.</summary>
    private const int ArrowsPerLevel = 3;

    /// <summary>The barrels' reward that is the jackpot.</summary>
    internal const float JackpotReward = 150f;

    /// <summary>Seconds the hint panel takes to slide in or out.</summary>
    private const float TipsSlide = 0.5f;

    /// <summary>Hint panel y when in view, and when out of view.</summary>
    private const float TipsShownY = 0f, TipsHiddenY = -400f;

    /// <summary>Seconds from the last arrow to the result panel.</summary>
    private const float ResultDelay = 3f;

    /// <summary>Seconds the jackpot's effect at the top of the screen stays on.</summary>
    private const float JackpotEffectSeconds = 5f;

    /// <summary>Bonus levels loaded so far; the barrels' reward multiplier.</summary>
    public int CurBonusLevel;

    /// <summary>A bonus level is running: set by the fight loop when it sets one up, cleared when its reward is taken.</summary>
    public bool BonusLevelActivated;

    /// <summary>Arrows left; 3 at the start of a bonus level.</summary>
    public int CurCountArrows;

    /// <summary>Money collected in this bonus level.</summary>
    public float TotalReward;

    /// <summary>The extra arrow has been granted.</summary>
    public bool AdditionallyArrowIsUse;

    /// <summary>The jackpot was hit; the bow reveal that follows the reward clears it.</summary>
    public bool CanGetNewBow;

    /// <summary>The arrow counter panel; set in the scene.</summary>
    public GameObject? ArrowPanel;

    /// <summary>The hint panel, shown with the arrow panel and hidden by the level's first arrow; set in the scene.</summary>
    public RectTransform? CurrentTips;

    /// <summary>The three arrow icons; icon i is shown while i &lt; <see cref="CurCountArrows"/>. Set in the scene.</summary>
    public List<GameObject> AllArrowOnUI = new();

    /// <summary>The barrels registered in this bonus level, in registration order.</summary>
    public List<Barrel> AllBarrels = new();

    /// <summary>The effect at the top of the screen, shown for 5 s after a jackpot; set in the scene.</summary>
    public GameObject? PS_top_panel;

    /// <summary>The barrels' rewards before the multiplier; each bonus level deals them out anew.</summary>
    private readonly List<float> AllReward = [20f, 30f, 50f, JackpotReward];

    public static BonusLevelController? Instance => Published<BonusLevelController>.Value;

    private Resolved<Shop> _shop;
    private Resolved<FightManager> _fight;
    private Resolved<Aim> _aim;

    private EventHub News => gameObject.world.Events;

    protected override void Awake()
    {
        Published<BonusLevelController>.Value = this;
        LoadPrefs();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SavePrefs();
    }

    protected override void OnApplicationQuit() => SavePrefs();

    /// <summary>The start-of-bonus reset: no barrels yet, three arrows, nothing collected, no extra arrow.</summary>
    public void ResetIt()
    {
        AllBarrels.Clear();
        CurCountArrows = ArrowsPerLevel;
        TotalReward = 0f;
        AdditionallyArrowIsUse = false;
        RefreshUI();
    }

    /// <summary>Brings in the banner with the next bow, shows the arrow panel and slides the hint in (0.5 s).</summary>
    public void ShowArrowPanel()
    {
        News.Raise(new BonusArrowsShown());
        if (ArrowPanel.Exists()) ArrowPanel.SetActive(true);
        ShowTips();
    }

    /// <summary>Hides the arrow counter panel.</summary>
    public void HideArrowPanel()
    {
        if (ArrowPanel.Exists()) ArrowPanel.SetActive(false);
    }

    /// <summary>Hides the arrow counter panel when a duel is set up.</summary>
    public void ClosePanel() => HideArrowPanel();

    /// <summary>Slides the hint panel into view over 0.5 s.</summary>
    public void ShowTips() => SlideTips(TipsShownY);

    /// <summary>Slides the hint panel out of view over 0.5 s.</summary>
    public void HideTips() => SlideTips(TipsHiddenY);

    /// <summary>
    /// Spends an arrow (the player's aim calls it 0.4 s after each release): the first of the level hides the hint,
    /// and once none is left the result panel opens 3 s later.
    /// </summary>
    public void SubstractArrow()
    {
        if (CurCountArrows >= ArrowsPerLevel) HideTips();
        CurCountArrows -= 1;
        if (CurCountArrows <= 0) StartCoroutine(ShowPanel());
        RefreshUI();
    }

    /// <summary>Shows arrow icon i exactly while i &lt; <see cref="CurCountArrows"/>.</summary>
    public void RefreshUI()
    {
        for (int i = 0; i < AllArrowOnUI.Count; i++)
        {
            if (AllArrowOnUI[i].Exists()) AllArrowOnUI[i].SetActive(i < CurCountArrows);
        }
    }

    /// <summary>Registers a barrel of the bonus scenery; from the fourth one on, every registration deals the rewards out anew.</summary>
    public void AddBarells(Barrel _barrel)
    {
        AllBarrels.Add(_barrel);
        if (AllBarrels.Count > AllReward.Count - 1) SetRandomReward();
    }

    /// <summary>
    /// Deals the rewards 20, 30, 50 and 150 to the registered barrels in a fresh random order, one each. A barrel for
    /// which no reward is left (a scenery with more than four) gets none and is logged.
    /// </summary>
    public void SetRandomReward()
    {
        var left = new List<float>(AllReward);
        foreach (Barrel barrel in AllBarrels)
        {
            if (left.Count == 0)
            {
                Engine.Diagnostics.Debug.LogWarning($"BonusLevelController: the barrel '{barrel.name}' is one too many for the {AllReward.Count} rewards; it pays nothing.");
                barrel.Reward = 0f;
                continue;
            }
            int index = Engine.Randomness.Random.Range(0, left.Count);
            barrel.Reward = left[index];
            left.RemoveAt(index);
        }
    }

    /// <summary>
    /// The jackpot barrel was hit: the next bow of the shop becomes unlockable (stored at once) and the bow reveal
    /// follows the reward, the banner comes in and the top effect lights for 5 s. Once every bow has been won the
    /// jackpot pays its money only.
    /// </summary>
    public void GetJackpot()
    {
        Shop? shop = _shop.Value;
        CanGetNewBow = shop is not null && shop.HasBowToWin;
        News.Raise(new JackpotHit(CanGetNewBow));
        shop?.MarkNextBowUnlockable();
        if (PS_top_panel.Exists()) PS_top_panel.SetActive(true);
        Invoke(nameof(HideVfx), JackpotEffectSeconds);
    }

    /// <summary>The extra-arrow button: asks for a video when one is ready; its payout starts <see cref="Coroutine_GetArrow"/>.</summary>
    public void GetAdditionallyArrow() => News.Raise(new VideoWanted(TypeAdsReward.AdditionallyArrow));

    /// <summary>Grants the extra arrow without a video.</summary>
    public void GetArrow() => StartCoroutine(Coroutine_GetArrow());

    /// <summary>Adds <paramref name="_value"/> to the money collected.</summary>
    public void AddReward(float _value) => TotalReward += _value;

    /// <summary>
    /// The extra arrow: the fight loop takes the player back (a fresh archer, a new fight sequence), one more arrow,
    /// and 0.3 s later the result panel closes and the arrow panel and the hint come back.
    /// </summary>
    public IEnumerator Coroutine_GetArrow()
    {
        _fight.Value?.Revive();
        CurCountArrows += 1;
        yield return new WaitForSeconds(0.3f);
        News.Raise(new ExtraArrowGranted());
        AdditionallyArrowIsUse = true;
        RefreshUI();
        ShowArrowPanel();
    }

    /// <summary>Switches off the jackpot's top effect; the target of the delayed call "HideVfx".</summary>
    public void HideVfx()
    {
        if (PS_top_panel.Exists()) PS_top_panel.SetActive(false);
    }

    public void SavePrefs()
    {
        WritePrefs();
        Prefs.Save();
    }

    /// <summary>Writes the bonus level count into the store without flushing it (the progress snapshot flushes).</summary>
    public void WritePrefs() => Prefs.SetInt("CurBonusLevel", CurBonusLevel);

    public void LoadPrefs() => CurBonusLevel = Prefs.GetInt("CurBonusLevel", 0);

    /// <summary>The result: the aim marker goes at once; 3 s later the bonus form of the end-of-fight panel opens without the stage bar's fill.</summary>
    private IEnumerator ShowPanel()
    {
        HideAimMarker();
        yield return new WaitForSeconds(ResultDelay);
        HideAimMarker();
        News.Raise(new BonusLevelFinished(TotalReward));
        HideArrowPanel();
    }

    private void HideAimMarker()
    {
        RectTransform? marker = _aim.Value?._handleObject;
        if (marker.Exists()) marker.gameObject.SetActive(false);
    }

    private void SlideTips(float y)
    {
        if (CurrentTips.Exists()) CurrentTips.AnchorYTo(y, TipsSlide);
    }
}
