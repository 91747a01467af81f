using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.Tweening;
using Arrowfall.Game.Progression;
using Tervalis;

namespace Arrowfall.Game.Cameras;

/// <summary>
/// The main camera's director: its poses, the arrow follow and the slow-motion shots. It keeps the physics step
/// in step with the time scale, so the physics world takes 50 steps per real second at any speed.
/// </summary>
public class CameraController : Singleton<CameraController>
{
    /// <summary>Physics step length at time scale 1, seconds.</summary>
    private const float BaseFixedStep = 0.02f;

    /// <summary>Base length of a glide between poses, seconds.</summary>
    private const float speed = 0.4f;

    /// <summary>The aiming pose (set in the scene).</summary>
    public Transform? _targetPoint;

    /// <summary>The duel overview pose (set in the scene).</summary>
    public Transform? _startPosition;

    /// <summary>The bonus-level overview pose (set in the scene).</summary>
    public Transform? _startBonusPosition;

    /// <summary>The cinematic flag: while true the arrow follow and the look-at shots keep running.</summary>
    public bool CanShowSlowmoForPlayer;

    private Transform? OverviewPose => BonusLevelController.Instance is { BonusLevelActivated: true } ? _startBonusPosition : _startPosition;

    protected override void Update() => Time.fixedDeltaTime = BaseFixedStep * Time.timeScale;

    /// <summary>
    /// Glides to the aiming pose (<paramref name="status"/> true) or the overview pose (false): the move takes 0.3 s and
    /// then calls <paramref name="callback"/>, the turn 0.4 s. Without the pose the camera stays and the callback is called at once.
    /// </summary>
    public void Zoom(bool status, Action? callback)
    {
        Transform? pose = status ? _targetPoint : OverviewPose;
        if (!pose.Exists())
        {
            Debug.LogWarning($"CameraController: the {(status ? "aiming" : "overview")} pose is not set; the camera stays where it is.");
            callback?.Invoke();
            return;
        }
        transform.MoveTo(pose.position, speed - 0.1f).OnComplete(callback);
        transform.RotateTo(pose.eulerAngles, speed);
    }

    /// <summary>Ends any cinematic and returns to the overview pose at normal speed.</summary>
    public void SetNormalCamPos()
    {
        CanShowSlowmoForPlayer = false;
        // TODO(issue 7): tween the time scale back to 1 over 0.2 s and glide to the overview pose.
        Time.timeScale = 1f;
    }

    /// <summary>Switches the camera's animator off.</summary>
    public void ResetCam()
    {
        // TODO(issue 7): switch the camera animator off and stop its playback.
    }
}
