using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Timing;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Content.Cameras;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Cameras;

public class CinematicTimingTests
{
    // One frame of 1/60 s at normal speed is the most a wait can overrun by.
    private const double Frame = 1.0 / 60 + 1e-6;

    /// <summary>Notes the time scale the moment an archer is told of its damage.</summary>
    private sealed class DamageWitness : Component
    {
        public float? TimeScaleAtTheHit;

        public void Damage(float _) => TimeScaleAtTheHit ??= Time.timeScale;
    }

    /// <summary>The game-time moment (scaled seconds) at which each step of a cinematic first showed, and the frame's scaled length then.</summary>
    private sealed class Timeline(DuelScene scene)
    {
        private readonly Dictionary<string, (double At, float DeltaTime, float TimeScale)> _seen = new();

        public (double At, float DeltaTime, float TimeScale) this[string step] => _seen[step];

        /// <summary>Runs frame by frame until <paramref name="showing"/> holds, and notes the moment.</summary>
        public void Await(string step, Func<bool> showing, double timeout = 10)
        {
            scene.RunUntil(showing, timeout, step);
            _seen[step] = (scene.World.Time.timeAsDouble, scene.World.Time.deltaTime, Time.timeScale);
        }

        public double Between(string first, string second) => _seen[second].At - _seen[first].At;
    }

    // The time scale an ease-out-quad tween from `from` to 1 over `seconds` shows after `elapsed` seconds.
    private static float TweenedToOne(float from, float seconds, double elapsed)
    {
        double p = Math.Clamp(elapsed / seconds, 0, 1);
        return (float)(from + (1 - from) * (1 - (1 - p) * (1 - p)));
    }

    [Fact]
    public void TheFinishingShot_SlowsTime_RidesTheArrow_LooksAtTheWeakPoint_AndComesBack_OnItsBeats()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        CameraController camera = CameraController.Instance!;
        CameraRig.Equip(camera, CameraPoses.Portrait);
        enemy.Health = 1;
        var witness = enemy.gameObject.AddComponent<DamageWitness>();
        var timeline = new Timeline(scene);
        scene.Fight.InitFight();

        timeline.Await("slow motion", () => scene.Fight.LastShoot);
        timeline.Await("a tenth later", () => scene.World.Time.timeAsDouble >= timeline["slow motion"].At + 0.11);
        timeline.Await("riding the arrow", () => camera.FollowToObject);
        timeline.Await("looking at the weak point", () => camera.KillCam);
        // A tween advances from the frame after the one that made it; the kill may have set the time scale by now.
        var (tweenStart, _, tweenFrom) = timeline["looking at the weak point"];
        timeline.Await("a second into the look", () => scene.World.Time.timeAsDouble >= tweenStart + 1.0);
        float tweenedAfterASecond = Time.timeScale;
        double tweenElapsed = scene.World.Time.timeAsDouble - tweenStart;
        timeline.Await("the death pulse ends", () => !player.CanPlayVibro);
        // The cheer keeps the bow in hand.
        Assert.True(player.BowMeshRenderer!.gameObject.activeSelf);
        var glide = new MoveWatch(camera.transform);
        timeline.Await("gliding back", () => glide.Moved());
        timeline.Await("looking at the player", () => camera.CanShowSlowmoForPlayer);

        Assert.Equal(0.2f, timeline["a tenth later"].TimeScale, 1e-5f);
        Assert.InRange(timeline.Between("slow motion", "riding the arrow"), 0.13, 0.13 + Frame);
        Assert.Equal(0.04f, timeline["riding the arrow"].TimeScale);
        Assert.InRange(timeline.Between("riding the arrow", "looking at the weak point"), 0.2, 0.2 + Frame);
        Assert.Equal(0.5f, witness.TimeScaleAtTheHit);
        Assert.Equal(TweenedToOne(tweenFrom, 2.5f, tweenElapsed), tweenedAfterASecond, 0.002f);
        Assert.InRange(timeline.Between("looking at the weak point", "the death pulse ends"), 1.2, 1.2 + Frame);
        // The glide's tween moves the camera from the frame after the one that started it.
        double glideStarted = timeline["gliding back"].At - timeline["gliding back"].DeltaTime;
        Assert.InRange(glideStarted - timeline["the death pulse ends"].At, 1.2, 1.2 + Frame);
        Assert.InRange(timeline["looking at the player"].At - glideStarted, 1.0, 1.0 + Frame);
    }

    [Fact]
    public void TheSuperShot_FliesTheCameraInATenthOfNormalSpeed_ForFourSeconds()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;
        CameraController camera = CameraController.Instance!;
        CameraRig.Equip(camera, CameraPoses.Portrait);
        scene.Fight.EnemyArcher!.Health = 500;
        scene.Boosters.SuperShootActivated = true;
        var timeline = new Timeline(scene);
        scene.Fight.InitFight();

        timeline.Await("slow motion", () => camera.KillCam);
        var (tweenStart, _, scaleAtStart) = timeline["slow motion"];
        bool flying = camera.CamAnimator!.enabled;
        timeline.Await("a second in", () => scene.World.Time.timeAsDouble >= tweenStart + 1.0);
        double elapsed = scene.World.Time.timeAsDouble - tweenStart;
        float afterASecond = Time.timeScale;
        timeline.Await("the flight ends", () => !camera.CanShowSlowmoForPlayer);

        Assert.Equal(0.1f, scaleAtStart);
        Assert.True(flying, "the camera does not fly");
        Assert.False(camera.CamAnimator.enabled, "the flight was not ended");
        Assert.Equal(TweenedToOne(0.1f, 2.5f, elapsed), afterASecond, 0.002f);
        Assert.InRange(timeline.Between("slow motion", "the flight ends"), 4.0, 4.0 + Frame);
        Assert.True(scene.Fight.EnemyArcher!.Health > 0, "the super shot was not meant to kill");
    }

    [Theory]
    [InlineData("SetNormalCamPos", 0.2f, 0.0, 0.2f)]
    [InlineData("StartSlowPlayerWin", 0.04f, 0.0, 2.5f)]
    [InlineData("StopSloMo", 0.5f, 0.0, 0.6f)]
    [InlineData("StartSloMoPlayerDeath", 0.2f, 0.1, 0.4f)]
    public void EachWayBackToNormalSpeed_EasesTheTimeScaleToOne_OverItsOwnLength(string operation, float from, double delay, float seconds)
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        Time.timeScale = from;
        double called = scene.Host.World.Time.timeAsDouble;
        Action start = operation switch
        {
            "SetNormalCamPos" => scene.Camera.SetNormalCamPos,
            "StartSlowPlayerWin" => scene.Camera.StartSlowPlayerWin,
            "StopSloMo" => scene.Camera.StopSloMo,
            _ => scene.Camera.StartSloMoPlayerDeath,
        };
        start();
        // A tween made during a frame (after a wait) or between frames first moves on the next frame.
        if (delay > 0) scene.Host.RunUntil(() => scene.Host.World.Time.timeAsDouble >= called + delay - 1e-9, 1);
        double tweenStart = scene.Host.World.Time.timeAsDouble;
        Assert.Equal(from, Time.timeScale);

        scene.Host.RunUntil(() => scene.Host.World.Time.timeAsDouble >= tweenStart + seconds / 2, 5);
        Assert.Equal(TweenedToOne(from, seconds, scene.Host.World.Time.timeAsDouble - tweenStart), Time.timeScale, 0.001f);
        scene.Host.RunUntil(() => scene.Host.World.Time.timeAsDouble >= tweenStart + seconds, 5);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData("the enemy's weak point", 7f)]
    [InlineData("the player's bow", 0.8f)]
    public void EachLookStep_TurnsTheCameraByItsRateTimesTheFrame_TowardsWhatItLooksAt(string lookingAt, float rate)
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        bool atTheEnemy = lookingAt == "the enemy's weak point";
        Vector3 target = atTheEnemy ? scene.Enemy.VulnerablePoint!.transform.position : scene.Player.BowMeshRenderer!.transform.position;
        // Level with the target and turned 40 degrees away from it: each step is a pure turn about the vertical.
        scene.View.position = target - new Vector3(0f, 0f, 12f);
        scene.View.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40f * MathF.PI / 180f);
        if (atTheEnemy) scene.Camera.StartSlowPlayerWin();
        else scene.Camera.StartSloMoPlayerDeath();
        scene.Host.RunFor(0.25);

        float before = scene.AngleTo(target);
        scene.Host.Frame();
        float after = scene.AngleTo(target);

        Assert.InRange(before, 1f, 39f);
        Assert.Equal(1f - rate / 60f, after / before, 0.0002f);
    }

    /// <summary>Tells when a transform first moves after it was watched.</summary>
    private sealed class MoveWatch(Transform watched)
    {
        private readonly System.Numerics.Vector3 _from = watched.position;

        public bool Moved() => watched.position != _from;
    }
}
