using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Timing;

/// <summary>The current world's clocks (see <see cref="TimeState"/>).</summary>
public static class Time
{
    private static TimeState State => World.Current.Time;

    public static float deltaTime => State.deltaTime;
    public static float unscaledDeltaTime => State.unscaledDeltaTime;
    public static float timeScale { get => State.timeScale; set => State.timeScale = value; }
    public static bool clockHeld { get => State.clockHeld; set => State.clockHeld = value; }
    public static float fixedDeltaTime { get => State.fixedDeltaTime; set => State.fixedDeltaTime = value; }
    public static float time => State.time;

    /// <summary>Scaled seconds since the start, in double precision: the clock that scaled waits count on.</summary>
    public static double timeAsDouble => State.timeAsDouble;
    public static float unscaledTime => State.unscaledTime;
    public static float realtimeSinceStartup => State.realtimeSinceStartup;
    public static float fixedTime => State.fixedTime;
    public static long frameCount => State.frameCount;
}
