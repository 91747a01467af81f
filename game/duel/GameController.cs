using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Platform;
using Arrowfall.Game.Ui;
using Tervalis.Saves.Variables;

namespace Arrowfall.Game.Duel;

/// <summary>
/// The one holder of the player's progress: money, the two upgrade levels, stages won, the place in the group of
/// four stages, the advert pacing counter, and the duel's current phase. The progress is loaded when the controller
/// is created and written back (with a flush of the store) when the app is paused or quits.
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
        if (Input.GetKey(KeyCode.Space)) AddMoney(1000);
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SavePrefs();
    }

    protected override void OnApplicationQuit() => SavePrefs();

    /// <summary>Adds <paramref name="count"/> to the money, redraws the counters and raises the money-changed event.</summary>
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
    }

    /// <summary>Raises the health level and refills the player archer to its new maximum at once.</summary>
    public void AddLevelHealth()
    {
        CurLevelHealth += 1;
        OnCurLevelHealthChange?.Invoke();
        FightManager? fight = FightManager.Instance;
        if (fight is not null && fight.PlayerArcher.Exists()) fight.PlayerArcher.ResestHealthBar();
    }

    /// <summary>Raises the power level; the player's next arrow carries the new damage.</summary>
    public void AddLevelPower()
    {
        CurLevelPower += 1;
        OnCurLevelPowerChange?.Invoke();
    }

    /// <summary>The base reward of a stage: 25 for each stage won so far, plus 25.</summary>
    public float HowMuchReward() => 25f * CountWin + 25f;

    /// <summary>Writes the six stored fields and flushes the store.</summary>
    public void SavePrefs()
    {
        _countWin.Save();
        _curLvl.Save();
        _countRefusalsAd.Save();
        _curCountMoney.Save();
        _curLevelPower.Save();
        _curLevelHealth.Save();
    }

    /// <summary>Reads the six stored fields (missing keys give the first-start values), then raises the money-changed event.</summary>
    public void LoadPrefs()
    {
        _countWin = new sint("CountWin", 0);
        _curLvl = new sint("CurLvl", 0);
        _countRefusalsAd = new sint("CountRefusalsAd", 0);
        _curCountMoney = new sfloat("CurCountMoney", 0f);
        _curLevelPower = new sint("CurLevelPower", 1);
        _curLevelHealth = new sint("CurLevelHealth", 1);
        s_onRefreshMoneyReceived.Value?.Invoke();
    }

    private void NotifyMoneyChanged()
    {
        UiController.Instance?.RefreshUI();
        s_onRefreshMoneyReceived.Value?.Invoke();
    }
}
