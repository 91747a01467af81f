using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Aiming;

/// <summary>
/// The game's scene booted for aiming over the small test templates, with the tutorial finished, no start cover over
/// the screen and the lane cleared (the stage's scenery and its two archers are switched off, so only what a test puts
/// there is in it): the HUD with the aim, its marker and the full-screen tap zone bound to the tap handler, the main
/// camera with its director given two poses of its own (it looks along +Z from (0, 1.5, −8)), and a bare archer that
/// hosts the aim sequences. The first frame has run.
/// </summary>
internal sealed class AimScene : IDisposable
{
    public static readonly Vector3 CameraPosition = new(0f, 1.5f, -8f);

    private AimScene(HeadlessHost host, double frameTime)
    {
        Host = host;
        FrameTime = frameTime;
    }

    public double FrameTime { get; }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Aim Aim { get; private set; } = null!;
    public RectTransform Marker => Aim._handleObject!;
    public Camera Camera { get; private set; } = null!;
    public GameController Game { get; private set; } = null!;
    public BonusLevelController Bonus { get; private set; } = null!;
    public Archer Shooter { get; private set; } = null!;
    public GameObject TapZone { get; private set; } = null!;
    public UiController Ui { get; private set; } = null!;

    /// <summary>The middle of the screen, pixels.</summary>
    public Vector2 ScreenCentre => new(World.Screen.width / 2f, World.Screen.height / 2f);

    public static AimScene Create(int width = 1080, int height = 1920, double frameTime = 1.0 / 60, int seed = 0, Action<AimScene>? before = null)
    {
        var scene = new AimScene(new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height, FrameTime = frameTime, Seed = seed }), frameTime);
        TestScene.Boot(scene.World, _ =>
        {
            TestTemplates.Register();
            Prefs.SetInt(TestScene.TutorialFinishedKey, 1);
        });
        scene.Adopt();
        before?.Invoke(scene);
        scene.Host.Frame();
        return scene;
    }

    private void Adopt()
    {
        Game = TestScene.Part<GameController>(World);
        Bonus = TestScene.Part<BonusLevelController>(World);
        Aim = TestScene.Part<Aim>(World);
        Ui = TestScene.Part<UiController>(World);
        TapZone = Ui.TapZone!;
        // The black cover that fades the game in takes the first taps; the aim's taps are tested from the first frame on.
        Ui.StartBlackScreen!.SetActive(false);

        var director = TestScene.Part<CameraController>(World);
        Camera = director.GetComponent<Camera>()!;
        director.transform.SetPositionAndRotation(CameraPosition, Quaternion.Identity);
        director._targetPoint = Pose("AimPose", CameraPosition);
        director._startPosition = Pose("OverviewPose", CameraPosition + new Vector3(0f, 0f, -1f));
        director._startBonusPosition = director._startPosition;

        TestScene.Part<MapController>(World).CurLelevel!.SetActive(false);
        FightManager fight = TestScene.Part<FightManager>(World);
        fight.PlayerArcher!.gameObject.SetActive(false);
        fight.EnemyArcher!.gameObject.SetActive(false);
        fight.PlayerArcher = null;
        fight.EnemyArcher = null;
        Shooter = new GameObject("Shooter").AddComponent<Archer>();
    }

    private static Transform Pose(string name, Vector3 position)
    {
        var pose = new GameObject(name);
        pose.transform.position = position;
        return pose.transform;
    }

    /// <summary>A static box the camera can see.</summary>
    public BoxCollider Box(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>Takes the scene's tutorial back to unfinished, at <paramref name="step"/>.</summary>
    public Tutor AddTutor(int step)
    {
        Tutor tutor = TestScene.Part<Tutor>(World);
        Host.Frame();
        tutor.isFirst = 0;
        tutor.curStep = step;
        return tutor;
    }

    /// <summary>An enemy archer for the fight loop, standing at <paramref name="position"/>, with its two weak points.</summary>
    public Archer AddEnemy(Vector3 position, Vector3 weakPoint, Vector3 secondWeakPoint)
    {
        Archer enemy = new GameObject("Enemy").AddComponent<Archer>();
        enemy.transform.position = position;
        enemy.VulnerablePoint = new GameObject("VulnerablePoint", enemy.transform);
        enemy.VulnerablePoint.transform.position = weakPoint;
        enemy.SecondVulnerablePoint = new GameObject("SecondVulnerablePoint", enemy.transform);
        enemy.SecondVulnerablePoint.transform.position = secondWeakPoint;
        TestScene.Part<FightManager>(World).EnemyArcher = enemy;
        Host.Frame();
        return enemy;
    }

    /// <summary>Adds the built-in player, seeded with <paramref name="seed"/>; it starts playing on the next frame.</summary>
    public AutoPlayer AddAutoPlayer(int seed)
    {
        AutoPlayer player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        player.Seed = seed;
        return player;
    }

    /// <summary>A hidden button on the HUD, over the tap zone, that counts its clicks.</summary>
    public Button HiddenButton(string name, Vector2 canvasPosition, Action onClick)
    {
        var go = new GameObject(name, Aim.transform);
        RectTransform rect = RectTransform.Of(go);
        rect.sizeDelta = new Vector2(300f, 120f);
        rect.anchoredPosition = canvasPosition;
        go.AddComponent<Image>();
        Button button = go.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        go.SetActive(false);
        return button;
    }

    public Coroutine StartPlayerAim() => Shooter.StartCoroutine(Aim.Coroutine_PlayerAim());

    public Coroutine StartEnemyAim() => Shooter.StartCoroutine(Aim.Coroutine_EnemyAim());

    /// <summary>Runs until the marker shows and the camera has arrived in the aiming pose.</summary>
    public void RunUntilAimReady() => Host.RunUntil(() => Marker.gameObject.activeSelf && Aim.CameraIsReady, 3, "the marker and the camera");

    /// <summary>A tap at the screen centre through the input, as a player's finger.</summary>
    public void Tap() => Host.Tap(ScreenCentre);

    /// <summary>Runs <paramref name="sequence"/> to its end and answers the scaled seconds it still took.</summary>
    public double RunToEnd(Coroutine sequence, double timeout = 30)
    {
        double start = World.Time.timeAsDouble;
        Host.RunUntil(() => sequence.IsDone, timeout, "the sequence to end");
        return World.Time.timeAsDouble - start;
    }

    /// <summary>Samples the marker's anchored position once per frame for <paramref name="seconds"/>.</summary>
    public List<Vector2> Sample(double seconds)
    {
        var samples = new List<Vector2>();
        int frames = (int)Math.Round(seconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            Host.Frame();
            samples.Add(Marker.anchoredPosition);
        }
        return samples;
    }

    public void Dispose() => Host.Dispose();
}
