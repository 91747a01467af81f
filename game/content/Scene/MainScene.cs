using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.ShopScreen;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Records;
using Arrowfall.Game.Scenery;
using Arrowfall.Game.Services;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The game's one scene: the view, every scene-wide manager with its scene references, the HUD and the settings
/// panel. Every object is made inactive, wired, and then switched on in start-up order, so that each manager is
/// created with its references in place: the progress is loaded first, then the HUD and the fight loop register, the
/// camera comes up, the map controller loads the stored location and its archers, and the shop and the other managers
/// follow. Nothing has had its first frame when <see cref="Build"/> returns.
/// </summary>
public static class MainScene
{
    /// <summary>Builds the scene into <paramref name="world"/>, with the clips of <paramref name="sounds"/>; the templates must be registered already.</summary>
    public static void Build(World world, SoundLibrary sounds)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(sounds);
        using CurrentWorldScope current = world.Enter();
        Create(sounds);
    }

    private static void Create(SoundLibrary sounds)
    {
        var art = new HudArt();
        SceneView.Light();
        CameraController cameraController = SceneView.Camera();

        var game = Manager<GameController>("GameController");
        var recorder = Manager<PlayRecorder>("PlayRecorder");
        var fight = Manager<FightManager>("FightManager");
        var aim = Manager<Aim>("Aim");
        var bonus = Manager<BonusLevelController>("BonusLevelController");
        var tutor = Manager<Tutor>("Tutor");
        UiController ui = MainHudView.Build(fight, aim, bonus, tutor, art);
        MapController map = Map();
        ShopView shopView = ShopScreenView.Build(ui, art);
        Shop shop = shopView.Shop!;
        ShopButtonView.Build(ui, shopView, art);
        SkinProgressView.Build(ui.transform, shopView, ui.WinOrLosePanel!, art);
        RevealView.Build(ui, shop, art);
        var ads = Manager<AdsController>("AdsController");
        var boosters = Manager<BoosterController>("BoosterController");
        RewardBreakCard rewardBreak = RewardBreakCardView.Build(art);
        DuelStatsCard statsCard = DuelStatsCardView.Build(ui, art);
        RecordsScreen records = RecordsScreenView.Build(ui, art);
        AudioController audio = Audio(sounds);
        var analytics = Manager<GAController>("GAController");
        var fans = Manager<FansController>("FansController");
        PoolsView.Build();
        SettingsController settings = SettingsPanelView.Build(ui, art);
        Component[] services = ServicesView.Build(art);

        Component[] startUpOrder = [game, recorder, ui, fight, boosters, aim, cameraController, map, shop, bonus, ads, rewardBreak, statsCard, records, audio, analytics, tutor, fans, settings, .. services];
        GameComposition.StartUp(World.Current, startUpOrder);
    }

    private static T Manager<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    private static MapController Map()
    {
        var map = Manager<MapController>("MapController");
        map._levelRoot = new GameObject("LevelRoot").transform;
        map.NormalSkyColor = SceneView.SkyColor;
        map.ForBonusLevelSkyColor = SceneView.BonusSkyColor;
        return map;
    }

    private static AudioController Audio(SoundLibrary sounds)
    {
        var audio = Manager<AudioController>("AudioController");
        SceneSounds.Fill(audio, sounds);
        var music = new GameObject("Music", audio.transform).AddComponent<AudioSource>();
        music.clip = sounds.Music;
        music.loop = true;
        audio._AudioSourceMusick = music;
        return audio;
    }
}
