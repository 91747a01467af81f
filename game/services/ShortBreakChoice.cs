using Arrowfall.Engine.Store;

namespace Arrowfall.Game.Services;

/// <summary>
/// The player's choice of the short breaks between stages (the interstitials), made with the no-adverts button: on
/// until switched off, stored at once. The rewarded videos a player asks for are not concerned.
/// </summary>
public sealed class ShortBreakChoice
{
    /// <summary>Stored 1 while the short breaks are on, 0 once switched off (a missing key reads as on).</summary>
    internal const string Key = "ShortBreaksOn";

    /// <summary>The short breaks may play between stages.</summary>
    public bool On { get; private set; } = true;

    /// <summary>Reads the stored choice; anything but 0 reads as on.</summary>
    public void Load() => On = Prefs.GetInt(Key, 1) != 0;

    /// <summary>Switches the short breaks on or off and stores the choice.</summary>
    public void Switch(bool on)
    {
        On = on;
        Prefs.SetInt(Key, on ? 1 : 0);
        Prefs.Save();
    }
}
