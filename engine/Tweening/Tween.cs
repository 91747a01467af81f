using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

/// <summary>
/// A running change of a value over time, advanced once per frame after the sequences and delayed calls.
/// Times are in seconds of scaled time unless <see cref="SetUpdate"/> asked for real time. A tween's clock starts
/// in the frame it is created in, so its first step is on the next frame; after its delay it reads its start value
/// and begins to move. Setters return the tween so calls chain:
/// <c>t.SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo).OnComplete(...)</c>.
/// A field holding a tween starts empty in a copy made by Instantiate, and the copy's objects are not animated.
/// </summary>
public abstract class Tween : Content.IRuntimeHandle
{
    private enum State { Running, Completed, Killed }

    /// <summary>Float rounding of summed frame times must not cost a whole frame at the end of a loop.</summary>
    private const float EndTolerance = 1e-5f;

    private State _state;
    private bool _hasRun;
    private bool _started;
    private float _delayLeft;
    private float _loopTime;
    private int _completedLoops;
    private Action? _onComplete;

    /// <summary>Seconds of one loop; set by the concrete tween (a sequence grows it as parts are added).</summary>
    private protected float LoopDuration;

    private protected Tween(World world, float seconds)
    {
        World = world;
        CreatedFrame = world.Time.frameCount;
        LoopDuration = CheckedSeconds(seconds, "duration");
    }

    private protected World World { get; }

    /// <summary>The frame the tween was created in; the runner first advances it on the next one.</summary>
    internal long CreatedFrame { get; }

    /// <summary>The sequence that drives this tween, or null when the runner does.</summary>
    internal TweenSequence? Parent { get; set; }

    /// <summary>True once the tween has been advanced (its delay counts); from then on it cannot join a sequence.</summary>
    internal bool HasRun => _hasRun;

    /// <summary>The ease of each loop (default <see cref="Tweening.Ease.OutQuad"/>).</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>How many loops the tween plays (-1: forever).</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each loop after the first begins.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>Seconds waited before the tween starts, in its own time base.</summary>
    public float Delay { get; private set; }

    /// <summary>True when the tween follows real time, ignoring the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>What the tween animates (used by <see cref="Tweens.KillTweensOf"/>); when it is an engine object that stops existing, the tween ends silently.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration => LoopDuration;

    /// <summary>Seconds played since the tween started (after its delay), all loops counted.</summary>
    public float Elapsed => _completedLoops * LoopDuration + _loopTime;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => _completedLoops;

    /// <summary>True until the tween completes, is killed or its target is gone (also while it waits out its delay).</summary>
    public bool IsActive => _state == State.Running;

    /// <summary>Seconds of the whole tween, delay included; infinity for endless loops.</summary>
    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + LoopDuration * Loops;

    /// <summary>Sets the ease of each loop.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>
    /// Plays <paramref name="count"/> loops (-1 or any negative: forever; 0 counts as 1), each begun as
    /// <paramref name="loopType"/> says. Set it before the tween joins a sequence.
    /// </summary>
    public Tween SetLoops(int count, LoopType loopType = LoopType.Restart)
    {
        if (!CanChangeTiming("loops")) return this;
        if (!SupportsLoopType(loopType))
        {
            World.Log.Warning($"A {GetType().Name} cannot loop as {loopType}; it restarts instead.");
            loopType = LoopType.Restart;
        }
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = loopType;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> (in the tween's time base) before reading the start value and moving. Set it before the tween joins a sequence.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!CanChangeTiming("delay")) return this;
        Delay = CheckedSeconds(seconds, "delay");
        _delayLeft = Delay;
        return this;
    }

    /// <summary>Follows real time when <paramref name="unscaled"/> (UI that moves at normal speed during slow motion), scaled time otherwise (the default). Inside a sequence the sequence's time base rules.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Sets what the tween animates, for <see cref="Tweens.KillTweensOf"/> and the silent end when an engine object is destroyed.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>
    /// Called once, in the frame the tween ends, after the final value has been applied (with finite loops: at the
    /// end of the last loop). Not called when the tween is killed without completing or its target is gone.
    /// </summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to where it would end (an endless tween: the
    /// end of its current loop) and fires OnComplete; without, it stops where it is and fires nothing. A tween that
    /// has already ended is left alone.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_state != State.Running) return;
        if (!complete)
        {
            _state = State.Killed;
            return;
        }
        if (Loops < 0) Loops = _completedLoops + 1;
        Run(float.PositiveInfinity);
    }

    /// <summary>Advances by <paramref name="seconds"/>; called by the runner or the sequence that owns the tween.</summary>
    internal void Advance(float seconds)
    {
        if (_state != State.Running) return;
        _hasRun = true;
        Run(seconds);
    }

    /// <summary>Reads the start value; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at <paramref name="loopTime"/> seconds into the current loop.</summary>
    private protected abstract void Render(float loopTime);

    /// <summary>Called after the last frame of a loop has been shown.</summary>
    private protected virtual void EndLoop() { }

    /// <summary>Prepares the next loop (after <see cref="CompletedLoops"/> has grown).</summary>
    private protected virtual void BeginNextLoop() { }

    /// <summary>Shows the start of the first loop again before a replay, dropping what earlier loops changed; fires nothing.</summary>
    private protected virtual void OnRewind() { }

    private protected virtual bool SupportsLoopType(LoopType loopType) => true;

    /// <summary>True while the current loop plays backwards (the odd loops of a yoyo).</summary>
    private protected bool IsBackwards => LoopType == LoopType.Yoyo && (_completedLoops & 1) == 1;

    /// <summary>The eased progress of a loop at <paramref name="loopTime"/>, direction included.</summary>
    private protected float EasedProgress(float loopTime)
    {
        float t = LoopDuration > 0f ? Math.Clamp(loopTime / LoopDuration, 0f, 1f) : 1f;
        if (IsBackwards) t = 1f - t;
        return Easing.Evaluate(Ease, t);
    }

    /// <summary>A length of time from the caller: negative or not a number is logged and counts as 0.</summary>
    private protected float CheckedSeconds(float seconds, string what)
    {
        if (float.IsFinite(seconds) && seconds >= 0f) return seconds;
        World.Log.Warning($"A tween {what} of {seconds} s is not a length of time; 0 s is used.");
        return 0f;
    }

    /// <summary>Puts a tween inside a sequence back to its state before it started; one that was killed stays dead.</summary>
    internal void RewindInSequence()
    {
        if (_state == State.Killed) return;
        _state = State.Running;
        _delayLeft = Delay;
        _loopTime = 0f;
        _completedLoops = 0;
        if (_started) OnRewind();
    }

    private bool CanChangeTiming(string what)
    {
        if (Parent is null && !_hasRun) return true;
        World.Log.Warning($"The {what} of a tween that is in a sequence or already running cannot change; it is kept.");
        return false;
    }

    /// <summary>Moves the tween on; whatever its setter or callback throws is logged and ends this tween only.</summary>
    private void Run(float seconds)
    {
        try
        {
            Progress(seconds);
        }
        catch (Exception e)
        {
            _state = State.Killed;
            World.Log.Exception(e, $"a tween{(Target is null ? "" : $" of '{Target}'")}");
        }
    }

    private void Progress(float seconds)
    {
        if (Target is EngineObject target && !target.Exists())
        {
            _state = State.Killed;
            return;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= seconds;
            if (_delayLeft > EndTolerance) return;
            seconds = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_started)
        {
            _started = true;
            Begin();
        }
        _loopTime += seconds;
        while (_loopTime >= LoopDuration - EndTolerance)
        {
            Render(LoopDuration);
            EndLoop();
            _completedLoops++;
            if (Loops >= 0 && _completedLoops >= Loops)
            {
                _loopTime = 0f;
                _state = State.Completed;
                _onComplete?.Invoke();
                return;
            }
            _loopTime = MathF.Max(0f, _loopTime - LoopDuration);
            BeginNextLoop();
            // An endless loop of no length shows one loop per frame instead of spinning.
            if (LoopDuration <= 0f)
            {
                _loopTime = 0f;
                return;
            }
        }
        Render(_loopTime);
    }
}
