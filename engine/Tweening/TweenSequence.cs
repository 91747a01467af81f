using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

/// <summary>
/// A timeline of tweens and calls played as one tween. Parts are placed with <see cref="Append"/> (after
/// everything so far), <see cref="Join"/> (with the last placed part), <see cref="Insert"/> (at a time),
/// <see cref="AppendInterval"/> and <see cref="AppendCallback"/>; build it in the frame it is created in (it first
/// moves on the next one), and set each part's delay and loops before adding it. The parts are driven by the
/// sequence, in its time base; each still reads its start value when its turn comes. A sequence can be a part of
/// another. A looping sequence restarts: every part goes back to the value it started from.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float start, Tween tween)> _parts = new();
    private float _lastPlacedStart;
    private float _shownTime;

    internal TweenSequence(World world) : base(world, 0f)
    {
    }

    /// <summary>Plays <paramref name="tween"/> after everything placed so far.</summary>
    public TweenSequence Append(Tween tween) => Place(LoopDuration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the part placed last.</summary>
    public TweenSequence Join(Tween tween) => Place(_lastPlacedStart, tween);

    /// <summary>Plays <paramref name="tween"/> <paramref name="atSeconds"/> after the sequence starts (its other parts stay where they are).</summary>
    public TweenSequence Insert(float atSeconds, Tween tween) => Place(CheckedSeconds(atSeconds, "insertion time"), tween);

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        if (CanChange()) LoopDuration += CheckedSeconds(seconds, "interval");
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches what is its end at the time of this call.</summary>
    public TweenSequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Append(new CallbackTween(World, callback));
    }

    private TweenSequence Place(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange()) return this;
        if (tween.Parent is not null || !tween.IsActive || tween.HasRun || tween == this)
        {
            World.Log.Warning("Only a new tween can be added to a sequence: this one is already in a sequence, running or ended.");
            return this;
        }
        if (tween.Loops < 0)
        {
            World.Log.Warning("A tween that loops forever would never let its sequence end; it plays once.");
            tween.SetLoops(1, tween.LoopType);
        }
        tween.Parent = this;
        int index = _parts.Count;
        while (index > 0 && _parts[index - 1].start > start) index--;
        _parts.Insert(index, (start, tween));
        _lastPlacedStart = start;
        LoopDuration = MathF.Max(LoopDuration, start + tween.TotalDuration);
        return this;
    }

    private bool CanChange()
    {
        if (!HasRun && IsActive) return true;
        World.Log.Warning("A sequence cannot change once it has started.");
        return false;
    }

    private protected override bool SupportsLoopType(LoopType loopType) => loopType == LoopType.Restart;

    private protected override void Begin() => _shownTime = 0f;

    private protected override void Render(float loopTime)
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            (float start, Tween tween) = _parts[i];
            if (loopTime < start || !tween.IsActive) continue;
            tween.Advance(loopTime - MathF.Max(_shownTime, start));
        }
        _shownTime = loopTime;
    }

    private protected override void EndLoop()
    {
        // Summed frame times can leave a part a hair short of its end; the loop's end is its end too.
        for (int i = 0; i < _parts.Count; i++)
        {
            if (_parts[i].tween.IsActive) _parts[i].tween.Kill(complete: true);
        }
    }

    private protected override void BeginNextLoop() => RewindParts();

    private protected override void OnRewind() => RewindParts();

    /// <summary>Puts every part back to its start, the latest first, so that where parts share a value the earliest one's start shows.</summary>
    private void RewindParts()
    {
        for (int i = _parts.Count - 1; i >= 0; i--) _parts[i].tween.RewindInSequence();
        _shownTime = 0f;
    }
}
