using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Cameras;

namespace Arrowfall.Game.Content.Cameras;

/// <summary>
/// Fits the main camera's director out for a stage: the pose anchors and an animator whose "Camera_win_fly"
/// state flies the camera around the scene.
/// </summary>
public static class CameraRig
{
    /// <summary>Seconds of scaled time the flight takes (the super-shot cinematic ends it after 4 s).</summary>
    public const float FlySeconds = 4f;

    /// <summary>Degrees the flight turns around its centre.</summary>
    private const float FlyTurn = 195f;

    private const int FlyKeys = 17;

    /// <summary>
    /// Gives <paramref name="controller"/> its poses, as children of a new "CameraPoses" object, and the flight animator
    /// (on the camera's object, switched off by the director on its first frame); puts the camera at the overview pose.
    /// </summary>
    public static void Equip(CameraController controller, CameraPoses poses)
    {
        GameObject cameraObject = controller.gameObject;
        var anchors = new GameObject("CameraPoses").transform;
        controller._startPosition = Anchor("StartPosition", poses.Overview, anchors);
        controller._targetPoint = Anchor("TargetPoint", poses.Aim, anchors);
        controller._startBonusPosition = Anchor("StartBonusPosition", poses.BonusOverview, anchors);
        controller._targetBonusPoint = Anchor("TargetBonusPoint", poses.BonusAim, anchors);
        cameraObject.transform.position = poses.Overview.Position;
        cameraObject.transform.eulerAngles = poses.Overview.EulerAngles;

        var animator = cameraObject.AddComponent<Animator>();
        var states = new AnimatorController("Camera");
        states.AddState("Idle");
        states.AddState(CameraController.WinFlyState, WinFly(poses));
        animator.runtimeAnimatorController = states;
        controller.CamAnimator = animator;
    }

    /// <summary>
    /// The flight, keyed on the camera itself: from the overview it spirals in around the centre, rising to the
    /// flight height, and turns past the enemy until it looks back down the lane, always facing the centre.
    /// </summary>
    internal static AnimationClip WinFly(CameraPoses poses)
    {
        var clip = new AnimationClip(CameraController.WinFlyState);
        Vector3 centre = poses.FlyCentre;
        Vector3 start = poses.Overview.Position - centre;
        float startRadius = new Vector2(start.X, start.Z).Length();
        float startAngle = MathF.Atan2(start.X, -start.Z);
        for (int i = 0; i < FlyKeys; i++)
        {
            float t = i / (FlyKeys - 1f);
            float eased = 1f - (1f - t) * (1f - t);
            float angle = startAngle + FlyTurn * Mathf.Deg2Rad * t;
            float radius = startRadius + (poses.FlyRadius - startRadius) * eased;
            float height = poses.Overview.Position.Y + (poses.FlyHeight - poses.Overview.Position.Y) * eased;
            var position = new Vector3(centre.X + MathF.Sin(angle) * radius, height, centre.Z - MathF.Cos(angle) * radius);
            clip.AddPositionKey("", t * FlySeconds, position);
            clip.AddRotationKey("", t * FlySeconds, QuaternionMath.LookRotation(centre - position));
        }
        return clip;
    }

    private static Transform Anchor(string name, CameraPose pose, Transform parent)
    {
        var anchor = new GameObject(name, parent).transform;
        anchor.position = pose.Position;
        anchor.eulerAngles = pose.EulerAngles;
        return anchor;
    }
}
