namespace Arrowfall.Engine.Timing;

/// <summary>The clocks of one world. Scaled time follows <see cref="timeScale"/>; unscaled time is the host's frame time.</summary>
public sealed class TimeState
{
    /// <summary>The longest real frame the clocks accept, in seconds; a longer stall counts as this much.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private bool _inFixedStep;
    private float _frameDeltaTime;

    /// <summary>
    /// While true the game clock stands still whatever <see cref="timeScale"/> says: scaled time does not advance, so
    /// no fixed step, scaled wait, scaled delayed call or scaled tween moves on; unscaled time runs on. Takes effect
    /// from the next frame.
    /// </summary>
    public bool clockHeld { get; set; }

    /// <summary>Scaled seconds since the last frame (inside FixedUpdate: the fixed step length).</summary>
    public float deltaTime => _inFixedStep ? _fixedDeltaTime : _frameDeltaTime;

    /// <summary>Real seconds since the last frame (capped at <see cref="MaximumDeltaTime"/>).</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>How fast scaled time runs (1 = normal, 0 = stopped). Negative values count as 0.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>The scaled length of one physics step in seconds (default 0.02).</summary>
    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) && value > 0f ? MathF.Max(value, 1e-5f) : _fixedDeltaTime;
    }

    /// <summary>Scaled seconds since the world started.</summary>
    public double timeAsDouble { get; private set; }
    public float time => (float)timeAsDouble;

    /// <summary>Real seconds since the world started.</summary>
    public double unscaledTimeAsDouble { get; private set; }
    public float unscaledTime => (float)unscaledTimeAsDouble;

    /// <summary>Real seconds since start-up, including time the game clock stood still.</summary>
    public float realtimeSinceStartup => (float)unscaledTimeAsDouble;

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public double fixedTimeAsDouble { get; private set; }
    public float fixedTime => (float)fixedTimeAsDouble;

    /// <summary>Frames run so far (the first frame is 1); 64 bits, so a run of any length never wraps it.</summary>
    public long frameCount { get; private set; }

    public bool inFixedTimeStep => _inFixedStep;

    internal void BeginFrame(double realDeltaSeconds)
    {
        double real = double.IsFinite(realDeltaSeconds) ? Math.Clamp(realDeltaSeconds, 0, MaximumDeltaTime) : 0;
        unscaledDeltaTime = (float)real;
        _frameDeltaTime = clockHeld ? 0f : (float)(real * _timeScale);
        timeAsDouble += _frameDeltaTime;
        unscaledTimeAsDouble += real;
        frameCount++;
    }

    internal void BeginFixedStep()
    {
        _inFixedStep = true;
        fixedTimeAsDouble += _fixedDeltaTime;
    }

    internal void EndFixedStep() => _inFixedStep = false;
}
