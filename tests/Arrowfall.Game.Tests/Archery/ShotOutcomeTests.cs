using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Tests.Duel;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Archery;

// Shots of the real game played through taps: where the arrow goes for the stopped marker, what a miss tells, and how
// soon the next turn begins.
public class ShotOutcomeTests
{
    // The enemy stands 12 m down the lane; a box across the lane stands in for a fan in the arrow's way.
    private static readonly Vector3 LaneBlockAt = new(0f, 1.3f, 6f);

    // The marker stopped over the enemy's chest (0.32 m across), at its middle and at points a few centimetres inside
    // its outline below the middle: an arrow sent straight at those dropped 6 cm on its way, passed under the rim and
    // flew on down the lane.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.15f, -0.075f)]
    [InlineData(-0.15f, -0.1f)]
    [InlineData(0.15f, -0.1f)]
    [InlineData(-0.1f, -0.15f)]
    [InlineData(0.1f, -0.15f)]
    public void TheMarkerStoppedOverTheEnemysChest_SendsTheArrowIntoTheChest(float across, float up)
    {
        using MainSceneHost scene = RealDuel();
        Archer enemy = scene.Fight.EnemyArcher!;
        var landings = Landings(scene);
        CapsuleCollider chest = ScriptedAim.Limb(enemy, "Chest");

        StopTheMarkerWithTaps(scene, () => chest.bounds.center + new Vector3(across, up, 0f));
        Aim aim = Aim.Instance!;
        scene.Host.RunUntil(() => landings.Count > 0, 5, "the landing");

        Assert.Same(chest, aim.LastAimTarget);
        Assert.Equal(ArrowLanding.Hit, landings[0].landed.Landing);
        Assert.True(enemy.Health < 10000f);
    }

    public enum Miss { AtTheGround, IntoSomethingInTheLane }

    [Theory]
    [InlineData(Miss.AtTheGround, 1080, 1920, 2.0)]
    [InlineData(Miss.IntoSomethingInTheLane, 1080, 1920, 2.5)]
    [InlineData(Miss.IntoSomethingInTheLane, 1280, 720, 2.5)]
    public void APlayersShotThatMisses_ShowsMissWhereItLands_AndTheEnemysTurnBeginsWithinTwoAndAHalfSeconds(Miss miss, int width, int height, double nextTurn)
    {
        using MainSceneHost scene = RealDuel(width, height);
        Archer enemy = scene.Fight.EnemyArcher!;
        var landings = Landings(scene);
        var turns = Turns(scene);
        // Moved into the lane once the aim is taken, as a fan who steps in front of the arrow.
        if (miss == Miss.IntoSomethingInTheLane) scene.World.Events.Subscribe<PlayerAimTaken>(_ => BlockTheLane(scene, LaneBlockAt));
        Func<Vector3> point = miss == Miss.AtTheGround
            ? () => enemy.transform.position + new Vector3(0f, 0f, -4f)
            : () => ScriptedAim.Limb(enemy, "Chest").bounds.center;
        double touched = 0;
        scene.World.Log.LineWritten += line => { if (touched == 0 && line.Text.EndsWith(" / 0", StringComparison.Ordinal)) touched = scene.Host.ElapsedSeconds; };

        StopTheMarkerWithTaps(scene, point);
        scene.Host.RunUntil(() => landings.Count > 0, 5, "the miss");
        (ArrowLanded landed, double at) = landings[0];
        Assert.Equal(ArrowLanding.Miss, landed.Landing);
        Assert.InRange(at - touched, 0, 0.55);
        if (miss == Miss.IntoSomethingInTheLane) Assert.InRange(landed.Point.Z, 5.5f, 6f);
        else Assert.InRange(landed.Point.Z, 7.5f, 8.5f);

        scene.Host.RunUntil(() => MissWords(scene).Count > 0, 1, "the word");
        TextLabel word = Assert.Single(MissWords(scene));
        Vector3 seen = Camera.main!.WorldToScreenPoint(landed.Point);
        Vector2 shown = new(word.transform.position.X, word.transform.position.Y);
        Assert.True(Vector2.Distance(shown, new Vector2(seen.X, seen.Y)) < 0.1f * height,
            $"the word stands at {shown}, the arrow landed at {seen} on the screen");
        Assert.InRange(shown.X, 0f, width);
        Assert.InRange(shown.Y, 0f, height);

        scene.Host.RunUntil(() => turns.Count > 1, 4, "the enemy's turn");
        Assert.False(turns[1].player);
        Assert.InRange(turns[1].at - touched, nextTurn - 0.05, nextTurn + 0.05);
    }

    [Fact]
    public void AnEnemysShotThatMisses_ShowsMiss_AndThePlayersNextTurnBeginsWithinFourSeconds()
    {
        using MainSceneHost scene = RealDuel();
        Archer player = scene.Fight.PlayerArcher!;
        var landings = Landings(scene);
        var turns = Turns(scene);
        StopTheMarkerWithTaps(scene, () => ScriptedAim.Limb(scene.Fight.EnemyArcher!, "Chest").bounds.center);
        scene.Host.RunUntil(() => landings.Count > 0, 5, "the player's hit");
        BlockTheLane(scene, player.transform.position + new Vector3(0f, 1.3f, 2f));

        scene.Host.RunUntil(() => landings.Count > 1, 8, "the enemy's arrow");
        (ArrowLanded landed, double at) = landings[1];
        Assert.False(landed.PlayerShot);
        Assert.Equal(ArrowLanding.Miss, landed.Landing);
        Assert.Equal(player.Health, scene.Fight.PlayerArcher!.Health);
        scene.Host.RunFor(0.5);
        Assert.Single(MissWords(scene));

        scene.Host.RunUntil(() => turns.Count > 2, 5, "the player's next turn");
        Assert.True(turns[2].player);
        // The graze's half second, the turn's 2 s and the round's 1 s.
        Assert.InRange(turns[2].at - at, 2.9, 3.1);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheEnemysArrow_FliesInSlowMotionWithItsTrail_InTheCamerasView_AndTimeRunsAgainAsItLands(int width, int height)
    {
        using MainSceneHost scene = RealDuel(width, height);
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        var landings = Landings(scene);
        StopTheMarkerWithTaps(scene, () => ScriptedAim.Limb(enemy, "Chest").bounds.center);
        scene.Host.RunUntil(() => player.CurrentArrow is { MyStatus: Arrow.Status.Throwed }, 5, "the player's release");
        Arrow players = player.CurrentArrow!;
        Assert.True(players._TrailRenderer!.enabled);
        Assert.Equal(1f, Time.timeScale);
        scene.Host.RunUntil(() => landings.Count > 0, 2, "the player's hit");

        scene.Host.RunUntil(() => enemy.CurrentArrow is { MyStatus: Arrow.Status.Throwed }, 8, "the enemy's release");
        Arrow incoming = enemy.CurrentArrow!;
        CameraController cameraController = CameraController.Instance!;
        Camera camera = Camera.main!;
        int framesSeen = 0, framesInFlight = 0;
        while (landings.Count < 2)
        {
            Assert.True(cameraController.IncomingArrowSlowed);
            Assert.Equal(0.3f, Time.timeScale);
            Vector3 viewport = camera.WorldToViewportPoint(incoming.transform.position);
            if (viewport.Z > 0f && viewport.X is > 0f and < 1f && viewport.Y is > 0f and < 1f) framesSeen++;
            framesInFlight++;
            scene.Host.Frame();
            Assert.True(framesInFlight < 120, "the enemy's arrow did not land");
        }
        Assert.True(incoming._TrailRenderer!.positionCount >= 2);

        // Seen on its way for about a third of a second of the screen's time.
        Assert.True(framesSeen >= 20, $"the enemy's arrow was in view for {framesSeen} of its {framesInFlight} frames");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(cameraController.IncomingArrowSlowed);
    }

    // A duel of the real game with the tutorial done, both archers too tough to fall, the start tapped.
    private static MainSceneHost RealDuel(int width = 1080, int height = 1920)
    {
        string stored = MainSceneHost.StoredProgress(store => store.SetInt(TestScene.TutorialFinishedKey, 1));
        MainSceneHost scene = MainSceneHost.Create(stored, width, height, gameContent: true, scriptedAims: false);
        scene.Host.RunFor(0.5);
        scene.Fight.PlayerArcher!.Health = 10000f;
        scene.Fight.EnemyArcher!.Health = 10000f;
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.Frame();
        return scene;
    }

    // The two stops are tapped once the marker may be stopped; while the aim holds the stopped marker, it is put where
    // the player saw the point given.
    private static void StopTheMarkerWithTaps(MainSceneHost scene, Func<Vector3> seenPoint)
    {
        Aim aim = Aim.Instance!;
        RectTransform marker = aim._handleObject!;
        scene.Host.RunUntil(() => marker.gameObject.activeSelf && aim.CameraIsReady, 10, "the marker");
        scene.Host.RunFor(0.35);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.Frame();
        scene.Host.RunFor(0.35);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.Frame();
        Assert.True(aim._canContinueLogic);
        Vector3 screen = Camera.main!.WorldToScreenPoint(seenPoint());
        float scale = Canvas.ScaleFor(scene.World.Screen.width, scene.World.Screen.height);
        marker.anchoredPosition += (new Vector2(screen.X, screen.Y) - marker.screenPosition) / scale;
    }

    private static void BlockTheLane(MainSceneHost scene, Vector3 at)
    {
        using CurrentWorldScope current = scene.World.Enter();
        Shots.Box("Untagged", at, new Vector3(3f, 3f, 0.2f));
    }

    private static List<(ArrowLanded landed, double at)> Landings(MainSceneHost scene)
    {
        var landings = new List<(ArrowLanded, double)>();
        scene.World.Events.Subscribe<ArrowLanded>(landed => landings.Add((landed, scene.Host.ElapsedSeconds)));
        return landings;
    }

    private static List<(bool player, double at)> Turns(MainSceneHost scene)
    {
        var turns = new List<(bool, double)>();
        scene.World.Events.Subscribe<TurnBegan>(began => turns.Add((began.PlayerTurn, scene.Host.ElapsedSeconds)));
        return turns;
    }

    private static List<TextLabel> MissWords(MainSceneHost scene) =>
        scene.Ui.GetComponentsInChildren<TextLabel>().Concat(EngineObject.FindObjectsOfType<TextLabel>())
            .Distinct().Where(l => l.text == "MISS" && l.name.StartsWith("DamageLabel", StringComparison.Ordinal)).ToList();
}
