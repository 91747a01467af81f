using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Store;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Tervalis.Saves.Variables;

namespace Arrowfall.Game.Duel;

/// <summary>
/// The one holder of the player's progress: money, the two upgrade levels, stages won, the place in the group of
/// four stages, the advert pacing counter, the reward of a finished stage not yet taken, and the duel's current phase.
/// The progress is loaded when the controller is created. It is written back as one snapshot with a single flush of
/// the store (with the stage indices, the bonus level count and the tutorial flag) when the app is paused, loses
/// focus or quits, and at the end of every frame in which a stage ended or was set up or money was paid, so that a
/// game killed at any moment restarts with its last finished stage, that stage's reward and its money.
/// </summary>
public class GameController : Component
{
    /// <summary>The duel's current phase.</summary>
    public enum GameStatus
    {
        Idle = 0,
        StartGame = 1,
        PlayerShoot = 2,
        EnemyShoot = 3,
    }

    /// <summary>Told whenever the money changes (and when the progress is loaded).</summary>
    public delegate void RefreshMoneyReceived();

    private static readonly WorldLocal<RefreshMoneyReceived?> s_onRefreshMoneyReceived = new(() => null);

    private sint _countWin = null!;
    private sint _curLvl = null!;
    private sint _countRefusalsAd = null!;
    private sfloat _curCountMoney = null!;
    private sint _curLevelPower = null!;
    private sint _curLevelHealth = null!;
    private sfloat _unpaidReward = null!;
    private bool _saveRequested;
    private Resolved<FightManager> _fight;
    private Resolved<BonusLevelController> _bonus;
    private Resolved<Tutor> _tutor;

    /// <summary>The first controller created in the scene; a later one removes itself.</summary>
    public static GameController? Instance => Published<GameController>.Value;

    /// <summary>The money-changed event; its subscribers stay subscribed for the whole run.</summary>
    public static event RefreshMoneyReceived? OnRefreshMoneyReceived
    {
        add => s_onRefreshMoneyReceived.Value += value;
        remove => s_onRefreshMoneyReceived.Value -= value;
    }

    /// <summary>Told after the power level rises.</summary>
    public Action? OnCurLevelPowerChange;

    /// <summary>Told after the health level rises.</summary>
    public Action? OnCurLevelHealthChange;

    /// <summary>Stages completed: each won duel and each finished bonus level adds one. The level shown is this + 1.</summary>
    public int CountWin { get => _countWin.value; set => _countWin.value = value; }

    /// <summary>Place in the group of four stages: 0, 1, 2 are duels, 3 the bonus level, 4 once its arrows are spent.</summary>
    public int CurLvl { get => _curLvl.value; set => _curLvl.value = value; }

    /// <summary>Stages set up since the last advert.</summary>
    public int CountRefusalsAd { get => _countRefusalsAd.value; set => _countRefusalsAd.value = value; }

    /// <summary>The player's money.</summary>
    public float CurCountMoney { get => _curCountMoney.value; set => _curCountMoney.value = value; }

    /// <summary>Power upgrade level (from 1).</summary>
    public int CurLevelPower { get => _curLevelPower.value; set => _curLevelPower.value = value; }

    /// <summary>Health upgrade level (from 1).</summary>
    public int CurLevelHealth { get => _curLevelHealth.value; set => _curLevelHealth.value = value; }

    /// <summary>
    /// The reward of a finished stage that the end-of-fight panel has not paid yet; a game that ended before the panel
    /// paid it pays it when it next starts. Stored under "UnpaidReward".
    /// </summary>
    public float UnpaidReward { get => _unpaidReward.value; private set => _unpaidReward.value = value; }

    /// <summary>The duel's phase; not stored, <see cref="GameStatus.Idle"/> at start.</summary>
    public GameStatus CurGameStatus { get; set; } = GameStatus.Idle;

    protected override void Awake()
    {
        GameController? first = gameObject.world.Managers.Find<GameController>();
        if (first is null)
        {
            Published<GameController>.Value = this;
        }
        else if (first != this)
        {
            // A second controller would hold a second copy of the progress and could save it over the first's.
            Destroy(gameObject);
            enabled = false;
            return;
        }
        LoadPrefs();
        Application.targetFrameRate = 60;
    }

    protected override void Update()
    {
        // A debug shortcut, answered only in a debug run.
        if (Application.isDebugRun && Input.GetKey(KeyCode.Space)) AddMoney(1000);
    }

    protected override void LateUpdate()
    {
        if (_saveRequested) SavePrefs();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SavePrefs();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SavePrefs();
    }

    protected override void OnApplicationQuit() => SavePrefs();

    /// <summary>
    /// Asks for a snapshot of the progress at the end of this frame: everything that changes in the same frame (a
    /// stage's counters and its indices, money and the level it bought) reaches the disk together, in one write.
    /// </summary>
    public void SaveAtEndOfFrame() => _saveRequested = true;

    /// <summary>Records <paramref name="reward"/> as owed for the stage just finished until <see cref="PayReward"/> pays it.</summary>
    public void OweReward(float reward)
    {
        UnpaidReward = reward;
        SaveAtEndOfFrame();
    }

    /// <summary>Pays a stage's reward (<paramref name="count"/>, the owed reward times the panel's factor) and clears what was owed.</summary>
    public void PayReward(float count)
    {
        UnpaidReward = 0f;
        AddMoney(count);
        SaveAtEndOfFrame();
    }

    /// <summary>Adds <paramref name="count"/> to the money, tells the news and raises the money-changed event.</summary>
    public void AddMoney(float count)
    {
        CurCountMoney += count;
        NotifyMoneyChanged();
    }

    /// <summary>Takes <paramref name="count"/> from the money without checking the balance (callers check first), then notifies like <see cref="AddMoney"/>.</summary>
    public void SubMoney(float count)
    {
        CurCountMoney -= count;
        NotifyMoneyChanged();
        SaveAtEndOfFrame();
    }

    /// <summary>Raises the health level and refills the player archer to its new maximum at once.</summary>
    public void AddLevelHealth()
    {
        CurLevelHealth += 1;
        SaveAtEndOfFrame();
        OnCurLevelHealthChange?.Invoke();
        gameObject.world.Events.Raise(new LevelBought(Health: true, CurLevelHealth));
        FightManager? fight = _fight.Value;
        if (fight is not null && fight.PlayerArcher.Exists()) fight.PlayerArcher.ResestHealthBar();
    }

    /// <summary>Raises the power level; the player's next arrow carries the new damage.</summary>
    public void AddLevelPower()
    {
        CurLevelPower += 1;
        SaveAtEndOfFrame();
        OnCurLevelPowerChange?.Invoke();
        gameObject.world.Events.Raise(new LevelBought(Health: false, CurLevelPower));
    }

    /// <summary>The base reward of a stage: 25 for each stage won so far, plus 25.</summary>
    public float HowMuchReward() => 25f * CountWin + 25f;

    /// <summary>
    /// Writes the progress as one snapshot: the six stored fields and the unpaid reward, the stage indices, the bonus
    /// level count and the tutorial flag, then flushes the store once, so that no moment on disk has some of them
    /// moved on and the others not.
    /// </summary>
    public void SavePrefs()
    {
        _saveRequested = false;
        _countWin.WriteWithoutSaving();
        _curLvl.WriteWithoutSaving();
        _countRefusalsAd.WriteWithoutSaving();
        _curCountMoney.WriteWithoutSaving();
        _curLevelPower.WriteWithoutSaving();
        _curLevelHealth.WriteWithoutSaving();
        _unpaidReward.WriteWithoutSaving();
        Storage.Saves.WriteWithoutSaving();
        _bonus.Value?.WritePrefs();
        _tutor.Value?.WritePrefs();
        Prefs.Save();
    }

    /// <summary>
    /// Reads the six stored fields (missing keys give the first-start values), each brought into a workable range;
    /// pays a reward a game ended too early to pay; closes a group whose bonus level had ended; then raises the
    /// money-changed event.
    /// </summary>
    public void LoadPrefs()
    {
        _countWin = new sint("CountWin", 0);
        _curLvl = new sint("CurLvl", 0);
        _countRefusalsAd = new sint("CountRefusalsAd", 0);
        _curCountMoney = new sfloat("CurCountMoney", 0f);
        _curLevelPower = new sint("CurLevelPower", 1);
        _curLevelHealth = new sint("CurLevelHealth", 1);
        _unpaidReward = new sfloat("UnpaidReward", 0f);
        KeepInRange();
        TakeUpWhereTheLastGameEnded();
        s_onRefreshMoneyReceived.Value?.Invoke();
    }

    private void KeepInRange()
    {
        CountWin = StoredRange.Clamp("CountWin", CountWin, 0, StoredRange.MaxCount);
        CurLvl = StoredRange.Clamp("CurLvl", CurLvl, 0, 4);
        CountRefusalsAd = StoredRange.Clamp("CountRefusalsAd", CountRefusalsAd, 0, StoredRange.MaxCount);
        CurCountMoney = StoredRange.ClampMoney("CurCountMoney", CurCountMoney);
        CurLevelPower = StoredRange.Clamp("CurLevelPower", CurLevelPower, 1, StoredRange.MaxCount);
        CurLevelHealth = StoredRange.Clamp("CurLevelHealth", CurLevelHealth, 1, StoredRange.MaxCount);
        UnpaidReward = StoredRange.ClampMoney("UnpaidReward", UnpaidReward);
    }

    // The last game may have ended at a reward panel: its stage is counted and its indices moved on, so the reward
    // is paid now; after a bonus level the group of four was over, and the next one begins.
    private void TakeUpWhereTheLastGameEnded()
    {
        if (UnpaidReward > 0f)
        {
            Debug.Log($"The last game ended before its stage's reward of {UnpaidReward} was taken; it is paid now.");
            CurCountMoney = Math.Min(CurCountMoney + UnpaidReward, StoredRange.MaxMoney);
            UnpaidReward = 0f;
            SaveAtEndOfFrame();
        }
        if (CurLvl > 3)
        {
            Debug.Log("The last game ended after its bonus level; the next group of stages begins.");
            CurLvl = 0;
            SaveAtEndOfFrame();
        }
    }

    private void NotifyMoneyChanged()
    {
        gameObject.world.Events.Raise(new MoneyChanged(CurCountMoney));
        s_onRefreshMoneyReceived.Value?.Invoke();
    }
}
