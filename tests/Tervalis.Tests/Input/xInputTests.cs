/*
 * Feeds pointer positions to a headless world and checks what xInput's Finger makes of them. Its
 * speeds are the distance from where the pointer stood at the last frame, so running a frame moves
 * the point they are measured from. Its world position depends on the main camera instead.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;
using static Tervalis.Input.xInput;

namespace Tervalis.Tests.Input;

public class xInputTests
{
    [Fact]
    public void TheFingersSpeeds_AreItsMovementSinceTheLastFrame_AndZeroWhileNothingTouches()
    {
        using var host = new HeadlessHost();
        var input = host.World.Input;
        input.SetPointerPosition(new Vector2(100f, 200f));
        // This frame makes (100, 200) the position that the next movement is measured from.
        host.Frame();

        input.SetPointerPosition(new Vector2(130f, 190f));
        Assert.Equal((0f, 0f), (Finger.HorizonalMoveSpeed, Finger.VerticalMoveSpeed));

        input.SetPointerHeld(true);
        // 130 - 100 = 30 and 190 - 200 = -10: a distance per frame, not divided by the frame's
        // time.
        Assert.Equal((30f, -10f), (Finger.HorizonalMoveSpeed, Finger.VerticalMoveSpeed));
        host.Frame();
        Assert.Equal((0f, 0f), (Finger.HorizonalMoveSpeed, Finger.VerticalMoveSpeed));
        input.SetPointerPosition(new Vector2(125f, 250f));
        Assert.Equal((-5f, 60f), (Finger.HorizonalMoveSpeed, Finger.VerticalMoveSpeed));
    }

    [Fact]
    public void TheFingersWorldPosition_IsItsScreenPointAtDepthZero_SeenByTheMainCamera()
    {
        using var host = new HeadlessHost();
        // Without a main camera the answer is zero and a log line, not an exception.
        Assert.Equal(Vector3.Zero, Finger.WorldPosition);
        Assert.True(host.World.Log.Contains("no main camera"));

        var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = view.AddComponent<Camera>();
        view.transform.position = new Vector3(1f, 2f, 3f);
        host.World.Input.SetPointerPosition(new Vector2(300f, 700f));
        Assert.Equal(camera.ScreenToWorldPoint(new Vector3(300f, 700f, 0f)), Finger.WorldPosition);
        // At depth zero the whole view shrinks to the camera's own position, so the screen point
        // (300, 700) makes no difference.
        Assert.Equal(view.transform.position, Finger.WorldPosition);
    }
}
