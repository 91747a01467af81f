using Arrowfall.Engine.Timing;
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

    /// <summary>The cinematic flag: while true the arrow follow and the look-at shots keep running.</summary>
    public bool CanShowSlowmoForPlayer;

    protected override void Update() => Time.fixedDeltaTime = BaseFixedStep * Time.timeScale;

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
