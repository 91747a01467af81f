using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Duel;

/// <summary>
/// A small duel scene on a headless host: numbered location, player and enemy templates (each location with the
/// two anchors), the bonus scenery, and the managers created in start-up order. The first frame has not run yet.
/// </summary>
internal sealed class DuelScene : IDisposable
{
    private DuelScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public GameController Game { get; private set; } = null!;
    public FightManager Fight { get; private set; } = null!;
    public MapController Map { get; private set; } = null!;
    public BonusLevelController Bonus { get; private set; } = null!;
    public UiController Ui { get; private set; } = null!;
    public Aim Aim { get; private set; } = null!;

    public World World => Host.World;

    /// <summary>The end-of-fight panel is open.</summary>
    public bool PanelOpen => Ui.WinOrLosePanel!.gameObject.activeSelf;

    /// <summary>
    /// Builds the scene. <paramref name="beforeManagers"/> runs once the templates are registered and before any
    /// manager is created: the place to store progress that the managers then load.
    /// </summary>
    public static DuelScene Create(int locations = 3, int players = 1, int enemies = 3, bool bonusScenery = true,
        string? dataDirectory = null, Action? beforeManagers = null)
    {
        var scene = new DuelScene(new HeadlessHost(new HostOptions { DataDirectory = dataDirectory }));
        TestTemplates.Register(locations, players, enemies, bonusScenery);
        beforeManagers?.Invoke();
        scene.CreateManagers();
        return scene;
    }

    private void CreateManagers()
    {
        Game = new GameObject("GameController").AddComponent<GameController>();
        Bonus = new GameObject("BonusLevelController").AddComponent<BonusLevelController>();
        Ui = CreateUi();
        new GameObject("AudioController").AddComponent<AudioController>();
        new GameObject("Shop").AddComponent<Shop>();
        new GameObject("GAController").AddComponent<GAController>();
        new GameObject("AdsController").AddComponent<AdsController>();
        new GameObject("Main Camera").AddComponent<CameraController>();
        Aim = new GameObject("Aim").AddComponent<Aim>();
        var fight = new GameObject("FightManager");
        Fight = fight.AddComponent<FightManager>();
        Fight._playerHealthBar = new GameObject("PlayerHealthBar").AddComponent<HealthBar>();
        Fight._enemyHealthBar = new GameObject("EnemyHealthBar").AddComponent<HealthBar>();
        var map = new GameObject("MapController");
        var levelRoot = new GameObject("LevelRoot");
        // The scene sets the level root before the map controller wakes; an inactive object holds its wake-up.
        map.SetActive(false);
        Map = map.AddComponent<MapController>();
        Map._levelRoot = levelRoot.transform;
        map.SetActive(true);
    }

    private static UiController CreateUi()
    {
        var ui = new GameObject("UiController").AddComponent<UiController>();
        ui.WinOrLosePanel = RectTransform.Of(Hidden("WinOrLosePanel"));
        ui.CupIco = Hidden("CupIco");
        ui.ReviveButton = Hidden("ReviveButton");
        ui.NoThanksReviveButton = Hidden("NoThanksReviveButton");
        ui.X5RewardButton = Hidden("X5RewardButton");
        ui.NoThanksRewardButton = Hidden("NoThanksRewardButton");
        ui.ExtraShootForBonusButton = Hidden("ExtraShootForBonusButton");
        ui.NoThanksExtraShootForBonusButton = Hidden("NoThanksExtraShootForBonusButton");
        ui.GetLocPanel = Hidden("GetLocPanel");
        ui.TapZone = new GameObject("TapZone");
        return ui;
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>Runs until <paramref name="condition"/> holds and answers the game time (seconds) at that frame.</summary>
    public double RunUntil(Func<bool> condition, double timeout, string what)
    {
        Host.RunUntil(condition, timeout, what);
        return Host.ElapsedSeconds;
    }

    /// <summary>Runs until the game time <paramref name="seconds"/> (as answered by <see cref="RunUntil"/>) has been reached.</summary>
    public void RunTo(double seconds) => Host.RunFor(seconds - Host.ElapsedSeconds);

    public void Dispose() => Host.Dispose();
}
