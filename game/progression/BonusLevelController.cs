using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;

namespace Arrowfall.Game.Progression;

/// <summary>
/// The bonus level's state: whether one is running, the arrows left, the money collected, the extra arrow and the
/// count of bonus levels loaded (stored under "CurBonusLevel", the barrels' reward multiplier).
/// </summary>
// TODO(a later issue): the barrels and their shuffled rewards, the jackpot, the extra arrow, the result panel and the arrow icons.
public class BonusLevelController : Component
{
    /// <summary>Arrows at the start of a bonus level.</summary>
    private const int ArrowsPerLevel = 3;

    /// <summary>Bonus levels loaded so far.</summary>
    public int CurBonusLevel;

    /// <summary>A bonus level is running.</summary>
    public bool BonusLevelActivated;

    /// <summary>Arrows left.</summary>
    public int CurCountArrows;

    /// <summary>Money collected in this bonus level.</summary>
    public float TotalReward;

    /// <summary>The extra arrow has been granted.</summary>
    public bool AdditionallyArrowIsUse;

    /// <summary>The jackpot was hit.</summary>
    public bool CanGetNewBow;

    /// <summary>The arrow counter panel; set in the scene.</summary>
    public GameObject? ArrowPanel;

    public static BonusLevelController? Instance => Published<BonusLevelController>.Value;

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

    /// <summary>The start-of-bonus reset: three arrows, nothing collected, no extra arrow.</summary>
    public void ResetIt()
    {
        CurCountArrows = ArrowsPerLevel;
        TotalReward = 0f;
        AdditionallyArrowIsUse = false;
    }

    /// <summary>Shows the arrow counter panel.</summary>
    public void ShowArrowPanel()
    {
        if (ArrowPanel.Exists()) ArrowPanel.SetActive(true);
    }

    /// <summary>Hides the arrow counter panel.</summary>
    public void HideArrowPanel()
    {
        if (ArrowPanel.Exists()) ArrowPanel.SetActive(false);
    }

    /// <summary>Hides the arrow counter panel when a duel is set up.</summary>
    public void ClosePanel() => HideArrowPanel();

    /// <summary>Spends an arrow.</summary>
    public void SubstractArrow()
    {
        // TODO(a later issue): hide the tips with the first arrow, open the result once none are left, redraw the icons.
        CurCountArrows -= 1;
    }

    public void SavePrefs()
    {
        Prefs.SetInt("CurBonusLevel", CurBonusLevel);
        Prefs.Save();
    }

    public void LoadPrefs() => CurBonusLevel = Prefs.GetInt("CurBonusLevel", 0);
}
