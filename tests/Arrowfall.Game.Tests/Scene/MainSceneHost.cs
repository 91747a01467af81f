using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Scene;

/// <summary>
/// The game's main scene on a headless host, over the small test templates or the game's content, in its own data directory (which a test
/// may fill with stored progress first). The scene is built and its first frame has not run yet.
/// </summary>
internal sealed class MainSceneHost : IDisposable
{
    private MainSceneHost(HeadlessHost host, string dataDirectory)
    {
        Host = host;
        DataDirectory = dataDirectory;
    }

    public HeadlessHost Host { get; }
    public string DataDirectory { get; }
    public World World => Host.World;

    public GameController Game => GameController.Instance!;
    public FightManager Fight => FightManager.Instance!;
    public UiController Ui => UiController.Instance!;
    public BonusLevelController Bonus => BonusLevelController.Instance!;

    /// <summary>Stores <paramref name="fill"/>'s values in a fresh data directory, as an earlier run would have left them.</summary>
    public static string StoredProgress(Action<PrefsStore> fill)
    {
        string directory = NewDataDirectory();
        var store = new PrefsStore(directory, _ => { });
        fill(store);
        store.Save();
        return directory;
    }

    /// <summary>
    /// The scene over the test templates, or over the game's own content when <paramref name="gameContent"/> is set. The
    /// archers' aims are scripted (<see cref="ScriptedAim"/>: each at the other's chest, the player's marker stopped at
    /// once) unless <paramref name="scriptedAims"/> is false, when someone has to play them. The sounds are the shared
    /// library's unless <paramref name="sounds"/> gives the scene its own. With <paramref name="debugRun"/> it is a debug
    /// run's scene (the game's --debug): its debug keys answer and its per-frame trace lines are written. <paramref name="prepare"/>
    /// tells the world what a host tells it before the game boots (the run's language).
    /// </summary>
    public static MainSceneHost Create(string? dataDirectory = null, int width = 1080, int height = 1920, bool gameContent = false, bool scriptedAims = true,
        SoundLibrary? sounds = null, bool debugRun = false, Action<World>? prepare = null)
    {
        string directory = dataDirectory ?? NewDataDirectory();
        var host = new HeadlessHost(new HostOptions { DataDirectory = directory, ScreenWidth = width, ScreenHeight = height });
        host.World.Application.isDebugRun = debugRun;
        prepare?.Invoke(host.World);
        TestScene.Boot(host.World, gameContent ? null : _ => TestTemplates.Register(), sounds);
        if (scriptedAims) host.World.Managers.Find<Aim>()!.gameObject.AddComponent<ScriptedAim>();
        return new MainSceneHost(host, directory);
    }

    /// <summary>The store as it is on disk now.</summary>
    public PrefsStore StoreOnDisk() => new(DataDirectory, _ => { });

    /// <summary>Taps the middle of <paramref name="element"/>'s rectangle on the screen and runs the frame of the release (the click).</summary>
    public void TapOn(GameObject element)
    {
        Rect area = RectTransform.Of(element).screenRect;
        Host.Tap(area.center);
        Host.Frame();
    }

    /// <summary>Taps the one element named <paramref name="name"/>, as <see cref="TapOn(GameObject)"/> does.</summary>
    public void TapOn(string name) => TapOn(Screens.Named(name));

    /// <summary>Opens the options card the player's way: the settings button, then its options button.</summary>
    public OptionsPanel OpenOptions()
    {
        TapOn(Ui.SettingsBt!.gameObject);
        Host.RunFor(0.3);
        TapOn("OptionsButton");
        OptionsPanel options = EngineObject.FindObjectOfType<OptionsPanel>()!;
        Assert.True(options.Card!.activeSelf);
        return options;
    }

    /// <summary>
    /// Starts the duel with a tap and leaves the player archer 1 health point, so the enemy's first arrow kills it; the
    /// enemy has more health than any arrow takes (each hit leaves it at most its full health), so it never falls.
    /// </summary>
    public void StartALosingDuel()
    {
        Host.RunFor(0.5);
        Host.Tap(ScreenMiddle);
        Fight.PlayerArcher!.Health = 1f;
        Fight.EnemyArcher!.Health = 1000f;
    }

    /// <summary>Runs until the end-of-fight panel opens.</summary>
    public void RunUntilPanelOpens(double timeout = 60)
    {
        Host.RunUntil(() => Ui.WinOrLosePanel!.gameObject.activeSelf, timeout, "the end-of-fight panel");
    }

    /// <summary>The screen's middle: on the tap zone, clear of every HUD button.</summary>
    public Vector2 ScreenMiddle => new(World.Screen.width / 2f, World.Screen.height / 2f);

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
    }

    private static string NewDataDirectory() => Path.Combine(Path.GetTempPath(), "arrowfall-scene-" + Guid.NewGuid().ToString("N"));
}
