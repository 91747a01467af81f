using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Content.Aiming;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Aiming;

/// <summary>
/// A headless scene for aiming: the HUD canvas with the aim, its marker and a full-screen tap zone bound to the tap
/// handler, the main camera with its director and two poses, the game state, the bonus-level state, and an archer
/// that hosts the aim sequences. The camera looks along +Z from (0, 1.5, −8); the first frame has run.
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

    /// <summary>Half the canvas, canvas units.</summary>
    /// <summary>The middle of the screen, pixels.</summary>
    public Vector2 ScreenCentre => new(World.Screen.width / 2f, World.Screen.height / 2f);

    public static AimScene Create(int width = 1080, int height = 1920, double frameTime = 1.0 / 60, int seed = 0, Action<AimScene>? before = null)
    {
        var scene = new AimScene(new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height, FrameTime = frameTime, Seed = seed }), frameTime);
        scene.Build();
        before?.Invoke(scene);
        scene.Host.Frame();
        return scene;
    }

    private void Build()
    {
        Game = new GameObject("GameController").AddComponent<GameController>();
        Bonus = new GameObject("BonusLevelController").AddComponent<BonusLevelController>();

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = CameraPosition;
        Camera = cameraObject.AddComponent<Camera>();
        var director = cameraObject.AddComponent<CameraController>();
        director._targetPoint = Pose("AimPose", CameraPosition);
        director._startPosition = Pose("OverviewPose", CameraPosition + new Vector3(0f, 0f, -1f));
        director._startBonusPosition = director._startPosition;
        GameComposition.StartUp(Host.World, [director]);

        var hud = new GameObject("HUD");
        hud.AddComponent<Canvas>();
        var zone = new GameObject("TapZone", hud.transform);
        RectTransform zoneRect = RectTransform.Of(zone);
        zoneRect.anchorMin = Vector2.Zero;
        zoneRect.anchorMax = Vector2.One;
        zoneRect.sizeDelta = Vector2.Zero;
        zone.AddComponent<Image>().color = new Engine.Mathematics.Color(0f, 0f, 0f, 0f);
        TapZone = zone;
        Aim = new GameObject("Aim").AddComponent<Aim>();
        AimSetup.Equip(Aim, hud.transform);
        zone.AddComponent<PointerZone>().onPointerDown.AddListener(Aim.StartShoot);
        Ui = new GameObject("UiController").AddComponent<UiController>();
        Ui.TapZone = zone;
        GameComposition.StartUp(Host.World, [Ui]);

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

    /// <summary>Adds the tutorial, unfinished, at <paramref name="step"/>.</summary>
    public Tutor AddTutor(int step)
    {
        Tutor tutor = new GameObject("Tutor").AddComponent<Tutor>();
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
        FightManager fight = new GameObject("FightManager").AddComponent<FightManager>();
        fight.EnemyArcher = enemy;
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
