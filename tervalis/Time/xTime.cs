using System.Numerics;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Simulation;

namespace Tervalis.Time;

/// <summary>A body of a plane game that runs at a pace of its own, whatever the engine's time scale.</summary>
public static class xTime
{
    /// <summary>
    /// Sets <paramref name="Value"/> to the pace t = |<paramref name="Time"/>| / the engine's time scale: mass
    /// <c>StartParams.Mass</c> / t, spin t × <c>StartParams.AngularVelocity</c> about the plane's normal (z); the preset's
    /// velocity is not applied. While the game is paused (time scale 0), or for a pace of 0, the body is left as it is.
    /// </summary>
    public static Rigidbody CustomTimeScale(Rigidbody Value, float Time, RigidbodyCustomTimePreset StartParams)
    {
        float t = MathF.Abs(Time) / Arrowfall.Engine.Timing.Time.timeScale;
        if (!float.IsFinite(t) || t <= 0f)
        {
            Debug.Log($"xTime: no pace at time scale {Arrowfall.Engine.Timing.Time.timeScale}; the body keeps its mass and spin");
            return Value;
        }
        Value.mass = StartParams.Mass / t;
        Value.angularVelocity = new Vector3(0f, 0f, t * StartParams.AngularVelocity);
        return Value;
    }
}
