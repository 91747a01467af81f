namespace Arrowfall.Sdks.Ads;

/// <summary>Why a load or a display failed: a code and a short text, as the stand-in reports them.</summary>
public readonly record struct AdError(int Code, string Message)
{
    public static readonly AdError NoFill = new(204, "no fill: the local stand-in has nothing to serve");
    public static readonly AdError LoadFailed = new(-1, "load failed (scripted fault)");
    public static readonly AdError DisplayFailed = new(-23, "display failed (scripted fault)");
    public static readonly AdError NotReady = new(-24, "nothing is loaded for this unit");
    public static readonly AdError NoPresenter = new(-25, "no presenter to show the break on");

    public override string ToString() => $"{Code}: {Message}";
}
