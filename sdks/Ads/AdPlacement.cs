namespace Arrowfall.Sdks.Ads;

/// <summary>One unit id's state in the stand-in: its format and whether something is loaded for it.</summary>
internal sealed class AdPlacement(AdFormat format)
{
    public enum Status
    {
        Empty,
        Loading,
        Ready,
        Showing,
    }

    public AdFormat Format { get; } = format;
    public Status State { get; set; }
}
