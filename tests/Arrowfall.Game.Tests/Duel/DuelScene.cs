using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Content.Feedback;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Content.ShopScreen;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Duel;

/// <summary>
/// A small duel scene on a headless host: numbered locations (each a floor with the two anchors), the game's archers
/// as player and enemy templates, the bonus scenery, the arrows, and the managers created in start-up order. The aims
/// are scripted (<see cref="ScriptedAim"/>): by default each archer aims at the other's chest. The first frame has not run yet.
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
    public ScriptedAim Aiming { get; private set; } = null!;
    public BoosterController Boosters { get; private set; } = null!;
    public DamageLabelController Labels { get; private set; } = null!;
    public AudioController Audio { get; private set; } = null!;

    /// <summary>The kinds of sound played so far, in order (each kind has one clip, named after it).</summary>
    public IReadOnlyList<string> SoundsPlayed => World.GetSystem<Engine.Audio.AudioSystem>().Played.Select(p => p.Clip.name).ToList();
    public EmojiController Emojis { get; private set; } = null!;

    /// <summary>The texts of the damage numbers and words on screen now.</summary>
    public IReadOnlyList<string> LabelTexts => Labels.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(l => l.text).ToList();

    /// <summary>The kinds of the emojis on screen now (each kind has one picture, named after it).</summary>
    public IReadOnlyList<string> EmojiKinds => Emojis.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.sprite?.name ?? "").ToList();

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
        FeedbackTemplates.Register(scene.World);
        beforeManagers?.Invoke();
        scene.CreateManagers();
        return scene;
    }

    private void CreateManagers()
    {
        Game = Wired(new GameObject("GameController").AddComponent<GameController>());
        Bonus = Wired(new GameObject("BonusLevelController").AddComponent<BonusLevelController>());
        Ui = Wired(CreateUi());
        Audio = Wired(new GameObject("AudioController").AddComponent<AudioController>());
        GiveEveryKindAClip(Audio);
        ShopStock.Bare();
        Wired(new GameObject("GAController").AddComponent<GAController>());
        Wired(new GameObject("AdsController").AddComponent<AdsController>());
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.SetPositionAndRotation(new Vector3(1.3f, 2.7f, -9.4f), QuaternionMath.Euler(9, -4, 0));
        camera.AddComponent<Camera>();
        Wired(camera.AddComponent<CameraController>());
        Aim = Wired(new GameObject("Aim").AddComponent<Aim>());
        Aiming = Aim.gameObject.AddComponent<ScriptedAim>();
        Boosters = Wired(new GameObject("BoosterController").AddComponent<BoosterController>());
        Labels = Wired(new GameObject("DamageLabelController").AddComponent<DamageLabelController>());
        Emojis = Wired(new GameObject("EmojiController").AddComponent<EmojiController>());
        foreach (EmojiController.EmojiType kind in Enum.GetValues<EmojiController.EmojiType>())
        {
            Sprite[] named = [new Sprite(1, 1, kind.ToString())];
            switch (kind)
            {
                case EmojiController.EmojiType.Miss: Emojis._missIcons = named; break;
                case EmojiController.EmojiType.Hit: Emojis._hitIcons = named; break;
                case EmojiController.EmojiType.Kill: Emojis._killIcons = named; break;
                default: Emojis._victoryIcons = named; break;
            }
        }
        var fight = new GameObject("FightManager");
        Fight = Wired(fight.AddComponent<FightManager>());
        Fight._playerHealthBar = Wired(new GameObject("PlayerHealthBar").AddComponent<HealthBar>());
        Fight._enemyHealthBar = Wired(new GameObject("EnemyHealthBar").AddComponent<HealthBar>());
        var map = new GameObject("MapController");
        var levelRoot = new GameObject("LevelRoot");
        // The scene sets the level root before the map controller wakes; an inactive object holds its wake-up.
        map.SetActive(false);
        Map = map.AddComponent<MapController>();
        Map._levelRoot = levelRoot.transform;
        GameComposition.StartUp(World, [Map]);
    }

    // Each part subscribes to the news the moment it is on, as the game's composition has it.
    private T Wired<T>(T part) where T : Component
    {
        GameComposition.StartUp(World, [part]);
        return part;
    }

    private static void GiveEveryKindAClip(AudioController audio)
    {
        foreach (AudioController.SoundType kind in Enum.GetValues<AudioController.SoundType>())
        {
            var clip = new Engine.Audio.AudioClip(kind.ToString(), new float[8], 1, 8000);
            switch (kind)
            {
                case AudioController.SoundType.Hit: audio._hitSounds = [clip]; break;
                case AudioController.SoundType.Shoot: audio._shootSounds = [clip]; break;
                case AudioController.SoundType.Miss: audio._miss = [clip]; break;
                case AudioController.SoundType.AfterHitAtEnemy: audio._afterHitAtEnemy = [clip]; break;
                case AudioController.SoundType.HitFemale: audio._hitFemale = clip; break;
                case AudioController.SoundType.Bowstring: audio._bowstring = clip; break;
            }
        }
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
