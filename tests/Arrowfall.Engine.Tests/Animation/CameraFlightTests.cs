/*
 * Checks that an animator can fly a camera along a clip, whether it sits on the camera itself or
 * on a rig above it. The helper builds the object with its animator switched off; a test then
 * enables it, calls Play and compares the camera's place after given times. The flight lasts 2 s,
 * so one second after its first frame the camera is halfway.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tests.Animation;

public class CameraFlightTests
{
    private static readonly Vector3 Start = new(0f, 3f, -10f);
    private static readonly Vector3 End = new(8f, 5f, 0f);

    /// <summary>A camera with an animator (on the camera itself, or on a rig above it) whose "Camera_win_fly" state flies it over 2 s.</summary>
    private static (Animator Animator, Transform Camera) Rig(string cameraPath)
    {
        // The path of a curve is relative to the animator's object, and an empty path means that
        // object itself.
        var flight = new AnimationClip("win fly")
            .AddPositionKey(cameraPath, 0f, Start).AddPositionKey(cameraPath, 2f, End)
            .AddRotationKey(cameraPath, 0f, Quaternion.Identity).AddRotationKey(cameraPath, 2f, Figure.Yaw(-90f));
        var controller = new AnimatorController("camera");
        controller.AddState("Idle");
        controller.AddState("Camera_win_fly", flight);
        GameObject owner;
        Transform camera;
        if (cameraPath.Length == 0)
        {
            owner = new GameObject("Main Camera");
            camera = owner.transform;
        }
        else
        {
            owner = new GameObject("CameraRig");
            camera = new GameObject(cameraPath, owner.transform).transform;
        }
        var animator = owner.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Starts switched off, and the camera gets a position that is not on the flight, so a test
        // can tell whether the animator has moved it.
        animator.enabled = false;
        camera.localPosition = new Vector3(1f, 1f, 1f);
        return (animator, camera);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Main Camera")]
    public void FlightClip_MovesTheCameraWhileItsAnimatorIsOn(string cameraPath)
    {
        using var host = Figure.Host();
        var (animator, camera) = Rig(cameraPath);
        host.RunFor(1);
        Assert.Equal(new Vector3(1f, 1f, 1f), camera.localPosition);

        animator.enabled = true;
        animator.Play("Camera_win_fly", 0, 0f);
        // The first frame poses the start of the flight; the second that follows leads to the
        // middle, (4, 4, -5) with a yaw of -45 degrees.
        host.Frame();
        Near(Start, camera.localPosition);
        host.RunFor(1);
        Near(Vector3.Lerp(Start, End, 0.5f), camera.localPosition);
        Near(Figure.Yaw(-45f), camera.localRotation);

        animator.enabled = false;
        camera.localPosition = Vector3.Zero;
        camera.localRotation = Quaternion.Identity;
        host.RunFor(1);
        Assert.Equal(Vector3.Zero, camera.localPosition);

        animator.enabled = true;
        animator.Play("Camera_win_fly", 0, 0f);
        // Three seconds are more than the flight takes, so this also shows that it starts again
        // from the beginning and then holds its last pose.
        host.RunFor(3);
        Near(End, camera.localPosition);
    }

    [Fact]
    public void UnscaledFlight_KeepsItsPace_InSlowMotion()
    {
        using var host = Figure.Host();
        var (animator, camera) = Rig("Main Camera");
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.enabled = true;
        animator.Play("Camera_win_fly", 0, 0f);
        // On the scaled clock one second would cover just 0.1 s of the 2 s flight, far from the
        // middle expected below.
        host.World.Time.timeScale = 0.1f;
        host.Frame();
        host.RunFor(1);
        Near(Vector3.Lerp(Start, End, 0.5f), camera.localPosition);
    }
}
