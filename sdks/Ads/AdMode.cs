namespace Arrowfall.Sdks.Ads;

/// <summary>How the local ad stand-in behaves. Nothing here ever shows a real advert or touches the network.</summary>
public enum AdMode
{
    /// <summary>Every load succeeds on the next frame; a shown video pays out on the next frame, with nothing on screen.</summary>
    Instant,

    /// <summary>Every load succeeds on the next frame; a shown break is handed to the game's presenter (its on-screen card).</summary>
    Card,

    /// <summary>Nothing is ever ready: every load fails with "no fill".</summary>
    NoFill,

    /// <summary>Scripted fault: every load fails.</summary>
    LoadFails,

    /// <summary>Scripted fault: loads succeed, every show fails to display.</summary>
    DisplayFails,

    /// <summary>Scripted fault: loads succeed, every shown video is closed before it pays out.</summary>
    ClosedEarly,
}
