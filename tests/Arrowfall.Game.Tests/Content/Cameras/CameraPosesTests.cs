/*
 * Checks that the portrait camera poses keep the duel in the picture on three portrait screen
 * shapes. Each case equips a camera in a headless world, then Seen moves it to a pose and projects
 * a head or foot position, and InView judges the result.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Cameras;

namespace Arrowfall.Game.Tests.Content.Cameras;

public class CameraPosesTests
{
    private static readonly Vector3 PlayerHead = new(0f, 1.7f, 0f);
    private static readonly Vector3 PlayerFeet = new(0f, 0f, 0f);
    private static readonly Vector3 EnemyHead = new(0f, 1.7f, 12f);
    private static readonly Vector3 EnemyFeet = new(0f, 0f, 12f);

    private static Vector3 Seen(Camera camera, CameraPose pose, Vector3 point)
    {
        camera.transform.position = pose.Position;
        camera.transform.rotation = QuaternionMath.Euler(pose.EulerAngles);
        return camera.WorldToViewportPoint(point);
    }

    /// <summary>
    /// Viewport coordinates run from 0 to 1, so this asks for a 3% margin at each edge. Z must be
    /// positive because a point behind the camera can still project into that range.
    /// </summary>
    private static bool InView(Vector3 viewport) => viewport.Z > 0f && viewport.X is > 0.03f and < 0.97f && viewport.Y is > 0.03f and < 0.97f;

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void ThePortraitPoses_FrameTheDuel_OnEveryPortraitShape(int width, int height)
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        CameraPoses poses = CameraPoses.Portrait;
        var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = view.AddComponent<Camera>();
        CameraRig.Equip(view.AddComponent<Arrowfall.Game.Cameras.CameraController>(), poses);
        // One frame lets the equipped controller run first. Where it leaves the camera does not
        // matter, since Seen sets position and rotation for each point.
        host.Frame();

        Assert.All([PlayerHead, PlayerFeet, EnemyHead, EnemyFeet], p => Assert.True(InView(Seen(camera, poses.Overview, p)), $"overview misses {p}"));
        Assert.All([EnemyHead, EnemyFeet], p => Assert.True(InView(Seen(camera, poses.Aim, p)), $"aim misses {p}"));
        Assert.All([EnemyHead, PlayerHead], p => Assert.True(InView(Seen(camera, poses.BonusOverview, p)), $"bonus overview misses {p}"));
        Vector3 enemyChest = Seen(camera, poses.Aim, new Vector3(0f, 1.2f, 12f));
        Assert.InRange(enemyChest.X, 0.35f, 0.65f);
    }
}
