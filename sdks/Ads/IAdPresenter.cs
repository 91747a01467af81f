namespace Arrowfall.Sdks.Ads;

/// <summary>Draws a break on screen for the stand-in's card mode and reports how it ended through <see cref="AdBreak.Finish"/>.</summary>
public interface IAdPresenter
{
    /// <summary>Puts <paramref name="adBreak"/> on screen; called on the main thread, between frames.</summary>
    void Present(AdBreak adBreak);
}
