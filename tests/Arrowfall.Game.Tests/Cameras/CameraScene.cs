using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Content.Cameras;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Tests.Cameras;

/// <summary>
/// The game's scene booted over the small test templates, with its main camera, and its two archers placed for the
/// camera: the player at the origin (bow at the player's hands) and the enemy 12 m down the lane (weak point at its
/// chest). It is a debug run, so the camera's per-step trace lines, by which the tests count its steps, are written.
/// No frame has run yet.
/// </summary>
internal sealed class CameraScene : IDisposable
{
    public static readonly CameraPoses Poses = CameraPoses.Portrait;

    public CameraScene(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        Host.World.Application.isDebugRun = true;
        TestScene.Boot(Host.World, _ => TestTemplates.Register());
        World world = Host.World;
        Camera = TestScene.Part<CameraController>(world);
        Fight = TestScene.Part<FightManager>(world);
        Bonus = TestScene.Part<BonusLevelController>(world);
        Player = Fight.PlayerArcher!;
        Player.transform.position = Vector3.Zero;
        Player.BowMeshRenderer!.transform.position = new Vector3(0.3f, 1.3f, 0.4f);
        Enemy = Fight.EnemyArcher!;
        Enemy.transform.position = new Vector3(0f, 0f, 12f);
        Enemy.VulnerablePoint!.transform.position = new Vector3(0f, 1.4f, 12f);
    }

    public HeadlessHost Host { get; }
    public CameraController Camera { get; }
    public FightManager Fight { get; }
    public BonusLevelController Bonus { get; }
    public Archer Player { get; }
    public Archer Enemy { get; }

    public Transform View => Camera.transform;

    /// <summary>Degrees between the camera's forward and the direction from it to <paramref name="point"/>.</summary>
    public float AngleTo(Vector3 point)
    {
        Vector3 to = Vector3.Normalize(point - View.position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(View.forward, to), -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>An arrow with its camera pivot 0.5 m behind and 0.2 m above it, flying towards the enemy.</summary>
    public (Transform Arrow, Transform Pivot) Arrow(Vector3 position)
    {
        var arrow = new GameObject("Arrow").transform;
        arrow.position = position;
        var pivot = new GameObject("PivotForCam", arrow).transform;
        pivot.localPosition = new Vector3(0f, 0.2f, -0.5f);
        return (arrow, pivot);
    }

    public int LogCount(string line) => Host.World.Log.Recent.Count(l => l.Text == line);

    public void Dispose() => Host.Dispose();
}
