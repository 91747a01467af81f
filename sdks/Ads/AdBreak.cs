namespace Arrowfall.Sdks.Ads;

/// <summary>One break being shown by a presenter. It ends once: watched to the end, or closed before.</summary>
public sealed class AdBreak
{
    private readonly Action<AdBreak, bool> _finished;
    private readonly Action _clicked;

    internal AdBreak(AdFormat format, string unitId, Action<AdBreak, bool> finished, Action clicked)
    {
        Format = format;
        UnitId = unitId;
        _finished = finished;
        _clicked = clicked;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }

    /// <summary>True once <see cref="Finish"/> has been called.</summary>
    public bool Finished { get; private set; }

    /// <summary>The player tapped the break's body (not its close button); told as a click. Nothing once it has ended.</summary>
    public void Click()
    {
        if (!Finished) _clicked();
    }

    /// <summary>Ends the break: <paramref name="watchedToEnd"/> pays a rewarded break out; closing early pays nothing. Later calls do nothing.</summary>
    public void Finish(bool watchedToEnd)
    {
        if (Finished) return;
        Finished = true;
        _finished(this, watchedToEnd);
    }
}
