using System.Collections;
using Arrowfall.Engine.Core;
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

    /// <summary>Starts riding on <paramref name="target"/> (the flying arrow's camera pivot) in deep slow motion.</summary>
    public void StartFollowToObject(Transform? target)
    {
        // TODO(issue 7): time scale 0.04, snap onto the pivot and follow it in every physics step.
        CanShowSlowmoForPlayer = true;
    }

    /// <summary>The finishing-shot look at the enemy's weak point, easing the time scale back to 1 over 2.5 s.</summary>
    public void StartSlowPlayerWin()
    {
        // TODO(issue 7): the enemy look-at sequence and the 2.5 s time-scale tween.
        CanShowSlowmoForPlayer = true;
    }

    /// <summary>The player look-at: the camera turns towards the player's bow while the cinematic flag is up.</summary>
    public IEnumerator Coroutine_SmoothLookAtPlayer()
    {
        // TODO(issue 7): the 0.1 s wait, the 0.4 s time-scale tween and the look steps towards the bow.
        yield break;
    }

    /// <summary>Ends the cinematic and eases the time scale back to 1.</summary>
    public void StopSloMo()
    {
        CanShowSlowmoForPlayer = false;
        // TODO(issue 7): tween the time scale to 1 over 0.6 s.
        Time.timeScale = 1f;
    }

    /// <summary>Starts the scripted camera flight of the super shot.</summary>
    public void StartWinFly()
    {
        // TODO(issue 7): switch the camera animator on and play "Camera_win_fly".
    }
}
